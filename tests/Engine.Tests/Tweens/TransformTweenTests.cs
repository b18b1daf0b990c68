/*
 * Checks the tweens that act on a Transform or a MeshRenderer: rotation, jump, path, punch, colour
 * and alpha. Make builds a host and then one object, and each test starts tweens on it, advances
 * to a middle point and then past the end. Many final waits run one 0.05 s frame longer than the
 * tween needs, so float error in the summed time cannot leave it unfinished.
 */
using System.Numerics;
using LastStanding.Engine.Core;
using LastStanding.Engine.Hosting;
using LastStanding.Engine.Mathematics;
using LastStanding.Engine.Rendering;
using LastStanding.Engine.Tweens;

namespace LastStanding.Engine.Tests.Tweens;

public class TransformTweenTests
{
    const float Frame = 0.05f;

    static (HeadlessHost host, Transform t) Make()
    {
        var host = new HeadlessHost(frameSeconds: Frame);
        return (host, new GameObject("subject").Transform);
    }

    [Fact]
    public void AFullTurnBeyond360SpinsAroundWhileTheFastModeTakesTheShortWay()
    {
        var (host, t) = Make();
        var other = new GameObject("other").Transform;
        // A turn of 360° ends where it began, so the end check alone could not tell it from no
        // turn. The 180° found halfway proves the spin.
        t.RotateTo(new(0f, 360f, 0f), 0.4f, RotateMode.FastBeyond360).SetEase(Ease.Linear);
        other.RotateTo(new(0f, 270f, 0f), 0.4f).SetEase(Ease.Linear);

        host.RunFor(0.2f);
        Assert.Equal(180f, Rot.Angle(Quaternion.Identity, t.Rotation), 1);
        Assert.Equal(45f, Rot.Angle(Quaternion.Identity, other.Rotation), 1); // −90° the short way, half done

        host.RunFor(0.25f);
        Assert.Equal(0f, Rot.Angle(Quaternion.Identity, t.Rotation), 1);
        Assert.Equal(90f, Rot.Angle(Quaternion.Identity, other.Rotation), 1);
    }

    [Fact]
    public void AJumpPeaksAtItsHeightHalfwayAndLandsOnTheTarget()
    {
        var (host, t) = Make();
        // The arguments give a height of 2, one jump and 0.4 s. Halfway the object has covered
        // half the distance, x = 2, and is at the top, y = 2.
        t.JumpTo(new(4f, 0f, 0f), 2f, 1, 0.4f);
        host.RunFor(0.2f);
        Assert.Equal(new Vector3(2f, 2f, 0f), Round(t.Position));
        host.RunFor(0.25f);
        Assert.Equal(new Vector3(4f, 0f, 0f), Round(t.Position));
    }

    [Theory]
    [InlineData(PathType.Linear)]
    [InlineData(PathType.CatmullRom)]
    public void APathPassesItsMiddleWaypointHalfwayAndFacesAhead(PathType type)
    {
        var (host, t) = Make();
        // Two equal legs in a straight line: both path kinds are even-paced and symmetric.
        t.PathTo(new[] { new Vector3(0f, 0f, 5f), new Vector3(0f, 0f, 10f) }, 0.4f, type, lookAhead: 0.05f);
        host.RunFor(0.2f);
        Assert.Equal(new Vector3(0f, 0f, 5f), Round(t.Position));
        Assert.Equal(0f, Vec.Angle(Vector3.UnitZ, t.Forward), 1);
        host.RunFor(0.25f);
        Assert.Equal(new Vector3(0f, 0f, 10f), Round(t.Position));
    }

    [Fact]
    public void ASpeedBasedPathTakesItsLengthOverTheSpeed()
    {
        var (host, t) = Make();
        // With SetSpeedBased the 10 is a speed rather than a duration. The legs from the origin
        // are 3 and 4 long, so 7 / 10 = 0.7 s.
        var tween = t.PathTo(new[] { new Vector3(3f, 0f, 0f), new Vector3(3f, 0f, 4f) }, 10f, PathType.Linear).SetSpeedBased();
        // The tween has to start before its duration is checked, so one frame runs first.
        host.Step();
        Assert.Equal(0.7f, tween.Duration, 3);
        host.RunFor(0.7f);
        Assert.False(tween.IsActive);
        Assert.Equal(new Vector3(3f, 0f, 4f), Round(t.Position));
    }

    [Fact]
    public void APunchSwingsTheScaleAndSettlesBackOnTheStart()
    {
        var (host, t) = Make();
        t.PunchScale(new Vector3(0.5f), 0.5f, vibrato: 3);
        float largest = 0f;
        // Ten frames of 0.05 s cover the whole punch. The peak is tracked because the swing can
        // fall on any frame.
        for (int i = 0; i < 10; i++) { host.Step(); largest = MathF.Max(largest, t.LocalScale.X); }
        Assert.True(largest > 1.2f);
        host.RunFor(0.1f);
        // Compared without rounding: the scale must return to exactly its start, or repeated
        // punches would slowly change the object's size.
        Assert.Equal(Vector3.One, t.LocalScale);
    }

    [Fact]
    public void RendererColourAndAlphaTweensWorkThroughTheOverride()
    {
        var (host, t) = Make();
        var r = t.GameObject.AddComponent<MeshRenderer>();
        r.ColorTo(Color.Red, 0.2f);
        r.AlphaTo(0f, 0.2f);
        host.RunFor(0.25f);
        // Both tweens run at the same time, yet the override still equals plain red while Alpha is
        // 0, so neither may overwrite the other's result.
        Assert.Equal(Color.Red, r.ColorOverride);
        Assert.Equal(0f, r.Alpha);
    }

    /// <summary>
    /// Two decimals hide the float error of summed frames while still showing a wrong position.
    /// </summary>
    static Vector3 Round(Vector3 v) => new(MathF.Round(v.X, 2), MathF.Round(v.Y, 2), MathF.Round(v.Z, 2));
}
