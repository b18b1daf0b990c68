using System.Collections;
using System.Numerics;
using LastStanding.Engine.Core;
using LastStanding.Engine.Logging;
using LastStanding.Engine.Tweens;
using LastStanding.Game.Core;

namespace LastStanding.Game.Minigames.Game23;

/// <summary>
/// The arenas' bookkeeping: the pool of bots, who is on the current arena (and who is still on the way to it), the
/// arena's stands, run-about points and entry points, and the roles handed out when bots enter a round.
/// </summary>
public sealed partial class G23_Environment : Behaviour
{
    /// <summary>Where parked bots wait, out of sight and out of reach.</summary>
    public static readonly Vector3 ParkedAt = new(1000f, 1000f, 1000f);
    /// <summary>Seconds before the survivors set off for the next arena.</summary>
    public const float CarryDelay = 1.2f;
    /// <summary>Seconds between two survivors setting off.</summary>
    public const float CarryStagger = 0.2f;
    /// <summary>Pace of a survivor running over to the next arena.</summary>
    public const float CarrySpeed = 5f;
    const int PathResolution = 10;
    const float LookAhead = 0.01f;

    [Wire] public G23_Player? player;
    [Wire] public List<G23_Bot> list_bot = new();
    public List<G23_WeaponHolder> list_weapon_holder = new();
    public List<Transform> list_move_point = new();
    public List<Transform> bot_spawn_points = new();

    public G23_Area? _curArea;
    public readonly List<G23_Bot> currentActiveBots = new();
    /// <summary>Bots of this round still running over from the last arena: on their way, not yet on the arena.</summary>
    public readonly List<G23_Bot> arrivingBots = new();
    public readonly List<G23_Bot> list_bot_no_weapon = new();
    public readonly List<G23_Bot> list_bot_has_weapon = new();
    public readonly List<G23_Bot> list_bot_dead = new();
    public Vector3[] _path = [];

    public void InitializeEnvironment()
    {
        foreach (var stand in list_weapon_holder) stand.Hide();
        currentActiveBots.Clear();
        arrivingBots.Clear();
        list_bot_no_weapon.Clear();
        list_bot_has_weapon.Clear();
        list_bot_dead.Clear();
        if (list_bot.Count == 0)
        {
            Log.Warning("G23_Environment has no bots.");
            return;
        }
        foreach (var bot in list_bot) Park(bot);
    }

    static void Park(G23_Bot bot)
    {
        bot.GameObject.SetActive(false);
        bot.Transform.Position = ParkedAt;
    }

    /// <summary>Takes an arena's lists as the current ones.</summary>
    public void LoadDataTransform(G23_Area area)
    {
        _curArea = area;
        list_weapon_holder = area.list_weapon_holder;
        list_move_point = area.list_move_point;
        bot_spawn_points = area.bot_spawn_points;
    }

    public void SpawnWeapon()
    {
        foreach (var stand in list_weapon_holder) stand.Show();
    }

    /// <summary>Bots on the arena this round, counting those still running over to it.</summary>
    public int GetCurrentActiveBotsCount() => currentActiveBots.Count + arrivingBots.Count;

    public void RemoveBot(G23_Bot bot)
    {
        currentActiveBots.Remove(bot);
        arrivingBots.Remove(bot);
    }

    public Vector3 GetRandomBotSpawnPoint()
    {
        if (bot_spawn_points.Count == 0)
        {
            Log.Error("No bot spawn points assigned in G23_Environment!");
            return Transform.Position;
        }
        return bot_spawn_points[Random.Range(0, bot_spawn_points.Count)].Position;
    }

    /// <summary>Brings the round's bots in: the survivors run over from the last arena, others appear on the entry points.</summary>
    public void ActivateBotsForRound(RoundData data)
    {
        var carry = new List<G23_Bot>(currentActiveBots);
        currentActiveBots.Clear();
        arrivingBots.Clear();
        // the armed list is the round's: emptied once as it begins, not at every role handed out
        list_bot_has_weapon.Clear();
        list_bot_no_weapon.Clear();
        var bots = new List<G23_Bot>();
        for (int i = 0; i < data.totalBotsInRound; i++)
        {
            var bot = i < carry.Count ? carry[i] : NextParkedBot(bots, carry);
            if (bot is null) break;
            bots.Add(bot);
        }
        StopAllRoutines();
        // survivors run over from the last arena; a bot taken from the pool (parked far away) appears on the arena
        var runners = bots.Where(carry.Contains).ToList();
        for (int i = 0; i < bots.Count; i++)
            if (!carry.Contains(bots[i])) PlaceNow(bots[i], i, data);
        if (runners.Count == 0) return;
        arrivingBots.AddRange(runners);
        StartRoutine(RunOver(runners, bots, data));
    }

    /// <summary>A pool bot not in this round already (a survivor is never taken twice).</summary>
    G23_Bot? NextParkedBot(List<G23_Bot> taken, List<G23_Bot> carry) =>
        list_bot.FirstOrDefault(b => !taken.Contains(b) && !carry.Contains(b) && !b.GameObject.ActiveSelf);

    void PlaceNow(G23_Bot bot, int index, RoundData data)
    {
        bot.Transform.Position = GetRandomBotSpawnPoint();
        bot.Transform.Rotation = Quaternion.Identity;
        bot.GameObject.SetActive(true);
        Enter(bot, index, data);
    }

    void Enter(G23_Bot bot, int index, RoundData data)
    {
        bot.Init();
        arrivingBots.Remove(bot);
        currentActiveBots.Add(bot);
        AssignBotRole(bot, index, data.numBotsRunForFun, data.numBotsHasWeapon);
        bot.CantMove = false;
    }

    IEnumerator RunOver(List<G23_Bot> bots, List<G23_Bot> round, RoundData data)
    {
        yield return Yielder.Get(CarryDelay);
        var path = new List<Vector3>();
        if (_curArea is not null) path.AddRange(_curArea.posPath.Select(p => p.Position));
        var end = GetRandomBotSpawnPoint();
        path.Add(end);
        _path = path.ToArray();
        for (int i = 0; i < bots.Count; i++)
        {
            var bot = bots[i];
            int index = round.IndexOf(bot);
            bot.GameObject.SetActive(true);
            bot.isCarried = true;
            bot.CantMove = true;
            if (bot.nav_agent is not null) bot.nav_agent.Enabled = false;
            bot.CrossAnim("Running0", 0.05f);
            var own = path.ToArray();
            own[^1] = GetRandomBotSpawnPoint();
            bot.Transform.PathTo(own, CarrySpeed, Engine.Tweens.PathType.CatmullRom, LookAhead).SetSpeedBased().OnComplete(() =>
            {
                // arrived: the bot starts afresh as it would after being switched off and on (its routines and
                // slide state are reset by Init and the new role)
                Enter(bot, index, data);
            });
            yield return Yielder.Get(CarryStagger);
        }
    }

    /// <summary>Holds every bot of the arena still (or lets them go): a dance between rounds, "Idle" after a loss.</summary>
    public void StopAll(bool stop, bool next)
    {
        foreach (var bot in currentActiveBots)
        {
            bot.CantMove = stop;
            bot.StopNavAgent(stop);
            if (stop) bot.StopNextRound(next);
        }
    }

    public void DieAllBot()
    {
        foreach (var bot in currentActiveBots) bot.PlayAnimDeath();
    }

    public void DeactivateBot(G23_Bot bot)
    {
        RemoveBot(bot);
        if (!list_bot_dead.Contains(bot)) list_bot_dead.Add(bot);
        Park(bot);
    }

    public void WhenBotDie(G23_Bot bot) { }
}
