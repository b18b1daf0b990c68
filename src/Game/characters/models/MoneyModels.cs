/*
 * Builds small money props out of primitive meshes, each as a named group that carries the
 * placement with its parts hung beneath. Every call makes a new group under the given parent,
 * positions it in that parent's space, adds the parts and returns the group, so a caller can move
 * the prop as one piece. The materials are static and handed to the parts of every prop, so
 * editing one at run time is not a change to a single prop.
 */
using LastStanding.Game.Core;
using System.Numerics;
using LastStanding.Engine.Core;
using LastStanding.Engine.Mathematics;
using LastStanding.Engine.Rendering;
using LastStanding.Game.Characters.Rigs;

namespace LastStanding.Game.Characters.Models;

/// <summary>Banknotes, coins and bound stacks of notes for the result scenes.</summary>
public static class MoneyModels
{
    static readonly Material Note = new("MoneyNote", Color.FromHex("#52C46A")) { Glossiness = 0.2f };
    static readonly Material NoteInk = new("MoneyInk", Color.FromHex("#C8F2B8")) { Glossiness = 0.1f };
    static readonly Material Band = new("MoneyBand", Color.FromHex("#FFE7A3")) { Glossiness = 0.2f };
    static readonly Material Coin = new("MoneyCoin", Color.FromHex("#FFC83D")) { Glossiness = 0.95f, Emission = Color.FromHex("#3A2A00") };

    /// <summary>Size of one banknote.</summary>
    public static readonly Vector3 NoteSize = new(0.62f, 0.025f, 0.3f);

    /// <summary>One banknote lying flat.</summary>
    public static GameObject Banknote(Transform parent, Vector3 position, Vector3 euler, string name = "Banknote")
    {
        // The paper is centred on the group, so a note turns about its middle and its underside
        // lies half a thickness below the given position.
        var go = RigBuilder.Group(parent, name);
        go.Transform.LocalPosition = position;
        go.Transform.LocalRotation = Rot.Euler(euler);
        SceneKit.Part("Paper", go.Transform, RigMeshes.RoundedBox, Note, Vector3.Zero, NoteSize);
        // The paper's top is at 0.0125, half of NoteSize.Y; a centre at 0.012 leaves the seal
        // showing just above it.
        SceneKit.Part("Seal", go.Transform, RigMeshes.Cylinder, NoteInk, new Vector3(0, 0.012f, 0), new Vector3(0.16f, 0.008f, 0.16f));
        return go;
    }

    /// <summary>One gold coin lying flat.</summary>
    public static GameObject GoldCoin(Transform parent, Vector3 position, Vector3 euler, string name = "Coin")
    {
        var go = RigBuilder.Group(parent, name);
        go.Transform.LocalPosition = position;
        go.Transform.LocalRotation = Rot.Euler(euler);
        SceneKit.Part("Disc", go.Transform, RigMeshes.Cylinder, Coin, Vector3.Zero, new Vector3(0.26f, 0.04f, 0.26f));
        return go;
    }

    /// <summary>A bound stack of <paramref name="notes"/> banknotes standing on <paramref name="position"/>.</summary>
    public static GameObject Stack(Transform parent, Vector3 position, int notes, string name = "MoneyStack")
    {
        var go = RigBuilder.Group(parent, name);
        go.Transform.LocalPosition = position;
        // Height follows the note count: 10 notes give 0.025 * 10 = 0.25. The count is not
        // checked, and zero flattens the paper block to no height.
        float h = NoteSize.Y * notes;
        // Raising the block by half its height puts its base, not its middle, on the given
        // position.
        SceneKit.Part("Notes", go.Transform, RigMeshes.RoundedBox, Note, new Vector3(0, h * 0.5f, 0), new Vector3(NoteSize.X, h, NoteSize.Z));
        SceneKit.Part("Top", go.Transform, RigMeshes.Cylinder, NoteInk, new Vector3(0, h + 0.002f, 0), new Vector3(0.16f, 0.006f, 0.16f));
        // The extra 0.02 lets the band stand 0.01 proud of the paper on the top, bottom, front and
        // back, which keeps their faces from coinciding.
        SceneKit.Part("Band", go.Transform, RigMeshes.RoundedBox, Band, new Vector3(0, h * 0.5f, 0), new Vector3(0.12f, h + 0.02f, NoteSize.Z + 0.02f));
        return go;
    }
}
