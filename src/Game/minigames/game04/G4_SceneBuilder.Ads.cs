using LastStanding.Game.Core;
using System.Numerics;
using LastStanding.Game.Monetization;

namespace LastStanding.Game.Minigames.Game04;

public static partial class G4_SceneBuilder
{
    /// <summary>The two ad boards hang on the back wall, outside the wall pictures.</summary>
    static readonly Vector3 AdBoardAt = new(4.4f, 2.8f, 5.86f);
    const float AdBoardHeight = 1.5f;

    // Boards on the back wall, off until play starts; the player's table is the area that hands them over.
    static List<Core.IImmersiveModel> BuildAdBoards() =>
        SceneKit.AdBoardPairs([AdBoardAt.Z], AdBoardAt.X, AdBoardAt.Y, AdBoardHeight, 0f,
            PlayerSpot + new Vector3(0f, 1f, 0f), new Vector3(3f, 2f, 3f), standHeight: 0f);
}
