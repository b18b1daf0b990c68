using System.Diagnostics;
using LastStanding.Engine.Logging;
using LastStanding.Engine.UI;
using Raylib_cs;

namespace LastStanding.Engine.Raylib.UI;

/// <summary>
/// The interface font: a bold TrueType face from the system, rasterised at a few sizes so each text is drawn from
/// the nearest larger atlas (crisp at any size), with the built-in bitmap font as a fallback so start-up never fails.
/// Also measures text for layout.
/// </summary>
public sealed class UiFonts : ITextMeasurer, IDisposable
{
    /// <summary>Atlas sizes in pixels; text is drawn from the smallest atlas at least as large as it is shown.</summary>
    public static readonly int[] AtlasSizes = [24, 48, 96, 160];
    /// <summary>Extra space between glyphs as a fraction of the size.</summary>
    public const float Spacing = 0.02f;

    static readonly string[] KnownPaths =
    [
        "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/TTF/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/dejavu/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/truetype/liberation/LiberationSans-Bold.ttf",
        "/usr/share/fonts/truetype/freefont/FreeSansBold.ttf",
        "/Library/Fonts/Arial Bold.ttf",
        "C:\\Windows\\Fonts\\arialbd.ttf",
    ];

    readonly List<Font> _fonts = new();
    readonly bool _loaded;

    public UiFonts()
    {
        var path = FindFontFile();
        if (path is not null)
        {
            int[] codepoints = Codepoints();
            foreach (int size in AtlasSizes)
            {
                var f = Raylib_cs.Raylib.LoadFontEx(path, size, codepoints, codepoints.Length);
                if (f.GlyphCount <= 0 || f.Texture.Id == 0) { _fonts.Clear(); break; }
                Raylib_cs.Raylib.GenTextureMipmaps(ref f.Texture);
                Raylib_cs.Raylib.SetTextureFilter(f.Texture, TextureFilter.Trilinear);
                _fonts.Add(f);
            }
            _loaded = _fonts.Count == AtlasSizes.Length;
        }
        if (!_loaded) Log.Warning("No TrueType font found for the interface; using the built-in font.");
        else Log.Info($"Interface font: {Path.GetFileName(path)}");
    }

    /// <summary>Whether a system font is in use (false: built-in fallback).</summary>
    public bool HasTrueType => _loaded;

    public float LineHeight => 1.2f;

    /// <summary>The atlas to draw a text of <paramref name="pixelSize"/> with.</summary>
    public Font FontFor(float pixelSize)
    {
        if (!_loaded) return Raylib_cs.Raylib.GetFontDefault();
        for (int i = 0; i < AtlasSizes.Length; i++) if (AtlasSizes[i] >= pixelSize * 0.9f) return _fonts[i];
        return _fonts[^1];
    }

    public float MeasureWidth(string line, float fontSize)
    {
        if (line.Length == 0) return 0;
        var f = FontFor(fontSize);
        return Raylib_cs.Raylib.MeasureTextEx(f, line, fontSize, fontSize * Spacing).X;
    }

    static int[] Codepoints()
    {
        var list = new List<int>();
        for (int c = 32; c < 127; c++) list.Add(c);
        for (int c = 160; c < 256; c++) list.Add(c);
        list.AddRange(new[] { 0x2022, 0x2026, 0x2190, 0x2191, 0x2192, 0x2193, 0x2605, 0x2713, 0x00D7, 0x20AC, 0x2013, 0x2014 });
        return list.ToArray();
    }

    static string? FindFontFile()
    {
        try
        {
            var psi = new ProcessStartInfo("fc-match", "-f \"%{file}\" sans:bold") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            using var p = Process.Start(psi);
            if (p is not null)
            {
                string outText = p.StandardOutput.ReadToEnd().Trim();
                p.WaitForExit(2000);
                if (outText.Length > 0 && File.Exists(outText) && outText.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase)) return outText;
            }
        }
        catch (Exception)
        {
            // No font configuration tool on this machine: fall through to the known locations.
        }
        foreach (var k in KnownPaths) if (File.Exists(k)) return k;
        return null;
    }

    public void Dispose()
    {
        foreach (var f in _fonts) Raylib_cs.Raylib.UnloadFont(f);
        _fonts.Clear();
    }
}
