using LastStanding.Engine.Core;

namespace LastStanding.Game.Minigames.Game23;

public sealed partial class G23_Environment
{
    /// <summary>
    /// The role of the round's bot number <paramref name="indexInActivatedBots"/>: the first ones run about; each
    /// other one takes its own stand and hunts the player (the first armed) or the first runner.
    /// </summary>
    public void AssignBotRole(G23_Bot bot, int indexInActivatedBots, int numBotsRunForFun, int numBotsHasWeapon)
    {
        int i = indexInActivatedBots;
        if (i < numBotsRunForFun)
        {
            bot.role = G23_BotRole.RunForFun;
            bot.MoveToFunPoint();
            return;
        }
        bot.current_attack_point = i == numBotsRunForFun ? GetPlayerEnemyPoint() : GetBotRunForFunTransform() ?? GetPlayerEnemyPoint();
        bot.ReceiveRole(G23_BotRole.HasWeapon, i - numBotsRunForFun);
        bot.current_attack_point ??= GetPlayerEnemyPoint();
        if (!list_bot_no_weapon.Contains(bot)) list_bot_no_weapon.Add(bot);
    }

    public G23_WeaponHolder? GetWeaponSpawner(int index) => index >= 0 && index < list_weapon_holder.Count ? list_weapon_holder[index] : null;

    public Transform GetRandomMovePoint() =>
        list_move_point.Count == 0 ? Transform : list_move_point[Random.Range(0, list_move_point.Count)];

    /// <summary>The first running bot of the round still on the arena, or null.</summary>
    public Transform? GetBotRunForFunTransform() =>
        currentActiveBots.FirstOrDefault(b => b.GameObject.ActiveInHierarchy && b.role == G23_BotRole.RunForFun && !b.isFalling && !b.is_dead)?.Transform;

    public Transform? GetPlayerEnemyPoint() => player?.enemy_point;

    public void WhenBotHasWeapon(G23_Bot bot)
    {
        list_bot_no_weapon.Remove(bot);
        if (!list_bot_has_weapon.Contains(bot)) list_bot_has_weapon.Add(bot);
    }

    public void WhenBotNoWeapon(G23_Bot bot)
    {
        if (!list_bot_no_weapon.Contains(bot)) list_bot_no_weapon.Add(bot);
    }
}
