/*
 * Hangs a vest and a scarf on the contestant's chest bone, so the garments follow whatever moves
 * that bone. BuildBody must have filled parts.Bones first, because the chest is looked up there by
 * name. Both groups are built from parts through P, the helper that the hair code also uses, and
 * end up hidden in parts.Clothes.
 */
using LastStanding.Engine.Core;

namespace LastStanding.Game.Characters.Rigs;

public static partial class ContestantRig
{
    /// <summary>Names of the clothes parts by index.</summary>
    public static readonly string[] ClothesNames = ["Vest", "Scarf"];

    static void BuildClothes(RigParts parts)
    {
        var chest = parts.Bones["Chest"];
        var sphere = RigMeshes.Sphere;

        // A puffy open vest: two panels that leave the bib showing.
        var vest = RigBuilder.Group(chest, "Clothes0_Vest");
        var vestMat = RigMaterials.Of("#F2994A");
        P(vest.Transform, "PanelL", sphere, vestMat, -0.115f, 0.05f, 0.01f, 0.24f, 0.36f, 0.35f, 0, -10, 0);
        P(vest.Transform, "PanelR", sphere, vestMat, 0.115f, 0.05f, 0.01f, 0.24f, 0.36f, 0.35f, 0, 10, 0);
        P(vest.Transform, "Back", sphere, vestMat, 0, 0.05f, -0.05f, 0.45f, 0.36f, 0.25f);
        // Groups start hidden and are added in the order of ClothesNames, so index 0 means the
        // vest in both lists. Keep the two orders the same.
        vest.SetActive(false);
        parts.Clothes.Add(vest);

        // A long knitted scarf with a tail over the shoulder.
        var scarf = RigBuilder.Group(chest, "Clothes1_Scarf");
        var scarfMat = RigMaterials.Of("#D94B6A");
        P(scarf.Transform, "Wrap", RigMeshes.Torus(0.3f), scarfMat, 0, 0.21f, 0, 0.24f, 0.3f, 0.22f, 6, 0, 0);
        P(scarf.Transform, "TailFront", RigMeshes.Capsule(0.05f, 0.3f), scarfMat, 0.09f, 0.09f, 0.17f, 1f, 1f, 0.5f, -14, 0, 8);
        P(scarf.Transform, "TailBack", RigMeshes.Capsule(0.05f, 0.34f), scarfMat, -0.06f, 0.07f, -0.16f, 1f, 1f, 0.5f, 12, 0, -6);
        scarf.SetActive(false);
        parts.Clothes.Add(scarf);
    }
}
