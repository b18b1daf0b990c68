using System.Numerics;
using LastStanding.Engine.Core;
using LastStanding.Engine.Logging;

namespace LastStanding.Engine.Animation;

/// <summary>
/// Plays named states of procedural clips on the bones below its object. Layer 0 is the base; overlay layers
/// (an upper body, a face) blend on top with their weight. Clips never move the animator's own object unless they
/// animate the path "" (props), so character movement stays with gameplay code. The pose is applied once a frame
/// after every behaviour's LateUpdate; code that bends a bone after the clip uses <see cref="SetBoneRotationOffset"/>
/// or <see cref="PoseApplied"/>. A disabled animator keeps its last pose.
/// </summary>
public sealed partial class Animator : Behaviour
{
    Dictionary<string, AnimatorState> _states = new(StringComparer.Ordinal);
    List<AnimatorLayer> _layers = new() { new AnimatorLayer("Base", 1f, null) };
    Dictionary<string, int> _boneIndex = new(StringComparer.Ordinal);
    List<Transform> _bones = new();
    Quaternion[] _bindRot = Array.Empty<Quaternion>();
    Vector3[] _bindPos = Array.Empty<Vector3>(), _bindScl = Array.Empty<Vector3>();
    byte[] _channels = Array.Empty<byte>(); // which channels of each bone are ever animated
    Quaternion[] _offset = Array.Empty<Quaternion>();
    bool[] _hasOffset = Array.Empty<bool>();
    HashSet<string>? _reportedUnknown;
    AnimationSystem? _system;
    AnimatorLayer[] _writeLayers = Array.Empty<AnimatorLayer>();
    float[] _writeWeights = Array.Empty<float>();
    ClipSampleCache? _ownSamples; // for an animator evaluated outside a world's animation system
    internal int SystemSlot = -1;

    const byte RotChannel = 1, PosChannel = 2, SclChannel = 4;

    /// <summary>Playback speed of every layer (0 pauses the clips but still applies overrides).</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>Advance with real time instead of game time (menus shown while the game is paused).</summary>
    public bool UseUnscaledTime { get; set; }
    /// <summary>
    /// While the world is not drawn at all (<see cref="AnimationSystem.NothingDraws"/>), only the clock, the
    /// transitions and the clip events advance: the pose is neither sampled nor written. For figures whose pose no
    /// game rule reads. Other animators of an undrawn world are posed every few frames
    /// (<see cref="AnimationSystem.UndrawnPoseInterval"/>).
    /// </summary>
    public bool CullUpdateTransforms { get; set; }

    /// <summary>Raised after the clips' pose is written each frame; bend bones here to override the animation.</summary>
    public event Action<Animator>? PoseApplied;

    /// <summary>Raised when the current state's clip passes one of its events (once per loop).</summary>
    public event Action<Animator, string>? ClipEvent;

    /// <summary>Number of layers, the base included.</summary>
    public int LayerCount => _layers.Count;

    /// <summary>Every state by name.</summary>
    public IReadOnlyDictionary<string, AnimatorState> States => _states;

    protected override void OnEnable()
    {
        _system ??= World.GetService<AnimationSystem>();
        _system.Add(this);
    }

    protected override void OnDisable() => _system?.Remove(this);

    /// <summary>Adds (or replaces) a state playing <paramref name="clip"/>.</summary>
    public AnimatorState AddState(string name, AnimationClip clip, int layer = 0, float speed = 1f)
    {
        if ((uint)layer >= (uint)_layers.Count) throw new ArgumentOutOfRangeException(nameof(layer), $"Animator has no layer {layer}.");
        var state = new AnimatorState(name, clip, layer, speed);
        _states[name] = state;
        return state;
    }

    /// <summary>Whether a state of that name exists.</summary>
    public bool HasState(string name) => _states.ContainsKey(name);

    /// <summary>Adds an overlay layer; <paramref name="maskBones"/> limits it to those bones and everything below them.</summary>
    public int AddLayer(string name, float weight = 1f, params string[]? maskBones)
    {
        var layer = new AnimatorLayer(name, weight, maskBones is { Length: > 0 } ? maskBones : null);
        layer.Resize(_bones.Count);
        _layers.Add(layer);
        for (int b = 0; b < _bones.Count; b++) layer.InMask[b] = IsInMask(layer, _bones[b]);
        return _layers.Count - 1;
    }

    /// <summary>Index of a layer by name, or −1.</summary>
    public int GetLayerIndex(string name)
    {
        for (int i = 0; i < _layers.Count; i++) if (_layers[i].Name == name) return i;
        return -1;
    }

    /// <summary>Sets how strongly an overlay layer covers the layers below it (0..1).</summary>
    public void SetLayerWeight(int layer, float weight) { if (ValidLayer(layer)) _layers[layer].Weight = Math.Clamp(weight, 0f, 1f); }

    /// <summary>Weight of a layer.</summary>
    public float GetLayerWeight(int layer) => ValidLayer(layer) ? _layers[layer].Weight : 0f;

    /// <summary>
    /// Turns a bone a little more after the clips each frame, in its parent's space (a leaning spine, a turning head);
    /// <see cref="Quaternion.Identity"/> or <see cref="ClearBoneRotationOffset"/> stops it. Returns false for a missing bone.
    /// </summary>
    public bool SetBoneRotationOffset(string bone, Quaternion offset)
    {
        int i = BindBone(bone);
        if (i < 0) return false;
        _channels[i] |= RotChannel;
        _offset[i] = offset;
        _hasOffset[i] = offset != Quaternion.Identity;
        return true;
    }

    /// <summary>Stops the extra rotation of a bone.</summary>
    public void ClearBoneRotationOffset(string bone)
    {
        if (_boneIndex.TryGetValue(bone, out int i)) _hasOffset[i] = false;
    }

    /// <summary>The transform a bone name or path binds to, or null.</summary>
    public Transform? GetBone(string bone)
    {
        int i = BindBone(bone);
        return i < 0 ? null : _bones[i];
    }

    /// <summary>Forgets every binding (after the bone hierarchy was rebuilt); bind poses are taken again from the current pose.</summary>
    public void Rebind()
    {
        _boneIndex.Clear();
        _bones.Clear();
        foreach (var s in _states.Values) s.BoneOfCurve = null;
        Array.Clear(_hasOffset);
    }

    bool ValidLayer(int layer) => (uint)layer < (uint)_layers.Count;

    void ReportUnknown(string name)
    {
        _reportedUnknown ??= new HashSet<string>(StringComparer.Ordinal);
        if (_reportedUnknown.Add(name)) Log.Warning($"Animator on '{GameObject.Name}' has no state '{name}'.");
    }

    int BindBone(string path)
    {
        if (_boneIndex.TryGetValue(path, out int found)) return found;
        var t = Resolve(path);
        if (t is null) return -1;
        int i = _bones.Count;
        _bones.Add(t);
        _boneIndex[path] = i;
        if (_bindRot.Length <= i)
        {
            int n = Math.Max(16, i * 2);
            Array.Resize(ref _bindRot, n); Array.Resize(ref _bindPos, n); Array.Resize(ref _bindScl, n);
            Array.Resize(ref _channels, n); Array.Resize(ref _offset, n); Array.Resize(ref _hasOffset, n);
        }
        _bindRot[i] = t.LocalRotation; _bindPos[i] = t.LocalPosition; _bindScl[i] = t.LocalScale;
        _channels[i] = 0; _hasOffset[i] = false; _offset[i] = Quaternion.Identity;
        foreach (var layer in _layers) { layer.Resize(_bindRot.Length); layer.InMask[i] = IsInMask(layer, t); }
        return i;
    }

    Transform? Resolve(string path) => path.Length == 0 ? Transform : path.Contains('/') ? Transform.Find(path) : FindDescendant(Transform, path);

    bool IsInMask(AnimatorLayer layer, Transform bone)
    {
        if (layer.Mask is null) return true;
        for (var t = bone; t is not null; t = t.Parent)
        {
            if (Array.IndexOf(layer.Mask, t.GameObject.Name) >= 0) return true;
            if (t == Transform) break;
        }
        return false;
    }

    static Transform? FindDescendant(Transform root, string name)
    {
        foreach (var c in root.Children)
        {
            if (c.GameObject.Name == name) return c;
            var deeper = FindDescendant(c, name);
            if (deeper is not null) return deeper;
        }
        return null;
    }

    void BindState(AnimatorState state)
    {
        if (state.BoneOfCurve is not null) return;
        var curves = state.Clip.Curves;
        var map = new int[curves.Count];
        for (int c = 0; c < curves.Count; c++)
        {
            int b = BindBone(curves[c].Path);
            map[c] = b;
            if (b < 0) continue;
            if (curves[c].Rotation is not null) _channels[b] |= RotChannel;
            if (curves[c].Position is not null) _channels[b] |= PosChannel;
            if (curves[c].Scale is not null) _channels[b] |= SclChannel;
        }
        state.BoneOfCurve = map;
    }
}
