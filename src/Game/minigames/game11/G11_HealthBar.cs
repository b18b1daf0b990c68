using LastStanding.Engine.Core;
using LastStanding.Engine.Mathematics;
using LastStanding.Engine.UI;

namespace LastStanding.Game.Minigames.Game11;

/// <summary>A health bar of the interface: fills with health out of 100, green while healthy and red when low.</summary>
public sealed class G11_HealthBar : Behaviour
{
    /// <summary>Health of a full bar.</summary>
    public const float MaxHealth = 100f;
    /// <summary>At this much health or less the bar turns red.</summary>
    public const float LowHealth = 25f;
    /// <summary>Tint of a healthy bar.</summary>
    public static readonly Color Healthy = new(0f, 1f, 0f, 1f);
    /// <summary>Tint of a low bar.</summary>
    public static readonly Color Low = new(1f, 0f, 0f, 1f);

    /// <summary>The filled image.</summary>
    public Image? ProgressImage;
    public float health;

    /// <summary>Health from 0 to 100; setting clamps it and redraws the bar.</summary>
    public float Health
    {
        get => health;
        set
        {
            health = Math.Clamp(value, 0f, MaxHealth);
            if (ProgressImage is null) return;
            ProgressImage.FillAmount = health / MaxHealth;
            ProgressImage.Color = health > LowHealth ? Healthy : Low;
        }
    }
}
