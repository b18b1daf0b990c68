using System.Numerics;
using LastStanding.Engine.Core;
using LastStanding.Engine.Physics;

namespace LastStanding.Game.Characters;

/// <summary>Hands a character's bones from the animation to physics and back, restoring the recorded pose afterwards.</summary>
public sealed class Ragdoll : Behaviour
{
    public Transform[] _ragdollTransforms = Array.Empty<Transform>();
    public Rigidbody[] _ragdollBodies = Array.Empty<Rigidbody>();
    public Vector3[] _initialPositions = Array.Empty<Vector3>();
    public Quaternion[] _initialRotations = Array.Empty<Quaternion>();
    public bool _isRagdollActive;
    bool _recorded;

    protected override void OnEnable() => EnableRagdoll();

    protected override void Start() => Record();

    protected override void OnDisable() => ResetRagdoll();

    /// <summary>Physics drives the bones.</summary>
    public void EnableRagdoll()
    {
        // Bodies that rested as kinematic may be asleep; wake them or the body hangs in the air.
        foreach (var b in _ragdollBodies) { b.IsKinematic = false; b.WakeUp(); }
        _isRagdollActive = true;
    }

    /// <summary>The bones follow the animation again.</summary>
    public void DisableRagdoll()
    {
        foreach (var b in _ragdollBodies) b.IsKinematic = true;
        _isRagdollActive = false;
    }

    /// <summary>Back to the recorded pose (stopping the physics first when it runs).</summary>
    public void ResetRagdoll()
    {
        if (_isRagdollActive) DisableRagdoll();
        if (!_recorded) return;
        for (int i = 0; i < _ragdollTransforms.Length; i++)
        {
            _ragdollTransforms[i].LocalPosition = _initialPositions[i];
            _ragdollTransforms[i].LocalRotation = _initialRotations[i];
        }
    }

    /// <summary>Takes the bones' local pose as the one to restore.</summary>
    public void Record()
    {
        _initialPositions = new Vector3[_ragdollTransforms.Length];
        _initialRotations = new Quaternion[_ragdollTransforms.Length];
        for (int i = 0; i < _ragdollTransforms.Length; i++)
        {
            _initialPositions[i] = _ragdollTransforms[i].LocalPosition;
            _initialRotations[i] = _ragdollTransforms[i].LocalRotation;
        }
        _recorded = true;
    }
}
