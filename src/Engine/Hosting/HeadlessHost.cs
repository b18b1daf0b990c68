using LastStanding.Engine.Core;
using LastStanding.Engine.Input;
using LastStanding.Engine.Timing;

namespace LastStanding.Engine.Hosting;

/// <summary>
/// Runs a world without a window: a manual clock stepped at a fixed frame length and scripted input, as fast as
/// the processor allows. Drawing and sound are absent; everything else runs as in the game.
/// </summary>
public sealed class HeadlessHost
{
    public HeadlessHost(World? world = null, float frameSeconds = 1f / 60f)
    {
        if (frameSeconds <= 0) throw new ArgumentOutOfRangeException(nameof(frameSeconds));
        Clock = world?.Clock as ManualClock ?? new ManualClock();
        World = world ?? new World(Clock);
        FrameSeconds = frameSeconds;
    }

    public World World { get; }
    public ManualClock Clock { get; }
    public ScriptedInput Input { get; } = new();
    public float FrameSeconds { get; set; }

    /// <summary>Called before every frame, after input is reset to the scripted state (scripted players act here).</summary>
    public event Action<HeadlessHost>? BeforeFrame;

    /// <summary>Real seconds run so far.</summary>
    public double Elapsed => Clock.Now;

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            BeforeFrame?.Invoke(this);
            Input.Fill(World.Input);
            Clock.Advance(FrameSeconds);
            World.Tick(FrameSeconds);
        }
    }

    /// <summary>Runs frames for a span of real seconds.</summary>
    public void RunFor(float seconds) => Step(Math.Max(0, (int)Math.Round(seconds / FrameSeconds)));

    /// <summary>Runs until the condition holds (checked after each frame) or the real-time limit passes; returns whether it held.</summary>
    public bool RunUntil(Func<bool> condition, float maxSeconds)
    {
        if (condition()) return true;
        int frames = (int)Math.Ceiling(maxSeconds / FrameSeconds);
        for (int i = 0; i < frames; i++)
        {
            Step();
            if (condition()) return true;
        }
        return false;
    }
}
