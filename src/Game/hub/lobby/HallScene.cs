/*
 * Assembles the hall from code, with Build as the entry point. Its steps are ordered because later
 * pieces need earlier ones: the finish trigger is the goal of both the player and the guide arrow,
 * and the joystick must exist before the player that reads it. The wandering bots are not rebuilt
 * on each visit, since HallBotCache keeps them. Build ends by handing the canvas, confetti, bot
 * manager and ad boards to Hall.
 */
using LastStanding.Game.Core;
using System.Numerics;
using LastStanding.Engine.Core;
using LastStanding.Engine.Input;
using LastStanding.Engine.Mathematics;
using LastStanding.Engine.Physics;
using LastStanding.Engine.Rendering;
using LastStanding.Engine.Rendering.Effects;
using LastStanding.Engine.Rendering.Meshes;
using LastStanding.Engine.Scenes;
using LastStanding.Engine.UI;
using LastStanding.Engine.UI.Sprites;
using LastStanding.Game.Characters;
using LastStanding.Game.Characters.LevelCam;
using LastStanding.Game.Characters.Rigs;

namespace LastStanding.Game.Hub.Lobby;

/// <summary>
/// The "Hall" scene: a bright lobby with bunk beds along the walls, the contestant board above the glowing gate of
/// the finish line, wandering contestants, the player with the floating joystick and the guide arrow.
/// </summary>
public static partial class HallScene
{
    /// <summary>Contestants wandering the hall.</summary>
    public const int BotCount = 14;
    /// <summary>Where the player starts.</summary>
    public static readonly Vector3 PlayerStart = new(0f, 0f, -2f);
    /// <summary>Centre of the finish line's trigger.</summary>
    public static readonly Vector3 FinishAt = new(0f, 1.2f, 10.6f);
    // The walls run well above the camera's view, so no sky shows over them when the camera follows the player to the gate.
    const float RoomHalfWidth = 11f, RoomBack = 12f, RoomFront = -9f, WallHeight = 15f;

    public static void Build(Scene scene)
    {
        // Hall_Player.Awake reads CamController.Instance and skips its camera set-up when that is
        // null, so the camera is built before the player.
        var camera = BuildCamera();
        BuildRoom();
        var finish = BuildFinishLine();
        var paths = BuildPaths();
        var cache = scene.World.GetService<HallBotCache>();
        var bots = cache.Take();
        // Take returns null on the first visit, or when the kept root or one of its bots is no
        // longer alive; a full set is then built and stored with Keep. Otherwise the same bots
        // come back, reset and switched on.
        if (bots is null)
        {
            bots = new Hell_Bot[BotCount];
            var botRoot = new GameObject("Bots");
            for (int i = 0; i < BotCount; i++) bots[i] = BuildBot(botRoot.Transform, i);
            cache.Keep(botRoot, bots);
        }
        // The manager and the paths are new on each visit even when the bots are not. The bots set
        // off once its Init starts a Wander routine for each, and its OnDestroy parks them again.
        var manager = new GameObject("HellBotManager").AddComponent<HellBotManager>(m => { m.listBots = bots; m.paths = paths; });

        var canvas = UiObject.CreateCanvas("HallCanvas", sortingOrder: 5);
        // the hint and the joystick follow the window's shape like the hub's own screens
        canvas.GameObject.AddComponent<CanvasScalerFitter>();
        var joystick = FloatingJoystick.Create(canvas);
        BuildHint(canvas.Transform);

        var player = ContestantFactory.CreatePlayer<Hall_Player>(null, PlayerStart, p =>
        {
            p.floatingJoystick = joystick;
            p.autoplayGoal = finish;
            p.canPosing = true;
            foreach (var a in new[] { p.characterAnimator, p.characterAnimatorMouse }) if (a is not null) a.CullUpdateTransforms = true;
        }, init: false);
        BuildGuideArrow(player.Transform, finish);

        var boards = BuildAdBoards();

        var appear = new GameObject("parAppear");
        var par = appear.AddComponent<ParticleSystem>(p => { ParticlePresets.Confetti(p); p.PlayOnAwake = false; });
        new GameObject("Hall").AddComponent<Hall>(h =>
        {
            h.canvas = canvas;
            h.parAppear = par;
            h.botManager = manager;
            h.avatars = HubArt.Avatars;
            h.immersiveModels = boards;
        });
        _ = camera;
    }

    /// <summary>Height of the hall's ad boards on the back wall, either side of the gate.</summary>
    const float AdBoardHeight = 2.3f;
    /// <summary>
    /// Place of the right board; the left one negates X. The 0.06 m gap holds both just in front of
    /// the wall's face at z 12, where they would otherwise flicker against it.
    /// </summary>
    static readonly Vector3 AdBoardAt = new(5.6f, 2.15f, RoomBack - 0.06f);

    // Two boards on the back wall either side of the gate, off until the hall switches them on, and the floor as
    // the area that hands them to the player.
    static Monetization.ImmersiveAdsAdmob[] BuildAdBoards()
    {
        var boards = new[]
        {
            Monetization.AdBoards.Board("AdBoardLeft", AdBoardAt with { X = -AdBoardAt.X }, Vector3.UnitZ, AdBoardHeight, (1, 1), loadNow: true, active: false),
            Monetization.AdBoards.Board("AdBoardRight", AdBoardAt, Vector3.UnitZ, AdBoardHeight, (1, 1), loadNow: true, active: false),
        };
        // Centred at z 1.5 and sized 22 by 2 by 21, the area covers the floor from wall to wall.
        Monetization.AdBoards.Area("AdArea", new Vector3(0f, 1f, (RoomBack + RoomFront) * 0.5f), new Vector3(RoomHalfWidth * 2f, 2f, RoomBack - RoomFront), boards);
        return boards;
    }

    static CamController BuildCamera()
    {
        var rig = new GameObject("CamRig");
        var camGo = new GameObject("Main Camera") { Tag = Tags.MainCamera };
        camGo.Transform.SetParent(rig.Transform, false);
        var cam = camGo.AddComponent<Camera>(c => { c.ClearColor = Color.FromHex("#BFE3FF"); c.FieldOfView = 55f; });
        // The start pose goes on the rig, which carries CamController, while the camera child
        // keeps a zero offset inside it.
        rig.Transform.Position = Screens.MainScreens.HallCamPosition;
        rig.Transform.Rotation = Rot.Euler(Screens.MainScreens.HallCamPitch, 0f, 0f);
        return rig.AddComponent<CamController>(c => c.cam = cam);
    }

    static void BuildHint(Transform canvas)
    {
        var pill = Ui.Panel("Hint", canvas, new Color(0.1f, 0.09f, 0.25f, 0.6f), Place.Bottom(0f, 160f, 560f, 80f), shadow: false, catchesPointer: true);
        pill.RaycastTarget = false;
        Ui.Icon("Finger", pill.Transform, Sprites.Finger, Color.White, Place.Left(50f, 6f, 62f, 62f));
        Ui.Label("Text", pill.Transform, "Walk into the gate to play!", 34, Color.White, Place.Center(30f, 2f, 460f, 80f), outline: true);
    }

    /// <summary>
    /// Builds the visible gate and, as a separate object, the trigger, whose transform it returns.
    /// The gate's z comes from RoomBack and the trigger's from FinishAt, so the two must be moved
    /// together.
    /// </summary>
    static Transform BuildFinishLine()
    {
        var gate = new GameObject("FinishGate");
        gate.Transform.Position = new Vector3(FinishAt.X, 0f, RoomBack - 0.6f);
        var frame = new Material("gateFrame", Color.FromHex("#FF3D7F")) { Glossiness = 0.6f };
        // The posts leave an opening from x -1.95 to 1.95, which the 3.9 m wide portal fills; the
        // lintel's 4.9 m matches their outer edges.
        Box("PostL", gate.Transform, new Vector3(-2.2f, 1.7f, 0f), new Vector3(0.5f, 3.4f, 0.6f), frame);
        Box("PostR", gate.Transform, new Vector3(2.2f, 1.7f, 0f), new Vector3(0.5f, 3.4f, 0.6f), frame);
        Box("Lintel", gate.Transform, new Vector3(0f, 3.5f, 0f), new Vector3(4.9f, 0.5f, 0.6f), frame);
        Box("Portal", gate.Transform, new Vector3(0f, 1.6f, 0.1f), new Vector3(3.9f, 3.2f, 0.1f),
            new Material("portal", Color.FromHex("#FFE066")) { Emission = Color.FromHex("#FFB000"), Unlit = true });
        var stripe = new Material("finishStripe", Color.White) { Emission = Color.FromHex("#404040") };
        var dark = new Material("finishDark", Color.FromHex("#2B2F4A"));
        for (int i = 0; i < 8; i++)
            Box("Check" + i, gate.Transform, new Vector3(-1.75f + i * 0.5f, 0.02f, -1.1f), new Vector3(0.5f, 0.04f, 0.6f), i % 2 == 0 ? stripe : dark);
        // Hall_Player.OnTriggerEnter compares this tag. The box spans x -1.8 to 1.8 and z 9.8 to
        // 11.4; the player's position is clamped to z 11 by default, so the trigger must begin
        // before that to be reached.
        var trigger = new GameObject("FinishLine") { Tag = BotPlayer.FinishLineTag };
        trigger.Transform.Position = FinishAt;
        trigger.AddComponent<BoxCollider>(b => { b.IsTrigger = true; b.Size = new Vector3(3.6f, 2.4f, 1.6f); });
        return trigger.Transform;
    }

    static Hell_Bot BuildBot(Transform parent, int i)
    {
        // The multiplication and remainder run left to right before the addition, giving 100 + ((i
        // * 37) % 900): 100, 137, 174 and so on up to 581 for bot 13. The remainder would keep the
        // value within 100 to 999 for larger sets.
        var parts = ContestantRig.Build(parent, "HellBot" + i, 100 + i * 37 % 900);
        var skin = ContestantFactory.AddSkin(parts);
        // The centre is lifted by half the height so that the capsule stands on the bot's origin
        // at floor level.
        parts.GameObject.AddComponent<CapsuleCollider>(c =>
        {
            c.IsTrigger = true; c.Radius = ContestantFactory.BodyRadius; c.Height = ContestantFactory.BodyHeight;
            c.Center = new Vector3(0f, ContestantFactory.BodyHeight * 0.5f, 0f);
        });
        return parts.GameObject.AddComponent<Hell_Bot>(b =>
        {
            b.characterAnimator = parts.Animator; b.characterAnimatorMouse = parts.MouseAnimator; b.skinCharacter = skin;
            // the wandering contestants' poses only make the picture
            foreach (var a in new[] { parts.Animator, parts.MouseAnimator }) if (a is not null) a.CullUpdateTransforms = true;
        });
    }

    /// <summary>
    /// HellLine sits on the parent and hides only the arrow child, so its countdown keeps running
    /// while nothing shows. The parts are laid out along +Z, the way HellLine turns towards the
    /// target.
    /// </summary>
    static void BuildGuideArrow(Transform player, Transform target)
    {
        var line = new GameObject("HellLine");
        // HellLine.Start keeps this height and then copies only the player's x and z, so the arrow
        // stays 0.06 m above the floor.
        line.Transform.Position = new Vector3(PlayerStart.X, 0.06f, PlayerStart.Z);
        var arrow = new GameObject("arrow");
        arrow.Transform.SetParent(line.Transform, false);
        var glow = new Material("guide", Color.FromHex("#FFE066")) { Emission = Color.FromHex("#C08000"), Unlit = true };
        var head = new GameObject("Head");
        head.Transform.SetParent(arrow.Transform, false);
        head.Transform.LocalPosition = new Vector3(0f, 0f, 1.55f);
        // A quarter turn about X swings the cone's axis from Y to +Z. Scale applies before the
        // turn, so 0.7 is the length along the floor and 0.06 the thickness.
        head.Transform.LocalRotation = Rot.Euler(90f, 0f, 0f);
        head.Transform.LocalScale = new Vector3(0.8f, 0.7f, 0.06f);
        head.AddComponent<MeshRenderer>(r => { r.Mesh = Meshes.Cone(3); r.SharedMaterial = glow; r.CastShadows = false; });
        Box("Shaft", arrow.Transform, new Vector3(0f, 0f, 0.95f), new Vector3(0.22f, 0.05f, 0.9f), glow).CastShadows = false;
        line.AddComponent<HellLine>(h => { h.player = player; h.target = target; h.arrow = arrow; });
    }

    /// <summary>
    /// Position and size are local to the parent, and size becomes the scale, which children would
    /// inherit; groups such as a bunk or the gate are therefore unscaled empty objects. The
    /// renderer is returned so that a caller can adjust it, as the arrow's shaft does to drop its
    /// shadow.
    /// </summary>
    internal static MeshRenderer Box(string name, Transform? parent, Vector3 at, Vector3 size, Material material, Mesh? mesh = null)
    {
        var go = new GameObject(name);
        if (parent is not null) go.Transform.SetParent(parent, false);
        go.Transform.LocalPosition = at;
        go.Transform.LocalScale = size;
        return go.AddComponent<MeshRenderer>(r => { r.Mesh = mesh ?? Meshes.Box(); r.SharedMaterial = material; });
    }
}
