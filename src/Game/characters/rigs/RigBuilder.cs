using System.Numerics;
using LastStanding.Engine.Core;
using LastStanding.Engine.Mathematics;
using LastStanding.Engine.Rendering;
using LastStanding.Game.Core;

namespace LastStanding.Game.Characters.Rigs;

/// <summary>Small helpers that place bones and mesh parts while a rig is being built.</summary>
internal sealed class RigBuilder
{
    readonly RigParts _parts;
    readonly Dictionary<string, Transform> _bones;
    /// <summary>When set, every body part also gets an all-white twin (the look of a contestant who is out).</summary>
    public bool MakeWhiteTwins;

    public RigBuilder(RigParts parts, Dictionary<string, Transform>? bones = null)
    {
        _parts = parts;
        _bones = bones ?? parts.Bones;
    }

    /// <summary>The parts being filled.</summary>
    public RigParts Parts => _parts;

    /// <summary>Lists a non-bone transform (attach points) among the bones by name.</summary>
    public void Register(Transform t) => _bones[t.GameObject.Name] = t;

    public Transform Bone(Transform parent, string name, Vector3 localPosition, Vector3? euler = null)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent, false);
        go.Transform.LocalPosition = localPosition;
        if (euler is { } e) go.Transform.LocalRotation = Rot.Euler(e);
        _bones[name] = go.Transform;
        return go.Transform;
    }

    public static GameObject Group(Transform parent, string name, bool active = true)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent, false);
        go.SetActive(active);
        return go;
    }

    /// <summary>A body part: counted among the body renderers and, when asked, given a white twin.</summary>
    public MeshRenderer Body(Transform parent, string name, Mesh mesh, Material material, Vector3 position, Vector3 scale, Vector3? euler = null, bool tracksuit = false)
    {
        Quaternion? rotation = euler is { } e ? Rot.Euler(e) : null;
        var r = SceneKit.Part(name, parent, mesh, material, position, scale, rotation);
        _parts.BodyRenderers.Add(r);
        if (tracksuit) _parts.TracksuitRenderers.Add(r);
        if (MakeWhiteTwins)
        {
            var white = SceneKit.Part("White" + name, parent, mesh, RigMaterials.White, position, scale * WhiteTwinGrowth, rotation);
            white.GameObject.SetActive(false);
            _parts.WhiteSkin.Add(white.GameObject);
        }
        return r;
    }

    /// <summary>How much bigger a white twin is than its part, so it covers it completely.</summary>
    const float WhiteTwinGrowth = 1.06f;
}
