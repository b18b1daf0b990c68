using System.Numerics;
using LastStanding.Engine.Core;
using LastStanding.Engine.Physics;

namespace LastStanding.Engine.Navigation;

/// <summary>
/// The walkable surface of a world: a grid of cells (with up to <see cref="MaxLayers"/> floors stacked per column)
/// baked from static solid colliders, carved by moving <see cref="NavMeshObstacle"/>s, and the agents that walk it.
/// Without an explicit <see cref="Bake"/>, the first query or agent bakes the bounds of every static collider.
/// Agents move in the Update phase.
/// </summary>
public sealed partial class NavMeshWorld : IWorldService
{
    /// <summary>Phase order of agent movement within Update.</summary>
    public const int UpdateOrder = 0;
    /// <summary>Most floors stacked above each other in one grid column.</summary>
    public const int MaxLayers = 4;

    readonly List<NavMeshAgent> _agents = new();
    readonly List<NavMeshObstacle> _obstacles = new();
    World? _world;

    /// <summary>Edge of a grid cell in metres.</summary>
    public float CellSize { get; set; } = 0.25f;
    /// <summary>Clearance kept from walls, in metres.</summary>
    public float AgentRadius { get; set; } = 0.4f;
    /// <summary>Headroom an agent needs.</summary>
    public float AgentHeight { get; set; } = 1.8f;
    /// <summary>Highest step between neighbouring cells an agent walks up.</summary>
    public float MaxClimb { get; set; } = 0.4f;
    /// <summary>Steepest walkable slope in degrees.</summary>
    public float MaxSlope { get; set; } = 45f;
    /// <summary>Layers whose colliders count as level geometry.</summary>
    public LayerMask GeometryMask { get; set; } = LayerMask.Everything;

    /// <summary>Bumped whenever the walkable cells change (bake or carve); agents re-plan when it moves.</summary>
    public int Version { get; private set; }

    /// <summary>Whether a surface has been baked.</summary>
    public bool IsBaked => _grid is not null;

    /// <summary>Obstacles currently enabled.</summary>
    public IReadOnlyList<NavMeshObstacle> Obstacles => _obstacles;

    /// <summary>Agents currently enabled.</summary>
    public IReadOnlyList<NavMeshAgent> Agents => _agents;

    internal World World => _world ?? throw new InvalidOperationException("NavMeshWorld is not attached.");

    public void Attach(World world)
    {
        _world = world;
        world.AddPhase(WorldPhase.Update, UpdateOrder, Tick);
        world.AddPhase(WorldPhase.LateUpdate, PhysicsWorld.DebugOrder + 1, () =>
        {
            if (world.TryGetService<PhysicsWorld>(out var physics) && physics.Debug.Enabled) DrawDebug(physics.Debug, PathLines);
        });
        // A new level brings new geometry: unless its builder baked already, bake again on first use.
        world.Scenes.SceneLoaded += scene => { if (_bakedFor != scene) { _grid = null; _changeEverywhere = true; Version++; } };
    }

    Scenes.Scene? _bakedFor;
    static readonly Mathematics.Color PathLines = new(0.2f, 0.8f, 1f);

    internal void AddAgent(NavMeshAgent a) { if (!_agents.Contains(a)) _agents.Add(a); }
    int _agentSerial;
    /// <summary>Next number in the order agents were first enabled in this world.</summary>
    internal int NextAgentSerial() => _agentSerial++;
    internal void RemoveAgent(NavMeshAgent a) => _agents.Remove(a);
    internal void AddObstacle(NavMeshObstacle o) { if (!_obstacles.Contains(o)) _obstacles.Add(o); _carveDirty = true; }
    internal void RemoveObstacle(NavMeshObstacle o) { if (_obstacles.Remove(o)) _carveDirty = true; }

    void Tick()
    {
        if (_agents.Count == 0 && !_carveDirty && _obstacles.Count == 0) return;
        EnsureBaked();
        UpdateCarving();
        float dt = World.Time.DeltaTime;
        if (dt <= 0) return;
        for (int i = 0; i < _agents.Count; i++) _agents[i].Steer(this, dt);
        for (int i = 0; i < _agents.Count; i++) _agents[i].Advance(this, dt);
    }

    internal void EnsureBaked()
    {
        if (_grid is not null) return;
        var physics = World.GetService<PhysicsWorld>();
        Vector3 min = new(float.MaxValue), max = new(float.MinValue);
        bool any = false;
        foreach (var c in physics.Colliders)
        {
            if (!IsLevelGeometry(c)) continue;
            min = Vector3.Min(min, c.BoundsMin); max = Vector3.Max(max, c.BoundsMax);
            any = true;
        }
        if (!any) { min = new Vector3(-1); max = new Vector3(1); }
        Bake(min - new Vector3(1, 0, 1), max + new Vector3(1, AgentHeight, 1));
    }

    /// <summary>Draws the current agents' paths into a debug collector.</summary>
    public void DrawDebug(PhysicsDebug debug, Mathematics.Color color)
    {
        foreach (var a in _agents) if (a.HasPath) debug.Path(a.Path.Corners, color);
    }
}
