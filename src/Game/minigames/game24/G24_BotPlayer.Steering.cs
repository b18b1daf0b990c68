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
            // the goal follows the target; a step smaller than this leaves the path as it is
            if (target != _aimedAt || Vector3.DistanceSquared(target.Position, _aim) > ReaimDistance * ReaimDistance)
            {
                _aimedAt = target;
                _aim = target.Position;
                a.SetDestination(_aim);
            }
            bool chasingPlayer = Level?.HuntPlayer is { } p && p.Transform == target;
            a.ObstacleAvoidance = chasingPlayer ? ObstacleAvoidanceType.High : ObstacleAvoidanceType.None;
            return;
        }
        a.ObstacleAvoidance = ObstacleAvoidanceType.None;
        _aimedAt = null;
        if (!a.PathPending && a.RemainingDistance < HunterArriveDistance) Moving();
    }

    /// <summary>How far a chased target moves before the hunter re-aims its path.</summary>
    public const float ReaimDistance = 0.3f;
    Transform? _aimedAt;
    Vector3 _aim;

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
        // the nearest walkable point within the radius: looked for close by first, as a wide search costs the most
        foreach (float reach in SampleReaches)
            if (reach < radius && NavMesh.SamplePosition(candidate, out var near, reach, NavMesh.AllAreas)) return near.Position;
        return NavMesh.SamplePosition(candidate, out var hit, radius, NavMesh.AllAreas) ? hit.Position : center;
    }

    static readonly float[] SampleReaches = [1f, 3f];

    // the seekers a look found, kept from look to look: every hunter looks every frame
    readonly List<Collider> _found = new();
    PhysicsWorld? _physics;

    /// <summary>
    /// Picks the hunter's target among the seekers within <see cref="detectionRadius"/>: the player at once when it
    /// is inside <see cref="priorityDistance"/>, otherwise the nearest one found.
    /// </summary>
    public void FindNearestPlayer()
    {
        var here = Transform.Position;
        var found = _found;
        (_physics ??= World.GetService<PhysicsWorld>()).OverlapSphere(here, detectionRadius, found, seekerLayer, QueryTriggerInteraction.Collide);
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
