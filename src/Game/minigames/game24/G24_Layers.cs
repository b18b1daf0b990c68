using LastStanding.Engine.Core;
using LastStanding.Engine.Physics;

namespace LastStanding.Game.Minigames.Game24;

/// <summary>
/// The yard's own collision layer: a door's volume answers seekers (the contestants' layer and the revived
/// player's) and nothing on the default layer - the walls and the door leaf it overlaps, hunters and fallen seekers,
/// none of which a door listens to. Without it each volume was tested and reported against its walls on every step.
/// </summary>
public static class G24_Layers
{
    public const int DoorVolumes = 14;

    /// <summary>
    /// Sets the layer's row afresh (the table belongs to the world and outlives the scene, so another level may have
    /// left its own pairs there), then keeps it apart from the default layer.
    /// </summary>
    public static void Separate()
    {
        Layers.Name(DoorVolumes, "G24 Door Volumes");
        for (int other = 0; other < 32; other++) Physics.IgnoreLayerCollision(DoorVolumes, other, false);
        Physics.IgnoreLayerCollision(DoorVolumes, Layers.Default);
    }
}
