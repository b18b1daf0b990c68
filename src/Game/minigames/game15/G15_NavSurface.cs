using System.Numerics;
using LastStanding.Engine.Core;
using LastStanding.Engine.Navigation;

namespace LastStanding.Game.Minigames.Game15;

/// <summary>
/// Bakes the walkable surface once the level scene is the active one: a surface baked while the scene is still
/// being built belongs to the scene before it and is dropped when this one finishes loading.
/// </summary>
public sealed class G15_NavSurface : Behaviour
{
    public Vector3 min, max;

    protected override void Start() => World.GetService<NavMeshWorld>().Bake(min, max);
}
