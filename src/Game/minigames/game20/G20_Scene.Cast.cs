/*
 * Creates the level's contestants and its ad boards for the scene builder. The interface must
 * exist before the player, because the player takes its stick from it. Each contestant leaves here
 * with its collider stored in coll, which the builder later reads without a null check to pair
 * bodies off.
 */
using System.Numerics;
using LastStanding.Engine.Core;
using LastStanding.Engine.Mathematics;
using LastStanding.Engine.Navigation;
using LastStanding.Engine.Physics;
using LastStanding.Game.Characters;
using LastStanding.Game.Core;

namespace LastStanding.Game.Minigames.Game20;

public static partial class G20_Scene
{
    const int MaxBib = 455;
    /// <summary>Bots stand on a ring round the hub at the start.</summary>
    const float BotRing = 6.5f;
    const float BotSpeedMin = 2.6f, BotSpeedMax = 3.6f;

    static G20_Player BuildPlayer(G20_UIManager ui)
    {
        var joystick = ui.joystick!.GetComponent<Engine.Input.FloatingJoystick>();
        var player = ContestantFactory.CreatePlayer<G20_Player>(null, PlayerStart, p =>
        {
            p.floatingJoystick = joystick;
            p.canPosing = true;
            p.platformRadius = PlatformRadius;
            p.hubRadius = HubRadius + 0.35f;
        }, init: false);
        player.coll = player.GameObject.GetComponent<Collider>();
        CullPose(player);
        return player;
    }

    /// <summary>
    /// Draws from the world's own random source, two kinds of draw per bot: bib first, then speed.
    /// </summary>
    static List<G20_Bot> BuildBots()
    {
        var random = World.Current.Random;
        var bots = new List<G20_Bot>();
        var bibs = new HashSet<int>();
        for (int i = 0; i < BotCount; i++)
        {
            // The half step keeps bots off the player's bearing: with ten, the nearest two stand
            // at x ±2.01, z -6.18, about 2 units from PlayerStart.
            float a = MathF.Tau * (i + 0.5f) / BotCount;
            var at = new Vector3(MathF.Sin(a) * BotRing, 0f, MathF.Cos(a) * BotRing);
            if (Vector3.Distance(at, PlayerStart) < 1.5f) at *= 1.3f;
            int bib;
            // Redraws until the set accepts the number, so no two bots share a bib; this can only
            // end while BotCount does not exceed the bibs available.
            do bib = random.Range(1, MaxBib + 1); while (!bibs.Add(bib));
            float speed = random.Range(BotSpeedMin, BotSpeedMax);
            var bot = ContestantFactory.CreateBot<G20_Bot>(null, at, b => b.moveSpeed = speed, init: false, bibNumber: bib);
            bot.coll = bot.GameObject.GetComponent<Collider>();
            // The agent gets the same speed as moveSpeed, so the two must change together.
            bot.agent = bot.GameObject.AddComponent<NavMeshAgent>(n => { n.Speed = speed; n.StoppingDistance = 0.2f; n.Radius = 0.35f; });
            // The hub stands at the origin, so the negated position faces the bot towards it.
            bot.Transform.Rotation = Rot.LookRotation(-at);
            CullPose(bot);
            bots.Add(bot);
        }
        return bots;
    }

    /// <summary>No rule reads a contestant's pose, so when nothing is drawn (headless play) its bones are left alone.</summary>
    static void CullPose(Character c)
    {
        if (c.characterAnimator is not null) c.characterAnimator.CullUpdateTransforms = true;
        if (c.characterAnimatorMouse is not null) c.characterAnimatorMouse.CullUpdateTransforms = true;
    }

    static List<IImmersiveModel> BuildAdBoards() =>
        SceneKit.AdBoardPairs([PlatformRadius + 3f], PlatformRadius + 2f, 3.2f, 2.4f, 40f,
            new Vector3(0f, 1.5f, 0f), new Vector3(PlatformRadius * 2f, 3f, PlatformRadius * 2f));
}
