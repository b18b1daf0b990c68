using System.Numerics;
using LastStanding.Engine.Animation;
using LastStanding.Engine.Core;
using LastStanding.Engine.Input;
using LastStanding.Engine.Mathematics;
using LastStanding.Engine.Navigation;
using LastStanding.Engine.Physics;
using LastStanding.Engine.Rendering;
using LastStanding.Engine.Rendering.Effects;
using LastStanding.Engine.Scenes;
using LastStanding.Game.Characters;
using LastStanding.Game.Characters.LevelCam;
using LastStanding.Game.Core;

namespace LastStanding.Game.Minigames.Game16;

/// <summary>
/// Builds "Game_16": a stepped tower of four floors rising out of a lava lake, joined by leaning ladders, a spinning
/// arm on the second floor, logs sliding across the upper walls, a narrow bridge on the third floor, the gate at the
/// foot, checkpoint flags, the climbers, the camera and the interface.
/// </summary>
public static partial class G16_Scene
{
    public const int BotCount = 7;
    public static readonly Vector3 PlayerStart = new(0f, G16_Tower.Floor1Y, -10f);
    /// <summary>Where the lava waits before the gate is passed.</summary>
    public const float LavaRestY = -1.6f;
    public const float PlayerClimbSpeed = 3f;
    public const float BotClimbSpeed = 3f;
    public const float BotSpeedMin = 3.2f, BotSpeedMax = 4.4f;
    /// <summary>The follow camera: above and behind the climber, looking up the tower a little.</summary>
    public static readonly Vector3 CamOffset = new(0f, 7.5f, -10.5f);
    public const float CamPitch = 26f;

    public static void Build(Scene scene)
    {
        G16_Layers.Separate();
        SceneLook.HazySky(new Color(0.42f, 0.36f, 0.4f), Color.FromHex("#5B8CFF"), Color.FromHex("#FFC9A0"), 45f, 120f);

        var camInit = SceneKit.Pose("camInit", PlayerStart + new Vector3(0f, 6f, -9f), lookAt: PlayerStart + new Vector3(0f, 3f, 6f));
        var rig = SceneKit.CameraRig(camInit, new SceneKit.CameraSettings(FieldOfView: 60f, FarClip: 160f));
        var manager = SceneKit.Controller<G16_LevelManager>();

        var tower = BuildTower();
        var lava = BuildLava();
        BuildLights();
        var ui = BuildInterface(manager, rig.cam!);
        var player = BuildPlayer(ui);
        var bots = BuildBots(tower);
        // Bots run their own course: they never shove the player (nor block a ladder's foot for it).
        var body = player.controller!;
        foreach (var bot in bots) Physics.IgnoreCollision(body, bot.GetComponent<CapsuleCollider>()!);
        var botManager = new GameObject("BotManager").AddComponent<G16_BotManger>(m => m.botPlayers.AddRange(bots));
        var confetti = BuildConfetti();

        manager._player = player;
        manager._uiManager = ui;
        manager.camInit = camInit;
        manager.lava = lava;
        manager.botManager = botManager;
        manager.confettiAnimator = confetti;
        manager.winOffset = new Vector3(0f, 2.6f, 5.5f);
        manager.winRotation = Rot.Euler(16f, 180f, 0f);
        SceneKit.Activate(manager);
    }

    static void BuildLights()
    {
        var glow = new GameObject("LavaGlow");
        glow.Transform.Position = new Vector3(0f, 1f, 4f);
        glow.AddComponent<Light>(l => { l.Type = LightType.Point; l.Color = Color.FromHex("#FF7A30"); l.Intensity = 0.6f; l.Range = 18f; l.Shadows = LightShadows.None; });
    }

    static G16_Player BuildPlayer(G16_UIManager ui)
    {
        var joystick = ui.joystick?.GetComponent<FloatingJoystick>();
        var player = ContestantFactory.CreatePlayer<G16_Player>(null, PlayerStart, p =>
        {
            p.floatingJoystick = joystick;
            p.climbingSpeed = PlayerClimbSpeed;
        }, init: false);
        player.GameObject.Layer = G16_Layers.Climbers;
        CullPose(player);
        // the factory's trigger capsule gives way to the movement controller, which meets the volumes itself
        if (player.GetComponent<CapsuleCollider>() is { } capsule) capsule.Enabled = false;
        player.controller = player.GameObject.AddComponent<CharacterController>(c => { c.Radius = 0.3f; c.Height = ContestantFactory.BodyHeight; c.Center = new Vector3(0f, ContestantFactory.BodyHeight * 0.5f, 0f); });
        return player;
    }

    /// <summary>The contestant's capsule made solid and carried by a body (rotation locked, no friction on walls).</summary>
    static Rigidbody MakeSolid(GameObject go, bool kinematic)
    {
        if (go.GetComponent<CapsuleCollider>() is { } capsule) capsule.IsTrigger = false;
        return go.AddComponent<Rigidbody>(b =>
        {
            b.IsKinematic = kinematic;
            b.Constraints = RigidbodyConstraints.FreezeRotation;
            b.Friction = 0f;
            b.Mass = 1f;
        });
    }

    static List<G16_BotPlayer> BuildBots(TowerMarks marks)
    {
        var random = World.Current.Random;
        var bots = new List<G16_BotPlayer>(BotCount);
        for (int i = 0; i < BotCount; i++)
        {
            float x = -4f + i * (8f / (BotCount - 1));
            if (MathF.Abs(x) < 0.8f) x = 0.8f * MathF.Sign(x == 0f ? 1f : x);
            var start = new Vector3(x, G16_Tower.Floor1Y, PlayerStart.Z - 1.2f + random.Range(-0.5f, 0.5f));
            int lane = x < 0f ? 0 : 1;
            float speed = random.Range(BotSpeedMin, BotSpeedMax);
            var bot = ContestantFactory.CreateBot<G16_BotPlayer>(null, start, b => b.climbingSpeed = BotClimbSpeed,
                init: false, bibNumber: 101 + i * 37 % 300);
            bot.GameObject.Layer = G16_Layers.Climbers;
            CullPose(bot);
            bot.bodyCollider = bot.GetComponent<CapsuleCollider>();
            bot.rid = MakeSolid(bot.GameObject, kinematic: false);
            bot.Carried();
            bot.agent = bot.GameObject.AddComponent<NavMeshAgent>(a =>
            {
                a.Speed = speed;
                a.Radius = 0.35f;
                a.StoppingDistance = 0.25f;
                a.AngularSpeed = 540f;
            });
            bot.moveSpeed = speed;
            bot.pos = marks.Waypoints(lane, x);
            bot._curPos = start;
            bots.Add(bot);
        }
        return bots;
    }

    /// <summary>No rule reads a climber's bones (its volumes sit on its root), so when nothing is drawn its pose is left alone.</summary>
    static void CullPose(Character c)
    {
        if (c.characterAnimator is not null) c.characterAnimator.CullUpdateTransforms = true;
        if (c.characterAnimatorMouse is not null) c.characterAnimatorMouse.CullUpdateTransforms = true;
    }

    static Animator BuildConfetti()
    {
        var go = new GameObject("CheckpointConfetti");
        go.AddComponent<ParticleSystem>(p => { ParticlePresets.Confetti(p); p.PlayOnAwake = false; });
        var anim = go.AddComponent<Animator>();
        anim.AddState("Confetti", new TransformClip("Confetti", 0.6f)
            .Resize(TransformClip.Self, 0f, new Vector3(0.3f)).Resize(TransformClip.Self, 0.3f, new Vector3(1.2f)).Resize(TransformClip.Self, 0.6f, Vector3.One)
            .AddEvent(0.02f, "Burst", a => a.GetComponent<ParticleSystem>()?.Play()));
        return anim;
    }
}
