using System.Numerics;
using LastStanding.Engine.Core;
using LastStanding.Engine.Mathematics;
using LastStanding.Engine.Physics;
using LastStanding.Engine.Rendering;
using LastStanding.Game.Core;
using MeshFactory = LastStanding.Engine.Rendering.Meshes.Meshes;

namespace LastStanding.Game.Minigames.Game20;

public static partial class G20_Scene
{
    /// <summary>Seconds per turn of the wheel.</summary>
    public const int TurnSeconds = 12;
    /// <summary>Where along an arm the gate's walls begin and end.</summary>
    public const float GateInner = HubRadius + 0.4f, GateOuter = PlatformRadius + 0.4f;
    /// <summary>The gap a gate leaves.</summary>
    public const float GapWidth = 2.8f;
    /// <summary>Length of a wall at scale 1: the two walls together take the span but the gap.</summary>
    public const float WallUnit = (GateOuter - GateInner - GapWidth) / G20_ScaleGate.TotalLength;
    const float WallHeight = 1.6f, WallThickness = 0.6f, WallLift = 0.9f;
    const float ArmHeight = 3.6f;
    /// <summary>The gate that starts pumping on its own, and at which pass.</summary>
    const int PumpingGate = 1, PumpingFromPass = 3;

    static readonly Material Arm = SceneKit.Mat("G20 Arm", "#FFD166", 0.4f);
    static readonly Material HubMat = SceneKit.Mat("G20 Hub", "#7B5CD6", 0.3f);
    static readonly Material HubCap = SceneKit.Mat("G20 Hub Cap", "#FF5A8F", 0.4f);
    static readonly Material WallA = SceneKit.Mat("G20 Wall A", "#28C2A0", 0.3f);
    static readonly Material WallB = SceneKit.Mat("G20 Wall B", "#3C7BE8", 0.3f);
    static readonly Material Stripe = SceneKit.Mat("G20 Stripe", "#FFFFFF", 0.3f);
    static readonly Material Rod = SceneKit.Mat("G20 Rod", "#5A5F73", 0.5f);

    /// <summary>Arms of the wheel (degrees); the first two carry the gates of the start, the others join later.</summary>
    static readonly float[] ArmAngles = [0f, 180f, 90f, 270f];

    /// <summary>The wheel, with the hub's collider and the refresh point's volume.</summary>
    static (G20_Wheel wheel, Collider hub, Collider refresh) BuildWheel()
    {
        var hub = new GameObject("Hub").Transform;
        SceneKit.Part("HubPillar", hub, MeshFactory.Cylinder(20), HubMat, new Vector3(0f, HubHeight * 0.5f, 0f), new Vector3(HubRadius * 2f, HubHeight, HubRadius * 2f));
        SceneKit.Part("HubCap", hub, MeshFactory.Sphere(16, 8), HubCap, new Vector3(0f, HubHeight, 0f), new Vector3(HubRadius * 2.4f, 1.4f, HubRadius * 2.4f));
        var hubCollider = hub.GameObject.AddComponent<CapsuleCollider>(c => { c.Radius = HubRadius; c.Height = HubHeight + 2f; c.Center = new Vector3(0f, HubHeight * 0.5f, 0f); });

        var model = new GameObject("WheelModel").Transform;
        var gates = new List<G20_ScaleGate>();
        for (int i = 0; i < ArmAngles.Length; i++)
        {
            var arm = new GameObject("Arm" + i).Transform;
            arm.SetParent(model, false);
            arm.LocalRotation = Rot.Euler(0f, ArmAngles[i], 0f);
            SceneKit.Part("Beam", arm, MeshFactory.Box(), Arm, new Vector3((GateOuter + HubRadius) * 0.5f, ArmHeight, 0f), new Vector3(GateOuter - HubRadius, 0.3f, 0.35f));
            gates.Add(BuildGate(arm, i));
        }
        // passing this point refreshes a gate: it flips over and its gap moves
        var refresh = new GameObject("GateRefresh") { Tag = G20_ScaleGate.GateTag };
        refresh.Transform.Position = new Vector3(0f, ArmHeight + 1.5f, GateOuter - 1f);
        var point = refresh.AddComponent<BoxCollider>(c => { c.IsTrigger = true; c.Size = new Vector3(0.6f, 1f, 1.5f); });

        var wheel = new GameObject("Wheel").AddComponent<G20_Wheel>(w =>
        {
            w.wheelModel = model;
            w.rotateDuration = TurnSeconds;
            w.scaleGateList = gates;
        });
        return (wheel, hubCollider, point);
    }

    /// <summary>A gate on an arm: two walls along it with the gap between, hung from the arm by rods.</summary>
    static G20_ScaleGate BuildGate(Transform arm, int index)
    {
        var root = new GameObject("Gate" + index);
        root.Transform.SetParent(arm, false);
        var flip = new GameObject("Flip").Transform;
        flip.SetParent(root.Transform, false);
        flip.LocalPosition = new Vector3((GateInner + GateOuter) * 0.5f, WallLift, 0f);
        float half = (GateOuter - GateInner) * 0.5f;
        var left = Wall("LeftWall", flip, new Vector3(-half, 0f, 0f), Rot.Euler(0f, 0f, -90f), WallA);
        var right = Wall("RightWall", flip, new Vector3(half, 0f, 0f), Rot.Euler(0f, 0f, 90f), WallB);
        foreach (float x in new[] { GateInner + 0.3f, GateOuter - 0.3f })
            SceneKit.Part("Rod", arm, MeshFactory.Cylinder(6), Rod, new Vector3(x, (ArmHeight + WallLift + WallHeight * 0.5f) * 0.5f, 0f), new Vector3(0.08f, ArmHeight - WallLift - WallHeight * 0.5f, 0.08f), castShadows: false);
        // the gate's own volume, up by the arm, meets the refresh point once a turn
        root.AddComponent<BoxCollider>(c => { c.IsTrigger = true; c.Size = new Vector3(0.6f, 1f, 0.6f); c.Center = new Vector3(GateOuter - 1f, ArmHeight + 1.5f, 0f); });
        var gate = root.AddComponent<G20_ScaleGate>(g =>
        {
            g.leftWall = left;
            g.rightWall = right;
            g.parent = flip;
            g.id = 1;
            g.startTweenPoint = index == PumpingGate ? PumpingFromPass : 0;
            g.isPlaying = () => G20_LevelManager.Instance is { IsDecided: false };
        });
        gate.Scale();
        root.SetActive(false);
        return gate;
    }

    /// <summary>A wall pivoted at its end: its local Y runs along the arm, so scaling Y lengthens it.</summary>
    static Transform Wall(string name, Transform flip, Vector3 at, Quaternion turn, Material mat)
    {
        var pivot = new GameObject(name).Transform;
        pivot.SetParent(flip, false);
        pivot.LocalPosition = at;
        pivot.LocalRotation = turn;
        var body = SceneKit.Part("Body", pivot, MeshFactory.RoundedBox(), mat, new Vector3(0f, WallUnit * 0.5f, 0f), new Vector3(WallHeight, WallUnit, WallThickness));
        body.GameObject.Tag = G20_LevelManager.ObstacleTag;
        body.GameObject.AddComponent<BoxCollider>(c => { c.IsTrigger = true; c.Size = Vector3.One; });
        SceneKit.Part("Stripe", body.Transform, MeshFactory.Box(), Stripe, new Vector3(0.42f, 0f, 0f), new Vector3(0.12f, 1.001f, 1.04f), castShadows: false);
        return pivot;
    }
}
