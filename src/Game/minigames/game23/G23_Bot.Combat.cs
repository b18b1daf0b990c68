using System.Collections;
using System.Numerics;
using LastStanding.Engine.Core;
using LastStanding.Engine.Mathematics;
using LastStanding.Engine.Physics;
using LastStanding.Engine.Tweens;
using LastStanding.Game.Characters;
using LastStanding.Game.Characters.Props;
using LastStanding.Game.Hub.Audio;

namespace LastStanding.Game.Minigames.Game23;

public sealed partial class G23_Bot
{
    /// <summary>Seconds between two plans of a chase.</summary>
    public const float RepathSeconds = 0.2f;
    /// <summary>A chased target this far from where the plan led is planned for again at once.</summary>
    public const float RepathMove = 0.75f;

    Transform? _chased;
    Vector3 _chaseGoal, _chaseEnd;
    float _repathAt;

    protected override void FixedUpdate()
    {
        if (isFalling)
        {
            if (!is_dead) FallStep(Time.FixedDeltaTime);
            return;
        }
        if (is_dead || CantMove || isCarried) return;
        float step = Time.FixedDeltaTime;
        if (isPushBack)
        {
            if (nav_agent is { Enabled: true }) nav_agent.Enabled = false;
            Transform.Position = Vec.MoveTowards(Transform.Position, pushBackTarget, pushBackSpeed * step);
            if (!IsOnWalkableCheck(OnMeshRadius)) { Fall(); return; }
            if (Vector3.Distance(Transform.Position, pushBackTarget) <= OnMeshRadius)
            {
                isPushBack = false;
                TryReEnableNavAgent();
            }
            return;
        }
        if (nav_agent is { Enabled: false })
        {
            if (!IsOnWalkableCheck(OnMeshRadius)) { Fall(); return; }
            TryReEnableNavAgent();
        }
        if (!CanControlAgent()) return;
        // a runner whose walk gave up (its agent was off the surface a moment) sets off again
        if (role == G23_BotRole.RunForFun && _walk is null) MoveToFunPoint();
        RunFollowTarget();
        CheckAndAttack();
    }

    public void RunFollowTarget()
    {
        if (!CanControlAgent() || role != G23_BotRole.HasWeapon || !has_weapon || current_weapon is { is_attacking: true } || current_attack_point is null) return;
        var env = Env;
        if (current_attack_point.GameObject.GetComponent<G23_Bot>() is { } hunted && !hunted.IsOnWalkableCheck(OnMeshRadius))
            current_attack_point = env?.GetBotRunForFunTransform() ?? env?.GetPlayerEnemyPoint();
        if (current_attack_point is null) return;
        nav_agent!.Resume();
        if (CharacterState != CharacterState.Moving)
        {
            CharacterState = CharacterState.Moving;
            CrossAnim("Running0", RunBlend);
        }
        // the chase is planned a few times a second, and at once for a new target, one that moved off far, or a
        // destination set elsewhere (standing still after a push)
        var goal = current_attack_point.Position;
        float now = (float)Time.GameTime;
        if (current_attack_point != _chased || now >= _repathAt || Vector3.DistanceSquared(goal, _chaseGoal) > RepathMove * RepathMove
            || Vector3.DistanceSquared(nav_agent.Destination, _chaseEnd) > 1e-4f)
        {
            nav_agent.SetDestination(goal);
            _chased = current_attack_point;
            _chaseGoal = goal;
            _chaseEnd = nav_agent.Destination;
            _repathAt = now + RepathSeconds;
        }
        if (env is not null && current_attack_point == env.GetPlayerEnemyPoint() && current_attack_point.Parent is { } player)
        {
            var d = player.Position - Transform.Position;
            d.Y = 0f;
            if (d.LengthSquared() > 1e-6f) Transform.Rotation = Rot.LookRotation(d);
        }
    }

    public void CheckAndAttack()
    {
        if (role != G23_BotRole.HasWeapon || !has_weapon) return;
        list_target_on_range.RemoveAll(t => t is null || !t.IsAlive || !t.GameObject.ActiveInHierarchy || IsDead(t));
        target_in_range_amount = list_target_on_range.Count;
        float now = (float)Time.GameTime;
        if (target_in_range_amount > 0 && now - last_time_attack >= attack_capping_time)
        {
            last_time_attack = now;
            Attack();
        }
        else if (target_in_range_amount == 0 && now - last_time_attack >= attack_capping_time && current_weapon is not null)
            current_weapon.SetAttacking(false);
    }

    static bool IsDead(Transform t) =>
        t.GameObject.GetComponent<G23_Player>() is { } p ? p.CheckState(CharacterState.Death) || p.isFalling
        : t.GameObject.GetComponent<G23_Bot>() is { } b && (b.is_dead || b.isFalling);

    public void Attack()
    {
        if (current_weapon is null) return;
        CrossAnim("Push", RunBlend);
        Transform? nearest = null;
        float best = float.MaxValue;
        foreach (var t in list_target_on_range)
        {
            float d = Vector3.Distance(t.Position, Transform.Position);
            if (d < best) { best = d; nearest = t; }
        }
        current_weapon.SetAttacking(true);
        if (nearest is not null)
        {
            Transform.LookAtTween(new Vector3(nearest.Position.X, Transform.Position.Y, nearest.Position.Z), TurnSeconds);
            // the direct push and the weapon's touch are one strike: the target is pushed once
            if (!IsDead(nearest) && nearest.GameObject.GetComponent<IHealth>() is { } target) current_weapon.Strike(target);
        }
        StopRoutine(_strike);
        _strike = StartRoutine(Strike());
    }

    IEnumerator Strike()
    {
        StopNavAgent(true);
        current_weapon?.SetAttacking(true);
        yield return Engine.Routines.Wait.Seconds(_strikeSeconds);
        current_weapon?.SetAttacking(false);
        var env = Env;
        if (env is not null && current_attack_point != env.GetPlayerEnemyPoint())
            current_attack_point = env.GetBotRunForFunTransform() ?? env.GetPlayerEnemyPoint();
        StopNavAgent(false);
        _strike = null;
    }

    public void GetPushed(Transform rival)
    {
        if (is_dead || isFalling || isCarried) return;
        AudioManager.Instance?.PlayHitPunch();
        CrossAnim("Backward", RunBlend);
        var away = Transform.Position - rival.Position;
        away.Y = 0f;
        if (away.Length() <= 1e-5f) return;
        pushBackTarget = Transform.Position + Vector3.Normalize(away) * pushBackDistance;
        isPushBack = true;
        if (nav_agent is not null) nav_agent.Enabled = false;
    }

    /// <summary>Off the walkable surface: the bot drops (once) and counts for the player's quota.</summary>
    public void Fall()
    {
        if (isFalling || is_dead) return;
        isPushBack = false;
        isFalling = true;
        StopRoutine(_walk);
        _walk = null;
        if (nav_agent is not null) nav_agent.Enabled = false;
        // a straight drop under gravity after a downward kick, stepped here rather than by the physics simulation:
        // nothing stands below to land on, and a world with no free body skips the simulation step altogether
        _fallSpeed = -FallImpulse / (rb?.Mass ?? 1f);
        FallStep(Time.FixedDeltaTime);
        PlayAnim("FallSky", 0, 0f);
        Level?.WhenBotPushedOff(this);
    }

    float _fallSpeed;

    /// <summary>One fixed step of the drop: the speed takes gravity, then the bot moves (as the simulation would step it); far enough down, it is gone.</summary>
    void FallStep(float dt)
    {
        _fallSpeed += Physics.Gravity.Y * dt;
        var p = Transform.Position;
        Transform.Position = p with { Y = p.Y + _fallSpeed * dt };
        if (Transform.Position.Y < G23_Scene.DeadZoneY && !is_dead) Death();
    }

    public override void Death()
    {
        base.Death();
        StopRoutine(_walk);
        _walk = null;
        if (nav_agent is not null) nav_agent.Enabled = false;
        if (rb is not null) rb.IsKinematic = true;
        is_dead = true;
        Env?.DeactivateBot(this);
    }

    public void EnterAttackRange(Transform target)
    {
        if (IsDead(target) || list_target_on_range.Contains(target)) return;
        list_target_on_range.Add(target);
        target_in_range_amount = list_target_on_range.Count;
    }

    public void ExitAttackRange(Transform target)
    {
        if (list_target_on_range.Remove(target)) target_in_range_amount = list_target_on_range.Count;
    }
}
