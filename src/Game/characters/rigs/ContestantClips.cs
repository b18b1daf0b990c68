using LastStanding.Engine.Animation;

namespace LastStanding.Game.Characters.Rigs;

/// <summary>
/// Every clip a contestant can play, by state name. The shared states (idle, runs, poses, dances, jump, fall, death
/// and the common actions) are built on first use; each mini-game adds its own with <see cref="Register"/> before
/// it builds its contestants (rigs built earlier pick new states up through <see cref="AddStatesTo"/>).
/// </summary>
public static partial class ContestantClips
{
    /// <summary>Number of run clips ("Running0".."Running4").</summary>
    public const int RunCount = 5;
    /// <summary>Number of pose clips ("Posing0".."Posing8").</summary>
    public const int PoseCount = 9;
    /// <summary>Number of dance clips ("Dancing0".."Dancing5").</summary>
    public const int DanceCount = 6;

    static readonly object Gate = new();
    static Dictionary<string, AnimationClip>? _clips;

    /// <summary>State names every contestant rig must offer.</summary>
    public static IEnumerable<string> RequiredStates()
    {
        yield return "Idle"; yield return "Death"; yield return "Jump"; yield return "Falling";
        for (int i = 0; i < RunCount; i++) yield return "Running" + i;
        for (int i = 0; i < PoseCount; i++) yield return "Posing" + i;
        for (int i = 0; i < DanceCount; i++) yield return "Dancing" + i;
    }

    /// <summary>Every registered state name.</summary>
    public static IReadOnlyCollection<string> Names { get { lock (Gate) return Clips.Keys.ToArray(); } }

    /// <summary>Adds or replaces a state's clip.</summary>
    public static void Register(string name, AnimationClip clip)
    {
        lock (Gate) Clips[name] = clip;
    }

    /// <summary>The clip of a state, or null.</summary>
    public static AnimationClip? Get(string name)
    {
        lock (Gate) return Clips.TryGetValue(name, out var c) ? c : null;
    }

    /// <summary>Gives an animator a state for every registered clip (states it already has are replaced).</summary>
    public static void AddStatesTo(Animator animator)
    {
        KeyValuePair<string, AnimationClip>[] all;
        lock (Gate) all = Clips.ToArray();
        foreach (var (name, clip) in all) animator.AddState(name, clip);
    }

    static Dictionary<string, AnimationClip> Clips => _clips ??= BuildShared();

    static Dictionary<string, AnimationClip> BuildShared()
    {
        var d = new Dictionary<string, AnimationClip>(StringComparer.Ordinal);
        void Add(AnimationClip c) => d[c.Name] = c;
        Add(Idle());
        Add(Jump());
        Add(Falling());
        Add(Death());
        for (int i = 0; i < RunCount; i++) Add(Run(i));
        for (int i = 0; i < PoseCount; i++) Add(Pose(i));
        for (int i = 0; i < DanceCount; i++) Add(Dance(i));
        foreach (var c in Actions()) Add(c);
        return d;
    }

    static ClipKeys At(this AnimationClip clip, float time) => new(clip, time);
}
