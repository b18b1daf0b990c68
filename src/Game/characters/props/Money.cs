using System.Numerics;
using LastStanding.Engine.Core;

namespace LastStanding.Game.Characters.Props;

/// <summary>A money prop of the win diorama: put back where it was made every time it appears, so it falls again.</summary>
public sealed class Money : Behaviour
{
    public Vector3 _curPos;
    public Quaternion _curQuaternion = Quaternion.Identity;
    bool _recorded;

    protected override void Awake() => Record();

    protected override void OnEnable()
    {
        if (!_recorded) Record();
        Transform.Position = _curPos;
        Transform.Rotation = _curQuaternion;
        if (GetComponent<Engine.Physics.Rigidbody>() is { } body) { body.Velocity = Vector3.Zero; body.AngularVelocity = Vector3.Zero; }
    }

    void Record()
    {
        _curPos = Transform.Position;
        _curQuaternion = Transform.Rotation;
        _recorded = true;
    }
}
