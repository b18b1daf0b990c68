using System.Numerics;
using LastStanding.Engine.Core;
using LastStanding.Engine.Navigation;
using LastStanding.Engine.Physics;

namespace LastStanding.Game.Minigames.Game20;

/// <summary>
/// Bakes the walkable surface once the level scene is the active one: a surface baked while the scene is still
/// being built belongs to the scene before it and is dropped when this one finishes loading.
/// </summary>
public sealed class G20_NavSurface : Behaviour
{
    public Vector3 min, max;
    /// <summary>Shapes the surface is baked from and nothing else needs: they are switched off once it is baked.</summary>
    public List<Collider> bakeOnly = new();

    protected override void Start()
    {
        World.GetService<NavMeshWorld>().Bake(min, max);
        // the round floor's triangles would otherwise be tested against every contestant on every physics step
        foreach (var c in bakeOnly) c.Enabled = false;
    }
}
