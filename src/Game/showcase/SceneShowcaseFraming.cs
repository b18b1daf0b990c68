using LastStanding.Engine.Core;
using LastStanding.Engine.Mathematics;
using LastStanding.Engine.Rendering;

namespace LastStanding.Game.Showcase;

/// <summary>
/// Keeps the crowd filling the picture whatever the window's shape: the field of view is chosen for the crowd's
/// width in tall windows and for its depth in wide ones.
/// </summary>
public sealed class SceneShowcaseFraming : Behaviour
{
    /// <summary>Vertical field of view in a 9:16 window.</summary>
    public float PortraitFov = 44f;
    /// <summary>Vertical field of view in a wide window, where height rather than width limits the view.</summary>
    public float LandscapeFov = 30f;
    const float PortraitAspect = 9f / 16f, LandscapeAspect = 16f / 9f, MaxFov = 80f;

    Camera _camera = null!;

    protected override void Awake() => _camera = GetComponent<Camera>()!;

    protected override void LateUpdate()
    {
        float aspect = World.Screen.Aspect;
        if (aspect <= PortraitAspect)
        {
            // narrower than the design: widen so the same width stays in view
            float halfH = MathF.Atan(MathF.Tan(PortraitFov * 0.5f * Mathf.Deg2Rad) * PortraitAspect / aspect);
            _camera.FieldOfView = MathF.Min(halfH * 2f * Mathf.Rad2Deg, MaxFov);
            return;
        }
        float t = Math.Clamp((aspect - PortraitAspect) / (LandscapeAspect - PortraitAspect), 0f, 1f);
        _camera.FieldOfView = Mathf.Lerp(PortraitFov, LandscapeFov, t);
    }
}
