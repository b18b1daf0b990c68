using System.Numerics;
using LastStanding.Engine.Animation;
using LastStanding.Engine.Core;
using LastStanding.Engine.Hosting;

namespace LastStanding.Engine.Tests.Animation;

/// <summary>A root with a small chain of bones (Hips → Chest → Head, Hips → Leg) and an animator on the root.</summary>
internal sealed class AnimatorFixture
{
    public readonly HeadlessHost Host;
    public readonly GameObject Root;
    public readonly Animator Animator;
    public readonly Transform Hips, Chest, Head, Leg;

    public AnimatorFixture(float frameSeconds = 0.125f)
    {
        Host = new HeadlessHost(frameSeconds: frameSeconds);
        Root = new GameObject("Rig");
        Hips = Child(Root.Transform, "Hips", new Vector3(0, 1, 0));
        Chest = Child(Hips, "Chest", new Vector3(0, 0.3f, 0));
        Head = Child(Chest, "Head", new Vector3(0, 0.3f, 0));
        Leg = Child(Hips, "Leg", new Vector3(0.1f, -0.1f, 0));
        Animator = Root.AddComponent<Animator>();
    }

    static Transform Child(Transform parent, string name, Vector3 position)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent, false);
        go.Transform.LocalPosition = position;
        return go.Transform;
    }

    /// <summary>A clip that holds every listed bone turned <paramref name="yawDegrees"/> about Y.</summary>
    public static AnimationClip Hold(string name, float yawDegrees, float length = 2f, params string[] bones)
    {
        var clip = new AnimationClip(name, length);
        foreach (var b in bones.Length == 0 ? new[] { "Chest", "Leg" } : bones) clip.Rotate(b, 0f, 0, yawDegrees, 0);
        return clip;
    }

    /// <summary>Yaw of a bone's local rotation in degrees (−180..180).</summary>
    public static float Yaw(Transform t)
    {
        float y = t.LocalEulerAngles.Y;
        return y > 180f ? y - 360f : y;
    }
}
