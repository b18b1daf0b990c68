/*
 * Builds the "boss" station once: the boss figure, turned toward the camera, faces six posed bots.
 * Coming on screen only places the camera and starts the head turn.
 */
using System.Numerics;
using LastStanding.Engine.Mathematics;
using LastStanding.Game.Characters;
using LastStanding.Game.Characters.Models;

namespace LastStanding.Game.Showcase;

public static partial class CharactersShowcase
{
    static void BuildBoss(CharactersShowcaseDirector director, Vector3 center)
    {
        Ground(center + new Vector3(0f, 0f, 4f), 14f, "#D9F7C8", "#B5E8A0");
        var boss = BossFigureModel.Build(null, center + new Vector3(0f, 0f, 9f));
        boss.Transform.Rotation = Rot.Euler(0f, 180f, 0f);
        boss.Animator.Play("Idle");
        BossFigureModel.SetWatching(boss, true);
        // Contestants frozen mid-run while the figure watches.
        for (int i = 0; i < 6; i++)
        {
            // Subtracting 2.5 centres the six, x running from -3.25 to 3.25; odd ones stand 1.2
            // nearer the boss.
            var bot = ContestantFactory.CreateBot<BotPlayer>(null, center + new Vector3((i - 2.5f) * 1.3f, 0f, 1f + (i % 2) * 1.2f), bibNumber: 100 + i);
            bot.PlayAnim("Posing" + (i + 2) % 9, 0, 0.5f);
        }
        director.AddStation("boss", () =>
        {
            director.Place(center + new Vector3(0f, 3.2f, -9f), center + new Vector3(0f, 3.6f, 6f));
            // Starts the turn from its beginning on every visit.
            boss.Animator.Play("BossHeadRightRotate", 0, 0f);
        });
    }
}
