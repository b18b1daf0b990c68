using LastStanding.Engine.Mathematics;
using ECamera = LastStanding.Engine.Rendering.Camera;

namespace LastStanding.Engine.Raylib.Rendering;

public sealed partial class SceneRenderer
{
    const int MinLabelPixels = 8;

    /// <summary>World-space labels are drawn flat on the image at their projected point, sized by distance.</summary>
    void DrawLabels(ECamera cam, int w, int h)
    {
        if (_labels.Count == 0) return;
        int mask = cam.CullingMask;
        float tanHalf = MathF.Tan(cam.FieldOfView * Mathf.Deg2Rad * 0.5f);
        foreach (var label in _labels)
        {
            if ((mask & (1 << label.GameObject.Layer)) == 0 || label.Text.Length == 0) continue;
            var p = cam.WorldToScreenPoint(label.WorldPosition);
            if (p.Z <= cam.NearClip) continue;
            float pixels = cam.Orthographic ? label.Size / (cam.OrthographicSize * 2f) * h : label.Size / (p.Z * tanHalf * 2f) * h;
            int size = (int)MathF.Round(pixels);
            if (size < MinLabelPixels) continue;
            int tw = Raylib_cs.Raylib.MeasureText(label.Text, size);
            int x = (int)(p.X - tw / 2f), y = (int)(h - p.Y - size / 2f);
            var outline = label.OutlineColor.ToRl();
            int o = Math.Max(1, size / 12);
            Raylib_cs.Raylib.DrawText(label.Text, x - o, y, size, outline);
            Raylib_cs.Raylib.DrawText(label.Text, x + o, y, size, outline);
            Raylib_cs.Raylib.DrawText(label.Text, x, y - o, size, outline);
            Raylib_cs.Raylib.DrawText(label.Text, x, y + o, size, outline);
            Raylib_cs.Raylib.DrawText(label.Text, x, y, size, label.Color.ToRl());
        }
    }
}
