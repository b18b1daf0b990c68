/*
 * Builds the people of the yard: the steered player, one runner for each circuit in G21_Routes,
 * and the demonstration's lone prisoner with its light. The player takes its joystick from the UI
 * manager, so the interface has to be built first. Contestants are created with init off; for the
 * runners, G21_LevelManager.Init calls Init later and OnStartLevel_Playable starts their circuits.
 */
using System.Numerics;
using LastStanding.Engine.Core;
using LastStanding.Engine.Mathematics;
using LastStanding.Engine.Physics;
using LastStanding.Game.Characters;
using LastStanding.Game.Core;

namespace LastStanding.Game.Minigames.Game21;

public static partial class G21_Scene
{
    /// <summary>Bots wear numbers from 1 up to this (the player wears 456).</summary>
    const int MaxBib = 455;
    /// <summary>Prisoners jog their circuits a little slower than a run, so the clip's feet keep up with the tween.</summary>
    const float PrisonerAnimSpeed = 0.8f;

    static G21_Player BuildPlayer(G21_UIManager ui)
    {
        var joystick = ui.joystick!.GetComponent<Engine.Input.FloatingJoystick>();
        return ContestantFactory.CreatePlayer<G21_Player>(null, PlayerStart, p =>
        {
            p.floatingJoystick = joystick;
            p.canPosing = true;
        }, init: false);
    }

    static List<G21_Bot> BuildPrisoners()
    {
        var random = World.Current.Random;
        var bots = new List<G21_Bot>();
        var bibs = new HashSet<int>();
        foreach (var circuit in G21_Routes.Prisoners)
        {
            int bib;
            // Add returns false for a number already drawn, so the draw repeats until it hits a
            // free one.
            do bib = random.Range(1, MaxBib + 1); while (!bibs.Add(bib));
            // The bot must stand on circuit[0], because Waypoints leaves that point out of the
            // tween. The list keeps the circuits' order, because the level manager runs
            // list_bot[i] on bot_paths[i].
            var bot = ContestantFactory.CreateBot<G21_Bot>(null, circuit[0], b => { }, init: false, bibNumber: bib);
            bot.this_col = bot.GameObject.GetComponent<Collider>();
            var ahead = circuit[1] - circuit[0];
            // The first circuit gives (7, 0, 0), so its runner faces +X; two equal points would
            // give no direction to look in.
            if (ahead.LengthSquared() > 1e-6f) bot.Transform.Rotation = Rot.LookRotation(ahead);
            bot.SetSpeedAnim(PrisonerAnimSpeed);
            bots.Add(bot);
        }
        return bots;
    }

    /// <summary>The demonstration: a lone prisoner in the open and a light that swings onto it.</summary>
    static G21_Tutorial BuildTutorial(Transform lamp)
    {
        var root = new GameObject("Tutorial");
        var bot = ContestantFactory.CreateBot<G21_Bot>(root.Transform, TutorialPrisoner, init: false, bibNumber: 1);
        bot.this_col = bot.GameObject.GetComponent<Collider>();
        bot.Transform.Rotation = Rot.Euler(0f, 160f, 0f);
        var light = BuildLight("TutorialLight", TutorialLightStart, lamp);
        light.Transform.SetParent(root.Transform, true);
        return root.AddComponent<G21_Tutorial>(t => { t.tuto_bot = bot; t.tuto_light = light; });
    }

    static List<IImmersiveModel> BuildAdBoards() =>
        SceneKit.AdBoardPairs([-6f, 6f], G21_Routes.HalfX + 0.85f, 2.3f, 1.8f, 90f,
            new Vector3(0f, 1.5f, 0f), new Vector3(G21_Routes.HalfX * 2f, 3f, G21_Routes.HalfZ * 2f));
}
