using System.Numerics;
using LastStanding.Engine.Core;
using LastStanding.Engine.Mathematics;
using LastStanding.Engine.Physics;
using LastStanding.Engine.Rendering;
using LastStanding.Engine.Rendering.Effects;
using LastStanding.Engine.Rendering.Meshes;
using LastStanding.Game.Characters.Rigs;

namespace LastStanding.Game.Characters;

/// <summary>
/// Builds ready contestants in one line: the rig with every clip, its skin wired to the rig's parts, blood (and for
/// players confetti and the marker), a trigger capsule, and the character class asked for, initialised and dressed.
/// </summary>
public static class ContestantFactory
{
    /// <summary>Height of the body's trigger capsule.</summary>
    public const float BodyHeight = 1.5f;
    /// <summary>Radius of the body's trigger capsule.</summary>
    public const float BodyRadius = 0.32f;
    /// <summary>Height of the player's marker above the feet.</summary>
    public const float PointerHeight = 2.1f;
    static readonly Material PointerMaterial = new("PlayerPointer", Color.FromHex("#FFD23F")) { Emission = Color.FromHex("#806010") };

    /// <summary>A bot of class <typeparamref name="T"/> at <paramref name="position"/>, facing +Z, wearing a generated skin.</summary>
    public static T CreateBot<T>(Transform? parent, Vector3 position, Action<T>? configure = null, bool init = true, int bibNumber = 0)
        where T : Character, new()
        => Create(parent, position, configure, init, bibNumber, isPlayer: false);

    /// <summary>The player's contestant of class <typeparamref name="T"/>, tagged "Player", wearing the shop's skin.</summary>
    public static T CreatePlayer<T>(Transform? parent, Vector3 position, Action<T>? configure = null, bool init = true, int bibNumber = 456)
        where T : Character, new()
        => Create(parent, position, configure, init, bibNumber, isPlayer: true);

    static T Create<T>(Transform? parent, Vector3 position, Action<T>? configure, bool init, int bibNumber, bool isPlayer)
        where T : Character, new()
    {
        var parts = ContestantRig.Build(parent, isPlayer ? "Player" : "Bot", bibNumber);
        var go = parts.GameObject;
        go.Transform.Position = position;
        if (isPlayer) go.Tag = Tags.Player;
        var skin = AddSkin(parts);
        go.AddComponent<CapsuleCollider>(c =>
        {
            c.IsTrigger = true; c.Radius = BodyRadius; c.Height = BodyHeight; c.Center = new Vector3(0f, BodyHeight * 0.5f, 0f);
        });
        var blood = Effect(go.Transform, "Blood", ParticlePresets.Blood, new Vector3(0f, 1.0f, 0f));
        GameObject? confetti = null, pointer = null;
        if (isPlayer)
        {
            confetti = Effect(go.Transform, "Confetti", ParticlePresets.Confetti, new Vector3(0f, 1.6f, 0f));
            pointer = Pointer(go.Transform);
        }
        var character = go.AddComponent<T>(c =>
        {
            c.characterAnimator = parts.Animator;
            c.characterAnimatorMouse = parts.MouseAnimator;
            c.skinCharacter = skin;
            c.particleBlood = blood;
            c.player = isPlayer;
            if (c is BasePlayer p) { p.confettiParticle = confetti; p.pointer = pointer; }
            configure?.Invoke(c);
        });
        if (init) character.Init();
        return character;
    }

    /// <summary>A skin switcher wired to a built rig's parts.</summary>
    public static SkinCharacter AddSkin(RigParts parts) => parts.GameObject.GetComponent<SkinCharacter>() ?? parts.GameObject.AddComponent<SkinCharacter>(s =>
    {
        s.hairSkin = parts.Hair.ToArray();
        s.clothesSkin = parts.Clothes.ToArray();
        s.whiteSkin = parts.WhiteSkin.ToArray();
        s.mouseTail = parts.MouseTail;
        s.hatsMouse = parts.MouseHats.ToArray();
        s.mouseRenderers = parts.MouseBodyRenderers.ToArray();
    });

    static GameObject Effect(Transform parent, string name, Action<ParticleSystem> preset, Vector3 at)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent, false);
        go.Transform.LocalPosition = at;
        go.AddComponent<ParticleSystem>(p => { preset(p); p.PlayOnAwake = false; });
        go.SetActive(false);
        return go;
    }

    static GameObject Pointer(Transform parent)
    {
        var go = new GameObject("Pointer");
        go.Transform.SetParent(parent, false);
        go.Transform.LocalPosition = new Vector3(0f, PointerHeight, 0f);
        go.Transform.LocalRotation = Rot.Euler(180f, 0f, 0f);
        go.Transform.LocalScale = new Vector3(0.22f, 0.3f, 0.22f);
        go.AddComponent<MeshRenderer>(r => { r.Mesh = Meshes.Cone(); r.SharedMaterial = PointerMaterial; r.CastShadows = false; });
        go.SetActive(false);
        return go;
    }
}
