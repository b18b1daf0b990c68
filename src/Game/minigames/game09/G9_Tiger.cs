using System.Numerics;
using LastStanding.Engine.Animation;
using LastStanding.Engine.Core;
using LastStanding.Engine.Mathematics;
using LastStanding.Engine.Tweens;
using LastStanding.Game.Hub.Audio;

namespace LastStanding.Game.Minigames.Game09;

/// <summary>The tiger under the beam: watches the walker with its head, pounces on a fall, lies back down on a revive.</summary>
public sealed class G9_Tiger : Behaviour
{
    /// <summary>How far in front of the fallen walker the tiger stops.</summary>
    public const float PounceGap = 4f;
    /// <summary>Seconds of the pounce.</summary>
    public const float PounceSeconds = 0.5f;
    /// <summary>How far the head turns from the body at most, in degrees.</summary>
    public const float HeadTurnLimit = 75f;
    const float AttackBlend = 0.05f;

    public Animator? _animator;
    /// <summary>Name of the head bone.</summary>
    public string HeadBone = G9_TigerModel.HeadBone;
    public Vector3 tiger_pos;
    public Quaternion tiger_rot;
    public bool look_at_player;
    public Transform? target;
    bool _roaring;

    /// <summary>Waits idle, watching <paramref name="player"/>, from where it stands now.</summary>
    public void Init(Transform player)
    {
        target = player;
        _animator?.Play("TigerIdle");
        tiger_pos = Transform.Position;
        tiger_rot = Transform.Rotation;
        look_at_player = true;
    }

    /// <summary>Leaps at the fallen walker and roars.</summary>
    public void Attack()
    {
        if (target is null) return;
        look_at_player = false;
        _animator?.ClearBoneRotationOffset(HeadBone);
        var to = target.Position - Transform.Position;
        to.Y = 0f;
        var d = to.LengthSquared() > 1e-6f ? Vector3.Normalize(to) : Vector3.UnitZ;
        var spot = new Vector3(target.Position.X - PounceGap * d.X, 0f, target.Position.Z - PounceGap * d.Z);
        Transform.MoveTo(spot, PounceSeconds);
        Transform.RotateQuaternionTo(Rot.LookRotation(d, Vector3.UnitY), PounceSeconds);
        _animator?.CrossFade("TigerAttack", AttackBlend);
        Roar(true);
    }

    /// <summary>Back to its place, idle and watching.</summary>
    public void ResetStat()
    {
        Tweens.Kill(Transform);
        _animator?.Play("TigerIdle");
        Transform.Position = tiger_pos;
        Transform.Rotation = tiger_rot;
        look_at_player = true;
        Roar(false);
    }

    void Roar(bool on)
    {
        if (_roaring == on) return;
        _roaring = on;
        AudioManager.Instance?.PlayTigerRoar(on);
    }

    protected override void LateUpdate()
    {
        if (!look_at_player || target is null || _animator?.GetBone(HeadBone) is not { } head || head.Parent is not { } parent) return;
        var to = target.Position - head.Position;
        to.Y = 0f;
        if (to.LengthSquared() < 1e-6f) return;
        float wanted = MathF.Atan2(to.X, to.Z);
        var fwd = Vector3.Transform(Vector3.UnitZ, parent.Rotation);
        float current = MathF.Atan2(fwd.X, fwd.Z);
        float turn = Math.Clamp(Mathf.DeltaAngle(current * Mathf.Rad2Deg, wanted * Mathf.Rad2Deg), -HeadTurnLimit, HeadTurnLimit);
        // The world's up axis as the parent sees it, so the head turns flat even while the body tips.
        var up = Vector3.Transform(Vector3.UnitY, Quaternion.Inverse(parent.Rotation));
        _animator.SetBoneRotationOffset(HeadBone, Quaternion.CreateFromAxisAngle(Vector3.Normalize(up), turn * Mathf.Deg2Rad));
    }

    protected override void OnDestroy()
    {
        Roar(false);
        Tweens.Kill(Transform);
    }
}
