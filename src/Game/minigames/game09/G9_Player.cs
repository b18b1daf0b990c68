using System.Collections;
using System.Numerics;
using LastStanding.Engine.Core;
using LastStanding.Engine.Routines;
using LastStanding.Engine.Tweens;
using LastStanding.Game.Characters;
using LastStanding.Game.Core;
using LastStanding.Game.Hub.Audio;

namespace LastStanding.Game.Minigames.Game09;

/// <summary>
/// The walker on the beam: walks on by itself while the balance holds, falls off when it tips too far, and dances
/// at the far end. It walks only while the level is being played: once the level is decided the walk stops.
/// </summary>
public sealed class G9_Player : Character
{
    /// <summary>Name of the animator float that speeds up the balancing walk.</summary>
    public const string BalanceSpeedParameter = "BalanceSpeed";
    /// <summary>How much faster the boost makes the walk.</summary>
    public const float BuffFactor = 1.15f;
    /// <summary>Units walked past the end of the beam onto the tower.</summary>
    public const float StepOffDistance = 1f;
    /// <summary>Degrees and units the walker turns and slips sideways as it tips over, and the seconds it takes.</summary>
    public const float FallTurn = 30f, FallSlip = 0.5f, FallTipSeconds = 0.5f;
    /// <summary>Seconds of the drop to the pit floor, and from the landing to the thud.</summary>
    public const float FallDropSeconds = 1f, FallThudDelay = 0.5f;
    /// <summary>Seconds from the start of a fall to the blood.</summary>
    public const float BloodDelay = 2f;
    /// <summary>Seconds of the turn to face the camera on a win.</summary>
    public const float WinTurnSeconds = 0.1f;
    const float WalkBlend = 0.05f, FallBlend = 0.05f;

    /// <summary>The end of the beam.</summary>
    [Wire] public Transform? EndPos;
    [Wire] public G9_SpineRotation? SpineRotation;
    [Wire] public GameObject? ConfettiShower;
    /// <summary>Height of the pit floor the walker lands on.</summary>
    public float floorY = G9_Scene.FloorY;
    public Vector3 last_pos;
    public Quaternion last_rot = Quaternion.Identity;

    Routine? _walking, _falling;

    /// <summary>The level this walker belongs to.</summary>
    public G9_LevelManager? Level => G9_LevelManager.Instance;

    public override void Init()
    {
        base.Init();
        characterAnimator?.SetFloat(BalanceSpeedParameter, 1f);
        characterAnimatorMouse?.SetFloat(BalanceSpeedParameter, 1f);
        PlayAnim("BalanceIdle");
        ConfettiShower?.SetActive(false);
    }

    public override void LoadCharacterSkin() => skinCharacter?.Player_LoadSkin();

    /// <summary>Steps onto the beam with a fresh balance and walks.</summary>
    public override void StartMoving()
    {
        CharacterState = CharacterState.Moving;
        CrossAnim("Balance", WalkBlend);
        SpineRotation!.Init(rotationSpeed);
        StopRoutine(_walking);
        _walking = StartRoutine(IE_Walking());
    }

    /// <summary>Stops the walk where it is (the level was decided some other way).</summary>
    public void StopWalking()
    {
        StopRoutine(_walking);
        _walking = null;
        SpineRotation?.Stop();
    }

    /// <summary>Whether the walk is going on.</summary>
    public bool IsWalking => _walking is { IsRunning: true };

    IEnumerator IE_Walking()
    {
        bool first = true;
        while (true)
        {
            var level = Level;
            if (level is null || level.IsDecided) { _walking = null; yield break; }
            if (!first) level.OnUIUpdateBalance(SpineRotation!.LeanValue, !SpineRotation.is_leaning_right);
            first = false;
            if (Transform.Position.Z < EndPos!.Position.Z)
            {
                if (SpineRotation!.IsFalling)
                {
                    SpineRotation.SpineUpdating = false;
                    _walking = null;
                    Death();
                    yield break;
                }
                Moving();
                yield return null;
                continue;
            }
            SpineRotation!.Stop();
            _walking = null;
            level.OnWinLevel();
            Transform.MoveBy(new Vector3(0f, 0f, StepOffDistance), StepOffDistance / moveSpeed).SetEase(Ease.Linear).OnComplete(Win);
            yield break;
        }
    }

    protected override void Moving() => Transform.Position += new Vector3(0f, 0f, moveSpeed * Time.DeltaTime);

    /// <summary>Tips over the side it leans to, drops into the pit and loses the level.</summary>
    public override void Death()
    {
        if (CharacterState == CharacterState.Death) return;
        CharacterState = CharacterState.Death;
        StopWalking();
        last_pos = Transform.Position;
        last_rot = Transform.Rotation;
        CrossAnim("BalanceFall", FallBlend);
        _falling = StartRoutine(Fall(SpineRotation?.is_leaning_right ?? false));
        Level?.OnLoseLevel();
    }

    IEnumerator Fall(bool leaningRight)
    {
        float side = leaningRight ? 1f : -1f;
        var e = Transform.EulerAngles;
        Transform.RotateTo(new Vector3(e.X, e.Y + FallTurn * side, e.Z), FallTipSeconds, RotateMode.FastBeyond360).SetEase(Ease.Linear);
        Transform.MoveBy(new Vector3(FallSlip * side, 0f, 0f), FallTipSeconds).SetEase(Ease.Linear);
        yield return Wait.Seconds(FallTipSeconds);
        AudioManager.Instance?.PlayHit();
        Transform.MoveYTo(floorY, FallDropSeconds).SetEase(Ease.OutCubic);
        yield return Wait.Seconds(FallDropSeconds + FallThudDelay);
        PlayFallSFX();
        yield return Wait.Seconds(BloodDelay - FallTipSeconds - FallDropSeconds - FallThudDelay);
        EnableBloodEffect();
        _falling = null;
    }

    public void PlayFallSFX() => AudioManager.Instance?.PlayFallGround();

    public void EnableBloodEffect()
    {
        if (particleBlood is not null) ShowEffect(particleBlood, true);
    }

    /// <summary>Celebrates at the end of the beam: confetti, a turn to the camera, a dance.</summary>
    public override void Win()
    {
        CharacterState = CharacterState.Dance;
        ConfettiShower?.SetActive(true);
        var e = Transform.EulerAngles;
        Transform.RotateTo(new Vector3(e.X, e.Y + 180f, e.Z), WinTurnSeconds, RotateMode.FastBeyond360).SetEase(Ease.Linear)
            .OnComplete(() => RandomAnimDance());
    }

    /// <summary>The boost: a faster walk.</summary>
    public void BuffSpeed()
    {
        moveSpeed *= BuffFactor;
        characterAnimator?.SetFloat(BalanceSpeedParameter, BuffFactor);
        characterAnimatorMouse?.SetFloat(BalanceSpeedParameter, BuffFactor);
    }

    /// <summary>Back on the beam where it fell, blood gone.</summary>
    public void ResetPlayer()
    {
        StopRoutine(_falling);
        _falling = null;
        Tweens.Kill(Transform);
        Transform.Position = last_pos;
        Transform.Rotation = last_rot;
        particleBlood?.SetActive(false);
        CharacterState = CharacterState.Idle;
    }

    /// <summary>A tap pushes the lean back (right lowers it, left raises it).</summary>
    public void PlayerLean(bool right) => SpineRotation?.UpdateLean(right);

    protected override void OnDestroy() => Tweens.Kill(Transform);
}
