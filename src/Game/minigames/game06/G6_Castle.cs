using System.Numerics;
using LastStanding.Engine.Core;
using LastStanding.Engine.Randomness;
using LastStanding.Engine.Tweens;
using LastStanding.Game.Core;

namespace LastStanding.Game.Minigames.Game06;

/// <summary>
/// The castle at the end of the route: its gate opens, troops come out from the two templates in turn and run at
/// the crowd, and it hands out the battlefield spots of the play.
/// </summary>
public sealed class G6_Castle : Behaviour
{
    /// <summary>Seconds the members take to their battlefield spots.</summary>
    public const float MemberMoveSeconds = 2f;

    /// <summary>Make a troop at a world position (the two templates, used in turn).</summary>
    [Wire] public Func<Transform, Vector3, G6_Enemy>[] troopTemplates = Array.Empty<Func<Transform, Vector3, G6_Enemy>>();
    [Wire] public Transform? spawnPoint;
    public int maxTroops = 5;
    [Wire] public Transform? gateCastle;
    public float gateOpenPosition = -5f;
    public float gateMoveDuration = 1f;
    [Wire] public Transform? battlePosition;
    public float battleRadius = 5f;
    public float troopMoveDuration = 2f;
    [Wire] public Transform? cameraBattlePosition;
    public List<G6_Enemy> _listEnemys = new();
    public int _indexTroop;
    /// <summary>The battlefield spots of this play.</summary>
    public readonly G6_BattleSpots chosenPositions = new();

    /// <summary>A new play: no spot is taken yet, the first template comes first.</summary>
    public void Init()
    {
        chosenPositions.Clear();
        _indexTroop = 0;
    }

    /// <summary>Opens the gate and sends out the troops: one fewer when the crowd is exactly <see cref="maxTroops"/> strong.</summary>
    public void GoToBattle(int numberEnemy, G6_LevelManager level)
    {
        if (gateCastle is null || battlePosition is null) return;
        _listEnemys = new List<G6_Enemy>();
        OpenGate();
        int count = numberEnemy == maxTroops ? maxTroops - 1 : maxTroops;
        for (int i = 0; i < count; i++) SpawnTroop(level);
    }

    public void OpenGate() => gateCastle!.LocalMoveXTo(gateOpenPosition, gateMoveDuration);

    void SpawnTroop(G6_LevelManager level)
    {
        if (troopTemplates.Length == 0 || spawnPoint is null) return;
        var troop = troopTemplates[_indexTroop](Transform, spawnPoint.Position);
        _indexTroop = _indexTroop == 0 ? 1 : 0;
        troop.GameObject.Tag = Tags.Untagged;
        _listEnemys.Add(troop);
        level.AddEnemy(troop);
        MoveEnemiesToPlayers(level.allyBattles, _listEnemys, troopMoveDuration, Random);
    }

    /// <summary>Each troop runs at one member of a fresh shuffle; when there are more troops than members they double up half a step aside.</summary>
    public static void MoveEnemiesToPlayers(IReadOnlyList<G6_Ally> players, IReadOnlyList<G6_Enemy> enemies, float moveDuration, GameRandom random)
    {
        var shuffled = players.ToList();
        for (int n = shuffled.Count; n >= 2; n--)
        {
            int j = random.Range(0, n);
            (shuffled[n - 1], shuffled[j]) = (shuffled[j], shuffled[n - 1]);
        }
        if (shuffled.Count == 0) return;
        int k = 0;
        float offset = 0f;
        foreach (var enemy in enemies)
        {
            var target = shuffled[k].Transform.Position + new Vector3(offset, 0f, 0.5f);
            target.Y = 0f;
            enemy.MoveToBattle(target, moveDuration);
            k++;
            if (k >= shuffled.Count) { k = 0; offset = 0.5f; }
        }
    }

    /// <summary>A battlefield spot away from every other spot of this play.</summary>
    public Vector3 RandomPosBattle(GameRandom random) => chosenPositions.Next(random, battlePosition!.Position, battleRadius);
}
