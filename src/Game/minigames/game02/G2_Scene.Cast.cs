/*
 * Supplies the characters and first-row markers that `Build` places in the level. The player
 * starts at z -0.6, with the bots in staggered lines behind, away from the bridge that runs toward
 * +Z. The arrows read pane positions from the round, so the bridge must already be built, in its
 * final place and with at least one row.
 */
using System.Numerics;
using LastStanding.Engine.Core;
using LastStanding.Engine.Mathematics;
using LastStanding.Engine.Rendering;
using LastStanding.Game.Characters;
using MeshFactory = LastStanding.Engine.Rendering.Meshes.Meshes;

namespace LastStanding.Game.Minigames.Game02;

public static partial class G2_Scene
{
    const float PlayerStartZ = -0.6f;
    const int BotsPerLine = 5;
    const float BotSpacingX = 1.5f, BotLineZ = -3f, BotLineGap = 1.6f;
    const float ArrowHeight = 1.6f;

    static readonly Material ArrowMaterial = new("G2 Arrow", Color.FromHex("#FFE04A")) { Emission = Color.FromHex("#6B5200"), Glossiness = 0.5f };

    static G2_Player BuildPlayer() =>
        ContestantFactory.CreatePlayer<G2_Player>(null, new Vector3(0f, 0f, PlayerStartZ));

    static G2_BotManager BuildBots()
    {
        var group = new GameObject("G2_BotManager");
        var bots = new List<BotPlayer>();
        for (int i = 0; i < BotCount; i++)
        {
            int line = i / BotsPerLine, col = i % BotsPerLine;
            float x = (col - (BotsPerLine - 1) * 0.5f) * BotSpacingX + (line % 2) * 0.4f;
            bots.Add(ContestantFactory.CreateBot<BotPlayer>(group.Transform, new Vector3(x, 0f, BotLineZ - line * BotLineGap), bibNumber: BibNumber(i)));
        }
        return group.AddComponent<G2_BotManager>(m => m.botPlayers = bots);
    }

    /// <summary>
    /// `*` and `%` bind before `+`, so bots 0, 1 and 2 get 17, 40 and 63; numbers repeat only from
    /// index 400 on.
    /// </summary>
    static int BibNumber(int i) => 17 + i * 23 % 400;

    /// <summary>Two arrows over the first row's panes, pointing down at them.</summary>
    static GameObject BuildTutorialArrows(G2_GameRound round)
    {
        var holder = new GameObject("tutorialSteps");
        var arrows = new List<Transform>();
        var row = round.stepGlasses[0];
        foreach (var pane in row.steps)
        {
            var arrow = new GameObject("Arrow");
            arrow.Transform.SetParent(holder.Transform, false);
            // A world position serves as a local one here because the holder has no parent and is
            // never moved.
            arrow.Transform.LocalPosition = pane.Transform.Position + new Vector3(0f, ArrowHeight, 0f);
            arrow.Transform.LocalRotation = Rot.Euler(180f, 0f, 0f);
            arrow.Transform.LocalScale = new Vector3(0.5f, 0.7f, 0.5f);
            arrow.AddComponent<MeshRenderer>(r => { r.Mesh = MeshFactory.Cone(); r.SharedMaterial = ArrowMaterial; r.CastShadows = false; });
            arrows.Add(arrow.Transform);
        }
        holder.AddComponent<G2_TutorialArrows>(t => t.arrows = arrows.ToArray());
        holder.SetActive(false);
        return holder;
    }
}
