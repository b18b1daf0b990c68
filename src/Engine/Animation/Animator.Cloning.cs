/*
 * Makes a copied animator independent of its source. ResetEngineState drops the registration with
 * the animation system, and OnCloned then rebuilds the states, layers and parameters and points
 * the bones at the clone's own transforms. Bone indices stay as they are in the source, which
 * keeps the copied per-bone arrays and curve maps valid.
 */
using LastStanding.Engine.Core;

namespace LastStanding.Engine.Animation;

public sealed partial class Animator
{
    internal override void ResetEngineState()
    {
        base.ResetEngineState();
        // A slot of 0 or more carried over from the source would make AnimationSystem.Add return
        // early, so the clone would not be evaluated.
        SystemSlot = -1;
        _system = null;
    }

    /// <summary>A cloned animator gets its own states, layers and parameters, bound to the clone's bones.</summary>
    protected internal override void OnCloned(Component original)
    {
        var source = (Animator)original;
        PoseApplied = null;
        ClipEvent = null;
        _reportedUnknown = null;
        _writeLayers = Array.Empty<AnimatorLayer>();
        _writeWeights = Array.Empty<float>();
        _ownSamples = null;
        _states = new Dictionary<string, AnimatorState>(StringComparer.Ordinal);
        // Maps source states to their copies, so cloned layers refer to the clone's states.
        var stateMap = new Dictionary<AnimatorState, AnimatorState>();
        foreach (var (name, s) in source._states)
        {
            var copy = new AnimatorState(s.Name, s.Clip, s.DefaultLayer, s.Speed) { SpeedParameter = s.SpeedParameter };
            _states[name] = copy;
            stateMap[s] = copy;
        }
        _layers = new List<AnimatorLayer>();
        foreach (var l in source._layers) _layers.Add(l.CloneFor(stateMap));
        _floats = new(source._floats, StringComparer.Ordinal);
        _ints = new(source._ints, StringComparer.Ordinal);
        _bools = new(source._bools, StringComparer.Ordinal);
        // The same bones, found by the same names in the clone; bind poses and channels were copied with the arrays.
        _boneIndex = new Dictionary<string, int>(source._boneIndex, StringComparer.Ordinal);
        _bones = new List<Transform>(source._bones.Count);
        for (int b = 0; b < source._bones.Count; b++) _bones.Add(Transform);
        foreach (var (path, index) in _boneIndex)
        {
            var t = Resolve(path);
            // Zero channels make WritePose skip a bone that isn't found, so its placeholder, the
            // clone's own transform, isn't moved by it.
            if (t is null) { _channels[index] = 0; continue; }
            _bones[index] = t;
        }
        foreach (var (s, copy) in stateMap) copy.BoneOfCurve = s.BoneOfCurve is null ? null : (int[])s.BoneOfCurve.Clone();
    }
}
