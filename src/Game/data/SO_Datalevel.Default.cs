using System.Numerics;

namespace LastStanding.Game.Data;

public sealed partial class SO_Datalevel
{
    /// <summary>The 24 camera entries of a round, one per mini-game, in play order.</summary>
    public static SO_Datalevel CreateDefault()
    {
        var behind = new Vector3(0f, 9f, -10f);     // a chase view for running levels
        var high = new Vector3(0f, 16f, -12f);      // an overview for arena levels
        var side = new Vector3(8f, 6f, -8f);        // a three-quarter view for duels
        return new SO_Datalevel
        {
            dataLevels =
            {
                new(new Vector3(0f, 4f, -8f), 9f),         // 1 stop-and-go race: low enough to keep the boss in view
                new(new Vector3(0f, 8f, -7f), 40f),        // 2 glass-step bridge
                new(side, 30f, -45f),                     // 3 tug of war
                new(new Vector3(0f, 6f, -3f), 60f),        // 4 candy peeling
                new(high, 50f),                           // 5 escort maze
                new(behind, 35f),                         // 6 crowd run
                new(new Vector3(0f, 4f, -6f), 20f, 0f, true), // 7 ball toss duel
                new(high, 55f),                           // 8 catch the runners
                new(new Vector3(0f, 4f, -6f), 20f, 0f, true), // 9 tightrope
                new(new Vector3(0f, 8f, -7f), 40f),        // 10 shape-memory bridge
                new(behind, 35f),                         // 11 heart run
                new(high, 50f),                           // 12 carousel
                new(behind, 35f),                         // 13 three stations
                new(high, 55f),                           // 14 fading floor
                new(high, 55f),                           // 15 weapon brawl
                new(new Vector3(0f, 10f, -12f), 30f),      // 16 lava tower
                new(high, 55f),                           // 17 hunters and seekers
                new(new Vector3(0f, 14f, -6f), 65f),       // 18 seek and cage
                new(high, 50f),                           // 19 mingle groups
                new(high, 50f),                           // 20 sweeping wheel
                new(high, 60f),                           // 21 searchlight yard
                new(side, 25f, -40f),                     // 22 jump-rope crossing
                new(high, 50f),                           // 23 push rounds
                new(high, 55f),                           // 24 hunters with keys
            },
        };
    }
}
