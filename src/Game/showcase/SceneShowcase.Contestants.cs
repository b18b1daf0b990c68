/*
 * Fills the stage with a grid of contestants, each made in one pass of a nested loop. The running
 * index n decides the number, suit colour, hair and special outfit, while the row decides whether
 * the contestant dances, poses or runs. SuitColor picks a hue and passes it to Hsv for conversion;
 * DressUp switches on the optional rig parts. Running rows also get a SceneShowcaseRunner, which
 * takes over their position and rotation.
 */
using System.Numerics;
using LastStanding.Engine.Core;
using LastStanding.Engine.Mathematics;
using LastStanding.Engine.Rendering.Effects;
using LastStanding.Game.Characters.Rigs;

namespace LastStanding.Game.Showcase;

public static partial class SceneShowcase
{
    const float BibLabelSize = 0.22f;

    static void BuildContestants()
    {
        var world = World.Current;
        int n = 0;
        for (int row = 0; row < Rows; row++)
            for (int col = 0; col < Columns; col++, n++)
            {
                var rig = ContestantRig.Build(null, $"Contestant {n + 1}", n + 1);
                var t = rig.Transform;
                // Subtracting half the column span centres the grid on x = 0: five columns give
                // -2.1 to 2.1. Row 0 is nearest the camera.
                t.Position = new Vector3((col - (Columns - 1) / 2f) * ColumnSpacing, 0f, row * RowSpacing);
                // Face the camera, with a little variety.
                t.Rotation = Rot.Euler(0f, 180f + (col - (Columns - 1) / 2f) * 8f, 0f);
                // A colour override multiplies the suit's own teal, so give each suit its own colour instead.
                var suit = SuitColor(n);
                foreach (var r in rig.TracksuitRenderers) { r.Material.Color = suit; r.ColorOverride = null; }
                DressUp(rig, n);

                // Rows 0 and 3 dance, 1 and 4 pose, 2 and 5 run. The remainder keeps the clip
                // number below its count.
                string state = (row % 3) switch
                {
                    0 => $"Dancing{(n + row) % ContestantClips.DanceCount}",
                    1 => $"Posing{(n + row) % ContestantClips.PoseCount}",
                    _ => $"Running{n % ContestantClips.RunCount}",
                };
                rig.Animator.Play(state, 0, world.Random.Range(0f, 1f));
                // A running row jogs in step, so neighbours keep their distance.
                if (row % 3 == 2) rig.GameObject.AddComponent<SceneShowcaseRunner>(r => { r.Center = t.Position; r.Phase = row; });

                var bib = new GameObject($"Bib {n + 1}");
                bib.Transform.SetParent(rig.Bib.Transform, false);
                bib.AddComponent<TextLabel>(l => { l.Text = (n + 1).ToString(); l.Size = BibLabelSize; l.Color = Color.FromHex("#2A2A40"); l.OutlineColor = Color.White; });
                if (n == 2)
                    foreach (var r in rig.BodyRenderers) r.Outline = Color.FromHex("#FFF25A");
            }
    }

    /// <summary>Every hair part once, then a few again with the clothes, the white look and a mouse in a hat.</summary>
    static void DressUp(RigParts rig, int n)
    {
        // Must come before the switch, because the mouse slot replaces this hair choice with its
        // own.
        rig.ShowOnlyHair(n % ContestantRig.HairNames.Length);
        switch (n)
        {
            case MouseSlot:
                rig.ShowOnlyHair(RigParts.MouseHairIndex);
                // Takes the second hat, or the first if there is only one; an empty list would
                // throw on the remainder.
                rig.MouseHats[1 % rig.MouseHats.Count].SetActive(true);
                break;
            case WhiteSlot:
                foreach (var w in rig.WhiteSkin) w.SetActive(true);
                break;
            case VestSlot: rig.Clothes[0].SetActive(true); break;
            case ScarfSlot: rig.Clothes[1].SetActive(true); break;
        }
    }

    /// <summary>
    /// Zero-based values of n, so MouseSlot 12 wears bib 13. Keep them distinct, as they are case
    /// labels, and below Columns * Rows, or the outfit never appears.
    /// </summary>
    const int MouseSlot = 12, WhiteSlot = 27, VestSlot = 6, ScarfSlot = 23;

    /// <summary>Thirty clearly different suit colours: hues around the wheel, alternating brightness.</summary>
    static Color SuitColor(int i)
    {
        // Stepping by the golden ratio keeps successive hues far apart: 0, 0.618, 0.236, 0.854.
        float hue = (i * 0.618034f) % 1f;
        float sat = i % 3 == 0 ? 0.55f : 0.75f, val = i % 2 == 0 ? 0.95f : 0.8f;
        return Hsv(hue, sat, val);
    }

    static Color Hsv(float h, float s, float v)
    {
        // Expects h from 0 to 1. c is the spread between strongest and weakest channel, x the
        // middle channel, m the amount added to all three. For h 0.618, s 0.75, v 0.8: c is 0.6, x
        // about 0.175, m 0.2, and sector 3 gives roughly (0.2, 0.375, 0.8), a blue.
        float c = v * s, x = c * (1f - MathF.Abs(h * 6f % 2f - 1f)), m = v - c;
        (float r, float g, float b) = (int)(h * 6f) switch
        {
            0 => (c, x, 0f), 1 => (x, c, 0f), 2 => (0f, c, x), 3 => (0f, x, c), 4 => (x, 0f, c), _ => (c, 0f, x),
        };
        return new Color(r + m, g + m, b + m);
    }
}
