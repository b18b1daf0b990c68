using System.Numerics;
using LastStanding.Engine.Core;
using LastStanding.Engine.Mathematics;
using LastStanding.Engine.Tweens;
using LastStanding.Game.Hub.Audio;

namespace LastStanding.Game.Characters;

/// <summary>
/// The contestant the player steers: joystick movement in world axes, a lock that holds it in place before play
/// and after the end, poses when it stops, jumps, dies with blood, celebrates with confetti and can be revived.
/// </summary>
public class BasePlayer : Character
{
    /// <summary>Marker above the player while alive.</summary>
    public GameObject? pointer;
    /// <summary>Confetti shown on a win.</summary>
    public GameObject? confettiParticle;
    /// <summary>Stop with a random pose instead of standing idle.</summary>
    public bool canPosing;
    /// <summary>Movement and jumps are locked.</summary>
    public bool CantMove;

    /// <summary>Delay before a jump leaves the ground (the crouch of the clip).</summary>
    public const float JumpDelay = 0.2f;
    /// <summary>Seconds in the air.</summary>
    public const float JumpSeconds = 1f;
    /// <summary>Seconds of the turn towards the camera on a win.</summary>
    public const float WinTurnSeconds = 0.5f;
    const float RunBlend = 0.05f;
    const float StopBlend = 0.1f;
    const float DeathBlend = 0.1f;

    public override void Init()
    {
        base.Init();
        pointer?.SetActive(true);
        CantMove = true;
    }

    public override void LoadCharacterSkin() => skinCharacter?.Player_LoadSkin();

    /// <summary>Play starts: the player may move.</summary>
    public virtual void OnStartLevel() => CantMove = false;

    public override void StartMoving()
    {
        CharacterState = CharacterState.Moving;
        AudioManager.Instance?.PlayFootStep(true);
        CrossAnim("Running0", RunBlend);
    }

    protected override void StopMoving()
    {
        if (CantMove || CharacterState != CharacterState.Moving) return;
        CharacterState = CharacterState.Posing;
        AudioManager.Instance?.PlayFootStep(false);
        CrossAnim(canPosing ? PoseNames[Random.Range(0, PoseCount)] : "Idle", StopBlend);
    }

    /// <summary>One frame of joystick steering (axes in −1..1, world axes): turn towards the stick, then move.</summary>
    protected virtual void MovingJoyStick(float joyStickHor, float joyStickVer)
    {
        if (CantMove) return;
        float dt = Time.DeltaTime;
        var d = new Vector3(moveSpeed * joyStickHor * dt, 0f, moveSpeed * joyStickVer * dt);
        if (d.LengthSquared() > 0f)
            Transform.Rotation = Rot.LookRotation(RotateTowards(Transform.Forward, d, rotationSpeed * dt));
        Transform.Position += d;
    }

    /// <summary>Turns <paramref name="from"/> towards the direction of <paramref name="to"/> by at most <paramref name="maxRadians"/>, keeping its length.</summary>
    internal static Vector3 RotateTowards(Vector3 from, Vector3 to, float maxRadians)
    {
        float len = from.Length();
        if (len < 1e-6f) return to;
        var a = from / len;
        var b = Vector3.Normalize(to);
        float angle = MathF.Acos(Math.Clamp(Vector3.Dot(a, b), -1f, 1f));
        if (angle <= maxRadians) return b * len;
        var axis = Vector3.Cross(a, b);
        // Opposite directions: any perpendicular axis will do; turn about world up.
        axis = axis.LengthSquared() < 1e-10f ? Vector3.UnitY : Vector3.Normalize(axis);
        return Vector3.Transform(a, Quaternion.CreateFromAxisAngle(axis, maxRadians)) * len;
    }

    /// <summary>Jumps to <paramref name="pos"/> playing <paramref name="animationName"/>; nothing while locked.</summary>
    public virtual Tween? JumpToPos(Vector3 pos, float jumpPower, string animationName, int numJump)
    {
        if (CantMove) return null;
        PlayAnim(animationName, 0, 0f);
        return Transform.JumpTo(pos, jumpPower, numJump, JumpSeconds).SetDelay(JumpDelay).SetEase(Ease.Linear);
    }

    public override void Death()
    {
        CharacterState = CharacterState.Death;
        var audio = AudioManager.Instance;
        audio?.PlayHit();
        audio?.PlayFootStep(false);
        pointer?.SetActive(false);
        if (particleBlood is not null) ShowEffect(particleBlood, true);
        CantMove = true;
        CrossAnim("Death", DeathBlend);
    }

    public override void Win()
    {
        CharacterState = CharacterState.Dance;
        CantMove = true;
        ConfettiPar(true);
        AudioManager.Instance?.PlayFootStep(false);
        var e = Transform.EulerAngles;
        Transform.RotateTo(new Vector3(e.X, e.Y + 180f, e.Z), WinTurnSeconds, RotateMode.FastBeyond360)
            .OnComplete(() => RandomAnimDance());
    }

    /// <summary>Shows or hides the confetti.</summary>
    public void ConfettiPar(bool active)
    {
        if (confettiParticle is not null) ShowEffect(confettiParticle, active);
    }

    /// <summary>Back on its feet after a revive; the level unlocks it afterwards.</summary>
    public virtual void Reviving()
    {
        particleBlood?.SetActive(false);
        pointer?.SetActive(true); // the marker shows while the player is alive
        CharacterState = CharacterState.Idle;
        PlayAnim("Idle", 0, 0f);
    }
}
