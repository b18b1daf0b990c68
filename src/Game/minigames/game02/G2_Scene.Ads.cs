using LastStanding.Game.Core;
using System.Numerics;
using LastStanding.Game.Monetization;

namespace LastStanding.Game.Minigames.Game02;

public static partial class G2_Scene
{
    /// <summary>Where along the bridge the two pairs of ad boards stand, on tall posts from the plain below.</summary>
    static readonly float[] AdBoardZ = [12f, 24f];
    const float AdBoardX = 5f, AdBoardY = 1.6f, AdBoardHeight = 2.6f;
    /// <summary>The boards turn this far from straight down the bridge, towards the jumpers.</summary>
    const float AdBoardTurn = 25f;

    // Boards either side of the bridge, off until play starts; the whole bridge is the area that hands them over.
    static List<Core.IImmersiveModel> BuildAdBoards()
    {
        float start = FirstRowZ - RowPitch - 4f, end = LastRowZ + 6f;
        return SceneKit.AdBoardPairs(AdBoardZ, AdBoardX, AdBoardY, AdBoardHeight, AdBoardTurn,
            new Vector3(0f, 1f, (start + end) * 0.5f), new Vector3(8f, 4f, end - start), standHeight: AdBoardY - AdBoardHeight * 0.5f - FloorY);
    }
}
