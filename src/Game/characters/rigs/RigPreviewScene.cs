/*
 * Fills the current world with a fixed showcase of contestant rigs, built afresh whenever the
 * registered scene's callback runs. Camera, sun and floor come first, then a front pair whose
 * animators are driven together by one RigPreviewCycler. Behind them, loops build further rigs,
 * switch parts on through RigParts and hand each to the local function Place. Place shares a
 * running slot counter with those loops, and that number alone decides position, suit colour,
 * animation and caption name, so the order of the loops is the order of the grid.
 */
using System.Numerics;
using LastStanding.Engine.Core;
using LastStanding.Engine.Mathematics;
using LastStanding.Engine.Rendering;
using LastStanding.Engine.Rendering.Effects;
using LastStanding.Engine.Rendering.Meshes;
using LastStanding.Engine.Scenes;

namespace LastStanding.Game.Characters.Rigs;

/// <summary>
/// A look at the rigs: one contestant in front cycling through every state (with its mouse twin beside it), and behind
/// them a grid of contestants wearing each hair part, the clothes, the white look and the mouse hats.
/// </summary>
public static class RigPreviewScene
{
    /// <summary>Scene name.</summary>
    public const string Name = "RigPreview";

    /// <summary>Tracksuit colours the grid cycles through.</summary>
    static readonly string[] SuitColours = ["#2BB3A0", "#F25F5C", "#3C7BE8", "#FFB400", "#8E5BD8", "#4CD964", "#FF7FB5"];

    /// <summary>Registers the scene.</summary>
    public static void Register(SceneManager scenes, int buildIndex) => scenes.Register(Name, buildIndex, _ => Build());

    /// <summary>Builds the scene's objects in the current world.</summary>
    public static void Build()
    {
        var world = World.Current;
        var settings = world.GetService<RenderWorld>().Settings;
        settings.AmbientColor = new Color(0.4f, 0.42f, 0.5f);
        settings.SkyTop = Color.FromHex("#5EB6FF");
        settings.SkyHorizon = Color.FromHex("#FFE9D6");

        var cam = new GameObject("Main Camera");
        cam.Tag = Tags.MainCamera;
        cam.Transform.Position = new Vector3(0, 4.2f, 7.2f);
        // Aims from the position set just above, so the camera has to be placed before it is
        // turned.
        cam.Transform.LookAt(new Vector3(0, 0.6f, -1.6f));
        cam.AddComponent<Camera>(c => { c.FieldOfView = 50f; c.ClearColor = Color.FromHex("#BFE3FF"); });

        var sun = new GameObject("Sun");
        sun.Transform.Rotation = Rot.LookRotation(new Vector3(-0.35f, -1f, -0.55f));
        sun.AddComponent<Light>(l => { l.Intensity = 0.85f; l.Shadows = LightShadows.Soft; l.Color = Color.FromHex("#FFF4E0"); });

        var floor = new GameObject("Floor");
        floor.Transform.LocalScale = new Vector3(30, 1, 30);
        floor.AddComponent<MeshRenderer>(r => { r.Mesh = Meshes.Plane(8); r.SharedMaterial = new Material("PreviewFloor", Color.FromHex("#D9C7A8")); r.CastShadows = false; });

        // The star of the preview and its mouse twin, cycling through every state.
        var star = ContestantRig.Build(name: "Star", bibNumber: 456);
        star.Transform.Position = new Vector3(-0.7f, 0, 2.2f);
        star.ShowOnlyHair(0);
        var mouse = ContestantRig.Build(name: "StarMouse", bibNumber: 1);
        mouse.Transform.Position = new Vector3(0.9f, 0, 2.2f);
        mouse.ShowOnlyHair(RigParts.MouseHairIndex);
        mouse.MouseHats[0].SetActive(true);
        var label = new GameObject("StateLabel");
        label.Transform.Position = new Vector3(0.1f, 1.85f, 2.2f);
        var text = label.AddComponent<TextLabel>(t => { t.Size = 0.2f; t.Color = Color.White; });
        // Required states come first in their own order, then the remaining clip names sorted;
        // Except keeps a required state from being listed again.
        var states = ContestantClips.RequiredStates().Concat(ContestantClips.Names.Except(ContestantClips.RequiredStates()).Order()).ToList();
        // The cycler's Start already steps to the first state, so its animators, states and label
        // are filled in here, before it runs.
        star.GameObject.AddComponent<RigPreviewCycler>(c =>
        {
            c.Animators.Add(star.Animator);
            c.Animators.Add(mouse.MouseAnimator);
            c.States = states;
            c.Label = text;
        });

        // Every hair part, then the clothes, the white look and the mouse hats.
        const int columns = 6;
        const float spacing = 1.05f;
        int slot = 0;
        void Place(RigParts p, string caption)
        {
            int row = slot / columns, col = slot % columns;
            // Centres six columns on x = 0 and steps each row away from the camera: slot 8 is row
            // 1, column 2, giving x = (2 − 2.5) · 1.05 = −0.525 and z = −0.4 − 1.25 = −1.65.
            p.Transform.Position = new Vector3((col - (columns - 1) / 2f) * spacing, 0, -0.4f - row * 1.25f);
            // Seven colours over six columns shift by one each row, so a column does not repeat
            // its colour in the next row.
            p.SetTracksuitColor(Color.FromHex(SuitColours[slot % SuitColours.Length]));
            string state = (slot % 3) switch { 0 => "Dancing" + slot % ContestantClips.DanceCount, 1 => "Posing" + slot % ContestantClips.PoseCount, _ => "Idle" };
            // The start offset wraps below 1, so slot 9 gives 1.17 and starts at 0.17; neighbours
            // are therefore out of step.
            p.Animator.Play(state, -1, slot * 0.13f % 1f);
            // The mouse body has its own animator, so it gets the same state and offset for slots
            // that show it.
            p.MouseAnimator.Play(state, -1, slot * 0.13f % 1f);
            var tag = new GameObject("Caption" + slot);
            tag.Transform.SetParent(p.Transform, false);
            tag.Transform.LocalPosition = new Vector3(0, 1.85f, 0);
            tag.AddComponent<TextLabel>(t => { t.Text = caption; t.Size = 0.16f; });
            // Advances only after position, colour, state and name have been taken from the same
            // slot.
            slot++;
        }
        // Runs one index past the named hairs, so HairNames.Length itself also gets a contestant.
        for (int h = 0; h < ContestantRig.HairNames.Length + 1; h++)
        {
            var p = ContestantRig.Build(name: "Hair" + h, bibNumber: h);
            p.ShowOnlyHair(h);
            Place(p, h.ToString());
        }
        for (int c = 0; c < 2; c++)
        {
            var p = ContestantRig.Build(name: "Clothes" + c, bibNumber: 100 + c);
            p.ShowOnlyHair(c * 4);
            p.Clothes[c].SetActive(true);
            Place(p, "C" + c);
        }
        // No hair is chosen here: hair parts start hidden, so only the white set is switched on.
        var white = ContestantRig.Build(name: "White");
        foreach (var w in white.WhiteSkin) w.SetActive(true);
        Place(white, "white");
        // Starts at 1 because hat 0 is already worn by the mouse in front.
        for (int m = 1; m < MouseRig.HatNames.Length; m++)
        {
            var p = ContestantRig.Build(name: "MouseHat" + m);
            p.ShowOnlyHair(RigParts.MouseHairIndex);
            p.MouseHats[m].SetActive(true);
            Place(p, "hat" + m);
        }
    }
}
