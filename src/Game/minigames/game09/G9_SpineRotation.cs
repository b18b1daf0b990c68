using LastStanding.Engine.Animation;
using LastStanding.Engine.Core;
using LastStanding.Engine.Mathematics;

namespace LastStanding.Game.Minigames.Game09;

/// <summary>
/// The walker's balance: the upper body keeps tipping to one side, faster the longer it stays there; taps push it
/// back, and a lean past <see cref="FallAngle"/> makes the walker fall. The lean bends the spine bone on top of the
/// animated pose. Everything counts seconds, not frames, so the feel is the same at any frame rate.
/// </summary>
public sealed class G9_SpineRotation : Behaviour
{
    /// <summary>A lean beyond this many degrees is a fall (exactly this much still holds).</summary>
    public const float FallAngle = 30f;
    /// <summary>From this many degrees of lean on the warning shows.</summary>
    public const float WarningAngle = 20f;
    /// <summary>Seconds taps stay blocked after the lean changed sides.</summary>
    public const float FreezeSeconds = 0.25f;
    /// <summary>How much faster the lean drifts while taps are blocked.</summary>
    public const float FreezeDriftFactor = 5f;
    /// <summary>Degrees a tap pushes at once; it pushes one degree more per second spent on the same side.</summary>
    public const float TapPush = 1.25f;
    /// <summary>Name of the bone the lean bends.</summary>
    public const string SpineBoneName = "Spine";

    /// <summary>Animators whose spine bone is bent (the body and, when worn, the mouse body).</summary>
    public Animator?[] animators = Array.Empty<Animator?>();
    /// <summary>Called when the warning should change: true for danger, false for calm.</summary>
    public Action<bool>? onWarning;

    /// <summary>Lean in degrees; positive and negative are the two sides.</summary>
    public float LeanValue { get; set; }
    /// <summary>The lean went past the limit.</summary>
    public bool IsFalling { get; private set; }
    /// <summary>The lean drifts to the negative side.</summary>
    public bool is_leaning_right;
    /// <summary>The balance is live (walking on the beam).</summary>
    public bool SpineUpdating;
    /// <summary>Drift speed in degrees per second.</summary>
    public float rotationSpeed;
    /// <summary>Taps count (false for a moment after a side change).</summary>
    public bool canTap = true;
    /// <summary>Seconds since taps were blocked.</summary>
    public float frezzeTime;
    /// <summary>Seconds of tappable time since the lean last changed sides.</summary>
    public float tapTime;

    bool? _warningShown;

    /// <summary>Direction the lean drifts: −1 while leaning right, +1 otherwise.</summary>
    public float Drift => is_leaning_right ? -1f : 1f;

    /// <summary>A fresh balance at 0 degrees, drifting at <paramref name="speed"/> degrees per second.</summary>
    public void Init(float speed)
    {
        LeanValue = 0f;
        frezzeTime = 0f;
        tapTime = 0f;
        canTap = true;
        SpineUpdating = true;
        IsFalling = false;
        is_leaning_right = false;
        rotationSpeed = speed;
        _warningShown = null;
        ApplyBone();
    }

    /// <summary>Stops balancing and straightens the spine.</summary>
    public void Stop()
    {
        SpineUpdating = false;
        foreach (var a in animators) a?.ClearBoneRotationOffset(SpineBoneName);
    }

    /// <summary>A tap: the right button lowers the lean, the left raises it; nothing while taps are blocked.</summary>
    public void UpdateLean(bool right)
    {
        if (!canTap || !SpineUpdating || IsFalling) return;
        float push = tapTime + TapPush;
        LeanValue += right ? -push : push;
    }

    protected override void LateUpdate() => Step(Time.DeltaTime);

    /// <summary>One frame of balance over <paramref name="dt"/> seconds.</summary>
    public void Step(float dt)
    {
        if (!SpineUpdating || IsFalling) return;
        float a = MathF.Abs(LeanValue);
        if (a > FallAngle)
        {
            IsFalling = true;
            return;
        }
        if (LeanValue != 0f) Warn(a > WarningAngle);

        bool changed = (LeanValue <= 0f && !is_leaning_right) || (LeanValue > 0f && is_leaning_right);
        if (changed)
        {
            LeanValue = 0f;
            canTap = false;
            tapTime = 0f;
            is_leaning_right = !is_leaning_right;
        }

        if (canTap)
        {
            LeanValue += Drift * rotationSpeed * dt * (1f + tapTime);
            tapTime += dt;
        }
        else
        {
            LeanValue += Drift * rotationSpeed * dt * FreezeDriftFactor;
            frezzeTime += dt;
            if (frezzeTime > FreezeSeconds)
            {
                canTap = true;
                frezzeTime = 0f;
            }
        }
        ApplyBone();
    }

    void Warn(bool dangerous)
    {
        if (_warningShown == dangerous) return;
        _warningShown = dangerous;
        onWarning?.Invoke(dangerous);
    }

    void ApplyBone()
    {
        var bend = Rot.Euler(0f, 0f, LeanValue);
        foreach (var a in animators) a?.SetBoneRotationOffset(SpineBoneName, bend);
    }
}
