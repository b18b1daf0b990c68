using System.Numerics;
using LastStanding.Engine.Core;
using LastStanding.Engine.Mathematics;
using LastStanding.Engine.Rendering;
using LastStanding.Engine.Rendering.Effects;
using LastStanding.Engine.Scenes;
using LastStanding.Game.Core;
using MeshFactory = LastStanding.Engine.Rendering.Meshes.Meshes;

namespace LastStanding.Game.Showcase;

/// <summary>
/// A presentation scene: thirty contestants running, posing and dancing on a tiled stage under a sun with soft
/// shadows, with a glass pane, a spot light, confetti, sparks and a guard's tracer. Used to judge the look and to
/// benchmark the renderer.
/// </summary>
public static partial class SceneShowcase
{
    /// <summary>Name the scene is registered under.</summary>
    public const string SceneName = "Showcase";
    // Five across and six deep: the crowd fills a portrait window (the game's shape) and still reads in landscape.
    const int Columns = 5, Rows = 6;
    const float ColumnSpacing = 1.05f, RowSpacing = 1.25f;
    const int TilesX = 12, TilesZ = 20;
    const float TileSize = 1.2f;
    /// <summary>Where the podium with the trophy stands, behind the crowd.</summary>
    static readonly Vector3 PodiumAt = new(0f, 0f, 8.6f);

    /// <summary>Registers the scene with a world's scene manager.</summary>
    public static void Register(SceneManager scenes, int buildIndex) => scenes.Register(SceneName, buildIndex, Build);

    /// <summary>Builds the scene's content into the active world.</summary>
    public static void Build(Scene scene)
    {
        SceneLook.HazySky(new Color(0.42f, 0.44f, 0.56f), Color.FromHex("#5EB6FF"), Color.FromHex("#FFE9D6"), 26f, 75f);

        BuildCameraAndLights();
        BuildStage();
        BuildContestants();
        BuildProps();
        BuildEffects();
        BuildBackdrop();
    }

    static void BuildCameraAndLights()
    {
        var cam = new GameObject("Main Camera") { Tag = Tags.MainCamera };
        cam.AddComponent<Camera>(c => c.FieldOfView = 44f);
        cam.AddComponent<SceneShowcaseFraming>();
        cam.Transform.Position = new Vector3(0f, 8.8f, -9.4f);
        cam.Transform.LookAt(new Vector3(0f, 0.3f, 4.6f));

        var sun = new GameObject("Sun");
        sun.AddComponent<Light>(l =>
        {
            l.Type = LightType.Directional;
            l.Color = Color.FromHex("#FFF3E0");
            l.Intensity = 0.85f;
            l.Shadows = LightShadows.Soft;
            l.ShadowStrength = 0.75f;
        });
        // A low sun from the front left: long shadows fall back and to the right, between the rows, and faces stay lit.
        sun.Transform.Rotation = Rot.Euler(40f, 50f, 0f);

        var spot = new GameObject("Podium Spot");
        spot.AddComponent<Light>(l =>
        {
            l.Type = LightType.Spot;
            l.Color = Color.FromHex("#FF7FD0");
            l.Intensity = 1.6f;
            l.Range = 9f;
            l.SpotAngle = 40f;
        });
        spot.Transform.Position = PodiumAt + new Vector3(0f, 6f, 0f);
        spot.Transform.LookAt(PodiumAt, Vector3.UnitZ);

        var glow = new GameObject("Lava Glow");
        glow.AddComponent<Light>(l => { l.Type = LightType.Point; l.Color = Color.FromHex("#FF8A2A"); l.Intensity = 1.2f; l.Range = 5f; });
        glow.Transform.Position = LavaAt + new Vector3(0f, 1.2f, 0f);
    }

    static void BuildStage()
    {
        var tileA = new Material("Tile A", Color.FromHex("#FFE494")) { Glossiness = 0.15f };
        var tileB = new Material("Tile B", Color.FromHex("#FFB86E")) { Glossiness = 0.15f };
        // One bevel segment: from the camera a chamfer reads as rounded, at a quarter of the triangles.
        var tileMesh = MeshFactory.RoundedBox(new Vector3(1f, 0.25f, 1f), 0.06f, 1);
        var stage = new GameObject("Stage");
        for (int z = 0; z < TilesZ; z++)
            for (int x = 0; x < TilesX; x++)
            {
                var t = new GameObject($"Tile {x},{z}");
                t.Transform.SetParent(stage.Transform, false);
                t.Transform.LocalPosition = new Vector3((x - (TilesX - 1) / 2f) * TileSize, -0.125f, (z - 5) * TileSize);
                t.Transform.LocalScale = new Vector3(TileSize * 0.97f, 1f, TileSize * 0.97f);
                // the floor only receives shadows: casting would darken nothing but the tiles beside it
                t.AddComponent<MeshRenderer>(r => { r.Mesh = tileMesh; r.SharedMaterial = (x + z) % 2 == 0 ? tileA : tileB; r.CastShadows = false; });
            }

        var ground = new GameObject("Ground");
        ground.AddComponent<MeshRenderer>(r => { r.Mesh = MeshFactory.Plane(8); r.SharedMaterial = new Material("Grass", Color.FromHex("#74D46C")); r.CastShadows = false; });
        ground.Transform.Position = new Vector3(0f, -0.26f, 10f);
        ground.Transform.LocalScale = new Vector3(120f, 1f, 120f);

        var podium = new GameObject("Podium");
        podium.AddComponent<MeshRenderer>(r => { r.Mesh = MeshFactory.Cylinder(40); r.SharedMaterial = new Material("Podium", Color.FromHex("#FFFFFF")) { Glossiness = 0.5f }; });
        podium.Transform.Position = PodiumAt + new Vector3(0f, 0.15f, 0f);
        podium.Transform.LocalScale = new Vector3(3.2f, 0.3f, 3.2f);
    }
}
