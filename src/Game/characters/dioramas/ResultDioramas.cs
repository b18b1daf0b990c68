using LastStanding.Game.Core;
using System.Numerics;
using LastStanding.Engine.Core;
using LastStanding.Engine.Mathematics;
using LastStanding.Engine.Rendering;
using LastStanding.Engine.Rendering.Effects;
using LastStanding.Game.Characters.Models;
using LastStanding.Game.Characters.Props;
using LastStanding.Game.Characters.Rigs;

namespace LastStanding.Game.Characters.Dioramas;

/// <summary>
/// Builds the three result scenes shown behind the result screens, side by side under one root and each with its
/// own camera: the win scene (the piggy bank on a pedestal under a spot light while notes and coins rain down), the
/// lose scene (two guards carrying a contestant who is out away on a stretcher) and the final scene (money stacks
/// on a podium, one more for every two levels cleared, with a trophy and confetti).
/// </summary>
public static partial class ResultDioramas
{
    /// <summary>Distance between the scenes along X, so no camera sees another scene.</summary>
    public const float Spacing = 60f;
    /// <summary>Number of money stacks on the final podium (eleven counted levels give at most six).</summary>
    public const int FinalStacks = 6;
    /// <summary>Banknotes raining in the win scene.</summary>
    public const int WinNotes = 14;
    /// <summary>Coins raining in the win scene.</summary>
    public const int WinCoins = 10;
    /// <summary>The result cameras draw over the level's camera.</summary>
    public const float CameraDepth = 50f;
    const float CameraFar = 40f;

    /// <summary>Builds every scene under <paramref name="root"/>; the scenes start hidden.</summary>
    public static DioramaSet Build(Transform root)
    {
        var win = Scene(root, "win", 0);
        var lose = Scene(root, "lose", 1);
        var final = Scene(root, "final", 2);
        var (bgPig, pig, spot) = BuildWin(root, win);
        var pigAnchor = pig.Parent!.GameObject;
        BuildLose(lose);
        BuildFinal(final);

        var winCam = Camera(root, "WinCamera", 0, new Vector3(0, 3.1f, -8.2f), new Vector3(0, 1.5f, 0.4f));
        var loseCam = Camera(root, "LoseCamera", 1, new Vector3(0, 2.8f, -8.2f), new Vector3(0, 1.5f, 0.4f));
        var finalCam = Camera(root, "FinalCamera", 2, new Vector3(0, 3.2f, -8f), new Vector3(0, 1.3f, 0.6f));
        root.GameObject.AddComponent<DioramaCameras>(c =>
        {
            c.win = win; c.lose = lose; c.final = final; c.bgPig = bgPig; c.pig = pig;
            c.winCamera = winCam; c.loseCamera = loseCam; c.finalCamera = finalCam;
            c.pigAnchor = pigAnchor; c.pigSpot = spot.GameObject;
        });
        win.SetActive(false);
        lose.SetActive(false);
        final.SetActive(false);
        pigAnchor.SetActive(false);
        spot.GameObject.SetActive(false);
        return new DioramaSet(win, lose, final, bgPig, pig, spot);
    }

    static GameObject Scene(Transform root, string name, int slot)
    {
        var go = RigBuilder.Group(root, name);
        go.Transform.LocalPosition = new Vector3(slot * Spacing, 0, 0);
        return go;
    }

    static Camera Camera(Transform root, string name, int slot, Vector3 eye, Vector3 look)
    {
        var go = RigBuilder.Group(root, name);
        var offset = new Vector3(slot * Spacing, 0, 0);
        go.Transform.LocalPosition = eye + offset;
        go.Transform.LookAt(root.TransformPoint(look + offset));
        var cam = go.AddComponent<Camera>(c => { c.FieldOfView = 50f; c.Depth = CameraDepth; c.FarClip = CameraFar; c.ClearWithSky = true; });
        go.SetActive(false);
        return cam;
    }

    static void Floor(Transform scene, Color stage, Color ground, Color backdrop)
    {
        SceneKit.Part("Ground", scene, RigMeshes.Cylinder, new Material("DioramaGround", ground) { Glossiness = 0.1f }, new Vector3(0, -0.35f, 1f), new Vector3(30f, 0.5f, 22f)).CastShadows = false;
        SceneKit.Part("StageBase", scene, RigMeshes.Cylinder, new Material("DioramaStageBase", Color.White) { Glossiness = 0.5f }, new Vector3(0, -0.12f, 0.4f), new Vector3(7.4f, 0.24f, 5.4f));
        SceneKit.Part("Stage", scene, RigMeshes.Cylinder, new Material("DioramaStage", stage) { Glossiness = 0.35f }, new Vector3(0, -0.05f, 0.4f), new Vector3(7f, 0.2f, 5f));
        SceneKit.Part("Backdrop", scene, RigMeshes.RoundedBox, new Material("DioramaBackdrop", backdrop) { Glossiness = 0.1f }, new Vector3(0, 4f, 4.2f), new Vector3(18f, 11f, 0.4f)).CastShadows = false;
    }

    static ParticleSystem Confetti(Transform parent, Vector3 at, float rate)
    {
        var go = RigBuilder.Group(parent, "Confetti");
        go.Transform.LocalPosition = at;
        go.Transform.LocalRotation = Rot.Euler(180, 0, 0);
        return go.AddComponent<ParticleSystem>(p =>
        {
            ParticlePresets.Confetti(p);
            p.Bursts.Clear();
            p.Looping = true; p.Duration = 1f; p.EmissionRate = rate;
            p.Shape = ParticleShape.Box; p.BoxSize = new Vector3(8f, 0.1f, 3f);
            p.StartSpeed = new Vector2(0.2f, 0.8f); p.GravityModifier = 0.15f; p.Lifetime = new Vector2(3f, 4.5f);
        });
    }
}
