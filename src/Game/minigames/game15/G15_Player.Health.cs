using LastStanding.Engine.Core;
using LastStanding.Engine.Tweens;
using LastStanding.Game.Characters;
using LastStanding.Game.Core;

namespace LastStanding.Game.Minigames.Game15;

public sealed partial class G15_Player
{
    /// <summary>
    /// A stand offers its weapon. Empty-handed the player takes it and the stand goes; holding one the player swaps:
    /// the stand keeps the old weapon. A kind the player has no model of is left on the stand.
    /// </summary>
    public void ReceiveObject(Transform provider, GameObject obj)
    {
        if (IsDead || G15_LevelManager.Instance is not { IsDecided: false }) return;
        if (obj.GetComponent<G15_BaseWeapon>()?.weapon_data is not { } offered || provider.GameObject.GetComponent<G15_WeaponHolder>() is not { } stand) return;
        if (weapon_manager?.GetWeapon(offered.type) is not { } model || model == current_weapon) return;
        if (current_weapon is null) stand.Hide();
        else
        {
            var old = current_weapon;
            weapon_manager.ReturnWeapon(old);
            old.holder = null;
            if (old.weapon_data is { } oldData) stand.ReceiveWeapon(oldData);
        }
        current_weapon = model;
        model.holder = this;
        model.Transform.SetParent(G15_Hands.Showing(this, hand_point) ?? Transform, false);
        model.Transform.LocalPosition = System.Numerics.Vector3.Zero;
        model.Transform.LocalEulerAngles = angleReceive;
        model.GameObject.SetActive(true);
    }

    /// <summary>A hit, softened by the armour; health stays between 0 and full.</summary>
    public void ReceiveDamage(float damPoint)
    {
        if (IsDead || G15_LevelManager.Instance is not { } level || level.IsDecided) return;
        current_health = Math.Clamp(current_health + armor - (int)damPoint, 0, max_health);
        CheckHealth();
    }

    public void CheckHealth()
    {
        if (heathBar is not null)
        {
            Tweens.Kill(heathBar);
            var bar = heathBar;
            float x = _scaleHeathBarX * current_health / Math.Max(1, max_health);
            Tweens.To(() => bar.LocalScale.X, v => bar.LocalScale = bar.LocalScale with { X = v }, x, G15_Bot.BarSeconds)
                .SetEase(Ease.OutQuad).SetTarget(bar);
        }
        if (particleBlood is not null) ShowEffect(particleBlood, true);
        if (current_health <= 0) Death();
    }

    public override void Death()
    {
        if (IsDead) return;
        base.Death();
        if (current_weapon is not null) current_weapon.is_attacking = false;
        G15_LevelManager.Instance?.OnLoseLevel();
    }

    /// <summary>Half the full health back (rounded down), never above full.</summary>
    public void BuffHp()
    {
        current_health = Math.Min(max_health, current_health + max_health / 2);
        CheckHealth();
    }

    public override void Dance()
    {
        CharacterState = CharacterState.Dance;
        AudioFootstepOff();
        RandomAnimDance();
        ConfettiPar(true);
        // the level is decided: nothing moves the player any more
        CantMove = true;
        _isDrag = false;
        current_state = CharacterState.Idle;
        if (current_weapon is not null) current_weapon.is_attacking = false;
    }

    static void AudioFootstepOff() => Hub.Audio.AudioManager.Instance?.PlayFootStep(false);

    public override void Reviving()
    {
        base.Reviving();
        current_health = max_health;
        CheckHealth();
        particleBlood?.SetActive(false);
        CantMove = false;
        _isDrag = false;
        current_state = CharacterState.Idle;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        if (heathBar is not null) Tweens.Kill(heathBar);
        Hub.Audio.AudioManager.Instance?.PlayFootStep(false);
    }
}
