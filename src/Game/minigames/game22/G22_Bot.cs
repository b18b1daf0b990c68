using System.Numerics;
using LastStanding.Engine.Core;
using LastStanding.Engine.Physics;
using LastStanding.Engine.Tweens;
using LastStanding.Game.Characters;

namespace LastStanding.Game.Minigames.Game22;

/// <summary>
/// A contestant on the rope course: walks out to the start, then straight ahead; jumps when the manager tells it to
/// (across the gap when it waits at the gap), is flung off and dies when the rope catches it on the ground, and
/// jumps onto a podium spot past the finish line.
/// </summary>
public sealed class G22_Bot : BotPlayer, ITriggerExit
{
    /// <summary>Seconds of the walk from the queue to the start.</summary>
    public const float GoToPlaySeconds = 1.5f;
    /// <summary>Pause before a bot's jump leaves the ground.</summary>
    public const float JumpDelay = 0.2f;
    /// <summary>Height of the throw when the rope catches a bot.</summary>
    public const float FallPower = 20f;
    const float Blend = 0.1f;

    public float jumpPower = 2.5f;
    /// <summary>Where a struck bot is thrown (a point beside it, moving with it).</summary>
    public Transform? fallingPoint;

    public Collider? coll;
    public bool isPlaying;
    public bool isJumping;
    public bool isJumpBreak;
    /// <summary>The rope caught this bot; its landing is its death.</summary>
    public bool isFalling;

    public bool IsPlaying { get => isPlaying; set => isPlaying = value; }

    protected override void Start()
    {
        coll ??= GetComponent<Collider>();
        ToggleCollider(false);
    }

    public void ToggleCollider(bool enable)
    {
        if (coll is not null) coll.Enabled = enable;
    }

    /// <summary>Walks out to <paramref name="target"/>; once there the bot is on the course and <paramref name="action"/> runs.</summary>
    public void GoToPlay(Vector3 target, Action action)
    {
        StartMoving();
        Transform.MoveTo(target, GoToPlaySeconds).SetEase(Ease.OutSine).OnComplete(() =>
        {
            isPlaying = true;
            coll ??= GetComponent<Collider>();
            ToggleCollider(true);
            action();
        });
    }

    protected override void Update()
    {
        if (!isPlaying || isJumping || isJumpBreak) return;
        Transform.Position += Transform.Forward * (moveSpeed * Time.DeltaTime);
    }

    /// <summary>A hop on the spot, or across the gap while waiting at it.</summary>
    public void Jump()
    {
        var target = isJumpBreak && G22_LevelManager.Instance?.jumpBreakPoint is { } landing ? landing.Position : Transform.Position;
        JumpPos(target, jumpPower, "Jump", 1);
    }

    public void JumpPos(Vector3 pos, float power, string animationName, int numJump)
    {
        if (isJumping) return;
        isJumping = true;
        PlayAnim(animationName, 0, 0f);
        Transform.JumpTo(pos, power, numJump, BasePlayer.JumpSeconds).SetDelay(JumpDelay).SetEase(Ease.Linear).OnComplete(Landed);
    }

    void Landed()
    {
        isJumping = false;
        if (isFalling) Death();
        else if (isPlaying) StartMoving();
        // frozen while the player is down: it stands where it landed and walks on after a revive
        else if (CharacterState != CharacterState.Death) StopMoving();
    }

    /// <summary>Walks on after the freeze of a player's death.</summary>
    public void ResumeAfterFreeze()
    {
        if (!isJumping && !isJumpBreak && !isFalling) StartMoving();
    }

    /// <summary>The rope caught the bot: it is flung beside the walkway and dies where it lands.</summary>
    public void Falling()
    {
        isPlaying = false;
        isFalling = true;
        // a jump still in the air would fight the throw and land the bot alive
        Tweens.Kill(Transform);
        isJumping = false;
        CrossAnim("Falling", Blend);
        JumpPos(fallingPoint?.Position ?? Transform.Position, FallPower, "Falling", 1);
        G22_LevelManager.Instance?.botManager?.OnBotComplete(this);
    }

    public override void OnTriggerEnter(Collider other)
    {
        base.OnTriggerEnter(other);
        var o = other.GameObject;
        if (o.CompareTag(G22_BotTriggerJump.ObstacleTag))
        {
            if (isFalling) return;
            ToggleCollider(false);
            isJumping = false;
            Falling();
        }
        if (o.CompareTag(FinishLineTag) && isPlaying)
        {
            isPlaying = false;
            var manager = G22_LevelManager.Instance?.botManager;
            manager?.OnBotComplete(this);
            // with every podium spot taken the bot celebrates with a hop just past the line
            var spot = manager?.GetNextWinJumpPoint();
            JumpToWin(spot?.Position ?? Transform.Position + Transform.Forward * NoSpotHop, jumpPower, 1);
        }
        if (o.CompareTag(G22_Player.GateTag))
        {
            isJumpBreak = true;
            StopMoving();
        }
    }

    /// <summary>How far ahead a finishing bot hops when no podium spot is left.</summary>
    public const float NoSpotHop = 1.5f;

    public void OnTriggerExit(Collider other)
    {
        if (other.GameObject.CompareTag(G22_Player.GateTag)) isJumpBreak = false;
    }

    public override void Death()
    {
        base.Death();
        isPlaying = false;
    }
}
