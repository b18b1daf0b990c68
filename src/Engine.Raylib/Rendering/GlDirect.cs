using System.Runtime.InteropServices;

namespace LastStanding.Engine.Raylib.Rendering;

/// <summary>
/// The two OpenGL 1.1 calls the window library does not wrap: handing queued work to the driver, and texture
/// parameters beyond filtering and wrapping. Both are plain exports of the system's GL library; where it cannot be
/// found the calls report that they did nothing.
/// </summary>
static unsafe class GlDirect
{
    const int Texture2D = 0x0DE1;

    static readonly string[] Libraries = ["libGL.so.1", "libGL.so", "opengl32.dll", "/System/Library/Frameworks/OpenGL.framework/OpenGL"];
    static readonly delegate* unmanaged<void> FlushFn;
    static readonly delegate* unmanaged<int, int, int, void> TexParameteriFn;

    static GlDirect()
    {
        foreach (var name in Libraries)
        {
            if (!NativeLibrary.TryLoad(name, out var lib)) continue;
            if (NativeLibrary.TryGetExport(lib, "glFlush", out var flush)) FlushFn = (delegate* unmanaged<void>)flush;
            if (NativeLibrary.TryGetExport(lib, "glTexParameteri", out var tex)) TexParameteriFn = (delegate* unmanaged<int, int, int, void>)tex;
            if (FlushFn != null && TexParameteriFn != null) return;
        }
    }

    /// <summary>Starts the driver on what has been drawn so far without waiting for it.</summary>
    public static void Flush()
    {
        if (FlushFn != null) FlushFn();
    }

    /// <summary>Sets an integer parameter of the 2D texture bound to the active slot; false when GL is out of reach.</summary>
    public static bool TexParameter(int parameter, int value)
    {
        if (TexParameteriFn == null) return false;
        TexParameteriFn(Texture2D, parameter, value);
        return true;
    }
}
