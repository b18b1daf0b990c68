using System.Numerics;
using LastStanding.Engine.Core;

namespace LastStanding.Engine.Physics;

/// <summary>
/// The world's physics: registered colliders and bodies, the rigid-body simulation, trigger and collision events
/// and scene queries. Each fixed step it pushes moved transforms into the simulation, steps it, writes simulated
/// poses back to the transforms, then compares overlaps with the previous step to send enter/stay/exit events.
/// </summary>
public sealed partial class PhysicsWorld : IWorldService
{
    /// <summary>Phase order of the physics step inside the fixed step.</summary>
    public const int FixedStepOrder = 0;

    readonly List<Collider> _colliders = new();
    readonly uint[] _layerCollides = new uint[32];
    readonly HashSet<long> _ignoredPairs = new();
    int _nextSerial;
    World? _world;

    /// <summary>The world this service belongs to.</summary>
    public World World => _world ?? throw new InvalidOperationException("PhysicsWorld is not attached.");

    /// <summary>Acceleration applied to bodies that use gravity.</summary>
    public Vector3 Gravity { get => _gravity; set { _gravity = value; if (_jitter is not null) _jitter.Gravity = JitterConvert.ToJ(value); } }
    Vector3 _gravity = new(0, -9.81f, 0);

    /// <summary>Whether queries that say <see cref="QueryTriggerInteraction.UseGlobal"/> count triggers.</summary>
    public bool QueriesHitTriggers { get; set; } = true;

    /// <summary>Colliders currently registered (enabled, on active objects).</summary>
    public IReadOnlyList<Collider> Colliders => _colliders;

    /// <summary>Lines describing colliders and paths for an optional debug view.</summary>
    public PhysicsDebug Debug { get; } = new();

    public PhysicsWorld()
    {
        for (int i = 0; i < 32; i++) _layerCollides[i] = uint.MaxValue;
    }

    public void Attach(World world)
    {
        _world = world;
        world.AddPhase(WorldPhase.FixedStep, FixedStepOrder, Step);
        world.AddPhase(WorldPhase.LateUpdate, DebugOrder, CollectDebug);
    }

    /// <summary>Late-update order at which debug lines are gathered (after movement, before drawing).</summary>
    public const int DebugOrder = 1000;

    static readonly Mathematics.Color SolidLines = new(0.2f, 1f, 0.3f);
    static readonly Mathematics.Color TriggerLines = new(1f, 0.85f, 0.2f);

    void CollectDebug()
    {
        if (!Debug.Enabled) return;
        Debug.Clear();
        Debug.Colliders(this, SolidLines, TriggerLines);
    }

    /// <summary>Makes colliders on layers <paramref name="a"/> and <paramref name="b"/> pass through (and not trigger) each other.</summary>
    public void IgnoreLayerCollision(int a, int b, bool ignore = true)
    {
        if (a is < 0 or >= 32 || b is < 0 or >= 32) throw new ArgumentOutOfRangeException(nameof(a), $"Layers must be 0..31 (got {a}, {b}).");
        if (ignore) { _layerCollides[a] &= ~(1u << b); _layerCollides[b] &= ~(1u << a); }
        else { _layerCollides[a] |= 1u << b; _layerCollides[b] |= 1u << a; }
    }

    /// <summary>Whether layers <paramref name="a"/> and <paramref name="b"/> interact.</summary>
    public bool GetLayerCollision(int a, int b) => (_layerCollides[a & 31] & (1u << (b & 31))) != 0;

    /// <summary>Makes two particular colliders pass through (and not trigger) each other.</summary>
    public void IgnoreCollision(Collider a, Collider b, bool ignore = true)
    {
        long key = PairKey(SerialOf(a), SerialOf(b));
        if (ignore) _ignoredPairs.Add(key); else _ignoredPairs.Remove(key);
    }

    // A collider's pair-key number, given on first use; kept on the collider because every pair test of every step asks.
    int SerialOf(Collider c)
    {
        if (c.SerialWorld != this)
        {
            c.Serial = _nextSerial++;
            c.SerialWorld = this;
        }
        return c.Serial;
    }

    static long PairKey(int a, int b) => a < b ? ((long)a << 32) | (uint)b : ((long)b << 32) | (uint)a;

    internal bool CanInteract(Collider a, Collider b)
    {
        if (a == b || a.Degenerate || b.Degenerate) return false;
        if (!GetLayerCollision(a.GameObject.Layer, b.GameObject.Layer)) return false;
        if (a.Body is not null && a.Body == b.Body) return false;
        if (a.GameObject == b.GameObject) return false;
        // A character's own bones (a ragdoll under its controller) never collide with its controller.
        if (a is CharacterController && b.Transform.IsChildOf(a.Transform)) return false;
        if (b is CharacterController && a.Transform.IsChildOf(b.Transform)) return false;
        if (a.Body is not null && b.Body is not null && _joints.Count > 0 && Jointed(a.Body, b.Body)) return false;
        return _ignoredPairs.Count == 0 || !_ignoredPairs.Contains(PairKey(SerialOf(a), SerialOf(b)));
    }

    /// <summary>Changes whenever a collider joins or leaves the list (indices move on a removal).</summary>
    int _collidersVersion;

    internal void Register(Collider c)
    {
        if (c.Registered) return;
        c.Registered = true;
        c.Owner = this;
        c.Id = _colliders.Count;
        _colliders.Add(c);
        _collidersVersion++;
        AttachToBody(c);
    }

    internal void Unregister(Collider c)
    {
        if (!c.Registered) return;
        DetachFromBody(c);
        int last = _colliders.Count - 1;
        var moved = _colliders[last];
        _colliders[c.Id] = moved;
        moved.Id = c.Id;
        _colliders.RemoveAt(last);
        _collidersVersion++;
        c.Registered = false;
        c.Id = -1;
        DropPairsOf(c);
    }

    internal void OnColliderChanged(Collider c)
    {
        if (!c.Registered) return;
        // Its touches change kind (trigger ↔ solid): forget them as a disable would, so the next step reports
        // each one afresh as what it now is.
        DropPairsOf(c);
        DetachFromBody(c);
        AttachToBody(c);
    }

    void Step()
    {
        float dt = World.Time.FixedDeltaTime;
        SimulateBodies(dt);
        UpdateContacts();
    }
}
