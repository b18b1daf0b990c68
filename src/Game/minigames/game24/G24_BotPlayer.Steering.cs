using System.Collections;
using System.Numerics;
using LastStanding.Engine.Core;
using LastStanding.Engine.Navigation;
using LastStanding.Engine.Physics;
using LastStanding.Engine.Routines;

namespace LastStanding.Game.Minigames.Game24;

public sealed partial class G24_BotPlayer
{
    protected override void Update()
    {
        if (isDeath) return;
        if (botType == CharacterType.Hunter) SteerHunter();
        else SteerSeeker();
    }

    void SteerHunter()
    {
        if (agent is not { IsActiveAndEnabled: true } a || a.IsStopped) return;
        FindNearestPlayer();
        if (targetPlayer is { } target)
        {
            a.SetDestination(target.Position);
            bool chasingPlayer = Level?.HuntPlayer is { } p && p.Transform == target;
            a.ObstacleAvoidance = chasingPlayer ? ObstacleAvoidanceType.High : ObstacleAvoidanceType.None;
            return;
        }
        a.ObstacleAvoidance = ObstacleAvoidanceType.None;
        if (!a.PathPending && a.RemainingDistance < HunterArriveDistance) Moving();
    }

    void SteerSeeker()
    {
        if (agent is not { IsActiveAndEnabled: true } a) return;
        if (!a.PathPending && a.RemainingDistance < SeekerArriveDistance && isMoving && !isMovingToOpen) Moving();
    }

    /// <summary>A wander step.</summary>
    protected override void Moving() => MoveToRandomPosition();

    /// <summary>Heads for a random walkable point within <see cref="moveRadius"/>.</summary>
    public void MoveToRandomPosition()
    {
        if (agent is not { IsActiveAndEnabled: true } a) return;
        float radius = botType == CharacterType.Hunter && hunterMoveRadius > 0f ? hunterMoveRadius : moveRadius;
        a.SetDestination(GetRandomPoint(Transform.Position, radius));
    }

    /// <summary>A walkable point near a random point of the sphere around <paramref name="center"/>, or the centre itself.</summary>
    public Vector3 GetRandomPoint(Vector3 center, float radius)
    {
        var candidate = center + Random.InsideUnitSphere() * radius;
        return NavMesh.SamplePosition(candidate, out var hit, radius, NavMesh.AllAreas) ? hit.Position : center;
    }

    /// <summary>
    /// Picks the hunter's target among the seekers within <see cref="detectionRadius"/>: the player at once when it
    /// is inside <see cref="priorityDistance"/>, otherwise the nearest one found.
    /// </summary>
    public void FindNearestPlayer()
    {
        var here = Transform.Position;
        var found = Physics.OverlapSphere(here, detectionRadius, seekerLayer, QueryTriggerInteraction.Collide);
        var player = Level?.HuntPlayer?.GameObject;
        Transform? best = null;
        float bestDistance = float.PositiveInfinity;
        foreach (var c in found)
        {
            var t = c.Transform;
            float d = Vector3.Distance(here, t.Position);
            if (c.GameObject == player && d <= priorityDistance)
            {
                best = t;
                break;
            }
            if (d < bestDistance)
            {
                bestDistance = d;
                best = t;
            }
        }
        targetPlayer = best;
    }

    /// <summary>The hunter swings: it stands for a moment, then runs on.</summary>
    public void Attack()
    {
        if (agent is { IsActiveAndEnabled: true }) agent.IsStopped = true;
        PlayAnim("Attack");
        StopRoutine(_attackResume);
        _attackResume = StartRoutine(ResumeAfterAttack());
    }

    IEnumerator ResumeAfterAttack()
    {
        yield return Wait.Realtime(AttackPause);
        _attackResume = null;
        // a hunter told to stand still (the level was decided) during the swing stays standing
        if (!isMoving || isDeath) yield break;
        if (agent is { IsActiveAndEnabled: true }) agent.IsStopped = false;
        CrossAnim("Running0", RunBlend);
    }
}
