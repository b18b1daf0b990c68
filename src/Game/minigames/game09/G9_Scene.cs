using System.Numerics;
using LastStanding.Engine.Core;
using LastStanding.Engine.Mathematics;
using LastStanding.Engine.Rendering;
using LastStanding.Engine.Scenes;
using LastStanding.Game.Characters;
using LastStanding.Game.Core;

namespace LastStanding.Game.Minigames.Game09;

/// <summary>
/// Lays out "Game_9": a wooden beam between two towers high over a sandy pit in a jungle clearing, the tiger in
/// the pit, the walker at the start of the beam, the camera poses and the level interface.
/// </summary>
public static partial class G9_Scene
{
    /// <summary>Seconds on the clock.</summary>
    public const int LevelTime = 40;
    /// <summary>Walking speed on the beam, units per second.</summary>
    public const float WalkSpeed = 1.5f;
    /// <summary>How fast the lean drifts, degrees per second, before it speeds up.</summary>
    public const float DriftSpeed = 4.5f;
    /// <summary>Size of the tiger against a contestant.</summary>
    public const float TigerScale = 1.5f;

    public static void Build(Scene scene)
    {
        SceneLook.HazySky(new Color(0.42f, 0.45f, 0.45f), Color.FromHex("#5CB8FF"), Color.FromHex("#E6F4D8"), 45f, 110f);
        var camInit = SceneKit.Pose("camInit", new Vector3(5.5f, BeamY + 4.5f, -9f), new Vector3(0f, BeamY - 1f, 8f), parent: null);
        var camWin = SceneKit.Pose("camWin", new Vector3(1.2f, BeamY + 2.4f, BeamLength + G9_Player.StepOffDistance + 5f),
            new Vector3(0f, BeamY + 1f, BeamLength + G9_Player.StepOffDistance), parent: null);
        var rig = SceneKit.CameraRig(camInit, new SceneKit.CameraSettings(FieldOfView: 58f, FarClip: 160f));
        BuildLights();
        var endPos = BuildCourse();

        var manager = SceneKit.Controller<G9_LevelManager>();
        manager.levelTime = LevelTime;
        var player = BuildPlayer(endPos, manager);
        var tigerAnimator = G9_TigerModel.Build(null, TigerStart, TigerScale);
        tigerAnimator.Transform.Rotation = Rot.Euler(0f, -70f, 0f);
        var tiger = tigerAnimator.GameObject.AddComponent<G9_Tiger>(t => t._animator = tigerAnimator);

        var ui = BuildInterface(manager, rig.cam!);
        manager._player = player;
        manager._uiManager = ui;
        manager._tiger = tiger;
        manager.camInit = camInit;
        manager.camWin = camWin;
        manager.uiDead = ui.timeUp;
        SceneKit.Activate(manager);
    }

    static void BuildLights()
    {
        var sun = new GameObject("Sun");
        sun.Transform.Rotation = Rot.Euler(50f, -35f, 0f);
        sun.AddComponent<Light>(l => { l.Type = LightType.Directional; l.Color = Color.FromHex("#FFF2DC"); l.Intensity = 0.75f; l.Shadows = LightShadows.Soft; l.ShadowStrength = 0.55f; });
    }

    static G9_Player BuildPlayer(Transform endPos, G9_LevelManager level)
    {
        var player = ContestantFactory.CreatePlayer<G9_Player>(null, new Vector3(0f, BeamY, 0f), p =>
        {
            p.moveSpeed = WalkSpeed;
            p.rotationSpeed = DriftSpeed;
            p.EndPos = endPos;
        }, init: false);
        foreach (var animator in new[] { player.characterAnimator, player.characterAnimatorMouse })
            if (animator?.States.TryGetValue("Balance", out var walk) == true) walk.SpeedParameter = G9_Player.BalanceSpeedParameter;
        player.ConfettiShower = player.Transform.Find("Confetti")?.GameObject;
        player.SpineRotation = player.GameObject.AddComponent<G9_SpineRotation>(s =>
        {
            s.animators = [player.characterAnimator, player.characterAnimatorMouse];
            s.onWarning = dangerous => level.AnimWarning(dangerous);
        });
        return player;
    }
}
