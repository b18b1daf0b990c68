/*
 * Builds the scenery behind the stage in one pass: a row of hedge blocks, trees scattered behind
 * it, and two poles carrying a cord with flags. The hedge and trees are placed from HedgeZ, the
 * bunting from PodiumAt. The active world's random generator varies the trees. Flags and cord use
 * the same sine sag between the pole tops, so the two formulas must change together.
 */
using LastStanding.Game.Core;
using System.Numerics;
using LastStanding.Engine.Core;
using LastStanding.Engine.Mathematics;
using LastStanding.Engine.Rendering;
using MeshFactory = LastStanding.Engine.Rendering.Meshes.Meshes;

namespace LastStanding.Game.Showcase;

public static partial class SceneShowcase
{
    const float HedgeZ = 17.6f, HedgeHalfWidth = 7.4f;
    const int Trees = 14;
    const float BuntingHeight = 3.4f;
    static readonly string[] FlagColours = ["#FF5A5F", "#FFC83D", "#3CC8FF", "#7ED957", "#B57CFF", "#FF8A3D"];

    /// <summary>What the camera sees behind the stage: a hedge, a grove of round trees and a line of festive flags.</summary>
    static void BuildBackdrop()
    {
        var hedge = new Material("Hedge", Color.FromHex("#3FAE5A")) { Glossiness = 0.1f };
        var hedgeMesh = MeshFactory.RoundedBox(Vector3.One, 0.35f, 3);
        // Blocks 1.75 wide stand 1.6 apart, so they overlap and leave no gaps. The ten centres run
        // from -7.4 to 7.0.
        for (float x = -HedgeHalfWidth; x <= HedgeHalfWidth + 0.01f; x += 1.6f)
            SceneKit.Part("Hedge", null, hedgeMesh, hedge, new Vector3(x, 0.45f, HedgeZ), new Vector3(1.75f, 1.1f, 1f));

        var trunk = new Material("Trunk", Color.FromHex("#9A6B45"));
        var leaves = new[] { new Material("Leaves A", Color.FromHex("#5CCB5F")), new Material("Leaves B", Color.FromHex("#86DB5A")), new Material("Leaves C", Color.FromHex("#3FB37A")) };
        var random = World.Current.Random;
        for (int i = 0; i < Trees; i++)
        {
            // Even steps of 22 / 13, about 1.69, from -11 to 11, then a shift of up to half a
            // unit. With Trees at 1 the step would divide by zero and x would be NaN.
            float x = -11f + i * (22f / (Trees - 1)) + random.Range(-0.5f, 0.5f);
            float z = HedgeZ + 2.2f + random.Range(0f, 4f);
            float size = 1.8f + random.Range(0f, 1.2f);
            SceneKit.Part("Tree Trunk", null, MeshFactory.Cylinder(), trunk, new Vector3(x, size * 0.5f, z), new Vector3(0.35f, size, 0.35f)).CastShadows = false;
            // The crown reaches 0.55 of size below its centre at 1.25, so it hides the trunk's
            // top.
            SceneKit.Part("Tree Crown", null, MeshFactory.Sphere(), leaves[i % leaves.Length], new Vector3(x, size * 1.25f, z), new Vector3(size * 1.1f)).CastShadows = false;
        }

        var pole = new Material("Pole", Color.White) { Glossiness = 0.4f };
        var left = new Vector3(-4.4f, BuntingHeight, PodiumAt.Z + 2.6f);
        var right = new Vector3(4.4f, BuntingHeight, PodiumAt.Z + 2.6f);
        foreach (var top in new[] { left, right })
            SceneKit.Part("Bunting Pole", null, MeshFactory.Cylinder(), pole, new Vector3(top.X, top.Y / 2f, top.Z), new Vector3(0.12f, top.Y, 0.12f));
        var cord = new GameObject("Bunting Cord");
        const int flags = 15;
        var flagMesh = MeshFactory.Cone(3);
        for (int i = 0; i < flags; i++)
        {
            // The half step keeps flags off the poles: t runs from 1/30 to 29/30.
            float t = (i + 0.5f) / flags;
            // the cord sags in the middle
            var at = Vector3.Lerp(left, right, t) - new Vector3(0f, MathF.Sin(t * MathF.PI) * 0.55f + 0.25f, 0f);
            var flagMat = new Material("Flag", Color.FromHex(FlagColours[i % FlagColours.Length]));
            // Half a turn about X points the cone down. The flag is 0.5 tall with its centre 0.25
            // below the cord, so its wide end meets the cord.
            SceneKit.Part("Flag", null, flagMesh, flagMat, at, new Vector3(0.42f, 0.5f, 0.05f), Rot.Euler(new Vector3(180f, 0f, 0f))).CastShadows = false;
        }
        cord.AddComponent<Engine.Rendering.Effects.LineRenderer>(l =>
        {
            l.Width = 0.03f;
            l.Color = Color.White;
            var points = new Vector3[9];
            for (int i = 0; i < points.Length; i++)
            {
                // Dividing by one less than the point count makes t reach exactly 1, so the cord
                // ends at both pole tops.
                float t = i / (points.Length - 1f);
                points[i] = Vector3.Lerp(left, right, t) - new Vector3(0f, MathF.Sin(t * MathF.PI) * 0.55f, 0f);
            }
            l.SetPositions(points);
        });
    }
}
