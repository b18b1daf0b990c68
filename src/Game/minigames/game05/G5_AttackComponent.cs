using System.Collections;
using System.Numerics;
using LastStanding.Engine.Animation;
using LastStanding.Engine.Core;
using LastStanding.Engine.Mathematics;
using LastStanding.Engine.Routines;
using LastStanding.Game.Characters;

namespace LastStanding.Game.Minigames.Game05;

/// <summary>
/// One side of a fight: runs at the target, strikes within reach, and the target falls. Both sides of a pair run
/// one at the same time, each against the other, so each encounter costs both of them.
/// </summary>
public sealed class G5_AttackComponent : Behaviour
{
    /// <summary>Within this distance the strike begins.</summary>
    public const float StrikeReach = 1f;
    /// <summary>Seconds from the strike to the target's fall.</summary>
    public const float StrikeSeconds = 0.4f;
    /// <summary>The owner closes in at this share of its own speed.</summary>
    public const float SpeedShare = 0.7f;
    const float Blend = 0.05f;

    public Character? character;
    public Animator? characterAnimator;
    public float moveSpeed;
    public float rotationSpeed;
    public Routine? cor_movingToTarget;

    /// <summary>Takes its owner's animator and speeds.</summary>
    public void Setup(Character owner)
    {
        character = owner;
        characterAnimator = owner.characterAnimator;
        moveSpeed = owner.moveSpeed * SpeedShare;
        rotationSpeed = owner.rotationSpeed;
    }

    /// <summary>Whether a fight is running.</summary>
    public bool IsAttacking => cor_movingToTarget is { IsRunning: true };

    public void StartAttack(Character target, Action? onDone = null)
    {
        StopAttacking();
        cor_movingToTarget = StartRoutine(Moving(target, onDone));
    }

    public void StopAttacking()
    {
        StopRoutine(cor_movingToTarget);
        cor_movingToTarget = null;
    }

    IEnumerator Moving(Character target, Action? onDone)
    {
        yield return null;
        var owner = character?.Transform ?? Transform;
        character?.CrossAnim("Running0", Blend);
        while (Vector3.Distance(owner.Position, target.Transform.Position) > StrikeReach)
        {
            float dt = Time.DeltaTime;
            var to = target.Transform.Position - owner.Position;
            owner.Position = Vec.MoveTowards(owner.Position, target.Transform.Position, moveSpeed * dt);
            var flat = Vec.Flat(to);
            if (flat.LengthSquared() > 1e-8f) owner.Rotation = Rot.Slerp(owner.Rotation, Rot.LookRotation(flat), rotationSpeed * dt);
            yield return null;
        }
        character?.CrossAnim("Attack", Blend);
        yield return Wait.Seconds(StrikeSeconds);
        target.Death();
        cor_movingToTarget = null;
        onDone?.Invoke();
    }
}
