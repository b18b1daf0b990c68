using System.Collections;
using LastStanding.Engine.Core;
using LastStanding.Engine.Routines;
using LastStanding.Engine.Tweens;
using LastStanding.Game.Characters;

namespace LastStanding.Game.Hub.Lobby;

/// <summary>Dresses the hall's contestants and sends each round its own path, over and over.</summary>
public sealed class HellBotManager : Behaviour
{
    /// <summary>Longest wait (whole seconds, exclusive) before a contestant sets off.</summary>
    public const int MaxStartWait = 4;
    /// <summary>Walking speeds in units per second: a whole number drawn from this range (upper bound exclusive).</summary>
    public const int MinSpeed = 3, MaxSpeed = 5;
    /// <summary>Look-ahead of the facing along the path.</summary>
    public const float LookAhead = 0.01f;
    /// <summary>Pause between two rounds, in seconds.</summary>
    public const float MinPause = 0.5f, MaxPause = 1f;

    public Hell_Bot[] listBots = Array.Empty<Hell_Bot>();
    public HallPath[] paths = Array.Empty<HallPath>();
    public int _indexPath;

    public void Init()
    {
        foreach (var bot in listBots)
        {
            bot.Init();
            bot.StartRoutine(Wander(bot));
        }
    }

    IEnumerator Wander(Hell_Bot bot)
    {
        if (paths.Length == 0) yield break;
        var path = paths[_indexPath];
        _indexPath = _indexPath + 1 >= paths.Length ? 0 : _indexPath + 1;
        bot.Transform.Position = path.Transform.Position;
        yield return Wait.Seconds(Random.Range(0, MaxStartWait));
        while (IsAlive && bot.IsAlive && bot.GameObject.ActiveInHierarchy)
        {
            bot.PlayAnim(CharacterState.Moving);
            Tweens.Kill(bot.Transform);
            var move = bot.Transform.PathTo(path.waypoints, Random.Range(MinSpeed, MaxSpeed), PathType.CatmullRom, LookAhead)
                .SetSpeedBased()
                .SetEase(Ease.Linear)
                .OnComplete(() => bot.PlayAnim(Random.Range(0, 3) < 2 ? CharacterState.Idle : CharacterState.Dance));
            yield return move.WaitForCompletion();
            bot.Transform.EulerAngles = System.Numerics.Vector3.Zero;
            yield return Wait.Seconds(Random.Range(MinPause, MaxPause));
        }
    }

    protected override void OnDisable()
    {
        foreach (var bot in listBots) if (bot.IsAlive) Tweens.Kill(bot.Transform);
    }

    // the contestants are kept for the next visit, switched off until then
    protected override void OnDestroy() => World.GetService<HallBotCache>().Park();
}
