using LastStanding.Engine.Core;

namespace LastStanding.Game.Characters.LevelCam;

/// <summary>An object glued to a target's position after everything has moved.</summary>
public sealed class CamDolly : Behaviour
{
    public Transform? target;
    /// <summary>Kept with the dolly's settings; the glue does not use it.</summary>
    public float speedCamera = 5f;

    protected override void LateUpdate()
    {
        if (target is not null) Transform.Position = target.Position;
    }
}
