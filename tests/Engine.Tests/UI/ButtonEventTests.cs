/*
 * Follows pointer input from the UiFixture to a Button's callbacks, its held and pressed states
 * and its click event. Press, MoveTo and Release drive the pointer in screen coordinates, and a
 * recording subclass notes the order in which the callbacks arrive. The last test leaves out
 * pointer events and checks the hit area of a transformed button directly.
 */
using System.Numerics;
using LastStanding.Engine.UI;

namespace LastStanding.Engine.Tests.UI;

public class ButtonEventTests
{
    /// <summary>
    /// Every override calls the base first, so the button's own state and click handling keep
    /// working while the calls are recorded.
    /// </summary>
    sealed class RecordingButton : Button
    {
        public readonly List<string> Events = new();
        public override void OnPointerEnter(PointerEventData e) { base.OnPointerEnter(e); Events.Add("enter"); }
        public override void OnPointerDown(PointerEventData e) { base.OnPointerDown(e); Events.Add("down"); }
        public override void OnPointerUp(PointerEventData e) { base.OnPointerUp(e); Events.Add("up"); }
        public override void OnPointerExit(PointerEventData e) { base.OnPointerExit(e); Events.Add("exit"); }
        public override void OnPointerClick(PointerEventData e) { base.OnPointerClick(e); Events.Add("click"); }
    }

    [Fact]
    public void ATapRaisesEnterDownUpClickExitInThatOrder()
    {
        var f = new UiFixture();
        var b = f.AddButton<RecordingButton>("b", new Vector2(360, 640));
        int clicks = 0;
        b.OnClick.AddListener(() => clicks++);

        f.Press(new Vector2(360, 640));
        Assert.True(b.IsPressed);
        Assert.True(b.WasPressedThisFrame);
        // A further frame with the pointer still down separates the two states: IsHeld lasts as
        // long as the press, while WasPressedThisFrame covers only the frame in which it began.
        f.Host.Step();
        Assert.True(b.IsHeld);
        Assert.False(b.WasPressedThisFrame);
        f.Release();

        // The exit comes last because releasing also ends the pointer's stay over the button, even
        // though it did not move.
        Assert.Equal(new[] { "enter", "down", "up", "click", "exit" }, b.Events);
        Assert.Equal(1, clicks);
        Assert.False(b.IsHeld);
    }

    [Fact]
    public void ReleasingOverAnotherElementDoesNotClickEither()
    {
        var f = new UiFixture();
        var a = f.AddButton<RecordingButton>("a", new Vector2(360, 640));
        var other = f.AddButton<RecordingButton>("other", new Vector2(360, 300));

        f.Press(new Vector2(360, 640));
        f.MoveTo(new Vector2(360, 300));
        // The press still belongs to the first button while the pointer is elsewhere, so IsHeld
        // stays true; IsPressed also needs the pointer to be over it. That ownership is why the
        // release below sends "up" here and not to the other button.
        Assert.True(a.IsHeld);
        Assert.False(a.IsPressed);
        f.Release();

        Assert.DoesNotContain("click", a.Events);
        Assert.Contains("up", a.Events);
        Assert.Equal(new[] { "enter", "exit" }, other.Events);
    }

    [Fact]
    public void SlidingOffAndBackBeforeReleasingStillClicks()
    {
        var f = new UiFixture();
        var b = f.AddButton<RecordingButton>("b", new Vector2(360, 640));
        f.Press(new Vector2(360, 640));
        // The 200×100 button covers x 260 to 460 and y 590 to 690, so this point is outside and
        // the next one is inside again. The click depends on where the release happens, not on the
        // path taken.
        f.MoveTo(new Vector2(600, 100));
        f.MoveTo(new Vector2(380, 650));
        f.Release();
        Assert.Equal(new[] { "enter", "down", "exit", "enter", "up", "click", "exit" }, b.Events);
    }

    [Fact]
    public void ANonInteractableButtonStillHearsThePointerButNeverClicks()
    {
        var f = new UiFixture();
        var b = f.AddButton<RecordingButton>("b", new Vector2(360, 640));
        int clicks = 0;
        b.OnClick.AddListener(() => clicks++);
        b.Interactable = false;
        f.Press(new Vector2(360, 640));
        Assert.False(b.IsHeld);
        f.Release();
        Assert.Equal(0, clicks);

        b.Interactable = true;
        // The button's own flag is on again, so only the group on the canvas above it can hold the
        // click back. A click needs both to allow it, as the last press shows.
        var group = f.Canvas.GameObject.AddComponent<CanvasGroup>(g => g.Interactable = false);
        f.Press(new Vector2(360, 640));
        f.Release();
        Assert.Equal(0, clicks);
        group.Interactable = true;
        f.Press(new Vector2(360, 640));
        f.Release();
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void AScaledAndRotatedButtonIsHitWhereItIsDrawn()
    {
        var f = new UiFixture();
        var b = f.AddButton<RecordingButton>("b", new Vector2(360, 640));
        b.Transform.LocalRotation = LastStanding.Engine.Mathematics.Rot.Euler(0, 0, 90);
        // Rotated a quarter turn the 200×100 box stands 100 wide and 200 tall.
        Assert.True(b.GetComponent<RectTransform>()!.ContainsScreenPoint(new Vector2(360, 730)));
        // This point is 90 to the right of the centre: inside the unrotated half width of 100, but
        // outside the rotated half width of 50. The point above, 90 up, is the opposite case.
        Assert.False(b.GetComponent<RectTransform>()!.ContainsScreenPoint(new Vector2(450, 640)));
        b.Transform.LocalRotation = System.Numerics.Quaternion.Identity;
        b.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1);
        // Half scale leaves a half width of 50, so 80 from the centre misses, while 50, tested
        // next, lies exactly on the edge and counts as a hit.
        Assert.False(b.GetComponent<RectTransform>()!.ContainsScreenPoint(new Vector2(440, 640)));
        Assert.True(b.GetComponent<RectTransform>()!.ContainsScreenPoint(new Vector2(410, 640)));
    }
}
