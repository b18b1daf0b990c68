using System.Numerics;
using LastStanding.Engine.Core;
using LastStanding.Engine.Mathematics;
using LastStanding.Engine.Physics;
using LastStanding.Engine.Tweens;
using LastStanding.Game.Characters;
using LastStanding.Game.Hub.Audio;

namespace LastStanding.Game.Minigames.Game16;

public sealed partial class G16_Player
{
    /// <summary>Contacts count only while the level is being played and the player lives.</summary>
    bool InPlay => !IsDead && Level is { IsDecided: false };

    /// <summary>Knocked off by an obstacle: falls backwards, off any ladder. A dead player is not thrown about.</summary>
    public void Throw()
    {
        if (!InPlay) return;
        Tweens.Kill(Transform);
        EnableAnim(true);
        CrossAnim("Fall", Blend);
        _isDrag = false;
        _isClimbing = false;
        _ladder = null;
        CharacterState = CharacterState.Jump;
        CantMove = false;
        _useGravity = true;
        _velocity -= Transform.Forward * KnockBack;
        _knockTime = KnockSeconds;
        AudioManager.Instance?.PlayHitObstacle();
    }

    public void OnTriggerEnter(Collider other)
    {
        var go = other.GameObject;
        if (go.CompareTag(G16_Tags.Obstacle)) Throw();
        else if (go.CompareTag(G16_Tags.Ladder)) { if (!IsDead && !_isClimbing) EnterLadder(other.Transform); }
        else if (go.CompareTag(G16_Tags.Ground)) EnterGround(other.Transform);
        else if (go.CompareTag(G16_Tags.Gate)) { if (InPlay) Level?.StartLava(); }
        else if (go.CompareTag(G16_Tags.DeadZone)) { if (InPlay) Level?.OnLoseLevel(); }
    }

    public void OnTriggerExit(Collider other)
    {
        if (IsDead || !other.GameObject.CompareTag(G16_Tags.Ladder) || !_isClimbing) return;
        LeaveLadder();
    }

    void EnterLadder(Transform ladder)
    {
        if (Vector3.Dot(Transform.Forward, ladder.Up) <= 0f) return; // only when walking into the ladder
        _isClimbing = true;
        var up = ladder.Up;
        var flat = new Vector3(up.X, 0f, up.Z);
        if (flat.LengthSquared() > 1e-6f) Transform.Rotation = Rot.LookRotation(Vector3.Normalize(flat), Vec.Up);
        Transform.Position += new Vector3(0f, LadderLift, 0f);
        _ladder = ladder.GetComponent<G16_LadderLine>();
        if (_ladder is not null) Transform.Position = _ladder.OnLine(Transform.Position);
        _useGravity = false;
        _velocity = Vector3.Zero;
        _knockTime = 0f;
        EnableAnim(true);
        CrossAnim("Climbing", Blend);
        AudioManager.Instance?.PlayFootStep(false);
    }

    G16_LadderLine? _ladder;
    /// <summary>A floor counts as the top of the ladder when it lies no more than this below the climber's feet.</summary>
    public const float TopReach = 0.3f;

    void LeaveLadder()
    {
        _isClimbing = false;
        _ladder = null;
        _useGravity = true;
        EnableAnim(true);
        CrossAnim(_isDrag ? "Running0" : "Idle", Blend);
    }

    void EnterGround(Transform floor)
    {
        ResetVelocity();
        if (Transform.Position.Y > G16_Tower.SafeHeight) Level?._uiManager?.ToggleWarning(false);
        if (IsDead) return;
        // Only a floor above the climber's feet is the top of its ladder; the floor at the ladder's foot is not.
        if (!_isClimbing || floor.Position.Y < Transform.Position.Y - TopReach)
        {
            return;
        }
        CantMove = true;
        var target = Transform.Position + Transform.Forward * TopStep;
        target.Y = floor.Position.Y;
        Transform.MoveTo(target, TopStepSeconds).SetEase(Ease.Linear).OnComplete(StepOnFloor);
    }

    void StepOnFloor()
    {
        if (IsDead || Level is { IsDecided: true }) return;
        CantMove = false;
        _isClimbing = false;
        _useGravity = true;
        _velocity = Vector3.Zero;
        EnableAnim(true);
        bool held = floatingJoystick is { IsTouching: true } || World.Input.PointerHeld;
        if (!held && _isDrag) { _isDrag = false; CharacterState = CharacterState.Posing; }
        CrossAnim(_isDrag ? "Running0" : "Idle", Blend);
    }
}
