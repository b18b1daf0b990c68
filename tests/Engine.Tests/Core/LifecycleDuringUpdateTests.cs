/*
 * Checks what happens when behaviours disable, deactivate, destroy or create objects in the middle
 * of a frame's updates. A probe logs its handler calls and runs a callback from Update, through
 * which a test makes its changes at that exact moment. The logs then show which handlers still ran
 * in that frame and the next.
 */
using LastStanding.Engine.Core;
using LastStanding.Engine.Hosting;

namespace LastStanding.Engine.Tests.Core;

public class LifecycleDuringUpdateTests
{
    sealed class Probe : Behaviour
    {
        public readonly List<string> Calls = new();
        public Action? OnUpdate;
        /// <summary>
        /// Logs before the callback, so the entry stands ahead of anything the callback causes.
        /// </summary>
        protected override void Update() { Calls.Add("Update"); OnUpdate?.Invoke(); }
        protected override void LateUpdate() => Calls.Add("LateUpdate");
        protected override void OnDisable() => Calls.Add("OnDisable");
        protected override void OnDestroy() => Calls.Add("OnDestroy");
    }

    [Fact]
    public void ChangesMadeByAnEarlierBehaviourDuringUpdateApplyToLaterOnesInTheSameFrame()
    {
        var host = new HeadlessHost();
        var first = new GameObject("first").AddComponent<Probe>();
        var disabled = new GameObject("disabled").AddComponent<Probe>();
        var deactivated = new GameObject("deactivated").AddComponent<Probe>();
        var destroyed = new GameObject("destroyed").AddComponent<Probe>();
        // A plain frame gets the first-frame calls out of the way; the logs are then cleared to
        // hold only what the change causes.
        host.Step();
        foreach (var p in new[] { disabled, deactivated, destroyed }) p.Calls.Clear();

        first.OnUpdate = () =>
        {
            disabled.Enabled = false;
            deactivated.GameObject.SetActive(false);
            GameObject.Destroy(destroyed.GameObject);
            // Clears itself to run once. Otherwise the next frame would disable and deactivate the
            // two objects again after they are switched back on.
            first.OnUpdate = null;
        };
        host.Step();

        // No Update or LateUpdate: the change came before this probe's turn and holds for the rest
        // of the frame.
        Assert.Equal(new[] { "OnDisable" }, disabled.Calls);
        Assert.Equal(new[] { "OnDisable" }, deactivated.Calls);
        // A destroy waits for the end of the frame, so the object still takes this frame's turn.
        Assert.Equal(new[] { "Update", "LateUpdate", "OnDisable", "OnDestroy" }, destroyed.Calls);

        disabled.Enabled = true;
        deactivated.GameObject.SetActive(true);
        host.Step();
        Assert.Equal("LateUpdate", disabled.Calls[^1]);
        Assert.Equal("LateUpdate", deactivated.Calls[^1]);
    }

    [Fact]
    public void AnObjectCreatedAndDestroyedInTheSameUpdateNeverStartsButIsDestroyed()
    {
        var host = new HeadlessHost();
        Probe? made = null;
        var maker = new GameObject("maker").AddComponent<Probe>();
        maker.OnUpdate = () =>
        {
            made = new GameObject("short-lived").AddComponent<Probe>();
            GameObject.Destroy(made.GameObject);
            maker.OnUpdate = null;
        };
        // The first frame makes and destroys the object, and the second would show any late
        // Update.
        host.Step(2);
        Assert.NotNull(made);
        // The probe does not log Awake or OnEnable, so the list begins with the teardown.
        Assert.Equal(new[] { "OnDisable", "OnDestroy" }, made!.Calls);
        Assert.True(made.GameObject.IsDestroyed);
        Assert.DoesNotContain(made.GameObject, host.World.Objects);
    }
}
