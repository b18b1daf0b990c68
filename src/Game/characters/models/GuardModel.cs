using LastStanding.Game.Core;
using System.Numerics;
using LastStanding.Engine.Core;
using LastStanding.Engine.Mathematics;
using LastStanding.Engine.Rendering;
using LastStanding.Game.Characters.Props;
using LastStanding.Game.Characters.Rigs;

namespace LastStanding.Game.Characters.Models;

/// <summary>
/// A guard: a contestant body in a red uniform with a black helmet and dark visor, a belt and a rifle held across
/// the chest. With a shooter it fires tracers from the rifle's muzzle; without one it is a carrier of the lose scene.
/// </summary>
public static class GuardModel
{
    /// <summary>Colour of the uniform.</summary>
    public static readonly Color Uniform = Color.FromHex("#E23A4E");
    static readonly Material Helmet = new("GuardHelmet", Color.FromHex("#23222B")) { Glossiness = 0.85f };
    static readonly Material Visor = new("GuardVisor", Color.FromHex("#2E3F66")) { Glossiness = 1f, Emission = Color.FromHex("#0B1430") };
    static readonly Material Band = new("GuardBand", Color.FromHex("#FFD23F")) { Glossiness = 0.6f };
    static readonly Material Belt = new("GuardBelt", Color.FromHex("#2A2530")) { Glossiness = 0.4f };
    static readonly Material Buckle = new("GuardBuckle", Color.FromHex("#FFC83D")) { Glossiness = 0.9f };
    static readonly Material GunDark = new("GuardGun", Color.FromHex("#2B2D35")) { Glossiness = 0.7f };
    static readonly Material GunLight = new("GuardGunGrip", Color.FromHex("#7A5A3C")) { Glossiness = 0.3f };

    /// <summary>Where the muzzle sits in the chest bone's space.</summary>
    public static readonly Vector3 MuzzleLocal = new(0.06f, 0.02f, 0.78f);

    /// <summary>A guard with a rifle and a shooter, standing at <paramref name="position"/> and playing "GunPlay".</summary>
    public static EnemyShooting Build(Transform? parent, Vector3 position, string name = "Guard")
    {
        var parts = BuildBody(parent, name, position);
        var chest = parts.Bones["Chest"];
        var rifle = RigBuilder.Group(chest, "Rifle").Transform;
        rifle.LocalPosition = new Vector3(0.06f, 0.02f, 0.3f);
        SceneKit.Part("Body", rifle, RigMeshes.RoundedBox, GunDark, new Vector3(0, 0, 0.05f), new Vector3(0.07f, 0.1f, 0.42f));
        SceneKit.Part("Barrel", rifle, RigMeshes.Cylinder, GunDark, new Vector3(0, 0.02f, 0.34f), new Vector3(0.035f, 0.26f, 0.035f), Rot.Euler(new Vector3(90, 0, 0)));
        SceneKit.Part("Stock", rifle, RigMeshes.RoundedBox, GunLight, new Vector3(0, -0.02f, -0.2f), new Vector3(0.06f, 0.12f, 0.16f));
        SceneKit.Part("Grip", rifle, RigMeshes.RoundedBox, GunLight, new Vector3(0, -0.09f, 0.0f), new Vector3(0.05f, 0.12f, 0.06f), Rot.Euler(new Vector3(-15, 0, 0)));
        SceneKit.Part("Magazine", rifle, RigMeshes.RoundedBox, GunDark, new Vector3(0, -0.1f, 0.14f), new Vector3(0.05f, 0.14f, 0.07f), Rot.Euler(new Vector3(10, 0, 0)));
        var muzzle = new GameObject("Muzzle").Transform;
        muzzle.SetParent(chest, false);
        muzzle.LocalPosition = MuzzleLocal;

        parts.Animator.Play("GunPlay");
        return parts.GameObject.AddComponent<EnemyShooting>(s => { s.enemyAnimator = parts.Animator; s.gunShotPos = muzzle; });
    }

    /// <summary>A guard without a rifle (the carriers of the lose scene), playing "Idle".</summary>
    public static RigParts BuildUnarmed(Transform? parent, Vector3 position, string name = "Guard") => BuildBody(parent, name, position);

    static RigParts BuildBody(Transform? parent, string name, Vector3 position)
    {
        var parts = ContestantRig.BuildFigure(parent, name, Uniform);
        parts.Transform.LocalPosition = position;
        var top = parts.Bones[ContestantRig.HeadTopName];
        SceneKit.Part("Helmet", top, RigMeshes.Sphere, Helmet, new Vector3(0, 0.035f, -0.012f), new Vector3(0.56f, 0.53f, 0.55f));
        SceneKit.Part("Visor", top, RigMeshes.Sphere, Visor, new Vector3(0, -0.005f, 0.1f), new Vector3(0.45f, 0.26f, 0.36f));
        SceneKit.Part("Crest", top, RigMeshes.RoundedBox, Band, new Vector3(0, 0.28f, -0.02f), new Vector3(0.07f, 0.06f, 0.36f));
        SceneKit.Part("Band", top, RigMeshes.Torus(0.1f), Band, new Vector3(0, 0.06f, -0.01f), new Vector3(0.58f, 0.4f, 0.57f));
        var hips = parts.Bones["Hips"];
        SceneKit.Part("Belt", hips, RigMeshes.Torus(0.12f), Belt, new Vector3(0, 0.06f, 0), new Vector3(0.4f, 0.35f, 0.32f));
        SceneKit.Part("Buckle", hips, RigMeshes.RoundedBox, Buckle, new Vector3(0, 0.06f, 0.16f), new Vector3(0.08f, 0.06f, 0.02f));
        return parts;
    }
}
