using System.Numerics;
using LastStanding.Engine.Core;
using LastStanding.Engine.Rendering;

namespace LastStanding.Engine.UI;

/// <summary>
/// The root of an interface tree. Screen-space canvases cover the window (their size in canvas units is the screen
/// divided by <see cref="ScaleFactor"/>); a world-space canvas is a panel of its rect transform's size placed by its
/// transform (one canvas unit = one local unit of that transform).
/// </summary>
public sealed class Canvas : Behaviour
{
    /// <summary>How the canvas is placed.</summary>
    public RenderMode RenderMode { get; set; } = RenderMode.ScreenSpaceOverlay;
    /// <summary>Camera of a camera-space canvas (the main camera when unset).</summary>
    public Camera? WorldCamera { get; set; }
    /// <summary>Distance in front of the camera of a camera-space canvas.</summary>
    public float PlaneDistance { get; set; } = 100f;
    /// <summary>Higher orders draw on top and receive the pointer first.</summary>
    public int SortingOrder { get; set; }

    internal int RegistrationIndex;

    /// <summary>Canvas units per screen pixel inverse: screen pixels = canvas units × this.</summary>
    public float ScaleFactor
    {
        get
        {
            if (RenderMode == RenderMode.WorldSpace) return 1f;
            var scaler = GetComponent<CanvasScaler>();
            return scaler is { Enabled: true } ? scaler.ComputeScale(World.Screen.Width, World.Screen.Height) : 1f;
        }
    }

    /// <summary>The rectangle of the canvas itself in canvas units.</summary>
    public Rect RootRect
    {
        get
        {
            if (RenderMode == RenderMode.WorldSpace)
            {
                var rt = GetComponent<RectTransform>();
                var size = rt?.SizeDelta ?? new Vector2(100, 100);
                var pivot = rt?.Pivot ?? new Vector2(0.5f, 0.5f);
                return new Rect(-size * pivot, size);
            }
            float k = ScaleFactor;
            return new Rect(0, 0, World.Screen.Width / k, World.Screen.Height / k);
        }
    }

    /// <summary>Whether this canvas has no canvas above it (nested canvases draw as part of their root).</summary>
    public bool IsRootCanvas
    {
        get
        {
            for (var t = Transform.Parent; t is not null; t = t.Parent)
                if (t.GameObject.GetComponent<Canvas>() is not null) return false;
            return true;
        }
    }

    /// <summary>Draws this canvas in front of a camera at a distance (a level's or the hall's interface).</summary>
    public void SetCamera(Camera camera, float planeDistance)
    {
        RenderMode = RenderMode.ScreenSpaceCamera;
        WorldCamera = camera;
        PlaneDistance = planeDistance;
    }

    /// <summary>The camera used to place a camera-space or world-space canvas.</summary>
    public Camera? EffectiveCamera => WorldCamera ?? Camera.Main;

    /// <summary>Converts a screen pixel (bottom-left origin) to canvas units; false when the pointer misses a world-space panel.</summary>
    public bool ScreenToCanvas(Vector2 screen, out Vector2 canvasPoint)
    {
        if (RenderMode != RenderMode.WorldSpace)
        {
            canvasPoint = screen / ScaleFactor;
            return true;
        }
        canvasPoint = default;
        var cam = EffectiveCamera;
        if (cam is null) return false;
        var ray = cam.ScreenPointToRay(screen);
        var toLocal = Transform.WorldToLocal;
        var o = Vector3.Transform(ray.Origin, toLocal);
        var d = Vector3.TransformNormal(ray.Direction, toLocal);
        if (MathF.Abs(d.Z) < 1e-6f) return false;
        float t = -o.Z / d.Z;
        if (t < 0) return false;
        var hit = o + d * t;
        canvasPoint = new Vector2(hit.X, hit.Y);
        return true;
    }

    /// <summary>Converts canvas units to a screen pixel (bottom-left origin); world-space canvases go through the camera.</summary>
    /// <summary>The mapping of <see cref="CanvasToScreen"/> as it stands now, for converting many points at once.</summary>
    public CanvasProjection Projection()
    {
        if (RenderMode != RenderMode.WorldSpace) return CanvasProjection.Scaled(ScaleFactor);
        var cam = EffectiveCamera;
        if (cam is null) return CanvasProjection.Scaled(1f);
        return CanvasProjection.Through(Transform.LocalToWorld, cam.ViewMatrix, cam.ProjectionMatrix, cam.PixelWidth, cam.PixelHeight);
    }

    public Vector2 CanvasToScreen(Vector2 canvasPoint)
    {
        if (RenderMode != RenderMode.WorldSpace) return canvasPoint * ScaleFactor;
        var cam = EffectiveCamera;
        if (cam is null) return canvasPoint;
        var world = Vector3.Transform(new Vector3(canvasPoint, 0), Transform.LocalToWorld);
        var s = cam.WorldToScreenPoint(world);
        return new Vector2(s.X, s.Y);
    }

    protected override void OnEnable()
    {
        World.GetService<CanvasRegistry>().Add(this);
        // A canvas on screen needs the pointer routed to it.
        World.GetService<EventSystem>();
    }
    protected override void OnDisable() => World.GetService<CanvasRegistry>().Remove(this);
}
