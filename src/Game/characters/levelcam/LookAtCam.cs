using LastStanding.Engine.Core;
using LastStanding.Engine.Mathematics;

namespace LastStanding.Game.Characters.LevelCam;

/// <summary>A billboard (a name tag, a number) that turns its back to the camera so its text reads the right way round.</summary>
public sealed class LookAtCam : Behaviour
{
    public Transform? target;
    /// <summary>Stay upright: ignore the camera's height.</summary>
    public bool _FixLookUp = true;

    protected override void Start() => target ??= CamController.Instance?.cam?.Transform ?? Engine.Rendering.Camera.Main?.Transform;

    protected override void Update()
    {
        if (target is null) return;
        var d = Transform.Position - target.Position;
        if (_FixLookUp) d.Y = 0f;
        if (d.LengthSquared() < 1e-8f) return;
        Transform.Rotation = Rot.LookRotation(d, Vec.Up);
    }
}
