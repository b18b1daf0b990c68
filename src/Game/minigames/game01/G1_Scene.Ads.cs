using LastStanding.Game.Core;
using System.Numerics;
using LastStanding.Game.Monetization;

namespace LastStanding.Game.Minigames.Game01;

public static partial class G1_Scene
{
    /// <summary>Where along the course the two pairs of ad boards stand.</summary>
    static readonly float[] AdBoardZ = [28f, 52f];
    const float AdBoardX = HalfWidth + 1.4f, AdBoardY = 4.4f, AdBoardHeight = 3f;
    /// <summary>The boards turn this far from straight down the course, towards the runners.</summary>
    const float AdBoardTurn = 35f;

    /// <summary>The area that hands the boards to the player ends here: beyond it the boards have passed out of view.</summary>
    const float AdAreaEndZ = 45f;

    // Pairs of boards on posts behind both walls, off until play starts; the first half of the course is the area
    // that hands them to the player.
    static List<Core.IImmersiveModel> BuildAdBoards() =>
        SceneKit.AdBoardPairs(AdBoardZ, AdBoardX, AdBoardY, AdBoardHeight, AdBoardTurn,
            new Vector3(0f, 1.5f, (CourseBackZ + AdAreaEndZ) * 0.5f), new Vector3(HalfWidth * 2f, 3f, AdAreaEndZ - CourseBackZ));
}
