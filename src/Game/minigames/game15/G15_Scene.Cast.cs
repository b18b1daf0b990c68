using System.Numerics;
using LastStanding.Engine.Animation;
using LastStanding.Engine.Core;
using LastStanding.Engine.Mathematics;
using LastStanding.Engine.Navigation;
using LastStanding.Engine.Physics;
using LastStanding.Engine.Rendering;
using LastStanding.Game.Characters;
using LastStanding.Game.Characters.LevelCam;
using LastStanding.Game.Characters.Props;
using LastStanding.Game.Characters.Rigs;
using LastStanding.Game.Core;
using LastStanding.Game.Data;
using MeshFactory = LastStanding.Engine.Rendering.Meshes.Meshes;

namespace LastStanding.Game.Minigames.Game15;

public static partial class G15_Scene
{
    public const int BotCount = 11;
    public const int PlayerHealth = 100, PlayerArmor = 5, BotHealth = 60;
    public const float PlayerStrikeEvery = 0.8f, BotStrikeEvery = 1.3f;
    /// <summary>Reach: a sphere in front of the fighter.</summary>
    public const float ReachRadius = 1.1f;
    static readonly Vector3 ReachCentre = new(0f, 0.9f, 0.7f);
    /// <summary>Where hunters run to: just in front of the player.</summary>
    static readonly Vector3 EnemyPoint = new(0f, 0f, 0.9f);
    const float BarHeight = 2.35f, BarWidth = 0.9f;
    const int MaxBib = 455;
    const float BotSpeedMin = 3f, BotSpeedMax = 4f;
    /// <summary>How a held weapon sits in the hand: along the hand's forward, head up.</summary>
    static readonly Vector3 HeldAngles = new(80f, 0f, 0f);

    static readonly Material BarBack = new("G15 Bar Back", new Color(0.1f, 0.08f, 0.16f)) { Unlit = true };
    static readonly Material BarPlayer = new("G15 Bar Player", Color.FromHex("#34C759")) { Unlit = true };
    static readonly Material BarBot = new("G15 Bar Bot", Color.FromHex("#FF3B5C")) { Unlit = true };

    static G15_Player BuildPlayer(G15_UIManager ui, SO_G15_Weapons catalogue)
    {
        var joystick = ui.joystick!.GetComponent<Engine.Input.FloatingJoystick>();
        var player = ContestantFactory.CreatePlayer<G15_Player>(null, PlayerStart, p =>
        {
            p.floatingJoystick = joystick;
            p.canPosing = true;
            p.max_health = PlayerHealth;
            p.armor = PlayerArmor;
            p.attack_capping_time = PlayerStrikeEvery;
            p.angleReceive = HeldAngles;
        }, init: false);
        var t = player.Transform;
        player.GameObject.Layer = G15_Layers.PlayerBody;
        player.hand_point = G15_Hands.Find(t, ContestantRig.HandRAttachName);
        player.weapon_manager = Arsenal(t, catalogue, player);
        player.attack_range = Reach(t);
        KeepOwnApart(player, player.attack_range, player.weapon_manager);
        var enemy = new GameObject("EnemyPoint").Transform;
        enemy.SetParent(t, false);
        enemy.LocalPosition = EnemyPoint;
        player.enemy_point = enemy;
        player.heathBar = HealthBar(t, BarPlayer);
        return player;
    }

    static List<G15_Bot> BuildBots(SO_G15_Weapons catalogue)
    {
        var random = World.Current.Random;
        var bots = new List<G15_Bot>();
        var bibs = new HashSet<int>();
        for (int i = 0; i < BotCount; i++)
        {
            float a = MathF.Tau * i / BotCount;
            var at = new Vector3(MathF.Sin(a) * 5f, 0f, MathF.Cos(a) * 5f + 1f);
            int bib;
            do bib = random.Range(1, MaxBib + 1); while (!bibs.Add(bib));
            float speed = random.Range(BotSpeedMin, BotSpeedMax);
            var bot = ContestantFactory.CreateBot<G15_Bot>(null, at, b =>
            {
                b.moveSpeed = speed;
                b.max_health = BotHealth;
                b.attack_capping_time = BotStrikeEvery;
                b.angleReceive = HeldAngles;
            }, init: false, bibNumber: bib);
            var t = bot.Transform;
            t.Rotation = Rot.LookRotation(-new Vector3(at.X, 0f, at.Z - 1f));
            bot.nav_agent = bot.GameObject.AddComponent<NavMeshAgent>(n => { n.Speed = speed; n.StoppingDistance = 0f; n.Radius = 0.35f; n.AngularSpeed = 540f; });
            bot.GameObject.Layer = G15_Layers.Bodies;
            bot.hand_point = G15_Hands.Find(t, ContestantRig.HandRAttachName);
            // only the bots that will hunt carry a set of weapon models and a reach to strike within; the others
            // never hold a weapon, so nobody comes within their reach that they could strike, no rule reads their
            // pose and it is left alone when nothing is drawn
            if (i >= G15_Environment.FirstHunter)
            {
                bot.weapon_manager = Arsenal(t, catalogue, bot);
                bot.attack_range = Reach(t);
            }
            else CullPose(bot);
            KeepOwnApart(bot, bot.attack_range, bot.weapon_manager);
            bot.heathBar = HealthBar(t, BarBot);
            bots.Add(bot);
        }
        return bots;
    }

    /// <summary>One hidden model of every weapon kind under a manager on the character.</summary>
    static G15_WeaponManager Arsenal(Transform owner, SO_G15_Weapons catalogue, IHealth holder)
    {
        var go = new GameObject("WeaponManager");
        go.Transform.SetParent(owner, false);
        var manager = go.AddComponent<G15_WeaponManager>(m => m.so_weapon = catalogue);
        foreach (var data in catalogue.list_weapon) manager.list_weapon.Add(WeaponModel(go.Transform, data, withTrigger: true));
        return manager;
    }

    static AttackRange Reach(Transform owner)
    {
        var go = new GameObject("AttackRange");
        go.Transform.SetParent(owner, false);
        go.Transform.LocalPosition = ReachCentre;
        go.Layer = G15_Layers.Reach;
        go.AddComponent<SphereCollider>(c => { c.IsTrigger = true; c.Radius = ReachRadius; });
        return go.AddComponent<AttackRange>();
    }

    static void KeepOwnApart(Character owner, AttackRange? reach, G15_WeaponManager? arsenal)
    {
        if (owner.GameObject.GetComponent<CapsuleCollider>() is not { } body) return;
        var own = new List<Collider>();
        if (reach?.GameObject.GetComponent<Collider>() is { } r) own.Add(r);
        if (arsenal is not null)
            foreach (var w in arsenal.list_weapon)
                if (w.GameObject.GetComponent<Collider>() is { } c) own.Add(c);
        G15_Layers.KeepApart(body, own);
    }

    static void CullPose(Character c)
    {
        if (c.characterAnimator is not null) c.characterAnimator.CullUpdateTransforms = true;
        if (c.characterAnimatorMouse is not null) c.characterAnimatorMouse.CullUpdateTransforms = true;
    }

    /// <summary>A bar over the head that always faces the camera; returns its fill, which grows from the left.</summary>
    static Transform HealthBar(Transform owner, Material fillMat)
    {
        var bar = new GameObject("HealthBar").Transform;
        bar.SetParent(owner, false);
        bar.LocalPosition = new Vector3(0f, BarHeight, 0f);
        // only a drawn bar needs to face the camera: with nothing drawn it is left as it is
        if (!World.Current.GetService<AnimationSystem>().NothingDraws) bar.GameObject.AddComponent<LookAtCam>(l => l._FixLookUp = false);
        SceneKit.Part("Back", bar, MeshFactory.Box(), BarBack, Vector3.Zero, new Vector3(BarWidth + 0.08f, 0.16f, 0.02f), castShadows: false);
        var fill = new GameObject("Fill").Transform;
        fill.SetParent(bar, false);
        fill.LocalPosition = new Vector3(BarWidth * 0.5f, 0f, -0.02f);
        SceneKit.Part("FillBody", fill, MeshFactory.Box(), fillMat, new Vector3(-BarWidth * 0.5f, 0f, 0f), new Vector3(BarWidth, 0.1f, 0.02f), castShadows: false);
        return fill;
    }

    /// <summary>
    /// The boards and the area that hands them over, the whole arena inside the fence. The area reaches a metre under
    /// the floor: it then spans two rows of the contact grid's cells, more than a collider is filed under, and the
    /// step tests it once against each collider instead of filing it into every cell of the arena. Only its sides
    /// count (the player never leaves the floor), so where it is entered and left is unchanged.
    /// </summary>
    static List<IImmersiveModel> BuildAdBoards() =>
        SceneKit.AdBoardPairs([4f], Half + 0.7f, 2.4f, 2f, 90f, new Vector3(0f, 1f, 0f), new Vector3(Half * 2f, 4f, Half * 2f));
}
