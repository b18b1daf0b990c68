using System.Collections;
using System.Numerics;
using LastStanding.Engine.Core;
using LastStanding.Engine.Mathematics;
using LastStanding.Engine.Rendering;
using LastStanding.Engine.Routines;
using LastStanding.Engine.Tweens;
using LastStanding.Game.Data;

namespace LastStanding.Game.Characters.LevelCam;

/// <summary>
/// The one camera rig of the hall and the levels: follows a target with a per-level offset and angle (easing or
/// snapping), starts each level from a fixed pose, swings to the win shot and tweens to fixed poses on request.
/// </summary>
public sealed class CamController : Behaviour
{
    /// <summary>The rig of the running game.</summary>
    public static CamController? Instance { get; private set; }

    /// <summary>The camera carried by the rig.</summary>
    public Camera? cam;
    public Transform? _target;
    /// <summary>Rig position relative to the target, in world axes.</summary>
    public Vector3 camOffset = new(0f, 15f, -33f);
    /// <summary>Rig rotation when it does not copy the target's.</summary>
    public Quaternion initRotation = Rot.Euler(10f, 0f, 0f);
    /// <summary>Follow sharpness per second.</summary>
    public float speedCamera = 5f;
    public float _initSpeedCamera;
    public bool _isLerp = true;
    public bool _isFollowRot;

    /// <summary><see cref="ResetCam"/> slows the follow by this factor (the glide back after a win).</summary>
    public const float ResetSlowdown = 5f;
    /// <summary>Seconds of <see cref="MoveCamForward"/>.</summary>
    public const float ForwardSeconds = 1f;
    const float SpeedSettle = 0.1f;
    const float SpeedRecoverRate = 0.5f;

    protected override void Awake()
    {
        Instance = this;
        _initSpeedCamera = speedCamera;
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    protected override void OnDisable() => Tweens.Kill(Transform);

    /// <summary>Follows <paramref name="target"/>, first finishing any tween of the rig at its end pose.</summary>
    public void SetTarget(Transform? target)
    {
        Tweens.Kill(Transform, complete: true);
        _target = target;
    }

    /// <summary>Stops following, takes the current level's camera values and stands at <paramref name="initCam"/>.</summary>
    public void SetInitCam(Transform initCam)
    {
        _target = null;
        if (DataController.Instance is { } data) SetOffSet(data.GetLevelData());
        SetCamToTransform(initCam);
    }

    /// <summary>Copies a level's four camera values.</summary>
    public void SetOffSet(SO_Datalevel.DataLevel dataLevel)
    {
        camOffset = dataLevel.camOffset;
        initRotation = dataLevel.camRotation;
        _isFollowRot = dataLevel.isFollowRot;
        _isLerp = dataLevel.isLerp;
    }

    /// <summary><see cref="SetInitCam"/> with a five times slower follow (bring it back with <see cref="ResetSpeedCam"/>).</summary>
    public void ResetCam(Transform initCam)
    {
        SetInitCam(initCam);
        speedCamera /= ResetSlowdown;
    }

    /// <summary>Brings the follow speed back to its configured value over the next frames.</summary>
    public Routine ResetSpeedCam() => StartRoutine(ResetSpeedRoutine());

    IEnumerator ResetSpeedRoutine()
    {
        while (_initSpeedCamera - speedCamera > SpeedSettle)
        {
            speedCamera += (_initSpeedCamera - speedCamera) * Mathf.Clamp01(Time.DeltaTime * SpeedRecoverRate);
            yield return null;
        }
        speedCamera = _initSpeedCamera;
    }

    /// <summary>Switches the follow to the win shot.</summary>
    public void SetWinCam(Vector3 offset, Quaternion angle)
    {
        camOffset = offset;
        initRotation = angle;
    }

    /// <summary>Tweens the rig to <paramref name="pos"/> and/or <paramref name="rot"/> over <paramref name="time"/> seconds.</summary>
    public void DoMoveAndRotateCam(Vector3? pos = null, Quaternion? rot = null, float time = 1f)
    {
        if (pos is { } p) Transform.MoveTo(p, time);
        if (rot is { } r) Transform.RotateQuaternionTo(r, time);
    }

    /// <summary>Stands at <paramref name="target"/>'s pose at once.</summary>
    public void SetCamToTransform(Transform target)
    {
        Transform.Position = target.Position;
        Transform.Rotation = target.Rotation;
    }

    /// <summary>Tweens the rig <paramref name="scale"/> units along world forward over a second.</summary>
    public void MoveCamForward(float scale) => Transform.MoveTo(Transform.Position + Vector3.UnitZ * scale, ForwardSeconds);

    /// <summary>Kept for levels that switch the camera; the rig stays as it is.</summary>
    public void ToggleCam(bool isActive) { }

    protected override void LateUpdate()
    {
        if (_target is null) return;
        if (!_target.IsAlive) { _target = null; return; }
        if (!_isLerp)
        {
            Transform.Rotation = initRotation;
            Transform.Position = _target.Position + camOffset;
            return;
        }
        float k = Mathf.Clamp01(speedCamera * Time.DeltaTime);
        var goal = _isFollowRot ? _target.Rotation : initRotation;
        Transform.Rotation = Quaternion.Slerp(Transform.Rotation, goal, k);
        var pos = Transform.Position;
        Transform.Position = pos + (_target.Position + camOffset - pos) * k;
    }
}
