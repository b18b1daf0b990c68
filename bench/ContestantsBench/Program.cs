using System.Diagnostics;
using System.Numerics;
using LastStanding.Engine.Core;
using LastStanding.Engine.Hosting;
using LastStanding.Engine.Rendering.Effects;
using LastStanding.Game.Characters;
using LastStanding.Game.Characters.Models;
using LastStanding.Game.Characters.Props;
using LastStanding.Game.Core;

namespace LastStanding.Bench.Contestants;

/// <summary>
/// Thirty bots that keep running, stopping, dying and taking new generated skins, and ten guards firing pooled
/// tracers at them, headless. Prints the game logic per frame (behaviours' Update and LateUpdate with their
/// routines and tweens, physics and animation left out) and the whole headless frame.
/// </summary>
public static class Program
{
    const int Bots = 30;
    const int Guards = 10;
    const int WarmupFrames = 300;
    const int Frames = 6000;
    /// <summary>Each bot takes a new skin every this many frames (staggered, so one bot a frame).</summary>
    const int FramesPerSkin = Bots;
    /// <summary>Each guard fires every this many frames (staggered).</summary>
    const int FramesPerShot = 30;
    const double BudgetMs = 0.2;

    public static int Main()
    {
        var host = new HeadlessHost();
        var world = host.World;
        var bullet = new GameObject("Bullet");
        bullet.AddComponent<LineRenderer>();
        bullet.SetActive(false);
        var pool = new GameObject("ObjectPool").AddComponent<ObjectPool>(p => { p.bulletItem.go = bullet; p.bulletItem.count = Guards; });

        var bots = new List<BotPlayer>();
        for (int i = 0; i < Bots; i++) bots.Add(ContestantFactory.CreateBot<BotPlayer>(null, new Vector3(i % 10 * 1.5f, 0f, i / 10 * 2f), bibNumber: i + 1));
        var guards = new List<EnemyShooting>();
        for (int i = 0; i < Guards; i++)
        {
            var g = GuardModel.Build(null, new Vector3(i * 1.6f, 0f, -6f));
            g.pool = pool;
            guards.Add(g);
        }

        // Stamps around the game's own callbacks: from the end of the last physics step (or of the input phase)
        // to the start of the animation, minus nothing else of the engine's.
        long start = 0, total = 0;
        world.AddPhase(WorldPhase.EarlyUpdate, int.MaxValue, () => start = Stopwatch.GetTimestamp());
        world.AddPhase(WorldPhase.FixedStep, int.MaxValue, () => start = Stopwatch.GetTimestamp());
        world.AddPhase(WorldPhase.LateUpdate, int.MinValue, () => total += Stopwatch.GetTimestamp() - start);

        var frameTimes = new List<double>(Frames);
        long bytes = 0;
        for (int f = 0; f < WarmupFrames + Frames; f++)
        {
            if (f == WarmupFrames) { total = 0; frameTimes.Clear(); bytes = GC.GetAllocatedBytesForCurrentThread(); }
            Drive(f, bots, guards);
            long t = Stopwatch.GetTimestamp();
            host.Step();
            frameTimes.Add(Stopwatch.GetElapsedTime(t).TotalMilliseconds);
        }

        bytes = GC.GetAllocatedBytesForCurrentThread() - bytes;
        double logic = total * 1000.0 / Stopwatch.Frequency / Frames;
        frameTimes.Sort();
        Console.WriteLine($"{Bots} bots generating skins, {Guards} guards firing, {Frames} frames");
        Console.WriteLine($"game logic per frame: {logic:0.0000} ms (budget {BudgetMs} ms) -> {(logic <= BudgetMs ? "within" : "OVER")}");
        Console.WriteLine($"whole headless frame (physics and animation included): median {frameTimes[Frames / 2]:0.000} ms, mean {frameTimes.Average():0.000} ms");
        Console.WriteLine($"bytes allocated per frame: {bytes / (double)Frames:0}; bullets made: {pool.dicClones.Count}");
        return logic <= BudgetMs ? 0 : 1;
    }

    static void Drive(int frame, List<BotPlayer> bots, List<EnemyShooting> guards)
    {
        int b = frame % Bots;
        var bot = bots[b];
        if (frame % FramesPerSkin == b % FramesPerSkin)
        {
            // A new round for this bot: back on its mark, a new generated skin, off it goes.
            if (!bot.GameObject.ActiveSelf) bot.GameObject.SetActive(true);
            bot.Transform.Position = new Vector3(b % 10 * 1.5f, 0f, b / 10 * 2f);
            bot.skinCharacter!.Bot_GeneratorSkin();
            bot.CharacterState = CharacterState.Idle;
            bot.StartMoving();
        }
        else if (frame % 7 == 0) bots[(b + 11) % Bots].CallStop();
        else if (frame % 11 == 0 && bots[(b + 5) % Bots].CheckAndDeath()) bots[(b + 5) % Bots].skinCharacter!.ToggleWhiteSkin(true);
        for (int g = 0; g < guards.Count; g++)
            if ((frame + g * 3) % FramesPerShot == 0) guards[g].Shooting(bots[(frame / FramesPerShot + g) % Bots].Transform);
    }
}
