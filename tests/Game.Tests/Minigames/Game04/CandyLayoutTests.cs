/*
 * Opens the close-up at four screen sizes, projects the candy's rim through the candy camera, and
 * compares its bounds with the boost button's rectangle in screen pixels.
 */
using System.Numerics;
using LastStanding.Engine.Rendering;
using LastStanding.Engine.UI;
using LastStanding.Game.Minigames.Game04;
using Xunit;

namespace LastStanding.Game.Tests.Minigames.Game04;

/// <summary>What the close-up leaves visible on screens of every shape.</summary>
public sealed class CandyLayoutTests : IDisposable
{
    readonly CandyFixture _f = new();

    public void Dispose() => _f.Dispose();

    [Theory]
    [InlineData(540, 960)]
    [InlineData(720, 1280)]
    [InlineData(600, 1280)]
    [InlineData(1280, 720)]
    public void TheBoostButtonStaysOffTheCandyInTheCloseUp(int width, int height)
    {
        // The size is set before play starts, so the layout and cameras work with it from the
        // beginning.
        _f.World.Screen.Width = width;
        _f.World.Screen.Height = height;
        _f.ReadyToPeel();
        Assert.True(_f.Host.RunUntil(() => _f.Candy.CloseUpCoversScene, 5f));
        var cam = _f.Candy.candyCamera!.GetComponent<Camera>()!;
        var candy = _f.Candy.Transform;
        // Samples 32 points around the rim, 11.25 degrees apart, because the projected outline
        // depends on the camera and not just on the radius.
        var rim = Enumerable.Range(0, 32).Select(i =>
        {
            float a = i * MathF.Tau / 32f;
            var world = candy.TransformPoint(new Vector3(MathF.Cos(a), 0f, MathF.Sin(a)) * G4_CandyFactory.CandyRadius);
            var s = cam.WorldToScreenPoint(world);
            return new Vector2(s.X, s.Y);
        }).ToList();
        float minX = rim.Min(p => p.X), maxX = rim.Max(p => p.X), minY = rim.Min(p => p.Y), maxY = rim.Max(p => p.Y);

        var button = _f.UI.btnInGameReward!.GameObject.GetComponent<RectTransform>()!.ScreenRect;
        // Two boxes overlap only if they do so on both axes; the strict comparisons let edges
        // touch.
        bool overlaps = button.XMin < maxX && button.XMax > minX && button.YMin < maxY && button.YMax > minY;
        Assert.False(overlaps, $"the boost at {button} covers the candy ({minX:F0}..{maxX:F0}, {minY:F0}..{maxY:F0})");
        Assert.True(button.XMin >= 0 && button.XMax <= width && button.YMin >= 0 && button.YMax <= height, $"the boost at {button} leaves the screen");
    }
}
