using System.Numerics;
using LastStanding.Engine.Mathematics;
using LastStanding.Engine.Raylib.UI;
using ECamera = LastStanding.Engine.Rendering.Camera;

namespace LastStanding.Engine.Raylib.Rendering;

public sealed partial class SceneRenderer
{
    const int MinLabelPixels = 8;

    /// <summary>The face world labels are drawn with; null draws them with the built-in bitmap font.</summary>
    public UiFonts? LabelFonts { get; set; }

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
            var font = LabelFonts?.FontFor(size) ?? Raylib_cs.Raylib.GetFontDefault();
            float spacing = LabelFonts is null ? size / 10f : size * UiFonts.Spacing;
            var extent = Raylib_cs.Raylib.MeasureTextEx(font, label.Text, size, spacing);
            var at = new Vector2(MathF.Round(p.X - extent.X / 2f), MathF.Round(h - p.Y - extent.Y / 2f));
            var outline = label.OutlineColor.ToRl();
            float o = MathF.Max(1f, size / 12f);
            // Eight offset copies make an even outline around the rounded glyphs.
            for (int i = 0; i < 8; i++)
            {
                float a = i * MathF.PI / 4f;
                Raylib_cs.Raylib.DrawTextEx(font, label.Text, at + new Vector2(MathF.Cos(a), MathF.Sin(a)) * o, size, spacing, outline);
            }
            Raylib_cs.Raylib.DrawTextEx(font, label.Text, at, size, spacing, label.Color.ToRl());
        }
    }
}
