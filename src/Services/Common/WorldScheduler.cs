using LastStanding.Engine.Core;

namespace LastStanding.Services.Common;

/// <summary>Schedules on a world's real-time clock; due callbacks run at the end of a frame on the main thread.</summary>
public sealed class WorldScheduler : IScheduler, IWorldService
{
    readonly ManualScheduler _inner = new();
    World? _world;

    public void Attach(World world)
    {
        _world = world;
        world.AddPhase(WorldPhase.EndOfFrame, 500, () => _inner.Advance(world.Time.UnscaledDeltaTime));
    }

    public void After(float realSeconds, Action action) => _inner.After(realSeconds, action);
}
