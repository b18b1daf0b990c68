using LastStanding.Engine.Core;
using LastStanding.Engine.Mathematics;

namespace LastStanding.Game.Minigames.Game11;

/// <summary>Turns the course's hearts slowly about the vertical and lets them bob, all from one behaviour.</summary>
public sealed class G11_Spinner : Behaviour
{
    /// <summary>Degrees per second.</summary>
    public const float TurnSpeed = 70f;
    /// <summary>Height of the bob, and its cycles per second.</summary>
    public const float BobHeight = 0.12f, BobRate = 1.2f;

    public List<Transform> items = new();
    readonly List<float> _baseY = new();

    protected override void Start()
    {
        foreach (var t in items) _baseY.Add(t.LocalPosition.Y);
    }

    protected override void Update()
    {
        float time = (float)Time.GameTime;
        var turn = Rot.Euler(0f, time * TurnSpeed, 0f);
        for (int i = 0; i < items.Count && i < _baseY.Count; i++)
        {
            var t = items[i];
            if (!t.GameObject.ActiveSelf) continue;
            var p = t.LocalPosition;
            p.Y = _baseY[i] + MathF.Sin((time * BobRate + i * 0.37f) * MathF.Tau) * BobHeight;
            t.LocalPosition = p;
            t.LocalRotation = turn;
        }
    }
}
