/*
 * Places one pick-up key in each room and prepares a hidden key to copy from. Both kinds go
 * through MakeKey, so a copied key has the same trigger, glow and token as a room key.
 */
using System.Numerics;
using LastStanding.Engine.Core;
using LastStanding.Engine.Mathematics;
using LastStanding.Engine.Physics;
using LastStanding.Engine.Rendering;
using LastStanding.Game.Core;
using MeshFactory = LastStanding.Engine.Rendering.Meshes.Meshes;
using static LastStanding.Game.Minigames.Game24.G24_Layout;

namespace LastStanding.Game.Minigames.Game24;

public static partial class G24_Scene
{
    /// <summary>Height of a key token above the ground.</summary>
    const float KeyHover = 0.9f;
    /// <summary>Radius of a key's pick-up volume.</summary>
    const float KeyReach = 0.7f;
    static readonly Material KeyMetal = new("G24 KeyMetal", Color.White) { Glossiness = 0.9f, Emission = Color.FromHex("#303030") };
    static readonly Material KeyGlow = new("G24 KeyGlow", Color.FromHex("#FFF6B0")) { Unlit = true, Transparent = true };

    /// <summary>The keys waiting in the rooms, and the template a dead seeker's key is copied from.</summary>
    static GameObject BuildKeys()
    {
        var keys = new GameObject("Keys").Transform;
        // Holds RoomKey, not the Key that opens this door. The spot matches the pedestal in
        // BuildRoom, and 0.4 is the pedestal's height, so the key rests on its top.
        foreach (var spot in Rooms) MakeKey(keys, "Key" + spot.RoomKey, spot.Inside + spot.Inward * 1f + new Vector3(0f, 0.4f, 0f), spot.RoomKey);
        var template = MakeKey(keys, "KeyTemplate", Vector3.Zero, KeyType.Triangle);
        // Inactive, so it is neither seen nor picked up at the origin.
        template.SetActive(false);
        return template;
    }

    static GameObject MakeKey(Transform parent, string name, Vector3 position, KeyType type)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent, false);
        go.Transform.LocalPosition = position;
        // A trigger, so it blocks nobody; it spans 0.2 to 1.6 above the key's origin.
        go.AddComponent<SphereCollider>(c => { c.IsTrigger = true; c.Radius = KeyReach; c.Center = new Vector3(0f, KeyHover, 0f); });
        var glow = SceneKit.Part("Glow", go.Transform, MeshFactory.Cylinder(16), KeyGlow, new Vector3(0f, 0.02f, 0f), new Vector3(1.1f, 0.02f, 1.1f), castShadows: false);
        glow.Alpha = 0.55f;
        var token = SceneKit.Part("Token", go.Transform, G24_KeyLook.Token(type), KeyMetal, new Vector3(0f, KeyHover, 0f), Vector3.One);
        // The token is assigned before Init, which can then already reach it.
        go.AddComponent<G24_Key>(k => { k.keyMeshFilter = token; k.Init(type); });
        return go;
    }
}
