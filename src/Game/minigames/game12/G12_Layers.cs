using LastStanding.Engine.Core;
using LastStanding.Engine.Physics;

namespace LastStanding.Game.Minigames.Game12;

/// <summary>
/// The carousel's collision layers. The wheel's rider volume answers to the player only, a horse to the player and
/// the bots' catching volumes, the ad area to the player; the ground, the fence and the centre pole are only walked
/// on and into. On one layer every volume met the ground, the fence parts, the pole and each other, and each of those
/// pairs was tested and reported on every physics step to nobody that listened.
/// </summary>
public static class G12_Layers
{
    public const int Statics = 15, BotVolumes = 16, Wheel = 29, Horses = 30, AdArea = 31;

    static readonly (int a, int b)[] Apart =
    [
        (Statics, Statics), (Statics, BotVolumes), (Statics, Wheel), (Statics, Horses), (Statics, AdArea),
        (BotVolumes, BotVolumes), (BotVolumes, Layers.Default), (BotVolumes, Wheel), (BotVolumes, AdArea),
        (Wheel, Wheel), (Wheel, Horses), (Wheel, AdArea),
        (Horses, Horses), (Horses, AdArea),
        (AdArea, AdArea),
    ];

    /// <summary>
    /// Sets the layer pairs that never meet. The layers' rows are set afresh first: the table belongs to the world and
    /// outlives the scene, so another level may have left its own pairs there.
    /// </summary>
    public static void Separate()
    {
        Layers.Name(Statics, "G12 Statics");
        Layers.Name(BotVolumes, "G12 Bot Volumes");
        Layers.Name(Wheel, "G12 Wheel");
        Layers.Name(Horses, "G12 Horses");
        Layers.Name(AdArea, "G12 Ad Area");
        foreach (int layer in new[] { Statics, BotVolumes, Wheel, Horses, AdArea })
            for (int other = 0; other < 32; other++) Physics.IgnoreLayerCollision(layer, other, false);
        foreach (var (a, b) in Apart) Physics.IgnoreLayerCollision(a, b);
    }
}
