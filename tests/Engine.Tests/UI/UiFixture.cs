/*
 * Builds the headless world that the UI tests share: a host, a sized screen and one canvas. Press,
 * MoveTo and Release each change the pointer and then step one frame, so a test can assert right
 * after the call.
 */
using System.Numerics;
using LastStanding.Engine.Core;
using LastStanding.Engine.Hosting;
using LastStanding.Engine.Mathematics;
using LastStanding.Engine.UI;

namespace LastStanding.Engine.Tests.UI;

/// <summary>A headless world with a portrait 720×1280 screen and one overlay canvas at reference scale.</summary>
sealed class UiFixture
{
    public readonly HeadlessHost Host;
    public readonly Canvas Canvas;

    public UiFixture(int width = 720, int height = 1280)
    {
        // CreateCanvas is given no world, so the host has to exist before it is called.
        Host = new HeadlessHost();
        Host.World.Screen.Width = width;
        Host.World.Screen.Height = height;
        Canvas = UiObject.CreateCanvas("canvas");
    }

    public World World => Host.World;
    public EventSystem Events => World.GetService<EventSystem>();

    /// <summary>A 200×100 button centred at a canvas point.</summary>
    public T AddButton<T>(string name, Vector2 center, Transform? parent = null) where T : Button, new()
    {
        var rt = UiObject.Create(name, parent ?? Canvas.Transform);
        // The 0.5 pivot makes the point the middle: a centre of (360, 640) covers x 260 to 460 and
        // y 590 to 690.
        rt.Place(Vector2.Zero, center, new Vector2(200, 100), new Vector2(0.5f, 0.5f));
        rt.GameObject.AddComponent<Image>(i => i.Color = Color.White);
        return rt.GameObject.AddComponent<T>();
    }

    public void Press(Vector2 at) { Host.Input.PointerPress(at); Host.Step(); }
    public void MoveTo(Vector2 at) { Host.Input.PointerPosition = at; Host.Step(); }
    public void Release() { Host.Input.PointerRelease(); Host.Step(); }
}
