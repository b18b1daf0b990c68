using System.Numerics;
using LastStanding.Engine.Core;
using LastStanding.Engine.Mathematics;
using LastStanding.Engine.Rendering;
using LastStanding.Engine.Rendering.Effects;
using MeshFactory = LastStanding.Engine.Rendering.Meshes.Meshes;

namespace LastStanding.Game.Showcase;

public static partial class SceneShowcase
{
    static MeshRenderer Prop(string name, Mesh mesh, Material mat, Vector3 pos, Vector3 scale, Vector3 euler = default)
    {
        var go = new GameObject(name);
        go.Transform.Position = pos;
        go.Transform.LocalScale = scale;
        go.Transform.Rotation = Rot.Euler(euler);
        return go.AddComponent<MeshRenderer>(r => { r.Mesh = mesh; r.SharedMaterial = mat; });
    }

    static void BuildProps()
    {
        var glass = new Material("Glass", new Color(0.72f, 0.9f, 1f, 0.32f)) { Transparent = true, Glossiness = 1f };
        var frame = new Material("Frame", Color.FromHex("#5A6CFF")) { Glossiness = 0.5f };
        Prop("Glass Pane", MeshFactory.GlassPane(), glass, new Vector3(4.6f, 1.1f, 2.2f), new Vector3(2.2f, 2.2f, 1f), new Vector3(0f, -70f, 0f));
        Prop("Pane Post L", MeshFactory.RoundedBox(), frame, new Vector3(4.98f, 1.1f, 1.17f), new Vector3(0.16f, 2.3f, 0.16f));
        Prop("Pane Post R", MeshFactory.RoundedBox(), frame, new Vector3(4.22f, 1.1f, 3.23f), new Vector3(0.16f, 2.3f, 0.16f));

        var coneMat = new Material("Cone", Color.FromHex("#FF6B3D"));
        var stripe = new Material("Stripe", Color.White);
        for (int i = 0; i < 8; i++)
        {
            float z = -1.6f + i * 1.7f;
            foreach (float x in new[] { -5.6f, 5.6f })
            {
                Prop("Cone", MeshFactory.Cone(), coneMat, new Vector3(x, 0.35f, z), new Vector3(0.45f, 0.7f, 0.45f));
                Prop("Cone Ring", MeshFactory.Torus(0.35f, 0.06f), stripe, new Vector3(x, 0.32f, z), new Vector3(0.6f, 0.6f, 0.6f));
            }
        }

        var rampMat = new Material("Ramp", Color.FromHex("#8A7CFF")) { Glossiness = 0.35f };
        Prop("Ramp", MeshFactory.Ramp(), rampMat, new Vector3(-4.4f, 0.5f, 11.5f), new Vector3(2f, 1f, 2f), new Vector3(0f, 30f, 0f));
        Prop("Wedge", MeshFactory.Wedge(), rampMat, new Vector3(4.4f, 0.4f, 11.5f), new Vector3(1.6f, 0.8f, 1.6f), new Vector3(0f, -30f, 0f));
        var ball = new Material("Ball", Color.FromHex("#FF4F7A")) { Glossiness = 0.8f };
        Prop("Ball", MeshFactory.Sphere(), ball, new Vector3(2.2f, 1.25f, 9.5f), new Vector3(0.7f));
        Prop("Pillar", MeshFactory.Capsule(), frame, new Vector3(-2.2f, 1.1f, 9.5f), new Vector3(0.5f, 0.55f, 0.5f));

        var lava = new Material("Lava", Color.FromHex("#FF5A1F")) { Emission = Color.FromHex("#A83000"), Unlit = false };
        Prop("Lava Pool", MeshFactory.Cylinder(32), lava, new Vector3(-5.2f, 0.02f, 6f), new Vector3(2f, 0.06f, 2f)).CastShadows = false;

        var trophy = new Material("Trophy", Color.FromHex("#FFC83D")) { Glossiness = 0.9f, Emission = Color.FromHex("#3A2A00") };
        Prop("Trophy Cup", MeshFactory.Cylinder(), trophy, new Vector3(0f, 0.75f, 9.5f), new Vector3(0.5f, 0.6f, 0.5f));
        Prop("Trophy Ring", MeshFactory.Torus(), trophy, new Vector3(0f, 1.15f, 9.5f), new Vector3(0.8f, 0.8f, 0.8f), new Vector3(90f, 0f, 0f));
        var label = new GameObject("Room Count");
        label.Transform.Position = new Vector3(0f, 2.2f, 9.5f);
        label.AddComponent<TextLabel>(l => { l.Text = "30 / 30"; l.Size = 0.55f; l.Color = Color.FromHex("#FFE04A"); });
    }
}
