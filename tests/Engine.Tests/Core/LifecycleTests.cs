/*
 * Pins down the order of behaviour handlers over a frame, the effect of a parent's active state on
 * its children, and how cloning copies fields. A recorder logs its handlers by name and offers a
 * callback inside Update, so tests can destroy or spawn at that point. Steps of the host drive the
 * frames, and the logs are compared after them.
 */
using System.Collections;
using LastStanding.Engine.Core;
using LastStanding.Engine.Hosting;
using LastStanding.Engine.Routines;

namespace LastStanding.Engine.Tests.Core;

public class LifecycleTests
{
    sealed class Recorder : Behaviour
    {
        public List<string> Calls = new();
        public string Label = "";
        public Action<Recorder>? OnUpdate;
        protected override void Awake() => Calls.Add(Label + "Awake");
        protected override void OnEnable() => Calls.Add(Label + "OnEnable");
        protected override void Start() => Calls.Add(Label + "Start");
        protected override void FixedUpdate() => Calls.Add(Label + "FixedUpdate");
        protected override void Update() { Calls.Add(Label + "Update"); OnUpdate?.Invoke(this); }
        protected override void LateUpdate() => Calls.Add(Label + "LateUpdate");
        protected override void OnDisable() => Calls.Add(Label + "OnDisable");
        protected override void OnDestroy() => Calls.Add(Label + "OnDestroy");
    }

    [Fact]
    public void HandlersRunInTheDocumentedOrderAndDestroyWaitsForTheEndOfTheFrame()
    {
        // A 0.02 s frame fills exactly one fixed step, so FixedUpdate appears once per frame in
        // the expected lists.
        var host = new HeadlessHost(frameSeconds: 0.02f);
        var r = new GameObject("a").AddComponent<Recorder>();
        // These two run inside AddComponent, before any frame; Start waits for the first step.
        Assert.Equal(new[] { "Awake", "OnEnable" }, r.Calls);
        host.Step();
        Assert.Equal(new[] { "Awake", "OnEnable", "Start", "FixedUpdate", "Update", "LateUpdate" }, r.Calls);
        r.Calls.Clear();
        // Destroy only queues the object, so it is not yet destroyed inside its own Update and
        // still gets LateUpdate.
        r.OnUpdate = self => { GameObject.Destroy(self.GameObject); Assert.False(self.IsDestroyed); };
        host.Step();
        Assert.Equal(new[] { "FixedUpdate", "Update", "LateUpdate", "OnDisable", "OnDestroy" }, r.Calls);
        Assert.True(r.GameObject.IsDestroyed);
    }

    [Fact]
    public void AnObjectCreatedDuringUpdateStartsAndUpdatesFromTheNextFrame()
    {
        var host = new HeadlessHost();
        Recorder? spawned = null;
        var spawner = new GameObject("s").AddComponent<Recorder>();
        // The ??= limits this to one spawn, though the callback runs in both frames.
        spawner.OnUpdate = _ => { spawned ??= new GameObject("n").AddComponent<Recorder>(); };
        host.Step();
        Assert.Equal(new[] { "Awake", "OnEnable" }, spawned!.Calls);
        host.Step();
        // FixedUpdate is filtered out because how often it runs depends on the frame length, which
        // this test leaves at the default.
        Assert.Equal(new[] { "Awake", "OnEnable", "Start", "Update", "LateUpdate" }, spawned.Calls.Where(c => c != "FixedUpdate"));
    }

    [Fact]
    public void DeactivatingAParentDisablesChildrenAndStopsTheirRoutines()
    {
        var host = new HeadlessHost();
        var parent = new GameObject("p");
        var child = new GameObject("c");
        child.Transform.SetParent(parent.Transform);
        var r = child.AddComponent<Recorder>();
        int ticks = 0;
        // Counts one tick per frame for as long as it runs, so a standing count means the routine
        // has stopped.
        IEnumerator Count() { while (true) { ticks++; yield return null; } }
        r.StartRoutine(Count());
        host.Step(3);
        parent.SetActive(false);
        Assert.False(child.ActiveInHierarchy);
        Assert.Contains("OnDisable", r.Calls);
        int before = ticks;
        host.Step(3);
        parent.SetActive(true);
        host.Step(3);
        // Deactivation ends the routine for good: three frames after reactivation the count has
        // still not moved.
        Assert.Equal(before, ticks);
        // Once when added and once on reactivation, while Awake is not repeated.
        Assert.Equal(2, r.Calls.Count(c => c == "OnEnable"));
        Assert.Single(r.Calls, c => c == "Awake");
    }

    [Fact]
    public void AnInstantiatedCloneRemapsReferencesToItsOwnChildren()
    {
        _ = new HeadlessHost();
        var template = new GameObject("t");
        var arm = new GameObject("arm");
        arm.Transform.SetParent(template.Transform);
        // Both a direct reference and a list entry point into the template's own hierarchy, so
        // both kinds must be remapped.
        var holder = template.AddComponent<Holder>(h => { h.Target = arm; h.Items.Add(arm.Transform); });
        var clone = GameObject.Instantiate(template);
        var ch = clone.GetComponent<Holder>()!;
        Assert.NotSame(holder, ch);
        Assert.Same(clone.Transform.GetChild(0).GameObject, ch.Target);
        Assert.Same(clone.Transform.GetChild(0), ch.Items[0]);
        // The list itself must be new, or a change to the clone's items would alter the
        // template's.
        Assert.NotSame(holder.Items, ch.Items);
        // The template woke once and holds 1; the clone copies that 1 and its own Awake makes it
        // 2.
        Assert.Equal(holder.AwakeCount + 1, ch.AwakeCount); // field values copy, then the clone wakes once
    }

    sealed class Holder : Behaviour
    {
        public GameObject? Target;
        public List<Transform> Items = new();
        public int AwakeCount;
        protected override void Awake() => AwakeCount++;
    }
}
