using LastStanding.Engine.Core;
using LastStanding.Engine.Physics;

namespace LastStanding.Game.Minigames.Game07;

/// <summary>
/// The lane's collision layers. The scoring zones answer to the balls only; on the default layer they met the lane
/// they lie on, and each of those five pairs was tested and reported on every physics step to nobody that listened.
/// The balls get a layer of their own so that the zones can keep to them; they still meet the lane, the rails, the
/// throwers' bodies and each other as before.
/// </summary>
public static class G7_Layers
{
    public const int Zones = 18, Balls = 19;

    static readonly (int a, int b)[] Apart = [(Zones, Layers.Default), (Zones, Zones)];

    /// <summary>
    /// Sets the layer pairs that never meet. The layers' rows are set afresh first: the table belongs to the world and
    /// outlives the scene, so another level may have left its own pairs there.
    /// </summary>
    public static void Separate()
    {
        Layers.Name(Zones, "G7 Zones");
        Layers.Name(Balls, "G7 Balls");
        foreach (int layer in new[] { Zones, Balls })
            for (int other = 0; other < 32; other++) Physics.IgnoreLayerCollision(layer, other, false);
        foreach (var (a, b) in Apart) Physics.IgnoreLayerCollision(a, b);
    }
}
