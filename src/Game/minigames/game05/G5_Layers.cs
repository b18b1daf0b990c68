using LastStanding.Engine.Core;
using LastStanding.Engine.Physics;

namespace LastStanding.Game.Minigames.Game05;

/// <summary>
/// The maze's trigger layers. A guard-spotting volume answers only to a guard's body (and a grouped friend's volume
/// takes the key and presses the lock); the shocking floors, the finish line and the ad area answer only to the
/// player and the grouped friends. Without these layers every volume and zone met the floor, the walls and each
/// other, and each of those pairs was tested and reported on every physics step to receivers that ignored it.
/// </summary>
public static class G5_Layers
{
    /// <summary>The player's and the friends' guard-spotting volumes.</summary>
    public const int Volumes = 11;
    /// <summary>What a volume looks for: the guards' bodies, the key and the lock.</summary>
    public const int Marks = 12;
    /// <summary>The shocking floors, the finish line and the ad area.</summary>
    public const int Zones = 13;

    static readonly (int a, int b)[] Apart =
    [
        (Volumes, Layers.Default), (Volumes, Volumes), (Volumes, G5_Scene.GroupLayer), (Volumes, G5_Scene.PlayerLayer), (Volumes, Zones),
        (Marks, Layers.Default), (Marks, Marks), (Marks, Zones),
        (Zones, Layers.Default), (Zones, Zones),
    ];

    /// <summary>
    /// Sets the layer pairs that never meet. The layers' rows are set afresh first: the table belongs to the world and
    /// outlives the scene, so another level may have left its own pairs there.
    /// </summary>
    public static void Separate()
    {
        Layers.Name(Volumes, "G5 Volumes");
        Layers.Name(Marks, "G5 Marks");
        Layers.Name(Zones, "G5 Zones");
        foreach (int layer in new[] { Volumes, Marks, Zones })
            for (int other = 0; other < 32; other++) Physics.IgnoreLayerCollision(layer, other, false);
        foreach (var (a, b) in Apart) Physics.IgnoreLayerCollision(a, b);
    }
}
