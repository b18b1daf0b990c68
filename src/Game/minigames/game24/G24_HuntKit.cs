using System.Numerics;
using LastStanding.Engine.Core;
using LastStanding.Engine.Mathematics;
using LastStanding.Engine.Rendering;
using LastStanding.Engine.Rendering.Effects;
using LastStanding.Game.Characters;
using LastStanding.Game.Characters.Models;
using LastStanding.Game.Characters.Props;
using LastStanding.Game.Core;
using MeshFactory = LastStanding.Engine.Rendering.Meshes.Meshes;

namespace LastStanding.Game.Minigames.Game24;

/// <summary>
/// The pieces every hunt level dresses its cast with: the side label over a contestant, the hunter's club, the two
/// guards on their towers with the tracer pool they shoot from, and the contestants' poses left out of undrawn runs.
/// </summary>
public static class G24_HuntKit
{
    /// <summary>Height of the side label over a contestant's feet.</summary>
    public const float LabelHeight = 2.35f;
    const float TowerHeight = 3f;
    const int TracerPoolSize = 4;
    static readonly Material Club = SceneKit.Mat("G24 Club", "#5A3A22", 0.3f);
    static readonly Material ClubTip = SceneKit.Mat("G24 ClubTip", "#C0C4CC", 0.8f);

    /// <summary>The side label floating over a contestant.</summary>
    public static TextLabel Label(Transform owner, string text, Color color)
    {
        var go = new GameObject("TypeText");
        go.Transform.SetParent(owner, false);
        go.Transform.LocalPosition = new Vector3(0f, LabelHeight, 0f);
        return go.AddComponent<TextLabel>(t => { t.Size = 0.34f; t.Text = text; t.Color = color; });
    }

    /// <summary>The hunter's club, in the right hand.</summary>
    public static GameObject Weapon(Character owner)
    {
        var parts = owner.GetComponent<Characters.Rigs.RigParts>()!;
        var club = new GameObject("Weapon").Transform;
        club.SetParent(parts.HandRAttach, false);
        club.LocalRotation = Rot.Euler(90f, 0f, 0f);
        SceneKit.Part("Handle", club, MeshFactory.Cylinder(8), Club, new Vector3(0f, 0.25f, 0f), new Vector3(0.07f, 0.5f, 0.07f));
        SceneKit.Part("Head", club, MeshFactory.Cylinder(8), ClubTip, new Vector3(0f, 0.55f, 0f), new Vector3(0.14f, 0.22f, 0.14f));
        return club.GameObject;
    }

    /// <summary>
    /// No rule of the hunt reads a contestant's limbs (touches are the body's volume), so a run that draws nothing
    /// skips their poses; in the window they are posed every frame as before.
    /// </summary>
    public static void PoseOnlyWhenDrawn(Character c)
    {
        foreach (var a in new[] { c.characterAnimator, c.characterAnimatorMouse })
            if (a is not null) a.CullUpdateTransforms = true;
    }

    /// <summary>
    /// Two guards on towers at <paramref name="x"/> either side and <paramref name="z"/>, turned in towards the
    /// level, and the pool of tracers their shots draw.
    /// </summary>
    public static List<EnemyShooting> Guards(float x, float z, Material tower, Material top)
    {
        var guards = new List<EnemyShooting>();
        foreach (float side in new[] { -1f, 1f })
        {
            var at = new Vector3(side * x, 0f, z);
            SceneKit.Part("Tower", null, MeshFactory.RoundedBox(), tower, at + new Vector3(0f, TowerHeight * 0.5f, 0f), new Vector3(2.2f, TowerHeight, 2.2f));
            SceneKit.Part("TowerTop", null, MeshFactory.Box(), top, at + new Vector3(0f, TowerHeight + 0.05f, 0f), new Vector3(2.4f, 0.1f, 2.4f), castShadows: false);
            var guard = GuardModel.Build(null, at + new Vector3(0f, TowerHeight + 0.1f, 0f), "Guard");
            guard.Transform.LocalScale = new Vector3(1.2f);
            guard.Transform.Rotation = Rot.LookRotation(new Vector3(-side, 0f, 1f));
            guards.Add(guard);
        }
        var template = new GameObject("Tracer");
        template.AddComponent<LineRenderer>(l => { l.Width = 0.12f; l.Color = Color.FromHex("#FFF27A"); });
        template.SetActive(false);
        var pool = new GameObject("ObjectPool");
        template.Transform.SetParent(pool.Transform, false);
        pool.AddComponent<ObjectPool>(p => p.bulletItem = new Pool { go = template, count = TracerPoolSize });
        return guards;
    }
}
