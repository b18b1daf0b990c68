using System.Numerics;
using LastStanding.Engine.Core;
using LastStanding.Engine.Physics;
using LastStanding.Engine.Tweens;
using LastStanding.Game.Characters;
using LastStanding.Game.Core;

namespace LastStanding.Game.Minigames.Game20;

/// <summary>
/// The player on the platform: steered with the floating joystick (keys, pad or a drag), thrown outward by a wall
/// at the cost of a heart, out on the third hit or when past the edge.
/// </summary>
public sealed class G20_Player : JoystickPlayer, ITriggerEnter, ITriggerExit
{
    public const int Hearts = 3;
    const float IdleBlend = 0.1f;
    const float DeathBlend = 0.1f;

    /// <summary>The body's trigger, off while the player flies.</summary>
    public Collider? coll;
    public int heart = Hearts;
    public bool _jumped;
    public Vector3 posInit;
    /// <summary>Radius of the platform: landing beyond it is a fall.</summary>
    public float platformRadius = 11f;
    /// <summary>The hub in the middle the player cannot walk into.</summary>
    public float hubRadius = 1.4f;
    Tween? _jump;

    public bool IsDead => CharacterState == CharacterState.Death;

    protected override void Update()
    {
        if (CantMove || G20_LevelManager.Instance is not { } level || level.IsDecided) return;
        var input = World.Input;
        var stick = floatingJoystick;
        bool keysBegan = stick is { TouchBegan: true, FromKeys: true };
        bool keysEnded = stick is { TouchEnded: true } && !input.PointerHeld;
        if (LevelControls.PointerTapDown(input) || keysBegan) StartMoving();
        else if (CanSteer && !_jumped)
        {
            var d = LevelControls.Move(input);
            MovingJoyStick(d.X, d.Y);
            KeepOffTheHub();
        }
        if (input.PointerUp || keysEnded) StopMoving();
    }

    void KeepOffTheHub()
    {
        var p = Transform.Position;
        var flat = new Vector2(p.X, p.Z);
        float r = flat.Length();
        if (r >= hubRadius) return;
        var pushed = r < 1e-4f ? new Vector2(0f, -hubRadius) : flat / r * hubRadius;
        Transform.Position = new Vector3(pushed.X, p.Y, pushed.Y);
    }

    public void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.CompareTag(G20_LevelManager.ObstacleTag)) Hit();
    }

    public void OnTriggerExit(Collider other)
    {
        if (other.GameObject.CompareTag(G20_LevelManager.DeadZoneTag)) Fall();
    }

    /// <summary>
    /// A wall hit: a heart is lost and the player is thrown outward, or dies on the last heart. A hit counts only in
    /// play, on a living player that is not already flying, so the hearts never go below 0 and the loss is declared
    /// once.
    /// </summary>
    public void Hit()
    {
        if (IsDead || _jumped || heart <= 0 || G20_LevelManager.Instance is not { } level || level.IsDecided) return;
        StopMoving();
        PlayAnim(G20_Knockback.FallingState, 0, 0f);
        CantMove = true;
        if (coll is not null) coll.Enabled = false;
        _jumped = true;
        heart--;
        level._uiManager!.UpdateHeart(heart);
        if (heart > 0)
        {
            _jump = G20_Knockback.Jump(Transform).OnComplete(Landed);
            return;
        }
        Death();
        level.OnLoseLevel();
    }

    /// <summary>
    /// The body's trigger is off while the player flies, so leaving the platform in the air sends no exit: the
    /// landing itself is checked, and landing past the edge is the fall it would have been.
    /// </summary>
    void Landed()
    {
        _jump = null;
        if (IsDead) return;
        if (IsOffThePlatform(Transform.Position)) { Fall(); return; }
        CantMove = false;
        if (coll is not null) coll.Enabled = true;
        _jumped = false;
        if (World.Input.PointerHeld || floatingJoystick is { IsTouching: true }) StartMoving();
        else CrossAnim("Idle", IdleBlend);
    }

    public bool IsOffThePlatform(Vector3 p) => new Vector2(p.X, p.Z).Length() > platformRadius;

    /// <summary>Off the edge: the player drops out of the game.</summary>
    void Fall()
    {
        if (IsDead || G20_LevelManager.Instance is not { } level || level.IsDecided) return;
        _jumped = true;
        Death();
        Transform.MoveYTo(G20_Bot.SinkDepth, G20_Bot.SinkSeconds).SetEase(Ease.InQuad);
        level.OnLoseLevel();
    }

    public override void Death()
    {
        base.Death();
        _jump?.Kill();
        _jump = null;
        if (coll is not null) coll.Enabled = false;
        CrossAnim("Death", DeathBlend);
    }

    public override void Win()
    {
        if (coll is not null) coll.Enabled = false;
        base.Win();
    }

    /// <summary>Back at the start with three hearts.</summary>
    public override void Reviving()
    {
        base.Reviving();
        Tweens.Kill(Transform);
        _jump = null;
        CantMove = false;
        _isDrag = false;
        pointer?.SetActive(true);
        Transform.Position = posInit;
        _jumped = false;
        if (coll is not null) coll.Enabled = true;
        heart = Hearts;
        G20_LevelManager.Instance?._uiManager?.UpdateHeart(Hearts);
    }

    public void BuffSpeed() => moveSpeed *= G20_LevelManager.BuffFactor;
}
