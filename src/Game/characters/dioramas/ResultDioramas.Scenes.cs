/*
 * Fills the win, lose and final scenes with their models, lights and effects once Build has made
 * an empty group for each. Positions are local to the scene's group, with the camera on the
 * negative Z side, so a scene can be moved as a whole. BuildWin also makes the piggy bank, its
 * backdrop and its spot light, hangs them beside the win scene under the root and returns them,
 * since they show and hide on their own. Build calls each method once, with the scenes still
 * active, and hides them afterwards. Layouts come from index arithmetic instead of random draws,
 * so every build looks the same.
 */
using LastStanding.Game.Core;
using System.Numerics;
using LastStanding.Engine.Core;
using LastStanding.Engine.Mathematics;
using LastStanding.Engine.Rendering;
using LastStanding.Game.Characters.Models;
using LastStanding.Game.Characters.Props;
using LastStanding.Game.Characters.Rigs;

namespace LastStanding.Game.Characters.Dioramas;

public static partial class ResultDioramas
{
    /// <summary>
    /// Gold and Cream are shared by several scenes, so changing one recolours the pedestal, podium
    /// and trophy parts, or the stretcher bed, together.
    /// </summary>
    static readonly Material Gold = new("DioramaGold", Color.FromHex("#FFC83D")) { Glossiness = 0.9f, Emission = Color.FromHex("#3A2A00") };
    static readonly Material Cream = new("DioramaCream", Color.FromHex("#FFF4DE")) { Glossiness = 0.3f };

    static (GameObject bgPig, Transform pig, Light spot) BuildWin(Transform root, GameObject win)
    {
        var scene = win.Transform;
        Floor(scene, Color.FromHex("#F2609E"), Color.FromHex("#C23C7A"), Color.FromHex("#FF9EC4"));
        SceneKit.Part("Pedestal", scene, RigMeshes.Cylinder, Gold, new Vector3(0, 0.2f, 0.4f), new Vector3(3.2f, 0.4f, 3.2f));
        SceneKit.Part("PedestalTop", scene, RigMeshes.Cylinder, Cream, new Vector3(0, 0.42f, 0.4f), new Vector3(2.9f, 0.06f, 2.9f));
        // Coins already heaped around the pedestal.
        for (int i = 0; i < 9; i++)
        {
            // The angle runs from -2.8 to 2.8 radians, which leaves the gap in the ring at the
            // back. Coin 4 has angle 0 and lies nearest the camera at (0, -1.3) in X and Z.
            float a = i * 0.7f - 2.8f;
            MoneyModels.GoldCoin(scene, new Vector3(MathF.Sin(a) * 2.1f, 0.03f + (i % 3) * 0.04f, 0.4f - MathF.Cos(a) * 1.7f), new Vector3(0, i * 40, i % 2 * 8));
        }

        // The rain: every prop goes back up when the scene is shown again and falls once more.
        var rain = RigBuilder.Group(scene, "MoneyRain").Transform;
        for (int i = 0; i < WinNotes + WinCoins; i++)
        {
            bool note = i < WinNotes;
            // Scatters the props over 13 columns (X -3.3 to 3.3) and 7 rows (Z -1.15 to 1.55). The
            // pair repeats only after 91 props, so no two of the 24 fall in the same place.
            float x = ((i * 37) % 13 - 6f) * 0.55f;
            float z = ((i * 17) % 7 - 3f) * 0.45f + 0.2f;
            float y = 4.6f + (i % 5) * 0.5f;
            var euler = new Vector3(i * 23 % 60 - 30, i * 47 % 360, i * 31 % 50 - 25);
            var prop = note ? MoneyModels.Banknote(rain, new Vector3(x, y, z), euler) : MoneyModels.GoldCoin(rain, new Vector3(x, y, z), euler);
            // A rectangle stands in for the round pedestal. Prop 3 has X 0.55 and Z -0.25, so it
            // lands on top; prop 0 has X -3.3 and goes to the floor.
            bool onPedestal = MathF.Abs(x) < 1.4f && MathF.Abs(z - 0.4f) < 1.3f;
            // MoneyFall compares world heights while y is local, so world Y minus y gives the
            // height of the scene's origin first. The last term spreads the rest heights over four
            // levels, 0 to 0.045, to keep overlapping props out of one plane.
            var rest = prop.Transform.Position.Y - y + (onPedestal ? 0.47f : 0.02f) + (i % 4) * 0.015f;
            prop.AddComponent<Money>();
            // MoneyFall relies on Money to have put the prop back up when it is enabled. Delays
            // run from 0 to 1.8 seconds, and the prop lands flat with the yaw it started with.
            prop.AddComponent<MoneyFall>(f => { f.floorY = rest; f.delay = (i % 7) * 0.3f; f.restRotation = Rot.Euler(0, i * 47 % 360, 0); });
        }

        // The bank, its backdrop and its spot are the game controller's: it brings them in and sends them off.
        var bgPig = RigBuilder.Group(root, "bgPig", active: false);
        // A sibling of the win scene does not inherit its place, so the position is copied.
        bgPig.Transform.LocalPosition = scene.LocalPosition;
        SceneKit.Part("Sunburst", bgPig.Transform, RigMeshes.Cylinder, new Material("PigBurst", Color.FromHex("#FFE07A")) { Emission = Color.FromHex("#3A2A10") }, new Vector3(0, 2.6f, 3.5f), new Vector3(6.5f, 0.05f, 6.5f), Rot.Euler(new Vector3(90, 0, 0))).CastShadows = false;
        // Each bar crosses the centre, so 12 bars at 15 degree steps cover the half turn and look
        // like 24 rays. They sit 0.05 nearer the camera than the disc.
        for (int i = 0; i < 12; i++)
            SceneKit.Part("Ray" + i, bgPig.Transform, RigMeshes.RoundedBox, new Material("PigRay", Color.FromHex("#FFF5C2")) { Unlit = true }, new Vector3(0, 2.6f, 3.45f), new Vector3(0.35f, 9.5f, 0.02f), Rot.Euler(new Vector3(0, 0, i * 15))).CastShadows = false;
        // Build finds this anchor as the pig's parent and hides it, so the pig must stay its
        // direct child.
        var pigAnchor = RigBuilder.Group(root, "PigAnchor").Transform;
        pigAnchor.LocalPosition = scene.LocalPosition + new Vector3(0, 0.45f, 0.4f);
        var pig = RigBuilder.Group(pigAnchor, "pig").Transform;
        var bank = PiggyBankModel.Build(pig, Vector3.Zero);
        // Turn and scale go on the model, leaving the pig transform that is handed out unrotated
        // and unscaled.
        bank.Transform.LocalRotation = Rot.Euler(0, 200, 0);
        bank.Transform.LocalScale = new Vector3(1.15f);

        var spotGo = RigBuilder.Group(root, "spotLightPig");
        spotGo.Transform.LocalPosition = scene.LocalPosition + new Vector3(0, 7f, -2.5f);
        // LookAt needs a world point and the light's final position, so the light is placed first.
        spotGo.Transform.LookAt(root.TransformPoint(scene.LocalPosition + new Vector3(0, 0.8f, 0.4f)));
        // Intensity 0 keeps the light dark until its owner raises it. The aim point is about 6.8
        // units away, well inside the range.
        var spot = spotGo.AddComponent<Light>(l => { l.Type = LightType.Spot; l.Intensity = 0f; l.SpotAngle = 38f; l.Range = 11f; l.Color = Color.FromHex("#FFF1D6"); });
        Confetti(scene, new Vector3(0, 7f, 0.5f), 18f);
        return (bgPig, pig, spot);
    }

    static void BuildLose(GameObject lose)
    {
        var scene = lose.Transform;
        Floor(scene, Color.FromHex("#6F79A8"), Color.FromHex("#4A5380"), Color.FromHex("#7D86A8"));
        var carriers = RigBuilder.Group(scene, "Carriers").Transform;
        carriers.LocalPosition = new Vector3(0, 0, 0.3f);
        // Guards and stretcher share this group, so one turn keeps them lined up.
        carriers.LocalRotation = Rot.Euler(0, 140, 0);
        var front = GuardModel.BuildUnarmed(carriers, new Vector3(0, 0, 0.85f), "CarrierFront");
        var back = GuardModel.BuildUnarmed(carriers, new Vector3(0, 0, -0.85f), "CarrierBack");

        // The stretcher rests on the carriers' raised hands, with the contestant who is out lying on it, all white.
        var stretcher = RigBuilder.Group(carriers, "Stretcher").Transform;
        stretcher.LocalPosition = new Vector3(0, 1.8f, 0);
        SceneKit.Part("Bed", stretcher, RigMeshes.RoundedBox, Cream, Vector3.Zero, new Vector3(0.62f, 0.07f, 2.3f));
        for (int s = -1; s <= 1; s += 2)
            SceneKit.Part(s < 0 ? "PoleL" : "PoleR", stretcher, RigMeshes.Cylinder, new Material("StretcherPole", Color.FromHex("#8B6A4A")), new Vector3(0.33f * s, -0.02f, 0), new Vector3(0.06f, 1.4f, 0.06f), Rot.Euler(new Vector3(90, 0, 0)));
        var body = ContestantRig.Build(stretcher, "Fallen");
        body.Transform.LocalPosition = new Vector3(0, 0.2f, 0.75f);
        body.Transform.LocalRotation = Rot.Euler(-90, 0, 0);
        var skin = ContestantFactory.AddSkin(body);
        skin.ToggleWhiteSkin(true);
        // The idle pose is chosen before the animator is switched off, so the body does not go on
        // moving on the stretcher.
        body.Animator.Play("Idle", 0, 0.25f);
        body.Animator.Enabled = false;

        lose.AddComponent<Lose>(l => { l.enemyStartAnimator = front.Animator; l.enemyEndAnimator = back.Animator; });
        Clouds(scene);
    }

    static void Clouds(Transform scene)
    {
        // A few grey clouds hanging low over the lose stage.
        var clouds = RigBuilder.Group(scene, "Clouds").Transform;
        var grey = new Material("Cloud", Color.FromHex("#AEB4C8")) { Glossiness = 0.05f };
        for (int i = 0; i < 3; i++)
        {
            var c = RigBuilder.Group(clouds, "Cloud" + i).Transform;
            // The middle cloud hangs half a unit higher than its neighbours.
            c.LocalPosition = new Vector3(-2.6f + i * 2.6f, 4.5f + (i % 2) * 0.5f, 2.8f);
            for (int k = 0; k < 3; k++)
                SceneKit.Part("Puff" + k, c, RigMeshes.Sphere, grey, new Vector3((k - 1) * 0.55f, k == 1 ? 0.2f : 0f, 0), new Vector3(k == 1 ? 1.1f : 0.8f)).CastShadows = false;
        }
    }

    static void BuildFinal(GameObject final)
    {
        var scene = final.Transform;
        Floor(scene, Color.FromHex("#3B9BEA"), Color.FromHex("#2570B8"), Color.FromHex("#8FD3FF"));
        SceneKit.Part("Podium", scene, RigMeshes.Cylinder, Gold, new Vector3(0, 0.25f, 0.6f), new Vector3(4.2f, 0.5f, 3f));
        SceneKit.Part("PodiumTop", scene, RigMeshes.Cylinder, Cream, new Vector3(0, 0.52f, 0.6f), new Vector3(3.9f, 0.06f, 2.7f));

        // Stacks from the middle outwards, so the first (always shown) stands in front of the trophy.
        var grid = new GameObject[FinalStacks];
        // Needs at least FinalStacks entries, or the loop below runs past the end.
        var slots = new[] { new Vector3(0, 0, -0.6f), new Vector3(-0.9f, 0, -0.4f), new Vector3(0.9f, 0, -0.4f),
                            new Vector3(-1.4f, 0, 0.5f), new Vector3(1.4f, 0, 0.5f), new Vector3(0, 0, 0.3f) };
        for (int i = 0; i < FinalStacks; i++)
        {
            var pile = RigBuilder.Group(scene, "MoneyStack" + i).Transform;
            // Slots are relative to the podium's centre at Z 0.6 and are lifted to its top.
            pile.LocalPosition = slots[i] + new Vector3(0, 0.55f, 0.6f);
            pile.LocalRotation = Rot.Euler(0, i * 23 - 50, 0);
            // Even piles get three layers and odd ones two, each layer turned 9 degrees further.
            for (int layer = 0; layer < 3 - i % 2; layer++)
                MoneyModels.Stack(pile, new Vector3(0, layer * 0.3f, 0), 11, "Layer" + layer).Transform.LocalRotation = Rot.Euler(0, layer * 9, 0);
            grid[i] = pile.GameObject;
        }
        final.AddComponent<FinalMoneys>(f => f.gridMoneys = grid);

        var trophy = RigBuilder.Group(scene, "Trophy").Transform;
        trophy.LocalPosition = new Vector3(0, 0.55f, 1.5f);
        SceneKit.Part("Base", trophy, RigMeshes.RoundedBox, new Material("TrophyBase", Color.FromHex("#5B3A8C")) { Glossiness = 0.5f }, new Vector3(0, 0.2f, 0), new Vector3(0.8f, 0.4f, 0.8f));
        SceneKit.Part("Stem", trophy, RigMeshes.Cylinder, Gold, new Vector3(0, 0.65f, 0), new Vector3(0.18f, 0.5f, 0.18f));
        SceneKit.Part("Cup", trophy, RigMeshes.Sphere, Gold, new Vector3(0, 1.25f, 0), new Vector3(0.9f, 0.8f, 0.9f));
        SceneKit.Part("Rim", trophy, RigMeshes.Torus(0.08f), Gold, new Vector3(0, 1.55f, 0), new Vector3(0.95f, 0.95f, 0.95f));
        for (int s = -1; s <= 1; s += 2)
            SceneKit.Part(s < 0 ? "HandleL" : "HandleR", trophy, RigMeshes.Torus(0.12f), Gold, new Vector3(0.5f * s, 1.3f, 0), new Vector3(0.45f, 0.45f, 0.45f), Rot.Euler(new Vector3(90, 0, 0)));
        SceneKit.Part("Star", trophy, RigMeshes.Sphere, new Material("TrophyStar", Color.FromHex("#FFF7C2")) { Unlit = true }, new Vector3(0, 1.3f, -0.44f), new Vector3(0.22f, 0.22f, 0.05f));
        Confetti(scene, new Vector3(0, 7f, 0.5f), 30f);
    }
}
