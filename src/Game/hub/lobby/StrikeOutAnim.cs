using System.Numerics;
using LastStanding.Engine.Core;
using LastStanding.Engine.Tweens;
using LastStanding.Engine.UI;

namespace LastStanding.Game.Hub.Lobby;

/// <summary>The strike-out of a card: a red cross slams down onto it and the card darkens.</summary>
public sealed class StrikeOutAnim : Behaviour
{
    /// <summary>Seconds the cross takes to land.</summary>
    public const float SlamSeconds = 0.45f;
    /// <summary>Scale the cross starts from.</summary>
    public const float StartScale = 2.6f;
    /// <summary>Longest random wait before the cross lands, so a level's strikes ripple over the board.</summary>
    public const float MaxStagger = 1.2f;

    public Image? cross;
    public Image? shade;

    protected override void OnEnable()
    {
        float delay = Random.Range(0f, MaxStagger);
        if (cross is not null)
        {
            Tweens.Kill(cross.Transform);
            cross.Transform.LocalScale = new Vector3(StartScale);
            cross.Color = cross.Color with { A = 0f };
            cross.Transform.ScaleTo(1f, SlamSeconds).SetEase(Ease.OutBack).SetDelay(delay);
            cross.AlphaTo(1f, SlamSeconds * 0.5f).SetDelay(delay);
        }
        if (shade is not null)
        {
            shade.Color = shade.Color with { A = 0f };
            shade.AlphaTo(0.55f, SlamSeconds).SetDelay(delay);
        }
    }

    protected override void OnDisable()
    {
        if (cross is not null) { Tweens.Kill(cross.Transform); Tweens.Kill(cross); }
        if (shade is not null) Tweens.Kill(shade);
    }
}
