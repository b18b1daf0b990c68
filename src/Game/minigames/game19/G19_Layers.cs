using LastStanding.Engine.Core;
using LastStanding.Engine.Physics;

namespace LastStanding.Game.Minigames.Game19;

/// <summary>
/// The mingle hall's collision layers. The bots' bodies answer to the rooms only; the rooms, the platform's riding
/// volumes and the ad area answer to the player and (the rooms) to the bots. Every other overlap (bodies side by
/// side, a room round its own walls, the ad area over the whole hall) stays out of the physics step, where each was
/// looked up in the list of ignored pairs on every step. The player keeps meeting the floor and the walls: its
/// controller moves by them.
/// </summary>
public static class G19_Layers
{
    public const int Bodies = 20, Rooms = 21, Belts = 22, AdArea = 23, Player = 24;

    static readonly int[] Own = [Bodies, Rooms, Belts, AdArea, Player];

    /// <summary>Who meets whom; every other pair of these layers (and each of the first four with the default one) never does.</summary>
    static readonly (int a, int b)[] Meet = [(Bodies, Rooms), (Player, Rooms), (Player, Belts), (Player, AdArea), (Player, Layers.Default)];

    /// <summary>
    /// Sets the layer pairs that meet. The layers' rows are set afresh first: the table belongs to the world and
    /// outlives the scene, so another level may have left its own pairs there.
    /// </summary>
    public static void Separate()
    {
        foreach (int layer in Own)
            for (int other = 0; other < 32; other++) Physics.IgnoreLayerCollision(layer, other, false);
        Layers.Name(Bodies, "G19 Bodies");
        Layers.Name(Rooms, "G19 Rooms");
        Layers.Name(Belts, "G19 Belts");
        Layers.Name(AdArea, "G19 Ad Area");
        Layers.Name(Player, "G19 Player");
        foreach (int a in Own)
            foreach (int b in Own.Append(Layers.Default))
                if (!Meets(a, b)) Physics.IgnoreLayerCollision(a, b);
    }

    static bool Meets(int a, int b)
    {
        foreach (var (x, y) in Meet)
            if ((x == a && y == b) || (x == b && y == a)) return true;
        return false;
    }
}
