using System.Numerics;

namespace LastStanding.Engine.UI;

/// <summary>
/// A canvas's mapping from canvas units to screen pixels (bottom-left origin) worked out once, for drawing many
/// points of one frame: a world-space panel otherwise rebuilds its camera's matrices for every corner.
/// </summary>
public readonly struct CanvasProjection
{
    readonly Matrix4x4 _toClip;
    readonly float _scale, _width, _height;
    readonly bool _world;

    CanvasProjection(float scale) { _scale = scale; _toClip = default; _width = _height = 0; _world = false; }

    CanvasProjection(Matrix4x4 toClip, float width, float height)
    {
        _toClip = toClip;
        _width = width;
        _height = height;
        _world = true;
        _scale = 1f;
    }

    /// <summary>Points scaled by <paramref name="scale"/> (a screen-space canvas; 1 leaves them as they are).</summary>
    public static CanvasProjection Scaled(float scale) => new(scale);

    /// <summary>Points placed in the world by <paramref name="canvasToWorld"/> and seen through a camera.</summary>
    public static CanvasProjection Through(Matrix4x4 canvasToWorld, Matrix4x4 view, Matrix4x4 projection, int pixelWidth, int pixelHeight) =>
        new(canvasToWorld * view * projection, pixelWidth, pixelHeight);

    public Vector2 ToScreen(Vector2 canvasPoint)
    {
        if (!_world) return canvasPoint * _scale;
        var clip = Vector4.Transform(new Vector4(canvasPoint, 0f, 1f), _toClip);
        float w = clip.W == 0 ? 1e-6f : clip.W;
        return new Vector2((clip.X / w * 0.5f + 0.5f) * _width, (clip.Y / w * 0.5f + 0.5f) * _height);
    }
}
