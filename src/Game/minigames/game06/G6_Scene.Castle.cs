/*
 * Builds the finish of the course: the round battlefield, the castle beyond it, and the empty
 * objects that mark positions for the battle. BuildCastle puts walls, towers, keep and gate under
 * one castle object, in coordinates local to the wall, while the battle and camera markers hang on
 * the root in course coordinates. The marker transforms and two troop builders are then handed to
 * the G6_Castle component that it returns.
 */
using System.Numerics;
using LastStanding.Engine.Core;
using LastStanding.Engine.Mathematics;
using LastStanding.Engine.Rendering;
using LastStanding.Game.Core;
using MeshFactory = LastStanding.Engine.Rendering.Meshes.Meshes;

namespace LastStanding.Game.Minigames.Game06;

public static partial class G6_Scene
{
    /// <summary>Centre of the battlefield, and the castle's wall beyond it.</summary>
    public static readonly Vector3 BattleCentre = new(0f, 0f, RouteLength + 12f);
    /// <summary>
    /// 140 + 25 = 165, which is 13 units past BattleCentre at z 152. Both are derived from
    /// RouteLength, so changing the route's length moves battlefield and castle together.
    /// </summary>
    public const float CastleZ = RouteLength + 25f;
    const float WallHeight = 5f, WallHalfWidth = 10f, GateWidth = 4f;

    static readonly Material Stone = new("G6 Stone", Color.FromHex("#C8C3D6")) { Glossiness = 0.15f };
    static readonly Material StoneDark = new("G6 Stone Dark", Color.FromHex("#9C96B0")) { Glossiness = 0.15f };
    static readonly Material Roof = new("G6 Roof", Color.FromHex("#E8465B")) { Glossiness = 0.35f };
    static readonly Material Wood = new("G6 Wood", Color.FromHex("#8A5A33")) { Glossiness = 0.2f };
    static readonly Material Flag = new("G6 Flag", Color.FromHex("#FFD23F")) { Glossiness = 0.3f };
    static readonly Material Field = new("G6 Field", Color.FromHex("#E9D38F")) { Glossiness = 0.05f };

    static G6_Castle BuildCastle(Transform root)
    {
        // The disc's top lies at y -0.03, under the road's surface at 0 and over the grass at
        // -0.1, so the surfaces do not flicker where they overlap.
        SceneKit.Part("Battlefield", root, MeshFactory.Cylinder(32), Field, BattleCentre + new Vector3(0f, -0.08f, 0f), new Vector3(15f, 0.1f, 15f), castShadows: false);
        var castle = new GameObject("G6_Castle");
        castle.Transform.SetParent(root, false);
        castle.Transform.LocalPosition = new Vector3(0f, 0f, CastleZ);
        var t = castle.Transform;
        // Half the width of one wall piece: (10 - 2) * 0.5 = 4. The pieces are centred at x -6 and
        // 6, so the right one spans 2 to 10 and the 4-unit gateway stays open.
        float half = (WallHalfWidth - GateWidth * 0.5f) * 0.5f;
        for (int s = -1; s <= 1; s += 2)
        {
            float cx = s * (GateWidth * 0.5f + half);
            SceneKit.Part("Wall", t, MeshFactory.Box(), Stone, new Vector3(cx, WallHeight * 0.5f, 0f), new Vector3(half * 2f, WallHeight, 1.6f));
            for (int k = 0; k < 4; k++)
                SceneKit.Part("Merlon", t, MeshFactory.Box(), StoneDark, new Vector3(cx - half + 0.5f + k * (half * 2f - 1f) / 3f, WallHeight + 0.35f, -0.4f), new Vector3(0.7f, 0.7f, 0.7f));
            var tower = new Vector3(s * (WallHalfWidth + 0.5f), 0f, 0f);
            SceneKit.Part("Tower", t, MeshFactory.Cylinder(16), Stone, tower + new Vector3(0f, WallHeight * 0.65f, 0f), new Vector3(3f, WallHeight * 1.3f, 3f));
            SceneKit.Part("Roof", t, MeshFactory.Cone(16), Roof, tower + new Vector3(0f, WallHeight * 1.3f + 1.2f, 0f), new Vector3(3.6f, 2.4f, 3.6f));
            SceneKit.Part("Pole", t, MeshFactory.Cylinder(6), Wood, tower + new Vector3(0f, WallHeight * 1.3f + 2.9f, 0f), new Vector3(0.08f, 1.2f, 0.08f));
            SceneKit.Part("Flag", t, MeshFactory.Box(), Flag, tower + new Vector3(0.35f, WallHeight * 1.3f + 3.2f, 0f), new Vector3(0.7f, 0.45f, 0.04f));
        }
        SceneKit.Part("Lintel", t, MeshFactory.Box(), StoneDark, new Vector3(0f, WallHeight - 0.5f, 0f), new Vector3(GateWidth, 1f, 1.7f));
        SceneKit.Part("Keep", t, MeshFactory.Box(), StoneDark, new Vector3(0f, WallHeight, 6f), new Vector3(8f, WallHeight * 2f, 6f));
        SceneKit.Part("KeepRoof", t, MeshFactory.Cone(4), Roof, new Vector3(0f, WallHeight * 2f + 1.5f, 6f), new Vector3(9f, 3f, 7f), Rot.Euler(0f, 45f, 0f));

        // The gate is an object of its own, so planks and bands move together without the wall. It
        // stands 0.1 in front of the wall's face at z -0.8.
        var gate = new GameObject("gateCastle");
        gate.Transform.SetParent(t, false);
        gate.Transform.LocalPosition = new Vector3(0f, 0f, -0.9f);
        SceneKit.Part("Planks", gate.Transform, MeshFactory.Box(), Wood, new Vector3(0f, (WallHeight - 1f) * 0.5f, 0f), new Vector3(GateWidth, WallHeight - 1f, 0.3f));
        for (int k = 0; k < 2; k++)
            SceneKit.Part("Band", gate.Transform, MeshFactory.Box(), StoneDark, new Vector3(0f, 1f + k * 1.8f, -0.17f), new Vector3(GateWidth, 0.2f, 0.05f));

        var spawn = new GameObject("spawnPoint");
        spawn.Transform.SetParent(t, false);
        spawn.Transform.LocalPosition = new Vector3(0f, 0f, 0.6f);
        // Parented to the root because BattleCentre is a course position; under the castle it
        // would be shifted by another CastleZ.
        var battle = new GameObject("battlePosition");
        battle.Transform.SetParent(root, false);
        battle.Transform.LocalPosition = BattleCentre;
        var cam = new GameObject("cameraBattlePosition");
        cam.Transform.SetParent(root, false);
        cam.Transform.LocalPosition = BattleCentre + new Vector3(0f, 0f, 1f);

        return castle.AddComponent<G6_Castle>(c =>
        {
            // Both builders go through Troop: the first gives TroopSuitA and no helmet, the second
            // TroopSuitB with one. The position they take is in world space, not local to the
            // castle.
            c.troopTemplates = [(parent, at) => Troop(parent, at, first: true), (parent, at) => Troop(parent, at, first: false)];
            c.spawnPoint = spawn.Transform;
            c.gateCastle = gate.Transform;
            c.battlePosition = battle.Transform;
            c.cameraBattlePosition = cam.Transform;
        });
    }
}
