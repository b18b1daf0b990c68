using LastStanding.Engine.Core;
using LastStanding.Game.Data;

namespace LastStanding.Game.Minigames.Game15;

/// <summary>
/// The arena's bookkeeping: its bots sorted into unarmed, armed and dead, the weapon stands, and the hiding and
/// wandering places. At the start of play it gives every bot its role by its place in the bot list.
/// </summary>
public sealed class G15_Environment : Behaviour
{
    /// <summary>Bots before this place run about; from it to <see cref="FirstHunter"/> they hide.</summary>
    public const int FirstHider = 4;
    /// <summary>The first bot with a weapon; it hunts the player.</summary>
    public const int FirstHunter = 7;
    /// <summary>Hunters before this place hunt a random unarmed bot; later ones hunt nobody until their first strike.</summary>
    public const int FirstIdleHunter = 10;

    public List<G15_WeaponHolder> list_weapon_holder = new();
    public G15_Player? player;
    public List<G15_Bot> list_bot = new();
    public List<Transform> list_hide_point = new();
    public List<Transform> list_move_point = new();
    public readonly List<G15_Bot> list_bot_no_weapon = new();
    public readonly List<G15_Bot> list_bot_has_weapon = new();
    public readonly List<G15_Bot> list_bot_dead = new();
    public readonly List<Transform> list_hide_point_available = new();

    public void InitBot()
    {
        list_bot_no_weapon.Clear();
        list_bot_has_weapon.Clear();
        list_bot_dead.Clear();
        foreach (var bot in list_bot)
        {
            bot.environment = this;
            bot.Init();
            list_bot_no_weapon.Add(bot);
        }
    }

    /// <summary>Stand i gets weapon i of the catalogue when the counts match; otherwise the stands keep what they show.</summary>
    public void InitWeapon(SO_G15_Weapons? data)
    {
        if (data is null || list_weapon_holder.Count == 0 || list_weapon_holder.Count != data.list_weapon.Count) return;
        for (int i = 0; i < list_weapon_holder.Count; i++) list_weapon_holder[i].ReceiveWeapon(data.list_weapon[i]);
    }

    public void InitPoint()
    {
        list_hide_point_available.Clear();
        list_hide_point_available.AddRange(list_hide_point);
    }

    public void InitWeaponSpawn()
    {
        foreach (var stand in list_weapon_holder) stand.Hide();
    }

    public void SpawnWeapon()
    {
        foreach (var stand in list_weapon_holder) stand.Show();
    }

    /// <summary>Every bot gets its role and sets off.</summary>
    public void AssignmentBot()
    {
        for (int p = 0; p < list_bot.Count; p++)
        {
            var bot = list_bot[p];
            if (p < FirstHider)
            {
                list_bot_no_weapon.Add(bot);
                bot.role = G15_BotRole.RunForFun;
                bot.MoveToFunPoint();
            }
            else if (p < FirstHunter)
            {
                list_bot_no_weapon.Add(bot);
                bot.role = G15_BotRole.Hide;
                bot.MoveToHidePoint();
            }
            else
            {
                if (p == FirstHunter) bot.current_attack_point = GetPlayerEnemyPoint();
                else if (p < FirstIdleHunter) bot.current_attack_point = GetBotNoWeaponTransform(bot);
                bot.role = G15_BotRole.HasWeapon;
                bot.MoveToGetWeapon(p - FirstHunter);
            }
        }
    }

    public G15_WeaponHolder? GetWeaponSpawner(int index) => index >= 0 && index < list_weapon_holder.Count ? list_weapon_holder[index] : null;

    public G15_WeaponHolder? GetRandomWeaponSpawner() =>
        list_weapon_holder.Count == 0 ? null : list_weapon_holder[Random.Range(0, list_weapon_holder.Count)];

    /// <summary>A hiding place nobody has taken yet (each is used once), or none.</summary>
    public Transform? GetRandomHidePoint()
    {
        if (list_hide_point_available.Count == 0) return null;
        int i = Random.Range(0, list_hide_point_available.Count);
        var point = list_hide_point_available[i];
        list_hide_point_available.RemoveAt(i);
        return point;
    }

    public Transform? GetRandomMovePoint() => list_move_point.Count == 0 ? null : list_move_point[Random.Range(0, list_move_point.Count)];

    /// <summary>
    /// A random living unarmed bot other than <paramref name="asker"/> (a bot listed twice is twice as likely), or
    /// none. Bots found gone or dead on the way are moved to the dead list.
    /// </summary>
    public Transform? GetBotNoWeaponTransform(G15_Bot? asker = null)
    {
        while (true)
        {
            int candidates = 0;
            foreach (var b in list_bot_no_weapon) if (b != asker) candidates++;
            if (candidates == 0) return null;
            int pick = Random.Range(0, candidates);
            G15_Bot? bot = null;
            foreach (var b in list_bot_no_weapon)
            {
                if (b == asker) continue;
                if (pick-- == 0) { bot = b; break; }
            }
            if (bot!.GameObject.ActiveInHierarchy && !bot.is_dead) return bot.Transform;
            list_bot_no_weapon.Remove(bot);
            if (!list_bot_dead.Contains(bot)) list_bot_dead.Add(bot);
        }
    }

    public Transform? GetPlayerEnemyPoint() => player?.enemy_point;

    public void WhenBotNoWeapon(G15_Bot bot) => list_bot_no_weapon.Add(bot);

    public void WhenBotHasWeapon(G15_Bot bot)
    {
        list_bot_no_weapon.Remove(bot);
        list_bot_has_weapon.Add(bot);
    }

    /// <summary>A bot died: it leaves the living lists, and nobody keeps it within reach.</summary>
    public void WhenBotDie(G15_Bot bot)
    {
        list_bot_no_weapon.Remove(bot);
        list_bot_has_weapon.Remove(bot);
        if (!list_bot_dead.Contains(bot)) list_bot_dead.Add(bot);
        player?.WhenKillBot(bot.Transform);
        foreach (var other in list_bot) other.ForgetTarget(bot.Transform);
    }
}
