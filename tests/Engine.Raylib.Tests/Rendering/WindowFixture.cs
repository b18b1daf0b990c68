/*
 * Opens a hidden window, advances the world by one tick, draws the scene and then any extra
 * drawing the caller passes in, and copies the screen into a managed array. The configure callback
 * runs before the scene is drawn, the draw callback after it and inside the same frame. At reads a
 * pixel from that array.
 */
using LastStanding.Engine.Core;
using LastStanding.Engine.Raylib.Rendering;
using Raylib_cs;

namespace LastStanding.Engine.Raylib.Tests.Rendering;

/// <summary>Draws one frame of a world into a small hidden window and reads the pixels back (needs a display).</summary>
public static class WindowFixture
{
    public const int Size = 128;

    public static bool HasDisplay => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));

    /// <summary>The frame as RGBA rows from the top.</summary>
    public static unsafe Raylib_cs.Color[] Render(World world, Action<SceneRenderer>? configure = null, Action? draw = null)
    {
        Raylib_cs.Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib_cs.Raylib.SetConfigFlags(ConfigFlags.HiddenWindow);
        Raylib_cs.Raylib.InitWindow(Size, Size, "test");
        try
        {
            world.Screen.Width = Size;
            world.Screen.Height = Size;
            world.Tick(1f / 60f);
            // Declared inside the try, so it is disposed before the finally block closes the
            // window and its graphics context.
            using var renderer = new SceneRenderer();
            configure?.Invoke(renderer);
            Raylib_cs.Raylib.BeginDrawing();
            renderer.Render(world);
            draw?.Invoke();
            // Batched draws must be flushed first, or the screen would be read without them.
            Rlgl.DrawRenderBatchActive();
            var image = Raylib_cs.Raylib.LoadImageFromScreen();
            Raylib_cs.Raylib.EndDrawing();
            var colors = Raylib_cs.Raylib.LoadImageColors(image);
            var result = new Raylib_cs.Color[image.Width * image.Height];
            for (int i = 0; i < result.Length; i++) result[i] = colors[i];
            Raylib_cs.Raylib.UnloadImageColors(colors);
            Raylib_cs.Raylib.UnloadImage(image);
            return result;
        }
        finally { Raylib_cs.Raylib.CloseWindow(); }
    }

    /// <summary>
    /// Rows lie one after another from the top: (64, 64) is index 64 × 128 + 64 = 8256.
    /// </summary>
    public static Raylib_cs.Color At(Raylib_cs.Color[] px, int x, int yFromTop) => px[yFromTop * Size + x];
}
