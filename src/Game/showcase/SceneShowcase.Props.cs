/*
 * Places the still props around the crowd: glass pane, gun on its post, cones, podium decorations,
 * lava pool and trophy. Everything goes through SceneKit.Part with a position and a scale, and
 * most positions are offsets from the shared anchors PaneAt, GunAt, LavaAt and PodiumAt.
 * BuildEffects uses the same anchors for the tracer, bubbles and confetti, so moving an anchor
 * keeps prop and effect together.
 */
using System.Numerics;
using LastStanding.Engine.Core;
using LastStanding.Engine.Mathematics;
using LastStanding.Engine.Rendering;
using LastStanding.Engine.Rendering.Effects;
using LastStanding.Game.Core;
using MeshFactory = LastStanding.Engine.Rendering.Meshes.Meshes;

namespace LastStanding.Game.Showcase;

public static partial class SceneShowcase
{
    /// <summary>The glass pane the guard's tracer hits: front right, turned towards the crowd.</summary>
    static readonly Vector3 PaneAt = new(1.95f, 1f, -1.05f);
    const float PaneYaw = -24f, PaneWidth = 1.3f, PaneHeight = 1.9f;
    /// <summary>The guard's gun on its post, front left.</summary>
    static readonly Vector3 GunAt = new(-2.15f, 1.15f, -0.8f);
    /// <summary>
    /// Also anchors the glow light in BuildCameraAndLights.
    /// </summary>
    static readonly Vector3 LavaAt = new(-3.2f, 0f, 5.6f);

    static void BuildProps()
    {
        var glass = new Material("Glass", new Color(0.72f, 0.9f, 1f, 0.32f)) { Transparent = true, Glossiness = 1f };
        var frame = new Material("Frame", Color.FromHex("#5A6CFF")) { Glossiness = 0.5f };
        var paneRot = Rot.Euler(0f, PaneYaw, 0f);
        // Half the pane's width plus 0.06, turned by the pane's yaw, so the posts stay at its side
        // edges if PaneYaw or PaneWidth changes.
        var across = Vector3.Transform(Vector3.UnitX, paneRot) * (PaneWidth / 2f + 0.06f);
        SceneKit.Part("Glass Pane", null, MeshFactory.GlassPane(), glass, PaneAt, new Vector3(PaneWidth, PaneHeight, 1f), Rot.Euler(new Vector3(0f, PaneYaw, 0f)));
        // The post is 2.0 tall around y = 1.02, so it reaches from 0.02 to 2.02 and frames the
        // glass, which spans 0.05 to 1.95.
        SceneKit.Part("Pane Post L", null, MeshFactory.RoundedBox(), frame, PaneAt - across + new Vector3(0f, 0.02f, 0f), new Vector3(0.14f, PaneHeight + 0.1f, 0.14f));
        SceneKit.Part("Pane Post R", null, MeshFactory.RoundedBox(), frame, PaneAt + across + new Vector3(0f, 0.02f, 0f), new Vector3(0.14f, PaneHeight + 0.1f, 0.14f));

        var guardMat = new Material("Gun", Color.FromHex("#3A3F58")) { Glossiness = 0.6f };
        // The centre is half the height, 0.475 of 0.95, so the post stands on y = 0 whatever
        // GunAt.Y is.
        SceneKit.Part("Gun Post", null, MeshFactory.Cylinder(), frame, new Vector3(GunAt.X, GunAt.Y / 2f - 0.1f, GunAt.Z), new Vector3(0.22f, GunAt.Y - 0.2f, 0.22f));
        // The same direction BuildEffects uses for the muzzle, so the gun's long Z axis lines up
        // with the tracer.
        var aim = Rot.LookRotation(Vector3.Normalize(PaneAt - GunAt));
        var gun = SceneKit.Part("Gun", null, MeshFactory.RoundedBox(new Vector3(1f, 1f, 1f), 0.2f, 2), guardMat, GunAt, new Vector3(0.28f, 0.26f, 0.55f));
        gun.Transform.Rotation = aim;

        var coneMat = new Material("Cone", Color.FromHex("#FF6B3D"));
        var stripe = new Material("Stripe", Color.White);
        for (int i = 0; i < 5; i++)
        {
            // Five pairs from z = 1.2 to 7.6, outside the crowd, whose outer columns stand at x =
            // 2.1 and jog 0.5 further at most.
            float z = 1.2f + i * 1.6f;
            foreach (float x in new[] { -3.3f, 3.3f })
            {
                SceneKit.Part("Cone", null, MeshFactory.Cone(), coneMat, new Vector3(x, 0.3f, z), new Vector3(0.4f, 0.6f, 0.4f));
                SceneKit.Part("Cone Ring", null, MeshFactory.Torus(0.35f, 0.06f), stripe, new Vector3(x, 0.27f, z), new Vector3(0.52f, 0.52f, 0.52f));
            }
        }

        var rampMat = new Material("Ramp", Color.FromHex("#8A7CFF")) { Glossiness = 0.35f };
        // Ramp, wedge and ball are each raised by half their height, here 0.5 of 1, to rest on the
        // floor. Keep offset and scale in step when resizing.
        SceneKit.Part("Ramp", null, MeshFactory.Ramp(), rampMat, PodiumAt + new Vector3(-4f, 0.5f, 1.2f), new Vector3(2f, 1f, 2f), Rot.Euler(new Vector3(0f, 30f, 0f)));
        SceneKit.Part("Wedge", null, MeshFactory.Wedge(), rampMat, PodiumAt + new Vector3(4f, 0.4f, 1.2f), new Vector3(1.6f, 0.8f, 1.6f), Rot.Euler(new Vector3(0f, -30f, 0f)));
        var ball = new Material("Ball", Color.FromHex("#FF4F7A")) { Glossiness = 0.8f };
        SceneKit.Part("Ball", null, MeshFactory.Sphere(), ball, PodiumAt + new Vector3(2.3f, 0.45f, -0.4f), new Vector3(0.9f));
        SceneKit.Part("Pillar", null, MeshFactory.Capsule(), frame, PodiumAt + new Vector3(-2.3f, 1.1f, 0f), new Vector3(0.5f, 0.55f, 0.5f));

        var lava = new Material("Lava", Color.FromHex("#FF5A1F")) { Emission = Color.FromHex("#A83000"), Unlit = false };
        // 0.06 thick around y = 0.02, which puts the surface at 0.05, the height where
        // BuildEffects places the bubbles.
        SceneKit.Part("Lava Pool", null, MeshFactory.Cylinder(32), lava, LavaAt + new Vector3(0f, 0.02f, 0f), new Vector3(1.6f, 0.06f, 1.6f)).CastShadows = false;

        var trophy = new Material("Trophy", Color.FromHex("#FFC83D")) { Glossiness = 0.9f, Emission = Color.FromHex("#3A2A00") };
        SceneKit.Part("Trophy Cup", null, MeshFactory.Cylinder(), trophy, PodiumAt + new Vector3(0f, 0.75f, 0f), new Vector3(0.5f, 0.6f, 0.5f));
        SceneKit.Part("Trophy Ring", null, MeshFactory.Torus(), trophy, PodiumAt + new Vector3(0f, 1.15f, 0f), new Vector3(0.8f, 0.8f, 0.8f), Rot.Euler(new Vector3(90f, 0f, 0f)));
        var label = new GameObject("Room Count");
        label.Transform.Position = PodiumAt + new Vector3(0f, 2.1f, 0f);
        // Fixed text, not computed from Columns and Rows, so it has to be edited by hand if the
        // grid changes size.
        label.AddComponent<TextLabel>(l => { l.Text = "30 / 30"; l.Size = 0.6f; l.Color = Color.FromHex("#FFE04A"); l.OutlineColor = Color.FromHex("#7A3A00"); });
    }
}
