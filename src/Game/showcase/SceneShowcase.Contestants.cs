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
                t.Position = new Vector3((col - (Columns - 1) / 2f) * ColumnSpacing, 0f, row * RowSpacing);
                // Face the camera, with a little variety.
                t.Rotation = Rot.Euler(0f, 180f + (col - 2.5f) * 6f, 0f);
                rig.SetTracksuitColor(SuitColor(n));
                int hair = n % 12;
                if (n == 17) hair = 12 + n % 10;
                rig.ShowOnlyHair(hair);

                string state = row switch
                {
                    0 => $"Dancing{n % 6}",
                    1 => $"Posing{n % 9}",
                    2 => $"Running{n % 5}",
                    3 => $"Dancing{(n + 3) % 6}",
                    _ => $"Posing{(n + 4) % 9}",
                };
                rig.Animator.Play(state, 0, world.Random.Range(0f, 1f));
                if (row == 2) rig.GameObject.AddComponent<SceneShowcaseRunner>(r => { r.Center = t.Position; r.Phase = col; });

                var bib = new GameObject($"Bib {n + 1}");
                bib.Transform.SetParent(rig.Bib.Transform, false);
                bib.AddComponent<TextLabel>(l => { l.Text = (n + 1).ToString(); l.Size = BibLabelSize; l.Color = Color.FromHex("#2A2A40"); l.OutlineColor = Color.White; });
                if (n == 2)
                    foreach (var r in rig.BodyRenderers) r.Outline = Color.FromHex("#FFF25A");
            }
    }

    /// <summary>Thirty clearly different suit colours: hues around the wheel, alternating brightness.</summary>
    static Color SuitColor(int i)
    {
        float hue = (i * 0.618034f) % 1f;
        float sat = i % 3 == 0 ? 0.55f : 0.75f, val = i % 2 == 0 ? 0.95f : 0.8f;
        return Hsv(hue, sat, val);
    }

    static Color Hsv(float h, float s, float v)
    {
        float c = v * s, x = c * (1f - MathF.Abs(h * 6f % 2f - 1f)), m = v - c;
        (float r, float g, float b) = (int)(h * 6f) switch
        {
            0 => (c, x, 0f), 1 => (x, c, 0f), 2 => (0f, c, x), 3 => (0f, x, c), 4 => (x, 0f, c), _ => (c, 0f, x),
        };
        return new Color(r + m, g + m, b + m);
    }
}
