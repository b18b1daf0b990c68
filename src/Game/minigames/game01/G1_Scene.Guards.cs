/*
 * Sets up the guards and the tracers for their shots. For each entry of GuardSpots, BuildGuards
 * makes a tower, a masked rig with a rifle and an EnemyShooting that knows the rig's animator and
 * the muzzle; Build adds the resulting list to the level manager's enemyShootings. BuildBulletPool
 * returns nothing and leaves an ObjectPool in the scene that holds the tracer template.
 */
using System.Numerics;
using LastStanding.Engine.Core;
using LastStanding.Engine.Mathematics;
using LastStanding.Engine.Rendering;
using LastStanding.Engine.Rendering.Effects;
using LastStanding.Game.Characters.Props;
using LastStanding.Game.Characters.Rigs;
using LastStanding.Game.Core;
using MeshFactory = LastStanding.Engine.Rendering.Meshes.Meshes;

namespace LastStanding.Game.Minigames.Game01;

public static partial class G1_Scene
{
    /// <summary>Guard towers along the walls (x side, z).</summary>
    static readonly (float X, float Z)[] GuardSpots = [(-(HalfWidth + 2f), 74f), (HalfWidth + 2f, 74f), (-6.8f, BossZ - 4.5f), (6.8f, BossZ - 4.5f)];
    /// <summary>Guards stand a little larger than the contestants so they read from the far end.</summary>
    const float GuardScale = 1.3f;
    /// <summary>
    /// Height of the block alone; the trim on top ends 0.1 higher, at 2.8, which is where the
    /// guard's feet are placed.
    /// </summary>
    const float TowerHeight = 2.7f;
    /// <summary>Tracers kept ready; a sweep can fire at several bots in quick succession.</summary>
    const int BulletPoolSize = 8;

    /// <summary>
    /// Only its Color is used, handed to the rig as the tracksuit colour.
    /// </summary>
    static readonly Material GuardSuit = new("G1 Guard Suit", Color.FromHex("#FF2E7E"));
    static readonly Material Mask = new("G1 Guard Mask", Color.FromHex("#1C1C28")) { Glossiness = 0.8f };
    static readonly Material MaskMark = new("G1 Guard Mark", Color.White) { Emission = Color.FromHex("#909090") };
    static readonly Material Rifle = new("G1 Rifle", Color.FromHex("#2A2D3A")) { Glossiness = 0.6f };
    static readonly Material Tower = new("G1 Tower", Color.FromHex("#6C5CE7")) { Glossiness = 0.3f };

    static List<EnemyShooting> BuildGuards()
    {
        var guards = new List<EnemyShooting>();
        int n = 0;
        foreach (var (x, z) in GuardSpots)
        {
            float side = MathF.Sign(x);
            var tower = new GameObject("GuardTower").Transform;
            tower.Position = new Vector3(x, 0f, z);
            SceneKit.Part("TowerBlock", tower, MeshFactory.RoundedBox(), Tower, new Vector3(0f, TowerHeight * 0.5f, 0f), new Vector3(2.2f, TowerHeight, 2.2f));
            SceneKit.Part("TowerTrim", tower, Box, WallTrim, new Vector3(0f, TowerHeight + 0.05f, 0f), new Vector3(2.35f, 0.1f, 2.35f), castShadows: false);

            var rig = ContestantRig.Build(null, "Guard" + n, 0);
            rig.SetTracksuitColor(GuardSuit.Color);
            rig.ShowOnlyHair(-1);
            var t = rig.Transform;
            t.Position = new Vector3(x, TowerHeight + 0.1f, z);
            // Enlarges the rig with what hangs on it, so the 0.7 rifle comes out 0.91 long. The
            // tower is a separate object and keeps its size.
            t.LocalScale = new Vector3(GuardScale);
            // Guards on the left (negative x) get 135 and those on the right -135, which turns
            // both inwards and back down the course.
            t.Rotation = Rot.Euler(0f, side < 0 ? 135f : -135f, 0f); // facing the field
            // A rig without this bone simply goes without mask and mark.
            if (rig.GetBone("Head") is { } head)
            {
                SceneKit.Part("Mask", head, MeshFactory.Sphere(), Mask, new Vector3(0f, 0.23f, 0f), new Vector3(0.56f, 0.54f, 0.54f));
                // The mark cycles through ring, three-sided cone and box; with four guards the
                // last one, n = 3, gets the ring again.
                var mark = n % 3 == 0 ? MeshFactory.Torus(0.35f, 0.07f, 16, 6) : n % 3 == 1 ? MeshFactory.Cone(3) : MeshFactory.Box();
                SceneKit.Part("MaskMark", head, mark, MaskMark, new Vector3(0f, 0.24f, 0.27f), new Vector3(0.14f, 0.14f, 0.03f), Rot.Euler(new Vector3(90f, 0f, 0f)), castShadows: false);
            }
            var gun = new GameObject("Rifle").Transform;
            gun.SetParent(rig.HandRAttach, false);
            SceneKit.Part("Stock", gun, Box, Rifle, new Vector3(0f, 0f, 0.1f), new Vector3(0.07f, 0.1f, 0.7f));
            var muzzle = new GameObject("Muzzle").Transform;
            muzzle.SetParent(gun, false);
            // The stock is centred at 0.1 and 0.7 long, so it ends at 0.45; the muzzle sits 0.03
            // beyond, and the tracer starts clear of the gun.
            muzzle.LocalPosition = new Vector3(0f, 0f, 0.48f);
            rig.Animator.Play("GunPlay");
            // the muzzle only starts the tracer line: nothing reads the pose, so headless play leaves the bones alone
            rig.Animator.CullUpdateTransforms = true;
            guards.Add(rig.GameObject.AddComponent<EnemyShooting>(e => { e.enemyAnimator = rig.Animator; e.gunShotPos = muzzle; }));
            n++;
        }
        return guards;
    }

    static void BuildBulletPool()
    {
        var template = new GameObject("Tracer");
        template.AddComponent<LineRenderer>(l => { l.Width = 0.14f; l.Color = Color.FromHex("#FFF27A"); });
        // Switched off so that the template itself doesn't show as a line in the scene.
        template.SetActive(false);
        var poolObject = new GameObject("ObjectPool");
        template.Transform.SetParent(poolObject.Transform, false);
        poolObject.AddComponent<ObjectPool>(p => p.bulletItem = new Pool { go = template, count = BulletPoolSize });
    }
}
