using System.Numerics;
using LastStanding.Engine.Core;
using LastStanding.Engine.Mathematics;
using LastStanding.Engine.Rendering;
using LastStanding.Engine.Scenes;
using LastStanding.Game.Core;
using MeshFactory = LastStanding.Engine.Rendering.Meshes.Meshes;

namespace LastStanding.Game.Showcase;

/// <summary>
/// The contestants on show, one station after another: the player and bots in every skin (mouse with tail and
/// hats, the white look), guards firing tracers at a running bot, the level camera following a player through a
/// wall that fades, the boss figure watching frozen contestants, and the win, lose and final result scenes.
/// </summary>
public static partial class CharactersShowcase
{
    /// <summary>Name the scene is registered under.</summary>
    public const string SceneName = "Characters";
    /// <summary>Distance between stations along X.</summary>
    const float StationSpacing = 40f;

    /// <summary>Registers the scene with a world's scene manager.</summary>
    public static void Register(SceneManager scenes, int buildIndex) => scenes.Register(SceneName, buildIndex, Build);

    /// <summary>Builds the scene's content into the active world.</summary>
    public static void Build(Scene scene)
    {
        SceneLook.HazySky(new Color(0.45f, 0.46f, 0.56f), Color.FromHex("#5EB6FF"), Color.FromHex("#FFE9D6"), 25f, 70f);

        var cam = new GameObject("Main Camera") { Tag = Tags.MainCamera };
        var camera = cam.AddComponent<Camera>(c => c.FieldOfView = 50f);
        var sun = new GameObject("Sun");
        sun.AddComponent<Light>(l =>
        {
            l.Type = LightType.Directional; l.Color = Color.FromHex("#FFF3E0"); l.Intensity = 0.9f;
            l.Shadows = LightShadows.Soft; l.ShadowStrength = 0.65f;
        });
        sun.Transform.Rotation = Rot.Euler(55f, -30f, 0f);

        var director = new GameObject("Director").AddComponent<CharactersShowcaseDirector>(d => d.cam = camera);
        BuildSkins(director, Vector3.Zero);
        BuildGuards(director, new Vector3(StationSpacing, 0f, 0f));
        BuildFollow(director, new Vector3(StationSpacing * 2f, 0f, 0f));
        BuildBoss(director, new Vector3(StationSpacing * 3f, 0f, 0f));
        BuildDioramas(director);
    }

    static void Ground(Vector3 center, float size, string hexA, string hexB)
    {
        var a = new Material("ShowTileA", Color.FromHex(hexA)) { Glossiness = 0.15f };
        var b = new Material("ShowTileB", Color.FromHex(hexB)) { Glossiness = 0.15f };
        var mesh = MeshFactory.RoundedBox(new Vector3(1f, 0.25f, 1f), 0.06f, 2);
        int n = (int)(size / TileSize);
        var root = new GameObject("Ground");
        for (int z = 0; z < n; z++)
            for (int x = 0; x < n; x++)
            {
                var t = new GameObject("Tile");
                t.Transform.SetParent(root.Transform, false);
                t.Transform.Position = center + new Vector3((x - (n - 1) / 2f) * TileSize, -0.125f, (z - (n - 1) / 2f) * TileSize);
                t.Transform.LocalScale = new Vector3(TileSize * 0.97f, 1f, TileSize * 0.97f);
                t.AddComponent<MeshRenderer>(r => { r.Mesh = mesh; r.SharedMaterial = (x + z) % 2 == 0 ? a : b; });
            }
        var grass = new GameObject("Grass");
        grass.Transform.Position = center + new Vector3(0f, -0.26f, 0f);
        grass.Transform.LocalScale = new Vector3(90f, 1f, 90f);
        grass.AddComponent<MeshRenderer>(r => { r.Mesh = MeshFactory.Plane(8); r.SharedMaterial = new Material("ShowGrass", Color.FromHex("#7CD67A")); r.CastShadows = false; });
    }

    const float TileSize = 1.4f;
}
