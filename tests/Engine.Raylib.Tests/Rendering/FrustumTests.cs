using System.Numerics;
using LastStanding.Engine.Core;
using LastStanding.Engine.Raylib.Rendering;
using LastStanding.Engine.Rendering;

namespace LastStanding.Engine.Raylib.Tests.Rendering;

public class FrustumTests
{
    [Theory]
    [InlineData(0f, 0f, 10f, 0.1f, true)]     // straight ahead
    [InlineData(0f, 0f, -10f, 1f, false)]     // behind the camera
    [InlineData(30f, 0f, 10f, 1f, false)]     // far off to the right
    [InlineData(-30f, 0f, 10f, 1f, false)]    // far off to the left
    [InlineData(0f, 30f, 10f, 1f, false)]     // far above
    [InlineData(0f, 0f, 600f, 1f, false)]     // past the far plane
    [InlineData(7f, 0f, 10f, 2f, true)]       // centre outside, sphere reaching in
    [InlineData(0f, 0f, -0.5f, 1f, true)]     // around the camera itself
    public void OnlyWhatIsWhollyOutsideTheViewIsSkipped(float x, float y, float z, float radius, bool visible)
    {
        var world = new World();
        var cam = new GameObject("cam").AddComponent<Camera>(c => c.FieldOfView = 60f);
        world.Screen.Width = 1000;
        world.Screen.Height = 1000;
        var frustum = new Frustum(cam.ViewMatrix * cam.ProjectionMatrix);
        Assert.Equal(visible, frustum.Intersects(new Vector3(x, y, z), radius));
    }
}
