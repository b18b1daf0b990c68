using System.Numerics;
using LastStanding.Engine.Core;
using LastStanding.Engine.Mathematics;
using LastStanding.Engine.Rendering;
using LastStanding.Engine.Scenes;
using LastStanding.Engine.UI;
using LastStanding.Engine.UI.Sprites;
using LastStanding.Game.Core;

namespace LastStanding.Game.Minigames.Game06;

/// <summary>
/// Lays out "Game_6": a long pastel road through a meadow with free contestants waiting in groups, spinning bars,
/// jump pads, route enemies and two shape gates, the battlefield and the castle at its end, the crowd with the
/// player's own contestant in the middle, camera poses and the level interface.
/// </summary>
public static partial class G6_Scene
{
    /// <summary>Seconds on the clock.</summary>
    public const int LevelTime = 60;
    /// <summary>Speed of the crowd along the route, units per second.</summary>
    public const float RouteSpeed = 5f;
    /// <summary>Members at the start: the player's contestant and this many more.</summary>
    public const int StartBots = 2;
    /// <summary>No new member is spawned once the crowd is above this size.</summary>
    public const int MaxCrowd = 60;
    /// <summary>Lateral limits of the crowd's centre.</summary>
    public const float MinX = -3.2f, MaxX = 3.2f;

    public static void Build(Scene scene)
    {
        SceneLook.HazySky(new Color(0.44f, 0.43f, 0.5f), Color.FromHex("#6EC1FF"), Color.FromHex("#F3F0FF"), 55f, 140f);
        var camInit = SceneKit.Pose("camInit", new Vector3(0f, 9f, -10f), new Vector3(0f, 0f, 4f), parent: null);
        var rig = SceneKit.CameraRig(camInit, new SceneKit.CameraSettings(FieldOfView: 58f, FarClip: 150f));
        BuildLights();
        var root = new GameObject("Route").Transform;
        BuildRoad(root);
        var road = new List<Characters.Character>();
        BuildFreeContestants(root, road);
        BuildHazards(root, road);
        var spit = BuildGates(root);
        var castle = BuildCastle(root);

        var manager = SceneKit.Controller<G6_LevelManager>();
        manager.levelTime = LevelTime;
        var group = BuildGroup(root);
        var ui = BuildInterface(manager, rig.cam!);
        manager._player = group;
        manager._uiManager = ui;
        manager._castle = castle;
        manager.camInit = camInit;
        manager.uiDead = ui.timeUp;
        manager.GameObject.AddComponent<G6_Culler>(c => { c.crowd = group; c.roadCharacters = road; });
        spit.GameObject.SetActive(true);
        SceneKit.Activate(manager);
    }

    static void BuildLights()
    {
        var sun = new GameObject("Sun");
        sun.Transform.Rotation = Rot.Euler(55f, -30f, 0f);
        sun.AddComponent<Light>(l => { l.Type = LightType.Directional; l.Color = Color.FromHex("#FFF3E0"); l.Intensity = 0.75f; l.Shadows = LightShadows.Soft; l.ShadowStrength = 0.5f; });
    }

    /// <summary>The leader on the route, the sliding centre, the members' parent and the centre marker, and the starting crowd.</summary>
    static G6_Player BuildGroup(Transform route)
    {
        var leader = new GameObject("G6_Player");
        var move = new GameObject("childMove");
        move.Transform.SetParent(leader.Transform, false);
        var allies = new GameObject("childAlly");
        allies.Transform.SetParent(move.Transform, false);
        var centre = new GameObject("target_local_center");
        centre.Transform.SetParent(allies.Transform, false);

        var members = new List<G6_Ally> { PlayerMember(allies.Transform, route) };
        for (int i = 0; i < StartBots; i++)
            members.Add(Ally(allies.Transform, G6_Formation.Place(i + 1), route, G6_CrowdFigure.SuitColors[i % G6_CrowdFigure.SuitColors.Length]));
        var group = leader.AddComponent<G6_Player>(p =>
        {
            p.moveSpeed = RouteSpeed;
            p._maxNumberAlly = MaxCrowd;
            p.min_x = MinX;
            p.max_x = MaxX;
            p.childMove = move.Transform;
            p.childAlly = allies.Transform;
            p.target_local_center = centre.Transform;
            p._path = [Vector3.Zero, new Vector3(0f, 0f, RouteLength * 0.5f), new Vector3(0f, 0f, RouteLength + 2f)];
            p.allyTemplate = parent => Ally(parent, Vector3.Zero, route, G6_CrowdFigure.SuitColors[parent.ChildCount % G6_CrowdFigure.SuitColors.Length]);
        });
        foreach (var m in members)
        {
            m._parent_movement = group;
            group._childAllys.Add(m);
        }
        return group;
    }

    static G6_UIManager BuildInterface(G6_LevelManager level, Camera camera)
    {
        var uiObject = new GameObject("UIManager");
        return uiObject.AddComponent<G6_UIManager>(ui =>
        {
            LevelInterface.Build(ui, "LEVEL 6\nCROWD RUN", "Hold to run,\nslide to steer");
            ui.level = level;
            ui.levelCamera = camera;
            var root = ui.canvas!.Transform;
            var gameplay = ui.uiGameplay!.Transform;
            var pill = Ui.Panel("CrowdPill", gameplay, Ui.Veil, Place.TopLeft(150f, -110f, 220f, 90f));
            Ui.Icon("CrowdIcon", pill.Transform, Sprites.Star, Ui.Sun, Place.Left(48f, 0f, 56f, 56f));
            ui.crowdCount = Ui.Label("crowdCount", pill.Transform, "3", 54, Color.White, Place.Center(28f, 2f, 120f, 80f), outline: true);
            Ui.Passive(pill);

            var timeUp = Ui.Layer("uiDead", root);
            Ui.Panel("TimeUpCard", timeUp.Transform, Ui.Red, Place.Center(0f, 300f, 480f, 140f));
            Ui.Label("TimeUpText", timeUp.Transform, "TIME'S UP!", 72, Color.White, Place.Center(0f, 300f, 460f, 130f), outline: true);
            timeUp.SetActive(false);
            ui.timeUp = timeUp;
        });
    }
}
