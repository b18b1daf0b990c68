using LastStanding.Engine.Core;
using LastStanding.Engine.Physics;

namespace LastStanding.Game.Minigames.Game16;

/// <summary>
/// The tower's collision layers. Every volume of the tower (floors' ground volumes, ladders, the gate, the bridge,
/// the checkpoints), every hazard and the lava answer to the climbers only, and the solid pieces stay where they
/// are. The layers keep a ladder in the lava, a log in a ladder or the arm in a checkpoint out of the physics step,
/// where each such pair was tested and reported on every step to nobody that listened.
/// </summary>
public static class G16_Layers
{
    public const int Climbers = 25, Zones = 26, Hazards = 27, Lava = 28;

    static readonly (int a, int b)[] Apart =
    [
        (Zones, Zones), (Zones, Layers.Default), (Zones, Hazards), (Zones, Lava),
        (Hazards, Hazards), (Hazards, Layers.Default), (Hazards, Lava),
        (Lava, Layers.Default),
    ];

    /// <summary>
    /// Sets the layer pairs that never meet. The layers' rows are set afresh first: the table belongs to the world and
    /// outlives the scene, so another level may have left its own pairs there.
    /// </summary>
    public static void Separate()
    {
        Layers.Name(Climbers, "G16 Climbers");
        Layers.Name(Zones, "G16 Zones");
        Layers.Name(Hazards, "G16 Hazards");
        Layers.Name(Lava, "G16 Lava");
        foreach (int layer in new[] { Climbers, Zones, Hazards, Lava })
            for (int other = 0; other < 32; other++) Physics.IgnoreLayerCollision(layer, other, false);
        foreach (var (a, b) in Apart) Physics.IgnoreLayerCollision(a, b);
    }
}
