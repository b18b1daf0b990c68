using System.Numerics;
using LastStanding.Engine.Core;
using LastStanding.Engine.Mathematics;

namespace LastStanding.Engine.Rendering;

/// <summary>
/// A viewpoint. View space: +X right, +Y up, +Z forward. Screen coordinates are pixels with the origin at the
/// bottom-left corner and +Y up (the renderer converts from the window's own convention).
/// </summary>
public sealed class Camera : Behaviour
{
    public float FieldOfView { get; set; } = 60f;
    public float NearClip { get; set; } = 0.1f;
    public float FarClip { get; set; } = 500f;
    public bool Orthographic { get; set; }
    public float OrthographicSize { get; set; } = 5f;
    public Color ClearColor { get; set; } = new(0.55f, 0.75f, 0.95f);
    /// <summary>False: draw over what is there (the sky gradient is used when true and no texture target).</summary>
    public bool ClearWithSky { get; set; } = true;
    public LayerMask CullingMask { get; set; } = LayerMask.Everything;
    /// <summary>Draw order between cameras; higher draws later.</summary>
    public float Depth { get; set; }
    public RenderTexture? TargetTexture { get; set; }

    protected override void OnEnable() => World.GetService<RenderWorld>().Cameras.Add(this);
    protected override void OnDisable() => World.GetService<RenderWorld>().Cameras.Remove(this);

    /// <summary>The main camera of the current world.</summary>
    public static Camera? Main => World.HasCurrent ? World.Current.GetService<RenderWorld>().MainCamera : null;

    public int PixelWidth => TargetTexture?.Width ?? World.Screen.Width;
    public int PixelHeight => TargetTexture?.Height ?? World.Screen.Height;
    public float Aspect => PixelHeight == 0 ? 1f : (float)PixelWidth / PixelHeight;

    /// <summary>World → view space (row vectors).</summary>
    public Matrix4x4 ViewMatrix
    {
        get
        {
            var world = Matrix4x4.CreateFromQuaternion(Transform.Rotation) * Matrix4x4.CreateTranslation(Transform.Position);
            Matrix4x4.Invert(world, out var view);
            return view;
        }
    }

    /// <summary>View → clip space with depth in −1..1 and +Z forward (row vectors).</summary>
    public Matrix4x4 ProjectionMatrix
    {
        get
        {
            float n = NearClip, f = FarClip;
            if (Orthographic)
            {
                float h = OrthographicSize, w = h * Aspect;
                return new Matrix4x4(
                    1f / w, 0, 0, 0,
                    0, 1f / h, 0, 0,
                    0, 0, 2f / (f - n), 0,
                    0, 0, -(f + n) / (f - n), 1);
            }
            float y = 1f / MathF.Tan(FieldOfView * Mathf.Deg2Rad * 0.5f), x = y / Aspect;
            return new Matrix4x4(
                x, 0, 0, 0,
                0, y, 0, 0,
                0, 0, (f + n) / (f - n), 1,
                0, 0, -2f * f * n / (f - n), 0);
        }
    }

    /// <summary>Screen pixel (bottom-left origin) and distance in front of the camera for a world point.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var clip = Vector4.Transform(new Vector4(world, 1f), ViewMatrix * ProjectionMatrix);
        float w = clip.W == 0 ? 1e-6f : clip.W;
        float depth = Vector3.Transform(world, ViewMatrix).Z;
        return new Vector3((clip.X / w * 0.5f + 0.5f) * PixelWidth, (clip.Y / w * 0.5f + 0.5f) * PixelHeight, depth);
    }

    /// <summary>World point at a screen pixel (bottom-left origin) and a distance in front of the camera.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        var ray = ScreenPointToRay(new Vector2(screen.X, screen.Y));
        float cos = Vector3.Dot(ray.Direction, Transform.Forward);
        return ray.Origin + ray.Direction * (screen.Z / MathF.Max(cos, 1e-4f));
    }

    /// <summary>Ray from the camera through a screen pixel (bottom-left origin).</summary>
    public Ray ScreenPointToRay(Vector2 screen)
    {
        float nx = screen.X / PixelWidth * 2f - 1f, ny = screen.Y / PixelHeight * 2f - 1f;
        if (Orthographic)
        {
            float h = OrthographicSize, w = h * Aspect;
            var o = Transform.Position + Transform.Right * (nx * w) + Transform.Up * (ny * h);
            return new Ray(o, Transform.Forward);
        }
        float ty = MathF.Tan(FieldOfView * Mathf.Deg2Rad * 0.5f), tx = ty * Aspect;
        var dir = Transform.Forward + Transform.Right * (nx * tx) + Transform.Up * (ny * ty);
        return new Ray(Transform.Position, Vector3.Normalize(dir));
    }
}
