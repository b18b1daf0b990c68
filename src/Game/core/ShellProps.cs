/*
 * Dresses a scene with a floor, a ring of evenly spaced pillars and a ball in the middle, all
 * centred on x = 0, z = 4. Stage creates the objects directly and returns nothing, so a caller
 * only chooses the floor and pillar colours.
 */
using System.Numerics;
using LastStanding.Engine.Core;
using LastStanding.Engine.Mathematics;
using LastStanding.Engine.Rendering;
using LastStanding.Engine.Rendering.Meshes;

namespace LastStanding.Game.Core;

/// <summary>Simple 3D dressing for the placeholder scenes: a rounded stage and a ring of bright pillars.</summary>
public static class ShellProps
{
    const int Pillars = 8;
    const float StageRadius = 9f;

    public static void Stage(Color floor, Color accent)
    {
        var ground = new GameObject("Stage");
        // The floor is 21.6 wide, so it reaches 10.8 from the centre and extends past the pillars
        // standing at 9.
        ground.Transform.LocalScale = new Vector3(StageRadius * 2.4f, 0.5f, StageRadius * 2.4f);
        ground.Transform.Position = new Vector3(0f, -0.25f, 4f);
        ground.AddComponent<MeshRenderer>(r => { r.Mesh = Meshes.RoundedBox(); r.SharedMaterial = new Material("stage", floor); });

        var pillarMaterial = new Material("pillar", accent);
        for (int i = 0; i < Pillars; i++)
        {
            // Eight pillars give steps of 45 degrees: i = 0 stands at (0, 13) in x and z, i = 2 at
            // (9, 4).
            float a = i * MathF.Tau / Pillars;
            var p = new GameObject("Pillar" + i);
            p.Transform.Position = new Vector3(MathF.Sin(a) * StageRadius, 1.2f, 4f + MathF.Cos(a) * StageRadius);
            p.Transform.LocalScale = new Vector3(0.8f, 2.4f, 0.8f);
            // One material serves the whole ring, so changing it on one pillar recolours them all.
            p.AddComponent<MeshRenderer>(r => { r.Mesh = Meshes.Cylinder(); r.SharedMaterial = pillarMaterial; });
        }
        var ball = new GameObject("Centerpiece");
        ball.Transform.Position = new Vector3(0f, 1f, 4f);
        ball.Transform.LocalScale = new Vector3(2f);
        ball.AddComponent<MeshRenderer>(r => { r.Mesh = Meshes.Sphere(); r.SharedMaterial = new Material("piece", new Color(1f, 0.78f, 0.15f, 1f)) { Glossiness = 0.6f }; });
    }
}
