/*
 * Covers three small helpers: the cache of coroutine waits, the object pool and the event hub. The
 * pool and hub tests create a headless host first, so that the game objects they make have a world
 * to live in.
 */
using LastStanding.Engine.Core;
using LastStanding.Engine.Hosting;
using LastStanding.Game.Core;
using Xunit;

namespace LastStanding.Game.Tests.Core;

public sealed class UtilityTests
{
    [Fact]
    public void TheWaitCacheHandsOutOneWaitPerDuration()
    {
        Assert.Same(Yielder.Get(1), Yielder.Get(1));
        Assert.NotSame(Yielder.Get(1), Yielder.Get(2));
        Assert.NotSame(Yielder.WaitForSeconds(1), Yielder.WaitForSeconds(1));
    }

    [Fact]
    public void ThePoolMakesClonesOnDemandAndIgnoresObjectsItNeverMade()
    {
        var host = new HeadlessHost();
        var template = new GameObject("bullet");
        var poolObject = new GameObject("pool");
        // A count of 1 prepares one clone in the first step, so the second Get below finds no
        // spare and has to make one.
        var pool = poolObject.AddComponent<ObjectPool>(p => { p.bulletItem.go = template; p.bulletItem.count = 1; });
        host.Step();
        Assert.Single(pool.bulletItem.deactives);

        var a = pool.Get(pool.bulletItem);
        var b = pool.Get(pool.bulletItem);
        Assert.NotSame(a, b);
        // Get hands clones out inactive; switching them on is left to the caller.
        Assert.False(b.ActiveSelf);
        Assert.Equal(2, pool.bulletItem.actives.Count);

        pool.Return(a);
        // The template was never handed out by Get, so returning it must leave both lists
        // unchanged.
        pool.Return(template);
        Assert.Single(pool.bulletItem.actives);
        Assert.Same(a, Assert.Single(pool.bulletItem.deactives));
    }

    sealed class Listener : EventBehaviour
    {
        public List<object?> Got { get; } = new();
        [Event(EventKey.Endgame)] void OnEndgame(object? data) => Got.Add(data);
    }

    [Fact]
    public void TheHubCallsMarkedMethodsOnlyWhileTheirBehaviourIsEnabled()
    {
        new HeadlessHost();
        var listener = new GameObject("l").AddComponent<Listener>();
        EventManager.Instance.Push(EventKey.Endgame, "won");
        EventManager.Instance.Push(EventKey.LoadLevel, "ignored");
        listener.Enabled = false;
        // Pushed after the listener was disabled, so "late" must not arrive.
        EventManager.Instance.Push(EventKey.Endgame, "late");
        Assert.Equal(["won"], listener.Got);
    }
}
