using System.Numerics;
using LastStanding.Engine.Raylib.Rendering;

namespace LastStanding.Engine.Raylib.Tests.Rendering;

public class LightReachTests
{
    // A spot 6 above the origin shining straight down, range 9, a 40 degree cone (lights a disc of radius ~2.2 on the ground).
    static readonly Vector4 Spot = new(0f, 6f, 0f, 9f);
    static readonly Vector4 Down = new(0f, -1f, 0f, MathF.Cos(20f * MathF.PI / 180f));
    static readonly Vector4 Point = new(0f, 1f, 0f, 5f);
    static readonly Vector4 NoCone = new(0f, 0f, 1f, -2f);

    [Theory]
    [InlineData(0f, 0f, 0f, 0.5f, true)]     // under the spot
    [InlineData(2f, 0f, 0f, 0.5f, true)]     // at the rim of the lit disc
    [InlineData(4f, 0f, 0f, 0.5f, false)]    // well outside the cone, though in range
    [InlineData(4f, 0f, 0f, 2.5f, true)]     // a large body outside reaches in
    [InlineData(0f, 7f, 0f, 0.5f, false)]    // just above the light, behind its cone
    [InlineData(0f, 7f, 0f, 1.5f, true)]     // large enough to wrap the light itself
    [InlineData(0f, -4f, 0f, 0.5f, false)]   // in the cone's direction but past its range
    public void ASpotReachesWhatItsConeAndRangeTouch(float x, float y, float z, float radius, bool touches) =>
        Assert.Equal(touches, LightReach.Touches(Spot, Down, new Vector3(x, y, z), radius));

    [Theory]
    [InlineData(4f, 1f, 0f, 0.5f, true)]
    [InlineData(0f, 1f, -5.4f, 0.5f, true)]
    [InlineData(6f, 1f, 0f, 0.5f, false)]
    public void APointLightReachesEveryWayUpToItsRange(float x, float y, float z, float radius, bool touches) =>
        Assert.Equal(touches, LightReach.Touches(Point, NoCone, new Vector3(x, y, z), radius));
}
