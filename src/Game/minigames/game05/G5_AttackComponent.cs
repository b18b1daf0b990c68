using System.Collections;
using System.Numerics;
using LastStanding.Engine.Core;
using LastStanding.Engine.Mathematics;
using LastStanding.Engine.Routines;
using LastStanding.Game.Characters;

namespace LastStanding.Game.Minigames.Game05;

/// <summary>
/// One side of a fight: the owner runs at its target, swings when within reach and, a moment later, the target
/// falls. Both sides of a pair run one at the same time, each against the other.
/// </summary>
public sealed class G5_AttackComponent : Behaviour
{
    /// <summary>Distance at which the owner stops running and swings.</summary>
    public const float Reach = 1f;
    /// <summary>Seconds from the swing to the target's fall.</summary>
    public const float SwingSeconds = 0.4f;
    /// <summary>Share of the owner's run speed it charges at.</summary>
    public const float ChargeShare = 0.7f;
    const float Blend = 0.05f;

    public Character? character;
    public float moveSpeed;
    public float rotationSpeed;
    public Routine? cor_movingToTarget;

    /// <summary>The owner's speeds, taken when it wakes.</summary>
    public void Setup(Character owner)
    {
        character = owner;
        moveSpeed = owner.moveSpeed * ChargeShare;
        rotationSpeed = owner.rotationSpeed;
    }

    public bool IsAttacking => cor_movingToTarget is { IsRunning: true };

    public void StartAttack(Character target, Action? onDone)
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
        character?.CrossAnim("Running0", Blend);
        var me = character!.Transform;
        while (Vector3.Distance(me.Position, target.Transform.Position) > Reach)
        {
            float dt = Time.DeltaTime;
            var to = target.Transform.Position - me.Position;
            to.Y = 0f;
            if (to.LengthSquared() > 1e-6f)
            {
                me.Position += Vector3.Normalize(to) * moveSpeed * dt;
                me.Rotation = Quaternion.Slerp(me.Rotation, Rot.LookRotation(Vector3.Normalize(to)), MathF.Min(1f, rotationSpeed * dt));
            }
            yield return null;
        }
        character.CrossAnim("Attack", Blend);
        yield return Wait.Seconds(SwingSeconds);
        target.Death();
        cor_movingToTarget = null;
        onDone?.Invoke();
    }
}
