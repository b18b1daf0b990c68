/*
 * Builds the shape gates across the road, the boards that announce them, and the gunman with his
 * bullets. BuildGates makes one gate and one reminder for each entry of GateZ, then hands them
 * with the answers to a G6_GateSpit component on an inactive holder. Gates, reminders and answers
 * belong together by index, so their arrays must keep the same length and order. ShapeModel is
 * passed on as a function, which lets the component create a shape under whichever transform it
 * chooses.
 */
using System.Numerics;
using LastStanding.Engine.Core;
using LastStanding.Engine.Mathematics;
using LastStanding.Engine.Physics;
using LastStanding.Engine.Rendering;
using LastStanding.Game.Characters.Models;
using LastStanding.Game.Core;
using MeshFactory = LastStanding.Engine.Rendering.Meshes.Meshes;

namespace LastStanding.Game.Minigames.Game06;

public static partial class G6_Scene
{
    /// <summary>The right and the wrong shape of each gate, in route order.</summary>
    static readonly G6_TypeAnswer[] CorrectAnswers = [G6_TypeAnswer.Triangle, G6_TypeAnswer.Circle];
    /// <summary>
    /// Paired by index with CorrectAnswers and GateZ: the gate at z 58 offers triangle against
    /// square, the one at z 98 circle against triangle. An entry must differ from the correct
    /// answer at its index, or both doors would show the same shape.
    /// </summary>
    static readonly G6_TypeAnswer[] WrongChoices = [G6_TypeAnswer.Square, G6_TypeAnswer.Triangle];

    /// <summary>Half the distance between the two doors' centres.</summary>
    const float DoorOffset = 2.05f;
    /// <summary>
    /// With centres at x -2.05 and 2.05 and panels 0.1 narrower than DoorWidth, the right panel
    /// spans 0.1 to 4, just inside the road's half width of 4.2.
    /// </summary>
    const float DoorWidth = 4f, DoorHeight = 3f;
    /// <summary>How far before the doors the gate decides, so the right door is open when the crowd gets there.</summary>
    const float DecideAhead = 3f;
    /// <summary>How far before its gate a reminder stands.</summary>
    const float ReminderAhead = 14f;
    const int BulletCount = 20;

    static readonly Material DoorGlass = new("G6 Door", new Color(0.55f, 0.85f, 1f, 0.55f)) { Transparent = true, Glossiness = 0.9f };
    static readonly Material Frame = new("G6 Frame", Color.FromHex("#4B3FA8")) { Glossiness = 0.4f };
    static readonly Material Board = new("G6 Board", Color.FromHex("#FFFFFF")) { Glossiness = 0.2f };
    static readonly Material HintMat = new("G6 Hint", Color.FromHex("#FFE04A")) { Emission = Color.FromHex("#6B5200"), Glossiness = 0.5f };
    static readonly Material BulletMat = new("G6 Bullet", Color.FromHex("#FFD23F")) { Emission = Color.FromHex("#FF9F1C") };
    static readonly Material CircleMat = new("G6 Circle", Color.FromHex("#FF3D7F")) { Glossiness = 0.5f };
    static readonly Material SquareMat = new("G6 Square", Color.FromHex("#2F80ED")) { Glossiness = 0.5f };
    static readonly Material TriangleMat = new("G6 Triangle", Color.FromHex("#FFB020")) { Glossiness = 0.5f };

    static G6_GateSpit BuildGates(Transform root)
    {
        var holder = new GameObject("G6_GateSpit");
        // Switched off before anything is added, and returned that way. The bullets are its
        // children, whereas gates, reminders, hint and gunman hang on the root and do not depend
        // on its state.
        holder.SetActive(false);
        holder.Transform.SetParent(root, false);
        var gates = new G6_Gate[GateZ.Length];
        var reminders = new Transform[GateZ.Length];
        for (int i = 0; i < GateZ.Length; i++)
        {
            gates[i] = BuildGate(root, GateZ[i]);
            // The boards stand at z 44 and 84, each 14 units before its gate.
            reminders[i] = BuildReminder(root, GateZ[i] - ReminderAhead);
        }
        var hint = new GameObject("wayHint");
        hint.Transform.SetParent(root, false);
        hint.Transform.LocalPosition = new Vector3(0f, DoorHeight + 1.2f, GateZ[0] - 0.4f);
        SceneKit.Part("Arrow", hint.Transform, MeshFactory.Cone(12), HintMat, Vector3.Zero, new Vector3(0.8f, 1f, 0.8f), Rot.Euler(180f, 0f, 0f), castShadows: false);

        var gunman = GuardModel.Build(root, Vector3.Zero, "Gunman");
        var bullets = new List<GameObject>();
        for (int i = 0; i < BulletCount; i++)
        {
            // The quarter turn about x lays the upright capsule along z, the direction of the
            // road.
            var b = SceneKit.Part("Bullet", holder.Transform, MeshFactory.Capsule(6, 2), BulletMat, Vector3.Zero, new Vector3(0.08f, 0.16f, 0.08f), Rot.Euler(90f, 0f, 0f), castShadows: false).GameObject;
            bullets.Add(b);
        }
        var spit = holder.AddComponent<G6_GateSpit>(s =>
        {
            s._listGate = gates;
            // ToList gives the component lists of its own, so changes to them leave the static
            // arrays as they are.
            s.correctAnswers = CorrectAnswers.ToList();
            s.wrongChoices = WrongChoices.ToList();
            s.locaAnswerInGateReminds = reminders;
            s.shapeModel = ShapeModel;
            s.wayHint = hint.Transform;
            s.enemyTransform = gunman.Transform;
            s.enemyAnimator = gunman.enemyAnimator;
            s.bullets = bullets;
        });
        return spit;
    }

    static G6_Gate BuildGate(Transform root, float z)
    {
        var gate = new GameObject("Gate") { Tag = G6_Ally.GateTag };
        gate.Transform.SetParent(root, false);
        gate.Transform.LocalPosition = new Vector3(0f, 0f, z);
        var left = Door(gate.Transform, "locaLeft", -DoorOffset);
        var right = Door(gate.Transform, "locaRight", DoorOffset);
        // The step is 1, not 2 as in the other mirrored loops, because a third pillar stands at x
        // 0 between the doors.
        for (int s = -1; s <= 1; s += 1)
            SceneKit.Part("Pillar", gate.Transform, MeshFactory.Box(), Frame, new Vector3(s * (DoorOffset * 2f + 0.1f), DoorHeight * 0.5f + 0.2f, 0f), new Vector3(0.35f, DoorHeight + 0.4f, 0.5f));
        SceneKit.Part("Lintel", gate.Transform, MeshFactory.Box(), Frame, new Vector3(0f, DoorHeight + 0.55f, 0f), new Vector3(DoorOffset * 4f + 0.6f, 0.4f, 0.6f));
        // The trigger spans the full road, 3 units before the doors: for the gate at z 58 it is
        // centred on z 55. It sits on the object that carries GateTag.
        gate.AddComponent<BoxCollider>(c => { c.IsTrigger = true; c.Size = new Vector3(RoadHalfWidth * 2f, 2f, 0.6f); c.Center = new Vector3(0f, 1f, -DecideAhead); });
        return gate.AddComponent<G6_Gate>(g => { g.locaLeft = left; g.locaRight = right; });
    }

    static Transform Door(Transform gate, string name, float x)
    {
        var door = new GameObject(name);
        door.Transform.SetParent(gate, false);
        door.Transform.LocalPosition = new Vector3(x, DoorHeight * 0.5f, 0f);
        SceneKit.Part("Panel", door.Transform, MeshFactory.Box(), DoorGlass, Vector3.Zero, new Vector3(DoorWidth - 0.1f, DoorHeight, 0.12f), castShadows: false);
        return door.Transform;
    }

    /// <summary>A board beside the road ahead of a gate, showing the shape to take.</summary>
    static Transform BuildReminder(Transform root, float z)
    {
        var sign = new GameObject("Reminder");
        sign.Transform.SetParent(root, false);
        sign.Transform.LocalPosition = new Vector3(-RoadHalfWidth - 1f, 0f, z);
        SceneKit.Part("Post", sign.Transform, MeshFactory.Cylinder(8), Frame, new Vector3(0f, 1.2f, 0f), new Vector3(0.2f, 2.4f, 0.2f));
        SceneKit.Part("Board", sign.Transform, MeshFactory.Box(), Board, new Vector3(0f, 2.8f, 0f), new Vector3(2.4f, 2.4f, 0.15f));
        var spot = new GameObject("Spot");
        spot.Transform.SetParent(sign.Transform, false);
        spot.Transform.LocalPosition = new Vector3(0f, 2.5f, -0.12f);
        // Returns the spot in front of the board's face, not the sign itself, so a shape parented
        // to it shows on the side the crowd sees.
        return spot.Transform;
    }

    /// <summary>A shape the gates and reminders show: a pink disc, a blue square or an orange triangle, facing the crowd.</summary>
    static GameObject ShapeModel(G6_TypeAnswer type, Transform parent)
    {
        var (mesh, mat, scale) = type switch
        {
            G6_TypeAnswer.Circle => (MeshFactory.Cylinder(24), CircleMat, new Vector3(1.8f, 0.25f, 1.8f)),
            G6_TypeAnswer.Square => (MeshFactory.Box(), SquareMat, new Vector3(1.6f, 1.6f, 0.25f)),
            _ => (MeshFactory.Cylinder(3), TriangleMat, new Vector3(2.1f, 0.25f, 2.1f)),
        };
        // Cylinders stand upright, so disc and triangle are tipped to face along z, while the box
        // is already thin in z. For the triangle the right-hand turn applies first and picks the
        // corner that points up. The default arm here is the circle, but the triangle in the
        // switch above, so a new shape needs an arm in both.
        var rotation = type switch
        {
            G6_TypeAnswer.Square => Quaternion.Identity,
            G6_TypeAnswer.Triangle => Rot.Euler(-90f, 0f, 0f) * Rot.Euler(0f, 90f, 0f),
            _ => Rot.Euler(90f, 0f, 0f),
        };
        var holder = new GameObject("Shape" + type);
        holder.Transform.SetParent(parent, false);
        // Scale and rotation stay on the face, which leaves the holder unscaled and free for the
        // caller to move or turn.
        SceneKit.Part("Face", holder.Transform, mesh, mat, Vector3.Zero, scale, rotation, castShadows: false);
        return holder;
    }
}
