namespace LastStanding.Engine.Animation;

public sealed partial class Animator
{
    /// <summary>
    /// Starts a state at once. Layer −1 uses the state's own layer. Without a normalized time a state that is already
    /// playing continues where it is and any other state starts from its beginning.
    /// </summary>
    public void Play(string state, int layer = -1, float normalizedTime = float.NegativeInfinity)
    {
        if (!_states.TryGetValue(state, out var s)) { ReportUnknown(state); return; }
        var l = LayerFor(s, layer);
        if (l is null) return;
        BindState(s);
        bool keep = float.IsNegativeInfinity(normalizedTime) && l.Current == s;
        l.From = null; l.FromSnapshot = false; l.TransitionDuration = 0f; l.TransitionElapsed = 0f;
        if (keep) return;
        Start(l, s, normalizedTime);
    }

    /// <summary>
    /// Blends from the current pose to a state over <paramref name="normalizedTransitionDuration"/> × the state's clip
    /// length. Fading to the state already playing, without a normalized time, changes nothing.
    /// </summary>
    public void CrossFade(string state, float normalizedTransitionDuration, int layer = -1, float normalizedTime = float.NegativeInfinity)
    {
        if (!_states.TryGetValue(state, out var s)) { ReportUnknown(state); return; }
        CrossFadeSeconds(s, normalizedTransitionDuration * s.Clip.Length, layer, normalizedTime);
    }

    /// <summary>Like <see cref="CrossFade"/> with the transition given in seconds.</summary>
    public void CrossFadeInFixedTime(string state, float transitionSeconds, int layer = -1, float normalizedTime = float.NegativeInfinity)
    {
        if (!_states.TryGetValue(state, out var s)) { ReportUnknown(state); return; }
        CrossFadeSeconds(s, transitionSeconds, layer, normalizedTime);
    }

    void CrossFadeSeconds(AnimatorState s, float seconds, int layer, float normalizedTime)
    {
        var l = LayerFor(s, layer);
        if (l is null) return;
        BindState(s);
        bool restart = !float.IsNegativeInfinity(normalizedTime);
        if (l.Current == s && !restart) return;
        if (seconds <= 0f || l.Current is null)
        {
            Play(s.Name, IndexOf(l), restart ? normalizedTime : 0f);
            return;
        }
        if (l.InTransition)
        {
            // Interrupted fade: freeze the blended pose and fade from it.
            int n = _bones.Count;
            Array.Copy(l.OutRot, l.SnapRot, n); Array.Copy(l.OutPos, l.SnapPos, n);
            Array.Copy(l.OutScl, l.SnapScl, n); Array.Copy(l.OutSet, l.SnapSet, n);
            l.From = null; l.FromSnapshot = true;
        }
        else
        {
            l.From = l.Current; l.FromTime = l.Time; l.FromSnapshot = false;
        }
        l.TransitionDuration = seconds;
        l.TransitionElapsed = 0f;
        Start(l, s, normalizedTime);
    }

    /// <summary>Stops an overlay layer so the layers below show again.</summary>
    public void Stop(int layer)
    {
        if (!ValidLayer(layer)) return;
        var l = _layers[layer];
        l.Current = null; l.From = null; l.FromSnapshot = false; l.TransitionDuration = 0f;
    }

    /// <summary>Name of the state a layer plays (the target while cross-fading), or null.</summary>
    public string? GetCurrentStateName(int layer = 0) => ValidLayer(layer) ? _layers[layer].Current?.Name : null;

    /// <summary>Whether the state a layer plays is <paramref name="state"/>.</summary>
    public bool IsPlaying(string state, int layer = 0) => ValidLayer(layer) && _layers[layer].Current?.Name == state;

    /// <summary>Time of the current state in clip lengths; it keeps counting past 1 (loops, or a finished clip).</summary>
    public float GetCurrentNormalizedTime(int layer = 0)
    {
        if (!ValidLayer(layer)) return 0f;
        var l = _layers[layer];
        return l.Current is null ? 0f : l.Time / l.Current.Clip.Length;
    }

    /// <summary>Whether a layer is cross-fading.</summary>
    public bool IsInTransition(int layer = 0) => ValidLayer(layer) && _layers[layer].InTransition;

    /// <summary>Weight of the incoming state in a layer's cross-fade: 0 at its start, 1 when done (and when not fading).</summary>
    public float GetTransitionWeight(int layer = 0) => ValidLayer(layer) ? _layers[layer].TransitionWeight : 1f;

    AnimatorLayer? LayerFor(AnimatorState s, int layer)
    {
        int index = layer < 0 ? s.DefaultLayer : layer;
        if (!ValidLayer(index)) { ReportUnknown($"{s.Name} (layer {layer})"); return null; }
        return _layers[index];
    }

    int IndexOf(AnimatorLayer l) => _layers.IndexOf(l);

    static void Start(AnimatorLayer l, AnimatorState s, float normalizedTime)
    {
        float n = float.IsNegativeInfinity(normalizedTime) || float.IsNaN(normalizedTime) ? 0f : normalizedTime;
        l.Current = s;
        l.Time = n * s.Clip.Length;
        l.PreviousNormalized = n;
    }
}
