using System.Numerics;
using LastStanding.Engine.Core;

namespace LastStanding.Game.Minigames.Game15;

/// <summary>Turns a weapon on its stand so it catches the eye; decoration only.</summary>
public sealed class G15_Spin : Behaviour
{
    public float degreesPerSecond = 90f;

    protected override void Update() =>
        Transform.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitY, degreesPerSecond * MathF.PI / 180f * Time.DeltaTime);
}
