/*
 * Sends a brawl bot on its errands and carries its health from a hit to its removal. Errands go
 * through GoToTarget, which holds the current walk in _walk and runs an action on arrival: arm the
 * bot, cower, or stroll on. The chase in the fixed step drives the same agent but waits for
 * current_weapon, so it cannot disturb the fetch. Damage runs from ReceiveDamage through
 * CheckHealth to Death, which tells the environment so that its listed bots drop the dead one from
 * reach.
 */
using System.Collections;
using LastStanding.Engine.Core;
using LastStanding.Engine.Tweens;
using LastStanding.Game.Characters;
using LastStanding.Game.Core;
using LastStanding.Game.Data;

namespace LastStanding.Game.Minigames.Game15;

public sealed partial class G15_Bot
{
    const float ScaredBlend = 0.05f;
    /// <summary>Seconds a bot whose goal cannot be reached waits before it goes on.</summary>
    const float UnreachableWait = 0.5f;

    /// <summary>Walks to <paramref name="target"/> and runs <paramref name="action_at_target"/> on arrival.</summary>
    public void GoToTarget(Transform target, Action action_at_target)
    {
        // A new errand replaces the old one, whose arrival action then never runs.
        StopRoutine(_walk);
        _walk = StartRoutine(Walk(target, action_at_target));
    }

    IEnumerator Walk(Transform target, Action action)
    {
        if (nav_agent is { Enabled: true } agent)
        {
            agent.IsStopped = false;
            bool planned = agent.SetDestination(target.Position);
            CrossAnim("Running0", Blend);
            // a goal that cannot be reached is not an arrival: the bot waits a moment and sets off again
            if (!planned)
            {
                yield return Yielder.Get(UnreachableWait);
                // The retry is stored in _walk too, so a new errand or Death can still stop it.
                _walk = StartRoutine(Walk(target, action));
                yield break;
            }
            yield return null;
            while (agent.PathPending || agent.RemainingDistance > ArriveDistance) yield return null;
            agent.IsStopped = true;
        }
        else yield return null;
        // Cleared before the action, because the action may start the next walk; clearing
        // afterwards would lose that walk's handle.
        _walk = null;
        action();
    }

    public void MoveToGetWeapon(int weaponIndex)
    {
        target_weapon_spawner = environment?.GetWeaponSpawner(weaponIndex);
        if (target_weapon_spawner is null) { WhenGetWeaponFail(); return; }
        var stand = target_weapon_spawner;
        GoToTarget(stand.Transform, () =>
        {
            if (stand.GetWeaponDirectly() is { } data) WhenGetWeaponSuccess(data);
            else WhenGetWeaponFail();
        });
    }

    public void MoveToHidePoint()
    {
        current_hide_point = environment?.GetRandomHidePoint();
        if (current_hide_point is null) { MoveToFunPoint(); return; }
        GoToTarget(current_hide_point, () => CrossAnim("Scared", ScaredBlend));
    }

    /// <summary>
    /// Passes itself as the arrival action, so the bot strolls from point to point until another
    /// errand or death stops the walk. With no move points it stays where it is.
    /// </summary>
    public void MoveToFunPoint()
    {
        current_target_move_point = environment?.GetRandomMovePoint();
        if (current_target_move_point is null) return;
        GoToTarget(current_target_move_point, MoveToFunPoint);
    }

    public void WhenGetWeaponSuccess(Data_G15_Weapon data)
    {
        // a kind this bot has no model for: the weapon stays on its stand and the bot runs about instead
        if (weapon_manager?.GetWeapon(data.type) is not { } model)
        {
            target_weapon_spawner?.Show();
            WhenGetWeaponFail();
            return;
        }
        environment?.WhenBotHasWeapon(this);
        has_weapon = true;
        current_weapon = model;
        // The weapon hurts nobody without a holder, and uses it to spare the bot its own swing.
        model.holder = this;
        model.Transform.SetParent(G15_Hands.Showing(this, hand_point) ?? Transform, false);
        model.Transform.LocalPosition = System.Numerics.Vector3.Zero;
        model.Transform.LocalEulerAngles = angleReceive;
        model.GameObject.SetActive(true);
        // a hunter with somebody to hunt runs on; one without waits at its stand
        CrossAnim(current_attack_point is not null ? "Running0" : "Idle", Blend);
    }

    public void WhenGetWeaponFail()
    {
        // Leaving the HasWeapon role keeps the chase from steering the agent during the stroll.
        role = G15_BotRole.RunForFun;
        MoveToFunPoint();
        environment?.WhenBotNoWeapon(this);
    }

    /// <summary>
    /// The list and target_in_range_amount change together, since CheckAndAttack reads only the
    /// count. Repeated entries and dead bots are refused, so a body still lying there draws no
    /// strikes.
    /// </summary>
    public void EnterAttackRange(Transform target)
    {
        if (list_target_on_range.Contains(target) || IsDeadBot(target)) return;
        list_target_on_range.Add(target);
        target_in_range_amount++;
    }

    public void ExitAttackRange(Transform target)
    {
        // A target already forgotten at its death may still leave the trigger later; the failed
        // removal keeps the count from dropping twice.
        if (!list_target_on_range.Remove(target)) return;
        target_in_range_amount--;
    }

    /// <summary>A bot died: it is nobody's target within reach any more.</summary>
    public void ForgetTarget(Transform target) => ExitAttackRange(target);

    static bool IsDeadBot(Transform target) => target.GameObject.GetComponent<G15_Bot>() is { is_dead: true };

    public void ReceiveDamage(float damPoint)
    {
        if (is_dead) return;
        // The cast drops fractions, so 12.9 damage takes 12, and health stops at 0.
        current_health = Math.Max(0, current_health - (int)damPoint);
        CheckHealth();
    }

    public void CheckHealth()
    {
        if (heathBar is not null)
        {
            Tweens.Kill(heathBar);
            var bar = heathBar;
            // The width is a share of the full bar, not of the current one: 40 of 100 health on a
            // full width of 1 gives 0.4.
            float x = _scaleHeathBar.X * current_health / Math.Max(1, max_health);
            Tweens.To(() => bar.LocalScale.X, v => bar.LocalScale = bar.LocalScale with { X = v }, x, BarSeconds)
                .SetEase(Ease.OutQuad).SetTarget(bar);
        }
        if (particleBlood is not null) ShowEffect(particleBlood, true);
        if (current_health <= 0) Death();
    }

    public override void Death()
    {
        if (is_dead) return;
        base.Death();
        StopRoutine(_walk);
        _walk = null;
        StopMove(true);
        // Set before the environment is told, so no reach can take the bot in again; it also ends
        // the fixed step, which would otherwise set the agent moving.
        is_dead = true;
        environment?.WhenBotDie(this);
        heathBar?.Parent?.GameObject.SetActive(false);
        StartRoutine(Disappear());
    }

    IEnumerator Disappear()
    {
        yield return Yielder.Get(wait_disable_duration);
        GameObject.SetActive(false);
    }

    public void EnterDangerousRange(float dps) { }

    public void ExitDangerousRange() { }

    public void ReceiveObject(Transform provider, GameObject obj) { }

    public void GetPushed(Transform rival) => throw new NotSupportedException("Nobody pushes in the brawl.");

    protected override void OnDisable()
    {
        base.OnDisable();
        if (heathBar is not null) Tweens.Kill(heathBar);
    }
}
