using System.Numerics;
using LastStanding.Engine.Core;
using LastStanding.Engine.Navigation;

namespace LastStanding.Game.Minigames.Game12;

/// <summary>
/// Bakes the walkable surface once the level scene is the active one: a surface baked while the scene is still
/// being built belongs to the scene before it and is dropped when this one finishes loading.
/// </summary>
public sealed class G12_NavSurface : Behaviour
{
    public Vector3 min, max;
    public float agentRadius = 0.3f;
    /// <summary>Edge of a surface cell: the open ring needs no finer grid, and a coarser one plans paths faster.</summary>
    public float cellSize = 0.5f;

    float _cellBefore, _radiusBefore;
    bool _baked;

    protected override void Start()
    {
        var nav = World.GetService<NavMeshWorld>();
        _cellBefore = nav.CellSize;
        _radiusBefore = nav.AgentRadius;
        nav.AgentRadius = agentRadius;
        nav.CellSize = cellSize;
        nav.Bake(min, max);
        _baked = true;
    }

    // the surface service outlives the level: the next level bakes with the settings it had before this one
    protected override void OnDestroy()
    {
        if (!_baked) return;
        var nav = World.GetService<NavMeshWorld>();
        nav.CellSize = _cellBefore;
        nav.AgentRadius = _radiusBefore;
    }
}
