using LastStanding.Engine.Core;
using LastStanding.Engine.UI;

namespace LastStanding.Game.Minigames.Game09;

/// <summary>The danger warning over the dial: calm (hidden) or pulsing red while the lean is close to a fall.</summary>
public sealed class G9_Warning : Behaviour
{
    /// <summary>Pulses per second while warning.</summary>
    public const float PulseRate = 3f;
    /// <summary>Lowest opacity of a pulse.</summary>
    public const float MinAlpha = 0.35f;

    /// <summary>What shows while warning.</summary>
    public GameObject? panel;
    /// <summary>The graphic that pulses.</summary>
    public Graphic? pulse;

    /// <summary>The warning is showing ("Warning"), else calm ("Idle").</summary>
    public bool IsWarning { get; private set; }

    public void Show(bool isDangerous)
    {
        IsWarning = isDangerous;
        panel?.SetActive(isDangerous);
    }

    protected override void Update()
    {
        if (!IsWarning || pulse is null) return;
        float k = 0.5f + 0.5f * MathF.Sin((float)Time.RealTime * PulseRate * MathF.Tau);
        var c = pulse.Color;
        pulse.Color = c with { A = MinAlpha + (1f - MinAlpha) * k };
    }
}
