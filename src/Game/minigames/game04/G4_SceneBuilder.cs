/*
 * Assembles the level in a single pass through Build, which creates the camera rig, lights and
 * room, then the level controller, and afterwards the objects that the controller refers to.
 * Results of early steps feed later ones: the table yields the boxes and the centre the fly-over
 * looks at, and the player's position goes to the guards. All of it is then assigned to the
 * manager's fields, and only after that is the manager activated. BuildPathCamera turns the
 * opening pose, a midpoint and the choosing view into one clip, using LookAngles for its rotation
 * keys.
 */
using System.Numerics;
using LastStanding.Engine.Animation;
using LastStanding.Engine.Core;
using LastStanding.Engine.Mathematics;
using LastStanding.Engine.Rendering;
using LastStanding.Engine.Rendering.Meshes;
using LastStanding.Engine.Scenes;
using LastStanding.Game.Characters;
using LastStanding.Game.Characters.LevelCam;
using LastStanding.Game.Core;

namespace LastStanding.Game.Minigames.Game04;

/// <summary>
/// Lays out "Game_4": a bright candy workshop with the player's table of four gift boxes, decorative contestants at
/// their own tables, two guards, the camera rig with its fly-over, the candy templates and the level interface.
/// </summary>
public static partial class G4_SceneBuilder
{
    /// <summary>Countdown of the level in seconds.</summary>
    public const int LevelTime = 60;
    public const int BoxCount = 4;
    /// <summary>Height of the table tops.</summary>
    public const float TableHeight = 0.9f;
    /// <summary>Strain of every candy: a hold cracks it after two seconds and warns after one.</summary>
    public static readonly G4_CandyFactory.Strain CandyStrain = new(0.1f, 0.1f, 0.3f);

    static readonly Vector3 PlayerSpot = new(0f, 0f, 0.75f);

    public static void Build(Scene scene)
    {
        SceneLook.ClearSky(new Color(0.36f, 0.34f, 0.40f), Color.FromHex("#FFB3D9"), Color.FromHex("#FFF1E0"));

        var camInit = SceneKit.Pose("camInit", new Vector3(-1.5f, 2.7f, -3.3f), new Vector3(0f, 0.95f, 1.0f));
        var rig = SceneKit.CameraRig(camInit, new SceneKit.CameraSettings(FieldOfView: 55f, NearClip: 0.05f, FarClip: 80f, Speed: 4f, Clear: Color.FromHex("#FFD6E8"))).cam!;
        BuildLights();
        BuildRoom();
        var manager = SceneKit.Controller<G4_LevelManager>();
        var level = manager.GameObject;
        manager.levelTime = LevelTime;

        var boxes = BuildPlayerTable(out var tableCentre);
        var player = ContestantFactory.CreatePlayer<G4_Player>(null, PlayerSpot, init: false);
        // Yaw 0 faces +Z, so the half turn makes the player face −Z, the side the camera poses are
        // on.
        player.Transform.Rotation = Rot.Euler(0f, 180f, 0f);
        player.confettiParticle = player.Transform.Find("Confetti")?.GameObject;
        var bots = BuildDecorativeContestants();
        // Takes the player's position, so the player has to be created first.
        var guards = BuildGuards(player.Transform.Position);

        var templates = new[]
        {
            G4_CandyFactory.Build(level.Transform, G4_CandyShape.Circle(0.105f), CandyStrain),
            G4_CandyFactory.Build(level.Transform, G4_CandyShape.Triangle(0.13f), CandyStrain),
            G4_CandyFactory.Build(level.Transform, G4_CandyShape.FivePointStar(0.13f, 0.062f), CandyStrain),
        };

        // Kept as a bare position because its rotation comes from the table centre, as the last
        // key of the fly-over.
        var camChoose = new Vector3(0f, 2.75f, -1.95f);
        var pathCam = BuildPathCamera(camInit, camChoose, tableCentre);
        var camLose = SceneKit.Pose("camLose", new Vector3(0.45f, 2.7f, -1.3f), new Vector3(0f, 0.35f, 1.25f));
        var camWin = SceneKit.Pose("camWin", new Vector3(-0.5f, 2.0f, -2.2f), new Vector3(0f, 1.1f, 0.9f));
        var chooseHint = BuildChooseHint(boxes);

        var ui = BuildInterface(manager, rig);
        manager._player = player;
        manager._uiManager = ui;
        manager.tutorialChooseCase = chooseHint;
        manager.camInit = camInit;
        manager.camLose = camLose;
        manager.camWin = camWin;
        manager._pathCam = pathCam;
        manager.botSkinCharacters = bots.Select(b => b.skinCharacter!).ToArray();
        manager._listCandyBoxs = boxes;
        manager.candyTemplates = templates;
        manager.enemyShootings = guards;
        // The time-up panel doubles as the manager's uiDead, so both fields point to one object.
        manager.uiDead = ui.timeUp;
        manager.immersiveModels = BuildAdBoards();
        SceneKit.Activate(manager);
    }

    static void BuildLights()
    {
        var sun = new GameObject("Sun");
        sun.Transform.Rotation = Rot.Euler(55f, -25f, 0f);
        sun.AddComponent<Light>(l => { l.Type = LightType.Directional; l.Color = Color.FromHex("#FFF4E6"); l.Intensity = 0.62f; l.Shadows = LightShadows.Soft; l.ShadowStrength = 0.5f; });
        var lamp = new GameObject("TableLamp");
        lamp.Transform.Position = new Vector3(0f, 2.4f, 0f);
        // From height 2.4, a range of 3 covers table tops 1.5 below, but at height 0 only a circle
        // of about 1.8 around the lamp's foot.
        lamp.AddComponent<Light>(l => { l.Type = LightType.Point; l.Color = Color.FromHex("#FFE3B8"); l.Intensity = 0.22f; l.Range = 3f; });
        var fill = new GameObject("PinkFill");
        fill.Transform.Position = new Vector3(-2.5f, 2.2f, -1.5f);
        fill.AddComponent<Light>(l => { l.Type = LightType.Point; l.Color = Color.FromHex("#FF9ED2"); l.Intensity = 0.35f; l.Range = 5f; });
    }

    /// <summary>The fly-over: from the wide opening shot round and down to the view over the boxes.</summary>
    static Transform BuildPathCamera(Transform camInit, Vector3 choosePos, Vector3 lookAt)
    {
        var go = new GameObject("PathCamera");
        // Starts at the opening pose, the same one the first key holds, so the object does not
        // jump when the clip begins.
        go.Transform.Position = camInit.Position;
        go.Transform.Rotation = camInit.Rotation;
        var clip = new TransformClip("G4_PathCamera", G4_LevelManager.FlyOverSeconds, loop: false);
        var mid = new Vector3(1.7f, 3.3f, -2.4f);
        clip.Pose(TransformClip.Self, 0f, camInit.Position, LookAngles(camInit.Forward));
        // The midpoint crosses from x −1.5 to 1.7 and climbs to 3.3 before the descent to the
        // boxes. Its key sits at a fixed second, so FlyOverSeconds must stay above 1 for the keys
        // to remain in order.
        clip.Pose(TransformClip.Self, 1.0f, mid, LookAngles(lookAt - mid));
        clip.Pose(TransformClip.Self, G4_LevelManager.FlyOverSeconds, choosePos, LookAngles(lookAt - choosePos));
        var anim = go.AddComponent<Animator>();
        anim.AddState("G4_PathCamera", clip);
        return go.Transform;
    }

    /// <summary>Pitch and yaw (no roll) that face <paramref name="direction"/>, with the yaw in −180..180 so keys blend the short way.</summary>
    static Vector3 LookAngles(Vector3 direction)
    {
        // Asin needs a Y within −1..1, hence the unit length; a zero direction has none and would
        // give NaN angles.
        var d = Vector3.Normalize(direction);
        // The minus sign makes a downward look a positive pitch: direction (0, −1, 1) normalises
        // to Y −0.707 and gives pitch 45, yaw 0.
        return new Vector3(-MathF.Asin(d.Y) * Mathf.Rad2Deg, MathF.Atan2(d.X, d.Z) * Mathf.Rad2Deg, 0f);
    }
}
