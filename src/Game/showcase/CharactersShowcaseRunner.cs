/*
 * Moves an X offset at constant speed and rewrites the object's position and rotation from it
 * every frame.
 */
using System.Numerics;
using LastStanding.Engine.Core;
using LastStanding.Engine.Mathematics;

namespace LastStanding.Game.Showcase;

/// <summary>Runs a showcase contestant back and forth along X, turning at each end.</summary>
public sealed class CharactersShowcaseRunner : Behaviour
{
    public Vector3 center;
    public float halfLength = 3f;
    public float speed = 3.2f;
    float _x;
    float _dir = 1f;

    protected override void Update()
    {
        _x += _dir * speed * Time.DeltaTime;
        // Without the clamp, a shorter next step could leave the offset still outside the limit
        // and flip the direction again.
        if (MathF.Abs(_x) > halfLength) { _x = Math.Clamp(_x, -halfLength, halfLength); _dir = -_dir; }
        Transform.Position = center + new Vector3(_x, 0f, 0f);
        Transform.Rotation = Rot.Euler(0f, _dir > 0 ? 90f : -90f, 0f);
    }
}
