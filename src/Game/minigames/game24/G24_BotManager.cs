using LastStanding.Engine.Core;
using LastStanding.Engine.Rendering;

namespace LastStanding.Game.Minigames.Game24;

/// <summary>
/// Deals the bots their sides and keys at the start of play (the first <see cref="hunterCount"/> of a shuffle hunt,
/// the rest seek, the first three seekers carry the three different shapes), and stops, frees and resumes them all
/// as the level moves on.
/// </summary>
public sealed class G24_BotManager : Behaviour
{
    /// <summary>Hunters among the bots of the keyed hunt.</summary>
    public const int DefaultHunterCount = 6;

    /// <summary>Every bot of the level.</summary>
    public List<G24_BotPlayer> bots = new();
    /// <summary>The key a dead seeker drops; without one seekers carry no keys.</summary>
    public GameObject? keyTemplate;
    /// <summary>The mesh of each key shape; element k − 1 belongs to key shape k.</summary>
    public List<Mesh> shapeMesh = new();
    /// <summary>How many bots of the shuffle hunt.</summary>
    public int hunterCount = DefaultHunterCount;
    /// <summary>The level the bots play in.</summary>
    public G24_IHuntLevel? level;

    /// <summary>Play starts: sides and keys are dealt and every bot starts moving.</summary>
    public void OnStartLevel()
    {
        GetRandomBots();
        foreach (var bot in bots) bot.OnStartLevel();
    }

    /// <summary>Deals sides (and, with a key template, keys) over a shuffled copy of the bots.</summary>
    public void GetRandomBots()
    {
        var shuffled = new List<G24_BotPlayer>(bots);
        ShuffleList(shuffled);
        var seekers = new List<G24_BotPlayer>();
        for (int i = 0; i < shuffled.Count; i++)
        {
            var bot = shuffled[i];
            bot.manager = this;
            if (i < hunterCount) bot.SetType(CharacterType.Hunter);
            else
            {
                bot.SetType(CharacterType.Seeker);
                seekers.Add(bot);
            }
        }
        if (keyTemplate is null) return;
        var keys = new List<KeyType> { KeyType.Triangle, KeyType.Square, KeyType.Circle };
        ShuffleList(keys);
        for (int i = 0; i < seekers.Count; i++)
            seekers[i].SetKeyType(i < keys.Count ? keys[i] : keys[Random.Range(0, keys.Count)]);
    }

    /// <summary>Shuffles in place, swapping from the back with a random earlier element.</summary>
    public void ShuffleList<T>(IList<T> list)
    {
        int n = list.Count;
        while (n > 1)
        {
            int k = Random.Range(0, n);
            n--;
            (list[n], list[k]) = (list[k], list[n]);
        }
    }

    /// <summary>The level is decided: every bot stands still.</summary>
    public void StopBot()
    {
        foreach (var bot in bots) bot.CallStop();
    }

    /// <summary>The seeker player died: no hunter chases it any more.</summary>
    public void OnPlayerDeath()
    {
        foreach (var bot in bots) bot.SetTargetNull();
    }

    /// <summary>The revive offer is shown: the living bots move again.</summary>
    public void Revive()
    {
        foreach (var bot in bots)
            if (!bot.isDeath) bot.OnRevive();
    }
}
