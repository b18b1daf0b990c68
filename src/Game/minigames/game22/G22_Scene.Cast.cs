/*
 * Puts the characters of the level into the scene: the queue of bots with their manager, and the
 * two guards with the bullets they fire. Each builder creates its objects and returns the
 * component or list its caller needs to wire up. The builders don't call one another, but they
 * take the lane, the pit depth and the pillar material from the rest of the class, so a change to
 * the course moves the cast too.
 */
using System.Numerics;
using LastStanding.Engine.Core;
using LastStanding.Engine.Mathematics;
using LastStanding.Engine.Physics;
using LastStanding.Engine.Rendering;
using LastStanding.Engine.Rendering.Effects;
using LastStanding.Game.Characters;
using LastStanding.Game.Characters.Models;
using LastStanding.Game.Characters.Props;
using LastStanding.Game.Core;
using LastStanding.Game.Monetization;
using MeshFactory = LastStanding.Engine.Rendering.Meshes.Meshes;

namespace LastStanding.Game.Minigames.Game22;

public static partial class G22_Scene
{
    /// <summary>Where a called bot starts walking the boardwalk.</summary>
    public static readonly Vector3 BotStart = new(BotLane, 0f, -15.5f);
    const int BulletPoolSize = 3;
    /// <summary>Bots walk a little faster than the player, so the later ones catch up at the gap and go ahead.</summary>
    public const float BotSpeed = 4.5f;

    static G22_BotManager BuildBots()
    {
        var root = new GameObject("BotManager");
        var bots = new List<G22_Bot>();
        for (int i = 0; i < BotCount; i++)
        {
            // the queue stands on the start deck in two rows
            var at = new Vector3(2.4f + (i % 2) * 1.3f, 0f, -16.6f - (i / 2) * 1.1f);
            // The step of 37 gives each bot a different bib: 101, 138, 175 and so on.
            var bot = ContestantFactory.CreateBot<G22_Bot>(root.Transform, at, init: false, bibNumber: 101 + i * 37);
            var fall = new GameObject("fallingPoint").Transform;
            fall.SetParent(bot.Transform, false);
            // Subtracting BotLane cancels the bot's own x, so an unturned bot in its lane is
            // thrown to world x = 4, half a unit ahead and down at pit level.
            fall.LocalPosition = new Vector3(4f - BotLane, PitY, 0.5f);
            bot.fallingPoint = fall;
            bot.coll = bot.GetComponent<Collider>();
            bot.moveSpeed = BotSpeed;
            bots.Add(bot);
        }
        var start = Marker("startPoint", BotStart);
        var winPoints = new List<Transform>();
        for (int i = 0; i < BotCount; i++)
        {
            // Spreads the places over the far half of an ellipse on the podium; the added half
            // keeps the first and last off its two ends. With four bots the angles would be 22.5,
            // 67.5, 112.5 and 157.5 degrees.
            float a = (i + 0.5f) / BotCount * MathF.PI;
            winPoints.Add(Marker("winPoint" + i, new Vector3(MathF.Cos(a) * 2.3f, 0f, 19.9f + MathF.Sin(a) * 1.5f)));
        }
        return root.AddComponent<G22_BotManager>(m =>
        {
            m.allBots = bots;
            m.startPoint = start;
            m.jumpWinPoints = winPoints;
        });
    }

    /// <summary>Two guards on the podium's sides watch the clock run out.</summary>
    static List<EnemyShooting> BuildGuards(Vector3 aimAt)
    {
        var bullet = new GameObject("Bullet");
        bullet.AddComponent<LineRenderer>(l => { l.Width = 0.05f; l.Color = Color.FromHex("#FFF27A"); });
        // This bullet is only the template the pool is given, so it stays hidden itself.
        bullet.SetActive(false);
        new GameObject("ObjectPool").AddComponent<ObjectPool>(p => { p.bulletItem.go = bullet; p.bulletItem.count = BulletPoolSize; });

        var guards = new List<EnemyShooting>();
        foreach (float side in new[] { -1f, 1f })
        {
            // The stand is 2 high and centred 1 below this point, which puts its top at y = 0,
            // under the guard's feet.
            var at = new Vector3(side * 4.2f, 0f, 16.5f);
            SceneKit.Part("GuardStand", null, MeshFactory.RoundedBox(), Pillar, at + new Vector3(0f, -1f, 0f), new Vector3(1.4f, 2f, 1.4f));
            var guard = GuardModel.Build(null, at);
            var look = aimAt - at;
            // Dropping the height keeps the guard upright when aimAt is higher or lower than the
            // stand.
            look.Y = 0f;
            guard.Transform.Rotation = Rot.LookRotation(look);
            guards.Add(guard);
        }
        return guards;
    }

    static List<IImmersiveModel> BuildAdBoards() =>
        SceneKit.AdBoardPairs([-8f, 10f], 13.5f, 1.2f, 2.6f, 70f, new Vector3(0f, 1f, -2f), new Vector3(3f, 2f, 30f));
}
