using LastStanding.Engine.Core;
using LastStanding.Engine.Physics;

namespace LastStanding.Game.Minigames.Game15;

/// <summary>
/// The brawl's collision layers. Each trigger here answers to one kind of collider only: a reach and a weapon to a
/// contestant's body, a stand to a body, the ad area to the player's body. The layers keep every other overlap (a
/// reach in a reach, a weapon in the ad area, two bodies side by side) out of the physics step, where each was
/// tested and reported on every step to receivers that ignored it.
/// </summary>
public static class G15_Layers
{
    public const int Bodies = 20, PlayerBody = 21, Reach = 22, Weapons = 23, AdArea = 24;

    static readonly (int a, int b)[] Apart =
    [
        (Bodies, Bodies), (Bodies, PlayerBody), (Bodies, AdArea),
        (Reach, Reach), (Reach, Weapons), (Reach, AdArea), (Reach, Layers.Default),
        (Weapons, Weapons), (Weapons, AdArea), (Weapons, Layers.Default),
        (AdArea, Layers.Default),
    ];

    /// <summary>
    /// Sets the layer pairs that never meet. The layers' rows are set afresh first: the table belongs to the world and
    /// outlives the scene, so another level may have left its own pairs there.
    /// </summary>
    public static void Separate()
    {
        foreach (int layer in new[] { Bodies, PlayerBody, Reach, Weapons, AdArea })
            for (int other = 0; other < 32; other++) Physics.IgnoreLayerCollision(layer, other, false);
        Layers.Name(Bodies, "G15 Bodies");
        Layers.Name(PlayerBody, "G15 Player Body");
        Layers.Name(Reach, "G15 Reach");
        Layers.Name(Weapons, "G15 Weapons");
        Layers.Name(AdArea, "G15 Ad Area");
        foreach (var (a, b) in Apart) Physics.IgnoreLayerCollision(a, b);
    }

    /// <summary>A contestant's own reach and weapons never touch its own body as far as the rules go: they skip it in the step too.</summary>
    public static void KeepApart(Collider body, IEnumerable<Collider> own)
    {
        foreach (var c in own) Physics.IgnoreCollision(body, c);
    }
}
