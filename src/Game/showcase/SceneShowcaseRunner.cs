using System.Numerics;
using LastStanding.Engine.Core;
using LastStanding.Engine.Mathematics;

namespace LastStanding.Game.Showcase;

/// <summary>Jogs a showcase contestant back and forth along a short lane so the runs are seen moving.</summary>
public sealed class SceneShowcaseRunner : Behaviour
{
    const float LaneHalfLength = 0.5f, Speed = 1.2f;

    public Vector3 Center;
    public float Phase;

    protected override void Update()
    {
        float t = (float)Time.GameTime * Speed / LaneHalfLength + Phase;
        float x = MathF.Sin(t) * LaneHalfLength;
        float vx = MathF.Cos(t);
        Transform.Position = Center + new Vector3(x, 0f, 0f);
        Transform.Rotation = Rot.Euler(0f, vx >= 0 ? 90f - 40f * (1f - MathF.Abs(vx)) : -90f + 40f * (1f - MathF.Abs(vx)), 0f);
    }
}
