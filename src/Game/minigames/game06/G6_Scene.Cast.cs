using System.Numerics;
using LastStanding.Engine.Core;
using LastStanding.Engine.Mathematics;
using LastStanding.Engine.Physics;
using LastStanding.Engine.Rendering;
using LastStanding.Engine.Rendering.Effects;
using LastStanding.Game.Characters;
using LastStanding.Game.Core;
using MeshFactory = LastStanding.Engine.Rendering.Meshes.Meshes;

namespace LastStanding.Game.Minigames.Game06;

public static partial class G6_Scene
{
    /// <summary>Colour of the free contestants waiting on the route (grey until they join).</summary>
    static readonly Color FreeSuit = Color.FromHex("#B9C0CC");
    static readonly Color EnemySuit = Color.FromHex("#E23A4E");
    static readonly Color TroopSuitA = Color.FromHex("#C0283C"), TroopSuitB = Color.FromHex("#7A1F3A");
    /// <summary>Radius of a light contestant's trigger body: slim enough that neighbours in a ring do not touch.</summary>
    const float BodyRadius = 0.24f;
    static readonly Material Helmet = new("G6 Helmet", Color.FromHex("#2A2A33")) { Glossiness = 0.8f };

    /// <summary>A light contestant with a trigger body and blood, as a member, a free contestant or a fighter.</summary>
    static G6_CrowdFigure.Parts Figure(Transform? parent, Vector3 localPosition, Color suit, string name)
    {
        var parts = G6_CrowdFigure.Build(parent, name, suit, (int)MathF.Abs(localPosition.X * 7f + localPosition.Z * 13f));
        parts.Root.Transform.LocalPosition = localPosition;
        parts.Root.AddComponent<CapsuleCollider>(c =>
        {
            c.IsTrigger = true; c.Radius = BodyRadius; c.Height = ContestantFactory.BodyHeight;
            c.Center = new Vector3(0f, ContestantFactory.BodyHeight * 0.5f, 0f);
        });
        return parts;
    }

    static GameObject Blood(Transform parent)
    {
        var go = new GameObject("Blood");
        go.Transform.SetParent(parent, false);
        go.Transform.LocalPosition = new Vector3(0f, 1f, 0f);
        go.AddComponent<ParticleSystem>(p => { ParticlePresets.Blood(p); p.PlayOnAwake = false; });
        go.SetActive(false);
        return go;
    }

    /// <summary>A member (or a free contestant, with no crowd yet) in a bot's colours.</summary>
    static G6_Ally Ally(Transform parent, Vector3 localPosition, Transform origin, Color suit)
    {
        var parts = Figure(parent, localPosition, suit, "Ally");
        parts.Root.Tag = Tags.Player;
        var blood = Blood(parts.Root.Transform);
        return parts.Root.AddComponent<G6_Ally>(a =>
        {
            a.characterAnimator = parts.Animator;
            a.particleBlood = blood;
            a._originParent = origin;
            a.col = parts.Root.GetComponent<Collider>();
            a.suitRenderers = parts.SuitRenderers;
            a.crowdColor = G6_CrowdFigure.SuitColors[(int)MathF.Abs(localPosition.X * 5f + localPosition.Z * 3f) % G6_CrowdFigure.SuitColors.Length];
        });
    }

    /// <summary>The member wearing the player's own skin: a full contestant.</summary>
    static G6_Ally PlayerMember(Transform parent, Transform origin) =>
        ContestantFactory.CreatePlayer<G6_Ally>(parent, Vector3.Zero, a =>
        {
            a.isPlayer = true;
            a._originParent = origin;
            foreach (var anim in new[] { a.characterAnimator, a.characterAnimatorMouse }) if (anim is not null) anim.CullUpdateTransforms = true;
        }, init: false);

    static G6_Enemy Fighter(Transform parent, Vector3 localPosition, Color suit, bool helmet, string tag)
    {
        var parts = Figure(parent, localPosition, suit, "Enemy");
        parts.Root.Tag = tag;
        if (helmet && parts.Animator.GetBone("Head") is { } head)
            SceneKit.Part("Helmet", head, MeshFactory.Sphere(8, 6), Helmet, new Vector3(0f, 0.3f, -0.01f), new Vector3(0.56f, 0.4f, 0.54f));
        var blood = Blood(parts.Root.Transform);
        var enemy = parts.Root.AddComponent<G6_Enemy>(e =>
        {
            e.characterAnimator = parts.Animator;
            e.particleBlood = blood;
            e._collider = parts.Root.GetComponent<Collider>();
        });
        parts.Root.Transform.LocalRotation = Rot.Euler(0f, 180f, 0f);
        return enemy;
    }

    /// <summary>A troop of the castle from one of the two templates, at a world position under the castle.</summary>
    static G6_Enemy Troop(Transform castle, Vector3 world, bool first)
    {
        var troop = Fighter(castle, Vector3.Zero, first ? TroopSuitA : TroopSuitB, helmet: !first, G6_Ally.EnemyTag);
        troop.Transform.Position = world;
        troop.Init();
        return troop;
    }
}
