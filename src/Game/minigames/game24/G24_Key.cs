using System.Numerics;
using LastStanding.Engine.Core;
using LastStanding.Engine.Mathematics;
using LastStanding.Engine.Physics;
using LastStanding.Engine.Rendering;

namespace LastStanding.Game.Minigames.Game24;

/// <summary>
/// A key lying in the yard (placed there or dropped by a dead seeker): it turns slowly above the ground, and the
/// player takes it by running into it. It is gone after that touch whether the player could use it or not.
/// </summary>
public sealed class G24_Key : Behaviour, ITriggerEnter
{
    /// <summary>Degrees per second the key turns while it waits.</summary>
    public const float SpinSpeed = 90f;

    /// <summary>The key's shape.</summary>
    public KeyType keyType;
    /// <summary>Shows the shape's mesh.</summary>
    public MeshRenderer? keyMeshFilter;

    Engine.Animation.AnimationSystem? _animation;

    /// <summary>Gives the key its shape (a dropped key learns it from the seeker that carried it).</summary>
    public void Init(KeyType type)
    {
        keyType = type;
        if (type == KeyType.None || keyMeshFilter is null) return;
        // a key laid out with the scene takes its shape before the level wakes
        var meshes = G24_LevelManager.Instance?.botManager?.shapeMesh;
        keyMeshFilter.Mesh = meshes is not null && (int)type - 1 < meshes.Count ? meshes[(int)type - 1] : G24_KeyLook.Token(type);
        keyMeshFilter.ColorOverride = G24_KeyLook.ColorOf(type);
    }

    protected override void OnEnable() => G24_LevelManager.Instance?.keysInPlay.Add(this);

    protected override void OnDisable() => G24_LevelManager.Instance?.keysInPlay.Remove(this);

    protected override void Update()
    {
        // the turn is only for the eye: a run that draws nothing skips it
        if (keyMeshFilter is null || (_animation ??= World.GetService<Engine.Animation.AnimationSystem>()).NothingDraws) return;
        var t = keyMeshFilter.Transform;
        t.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, SpinSpeed * Mathf.Deg2Rad * Time.DeltaTime) * t.LocalRotation;
    }

    public void OnTriggerEnter(Collider other)
    {
        if (!other.GameObject.CompareTag(Tags.Player)) return;
        G24_LevelManager.Instance?._player?.CollectKey(keyType);
        GameObject.SetActive(false);
    }
}
