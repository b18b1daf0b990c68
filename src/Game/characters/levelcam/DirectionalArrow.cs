using LastStanding.Engine.Core;
using LastStanding.Engine.Mathematics;

namespace LastStanding.Game.Characters.LevelCam;

/// <summary>An arrow on the ground plane that points at a target; hidden while it has none.</summary>
public sealed class DirectionalArrow : Behaviour
{
    public Transform? _target;

    /// <summary>Points at <paramref name="target"/>, or hides the arrow when there is none.</summary>
    public void SetTarget(Transform? target)
    {
        _target = target;
        GameObject.SetActive(target is not null);
        if (target is not null) Point();
    }

    protected override void Update() => Point();

    void Point()
    {
        if (_target is null) return;
        var d = _target.Position - Transform.Position;
        d.Y = 0f;
        if (d.LengthSquared() < 1e-8f) return;
        Transform.Rotation = Rot.LookRotation(d, Vec.Up);
    }
}
