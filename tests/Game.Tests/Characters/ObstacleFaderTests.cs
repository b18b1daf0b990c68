/*
 * Checks that a wall between the camera and the player is drawn with a see-through copy of its
 * material. The fader works frame by frame: it swaps the renderer's shared material when the wall
 * is in the way, and puts the own one back when the wall leaves or the fader is disabled. The copy
 * is kept and used again.
 */
using System.Numerics;
using LastStanding.Engine.Core;
using LastStanding.Engine.Hosting;
using LastStanding.Engine.Mathematics;
using LastStanding.Engine.Physics;
using LastStanding.Engine.Rendering;
using LastStanding.Game.Characters.LevelCam;

namespace LastStanding.Game.Tests.Characters;

public class ObstacleFaderTests
{
    [Fact]
    public void AWallHidingThePlayerFadesWithOneCachedCopyAndGetsItsOwnMaterialBackWhenItStops()
    {
        var host = new HeadlessHost();
        var cam = new GameObject("Main Camera") { Tag = Tags.MainCamera };
        cam.AddComponent<Camera>();
        cam.Transform.Position = new Vector3(0f, 1.2f, -10f);
        var player = new GameObject("Player").Transform;
        var fader = cam.AddComponent<ObstacleFader>(f => f.player = player);
        var own = new Material("Brick", Color.FromHex("#C04020"));
        var wall = new GameObject("Wall");
        // Halfway between the camera at z = -10 and the player at the origin, so the wall blocks
        // the line of sight.
        wall.Transform.Position = new Vector3(0f, 1f, -5f);
        wall.Transform.LocalScale = new Vector3(3f, 3f, 0.5f);
        var renderer = wall.AddComponent<MeshRenderer>(r => r.SharedMaterial = own);
        wall.AddComponent<BoxCollider>();
        var side = new GameObject("SideWall");
        side.Transform.Position = new Vector3(6f, 1f, -5f);
        // Shares the brick material with the wall, so changing that material itself, instead of
        // swapping in a copy, would show here too.
        var sideRenderer = side.AddComponent<MeshRenderer>(r => r.SharedMaterial = own);
        side.AddComponent<BoxCollider>();

        host.Step();
        var faded = renderer.SharedMaterial;
        Assert.NotSame(own, faded);
        Assert.True(faded.Transparent);
        Assert.Equal(fader.fadeTransparency, faded.Color.A, 4);
        Assert.Same(own, sideRenderer.SharedMaterial);
        host.Step(5);
        // Further frames in the same position must not make a new copy each time.
        Assert.Same(faded, renderer.SharedMaterial);

        wall.Transform.Position = new Vector3(-6f, 1f, -5f);
        host.Step();
        Assert.Same(own, renderer.SharedMaterial);
        Assert.Empty(fader.fadedRenderers);

        wall.Transform.Position = new Vector3(0f, 1f, -5f);
        host.Step();
        // The wall was clear in between, yet the very same copy returns, so it comes from a cache.
        Assert.Same(faded, renderer.SharedMaterial);
        fader.Enabled = false;
        // Disabling restores the material at once, without waiting for a frame.
        Assert.Same(own, renderer.SharedMaterial);
    }
}
