/*
 * Turns elapsed time into bone transforms, once per Evaluate call. Each layer's clocks advance
 * first, then its current state is sampled, blended with the outgoing one during a transition, and
 * left in the layer's Out buffers. WritePose stacks those buffers over the bind pose and writes
 * the transforms, and events fire last, so their callbacks see the finished pose. The per-bone set
 * bytes say which channels hold fresh values; the rest of a buffer may be stale.
 */
using System.Numerics;
using System.Runtime.InteropServices;
using LastStanding.Engine.Logging;

namespace LastStanding.Engine.Animation;

public sealed partial class Animator
{
    /// <summary>
    /// Advances every layer by <paramref name="deltaSeconds"/> (times <see cref="Speed"/>) and writes the pose.
    /// The animation system calls it once a frame; previews and tests may call it directly.
    /// </summary>
    public void Evaluate(float deltaSeconds)
    {
        float dt = deltaSeconds * Speed;
        int n = _bones.Count;
        // Without a system the pose is always written. When nothing draws, only an animator that
        // doesn't cull its transforms is posed, and only on its own frames; clocks and events go
        // on regardless.
        bool posed = _system is not { NothingDraws: true } system || (!CullUpdateTransforms && system.PosesThisFrame(this));
        for (int li = 0; li < _layers.Count; li++)
        {
            var l = _layers[li];
            if (l.Current is null) continue;
            Advance(l, dt);
            if (posed) SampleLayer(l, n);
        }
        if (posed)
        {
            // The count is read again because binding states during sampling can add bones after n
            // was taken.
            WritePose(_bones.Count);
            PoseApplied?.Invoke(this);
        }
        for (int li = 0; li < _layers.Count; li++) FireEvents(_layers[li]);
    }

    /// <summary>
    /// The fade runs on dt alone, without the state's speed: with Speed 2, a 0.1 s frame moves a
    /// transition on by 0.2 s. A finished fade drops its source here, before sampling, so the same
    /// frame already shows the pure target.
    /// </summary>
    void Advance(AnimatorLayer l, float dt)
    {
        var s = l.Current!;
        l.Time += dt * StateSpeed(s);
        if (l.From is not null) l.FromTime += dt * StateSpeed(l.From);
        if (l.TransitionDuration > 0f)
        {
            l.TransitionElapsed += dt;
            if (l.TransitionElapsed >= l.TransitionDuration)
            {
                l.TransitionDuration = 0f; l.TransitionElapsed = 0f;
                l.From = null; l.FromSnapshot = false;
            }
        }
    }

    /// <summary>
    /// A speed parameter that was never set reads as 0 and holds the state still.
    /// </summary>
    float StateSpeed(AnimatorState s) => s.SpeedParameter is null ? s.Speed : s.Speed * GetFloat(s.SpeedParameter);

    void SampleLayer(AnimatorLayer l, int n)
    {
        var target = l.Current!;
        // Sample needs the curve-to-bone map, so both states are bound before either is sampled,
        // and the bone count is taken after that.
        BindState(target);
        if (l.From is not null) BindState(l.From);
        n = _bones.Count;
        if (!l.InTransition)
        {
            // Nothing to blend: the target's pose is the layer's output (bones it leaves unset are never read).
            Sample(target, l.Time, l.OutRot, l.OutPos, l.OutScl, l.OutSet, n);
            return;
        }
        Sample(target, l.Time, l.BRot, l.BPos, l.BScl, l.BSet, n);
        if (l.FromSnapshot)
        {
            Array.Copy(l.SnapRot, l.ARot, n); Array.Copy(l.SnapPos, l.APos, n);
            Array.Copy(l.SnapScl, l.AScl, n); Array.Copy(l.SnapSet, l.ASet, n);
        }
        else if (l.From is not null) Sample(l.From, l.FromTime, l.ARot, l.APos, l.AScl, l.ASet, n);
        else Array.Clear(l.ASet, 0, n);

        float w = l.TransitionWeight;
        for (int b = 0; b < n; b++)
        {
            // The output carries the union of both sides' channels. If only the outgoing side
            // animates rotation, a weight of 0.25 gives its rotation turned a quarter of the way
            // to the bind pose.
            byte a = l.ASet[b], bb = l.BSet[b], any = (byte)(a | bb);
            l.OutSet[b] = any;
            if (any == 0) continue;
            // A channel only one side animates blends against the bind pose on the other side.
            Quaternion ra = (a & RotChannel) != 0 ? l.ARot[b] : _bindRot[b];
            Quaternion rb = (bb & RotChannel) != 0 ? l.BRot[b] : _bindRot[b];
            l.OutRot[b] = Quaternion.Slerp(ra, rb, w);
            Vector3 pa = (a & PosChannel) != 0 ? l.APos[b] : _bindPos[b];
            Vector3 pb = (bb & PosChannel) != 0 ? l.BPos[b] : _bindPos[b];
            l.OutPos[b] = Vector3.Lerp(pa, pb, w);
            Vector3 sa = (a & SclChannel) != 0 ? l.AScl[b] : _bindScl[b];
            Vector3 sb = (bb & SclChannel) != 0 ? l.BScl[b] : _bindScl[b];
            l.OutScl[b] = Vector3.Lerp(sa, sb, w);
        }
    }

    /// <summary>
    /// Only the set bytes are cleared, so values of unset channels remain from earlier frames and
    /// callers must test the bits. Curve, map entry and sample share the index c; a negative map
    /// entry means the curve has no bone here and is skipped.
    /// </summary>
    void Sample(AnimatorState s, float time, Quaternion[] rot, Vector3[] pos, Vector3[] scl, byte[] set, int n)
    {
        Array.Clear(set, 0, n);
        var clip = s.Clip;
        var sample = SampleOf(s, clip.ClipTime(time));
        var curves = clip.CurveSpan;
        var map = s.BoneOfCurve!;
        for (int c = 0; c < curves.Length; c++)
        {
            int b = map[c];
            if (b < 0) continue;
            var curve = curves[c];
            if (curve.Rotation is not null) { rot[b] = sample.Rotation[c]; set[b] |= RotChannel; }
            if (curve.Position is not null) { pos[b] = sample.Position[c]; set[b] |= PosChannel; }
            if (curve.Scale is not null) { scl[b] = sample.Scale[c]; set[b] |= SclChannel; }
        }
    }

    /// <summary>
    /// Animators in one system share its cache, while one without a system keeps its own. The state
    /// fetches its sample again when the cache changes, such as after joining a system. The sample
    /// can be moved to another time by the next user of the clip, so Sample copies the values out
    /// at once.
    /// </summary>
    ClipSample SampleOf(AnimatorState s, float clipTime)
    {
        var cache = _system?.Samples ?? (_ownSamples ??= new ClipSampleCache());
        if (s.SampleCache != cache)
        {
            s.Sample = cache.For(s.Clip);
            s.SampleCache = cache;
        }
        s.Sample!.At(s.Clip, clipTime);
        return s.Sample;
    }

    /// <summary>
    /// Each bone starts at its bind pose and the layers are applied in list order, so later ones
    /// override earlier ones by weight: a base position of 10 under a layer at 20 with weight 0.5
    /// gives 15. A channel that no layer sets this frame returns to its bind value.
    /// </summary>
    void WritePose(int n)
    {
        // The layers that can add anything this frame, found once instead of once per bone.
        var layers = CollectionsMarshal.AsSpan(_layers);
        // These arrays only grow, so entries from active onwards may be left over and must not be
        // read.
        if (_writeLayers.Length < layers.Length)
        {
            _writeLayers = new AnimatorLayer[layers.Length];
            _writeWeights = new float[layers.Length];
        }
        int active = 0;
        for (int li = 0; li < layers.Length; li++)
        {
            var l = layers[li];
            // The first layer counts in full whatever its Weight says.
            float w = li == 0 ? 1f : l.Weight;
            if (l.Current is null || w <= 0f) continue;
            _writeLayers[active] = l;
            _writeWeights[active] = w;
            active++;
        }
        var bones = CollectionsMarshal.AsSpan(_bones);
        for (int b = 0; b < n; b++)
        {
            byte channels = _channels[b];
            if (channels == 0) continue;
            Quaternion r = _bindRot[b];
            Vector3 p = _bindPos[b], sc = _bindScl[b];
            for (int ai = 0; ai < active; ai++)
            {
                var l = _writeLayers[ai];
                byte set = l.OutSet[b];
                if (set == 0 || !l.InMask[b]) continue;
                float w = _writeWeights[ai];
                if ((set & RotChannel) != 0) r = w >= 1f ? l.OutRot[b] : Quaternion.Slerp(r, l.OutRot[b], w);
                if ((set & PosChannel) != 0) p = Vector3.Lerp(p, l.OutPos[b], w);
                if ((set & SclChannel) != 0) sc = Vector3.Lerp(sc, l.OutScl[b], w);
            }
            // The offset multiplies from the left, so it turns the bone after the animated
            // rotation, about the parent's axes. It reaches the transform only if the bone's
            // rotation channel is animated.
            if (_hasOffset[b]) r = _offset[b] * r;
            bones[b].SetLocalChannels((channels & RotChannel) != 0, r, (channels & PosChannel) != 0, p, (channels & SclChannel) != 0, sc);
        }
    }

    void FireEvents(AnimatorLayer l)
    {
        var s = l.Current;
        if (s is null) return;
        var events = s.Clip.Events;
        float prev = l.PreviousNormalized, cur = l.Time / s.Clip.Length;
        // Stored before the callbacks run, so one that starts another state doesn't have its new
        // value overwritten.
        l.PreviousNormalized = cur;
        // A clock that stands still or runs backwards fires nothing.
        if (events.Count == 0 || cur <= prev) return;
        bool loop = s.Clip.Loop;
        for (int i = 0; i < events.Count; i++)
        {
            var e = events[i];
            // Fires when the cycle-adjusted time passes the event: [prev, cur) per loop, at most one loop's worth per frame.
            float k = loop ? MathF.Ceiling(prev - e.NormalizedTime) : 0f;
            // For prev 1.9 and cur 2.1, an event at 0 gets k = 2 and fires at 2.0, while one at
            // 0.5 lands on 2.5 and waits. Without looping k is 0, and since the layer's time runs
            // on past the clip's length, an event at 1 still fires once.
            float at = k + e.NormalizedTime;
            if (at < prev || at >= cur) continue;
            try
            {
                e.Callback?.Invoke(this);
                ClipEvent?.Invoke(this, e.Name);
            }
            catch (Exception ex) { Log.Exception(ex, $"animation event '{e.Name}' on '{GameObject.Name}'"); }
            if (l.Current != s) return; // the event started another state
        }
    }
}
