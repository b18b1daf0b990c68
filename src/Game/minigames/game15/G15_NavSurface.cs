using System.Numerics;
using LastStanding.Engine.Core;
using LastStanding.Engine.Navigation;
using LastStanding.Engine.Physics;

namespace LastStanding.Game.Minigames.Game15;

/// <summary>
/// Bakes the walkable surface once the level scene is the active one: a surface baked while the scene is still
/// being built belongs to the scene before it and is dropped when this one finishes loading.
/// </summary>
public sealed class G15_NavSurface : Behaviour
{
    public Vector3 min, max;
    /// <summary>
    /// The arena's solid pieces. They only shape the walkable surface: everybody walks on that surface, and no
    /// trigger in the brawl answers to a floor, a fence or a crate. Once baked they leave the physics step, where
    /// every reach, weapon and body overlapping them was tested against them on every step for nothing.
    /// </summary>
    public List<Collider> shapes = new();

    protected override void Start()
    {
        World.GetService<NavMeshWorld>().Bake(min, max);
        foreach (var c in shapes) c.Enabled = false;
    }
}
