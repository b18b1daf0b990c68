/*
 * Plays out one enemy's part in a fight through its character state, animation and movement; the
 * blows here deal no damage. StartBattle raises a flag and starts a routine that repeats the
 * attack clip until EndBattle clears both. Who falls is decided outside, in the level manager's
 * settling loop, which ends the battle and then calls Death.
 */
using System.Collections;
using System.Numerics;
using LastStanding.Engine.Physics;
using LastStanding.Engine.Routines;
using LastStanding.Engine.Tweens;
using LastStanding.Game.Characters;
using LastStanding.Game.Hub.Audio;

namespace LastStanding.Game.Minigames.Game06;

/// <summary>A fighter against the crowd: a route enemy that takes one member with it, or a troop of the castle.</summary>
public sealed class G6_Enemy : Character
{
    const float Blend = 0.1f;

    /// <summary>
    /// Keeps the attack loop running, and makes G6_Culler leave the animator on at any distance.
    /// </summary>
    public bool _isBattle;
    public Collider? _collider;
    public Routine? ieAttacking;

    public bool IsDead => CharacterState == CharacterState.Death;

    public override void Init()
    {
        base.Init();
        _collider ??= GetComponent<Collider>();
    }

    public override void StartMoving()
    {
        CharacterState = CharacterState.Moving;
        CrossAnim("Running0", Blend);
    }

    /// <summary>
    /// Hides the base method instead of overriding it, so a call through a Character reference does
    /// not land here.
    /// </summary>
    public new void StopMoving()
    {
        CharacterState = CharacterState.Posing;
        CrossAnim("Idle", Blend);
    }

    /// <summary>Runs to <paramref name="pos"/> over <paramref name="duration"/> seconds (troops do not turn).</summary>
    public void MoveToBattle(Vector3 pos, float duration)
    {
        StartMoving();
        Tweens.Kill(Transform);
        // A troop that began fighting or died on the way keeps that pose on arrival.
        Transform.MoveTo(pos, duration).OnComplete(() => { if (!IsDead && !_isBattle) StopMoving(); });
    }

    public void Attack() => CrossAnim("Attack", Blend);

    public void StartBattle()
    {
        if (IsDead) return;
        _isBattle = true;
        // A revive starts the battle again for troops still fighting; without this stop two attack
        // loops would overlap.
        StopRoutine(ieAttacking);
        ieAttacking = StartRoutine(Attacking());
    }

    IEnumerator Attacking()
    {
        while (_isBattle)
        {
            Attack();
            SetSpeedAnim(Random.Range(1f, 1.5f));
            yield return Wait.Seconds(G6_Ally.AttackEvery);
        }
    }

    public void EndBattle()
    {
        _isBattle = false;
        // The last swing may have left the speed as high as 1.5, which would carry over into the
        // death or dance clip.
        SetSpeedAnim(1f);
        StopRoutine(ieAttacking);
        ieAttacking = null;
    }

    public override void Death()
    {
        if (IsDead) return;
        EndBattle();
        Tweens.Kill(Transform);
        if (_collider is not null) _collider.Enabled = false;
        if (particleBlood is not null) ShowEffect(particleBlood, true);
        CharacterState = CharacterState.Death;
        AudioManager.Instance?.PlayHitPunch();
        CrossAnim("Death", Blend);
    }

    public override void Win()
    {
        CharacterState = CharacterState.Dance;
        EndBattle();
        CrossAnim("Dancing5", Blend);
    }

    protected override void OnDestroy() => Tweens.Kill(Transform);
}
