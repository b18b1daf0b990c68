/*
 * Bobs each arrow between its rest height and 0.35 above it. `Awake` records the rest positions,
 * so `arrows` must be filled before it runs and keep its length; `OnEnable` starts endless tweens
 * that `OnDisable` kills.
 */
using System.Numerics;
using LastStanding.Engine.Core;
using LastStanding.Engine.Tweens;

namespace LastStanding.Game.Minigames.Game02;

/// <summary>Arrows over the first row that bob while the first choice is awaited.</summary>
public sealed class G2_TutorialArrows : Behaviour
{
    public const float BobHeight = 0.35f;
    public const float BobSeconds = 0.45f;

    public Transform[] arrows = Array.Empty<Transform>();
    readonly List<Vector3> _rest = new();

    protected override void Awake()
    {
        foreach (var a in arrows) _rest.Add(a.LocalPosition);
    }

    protected override void OnEnable()
    {
        for (int i = 0; i < arrows.Length; i++)
        {
            // A killed tween can leave the arrow mid-bob; without this reset the next bob would
            // start from there.
            arrows[i].LocalPosition = _rest[i];
            arrows[i].LocalMoveYTo(_rest[i].Y + BobHeight, BobSeconds).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        }
    }

    protected override void OnDisable()
    {
        foreach (var a in arrows) Tweens.Kill(a);
    }
}
