/*
 * Shows that the mesh cache does not keep its sources alive and frees an upload once its source
 * has been collected. One mesh stays referenced while another mesh and a texture go out of reach;
 * after a collection, ReleaseUnused must drop just those two. Uploading needs a graphics context,
 * so a hidden window is opened first, and the cache is disposed before that window closes.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using LastStanding.Engine.Raylib.Rendering;
using LastStanding.Engine.Rendering;
using Raylib_cs;
using Mesh = LastStanding.Engine.Rendering.Mesh;

namespace LastStanding.Engine.Raylib.Tests.Rendering;

public class GpuMeshCacheTests
{
    static Mesh Triangle(string name) => new(name,
        [Vector3.Zero, Vector3.UnitX, Vector3.UnitY], [Vector3.UnitZ, Vector3.UnitZ, Vector3.UnitZ],
        [Vector2.Zero, Vector2.UnitX, Vector2.UnitY], [0, 1, 2]);

    // out of line, so nothing on this frame keeps the level's mesh and texture alive
    [MethodImpl(MethodImplOptions.NoInlining)]
    static void UploadALevelsOwn(GpuMeshCache cache)
    {
        // The results are dropped and nothing is returned, so after this call no local refers to
        // either source.
        cache.Get(Triangle("level"));
        cache.Get(new LastStanding.Engine.Rendering.Texture2D("level", 4, 4));
    }

    [Fact]
    public void UploadsOfCollectedMeshesAndTexturesAreReleasedAndLiveOnesKept()
    {
        if (!WindowFixture.HasDisplay) return;
        Raylib_cs.Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib_cs.Raylib.SetConfigFlags(ConfigFlags.HiddenWindow);
        Raylib_cs.Raylib.InitWindow(WindowFixture.Size, WindowFixture.Size, "test");
        try
        {
            using var cache = new GpuMeshCache();
            var kept = Triangle("kept");
            var first = cache.Get(kept);
            UploadALevelsOwn(cache);
            // The kept mesh, the level's mesh and its texture.
            Assert.Equal(3, cache.Uploads);
            // Collection has to come before ReleaseUnused, which can only notice sources that are
            // already gone.
            GC.Collect();
            GC.WaitForPendingFinalizers();
            cache.ReleaseUnused();
            Assert.Equal(1, cache.Uploads);
            // the live mesh keeps its upload: no second copy is made
            Assert.Equal(first.VaoId, cache.Get(kept).VaoId);
            Assert.Equal(1, cache.Uploads);
            // Without this the runtime could treat the mesh as dead after its last use, even
            // before the method ends.
            GC.KeepAlive(kept);
        }
        finally { Raylib_cs.Raylib.CloseWindow(); }
    }
}
