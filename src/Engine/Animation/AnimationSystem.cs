using LastStanding.Engine.Core;
using LastStanding.Engine.Logging;

namespace LastStanding.Engine.Animation;

/// <summary>Advances every enabled animator once per frame, after behaviours' LateUpdate and before camera follow.</summary>
public sealed class AnimationSystem : IWorldService
{
    /// <summary>Order within the LateUpdate phase; systems that read bone poses (cameras, labels) use a higher order.</summary>
    public const int PhaseOrder = -100;

    readonly List<Animator> _animators = new();
    World? _world;

    /// <summary>Last sample of each clip, shared by this world's animators.</summary>
    internal ClipSampleCache Samples { get; } = new();

    /// <summary>Nothing draws this world (a headless run): animators that cull their transforms skip their poses, and particle effects spawn nothing.</summary>
    public bool NothingDraws { get; set; }

    /// <summary>
    /// While nothing draws, an animator whose pose some rule may read (one that does not cull its transforms) is
    /// posed on one frame in this many, each animator on its own frame so the work spreads evenly; its clock,
    /// transitions and events still advance every frame.
    /// </summary>
    public int UndrawnPoseInterval { get; set; } = 4;

    int _frame;

    /// <summary>Animators currently evaluated.</summary>
    public int Count => _animators.Count;

    public void Attach(World world)
    {
        _world = world;
        world.AddPhase(WorldPhase.LateUpdate, PhaseOrder, Tick);
    }

    internal void Add(Animator animator)
    {
        if (animator.SystemSlot >= 0) return;
        animator.SystemSlot = _animators.Count;
        _animators.Add(animator);
    }

    internal void Remove(Animator animator)
    {
        int slot = animator.SystemSlot;
        if (slot < 0) return;
        int last = _animators.Count - 1;
        var moved = _animators[last];
        _animators[slot] = moved;
        moved.SystemSlot = slot;
        _animators.RemoveAt(last);
        animator.SystemSlot = -1;
    }

    /// <summary>Whether an animator that does not cull its transforms writes its pose this frame.</summary>
    internal bool PosesThisFrame(Animator a) =>
        !NothingDraws || UndrawnPoseInterval <= 1 || (_frame + a.SystemSlot) % UndrawnPoseInterval == 0;

    void Tick()
    {
        var time = _world!.Time;
        float scaled = time.DeltaTime, unscaled = time.UnscaledDeltaTime;
        _frame++;
        for (int i = 0; i < _animators.Count; i++)
        {
            var a = _animators[i];
            try { a.Evaluate(a.UseUnscaledTime ? unscaled : scaled); }
            catch (Exception e) { Log.Exception(e, $"animator on '{a.GameObject.Name}'"); }
        }
    }
}
