using System.Runtime.InteropServices;

namespace LastStanding.Engine.Raylib.Rendering;

/// <summary>Hands what has been drawn so far to the driver's rasteriser threads without waiting for them.</summary>
static partial class GlFlush
{
    [LibraryImport("libGL.so.1", EntryPoint = "glFlush")]
    private static partial void Native();

    static bool _failed;

    public static void Submit()
    {
        if (_failed) return;
        try { Native(); }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { _failed = true; }
    }
}
