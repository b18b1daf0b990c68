/*
 * Builds the "skins" station, a grid of contestants filled from a cast list, five to a row. Each
 * entry's kind decides how the character is created and dressed, while its row picks the
 * animation. The Dress helper also serves the follow station's walker.
 */
using System.Numerics;
using LastStanding.Engine.Core;
using LastStanding.Engine.Mathematics;
using LastStanding.Game.Characters;
using LastStanding.Game.Characters.Rigs;

namespace LastStanding.Game.Showcase;

public static partial class CharactersShowcase
{
    const int SkinColumns = 5;
    const float SkinColumnSpacing = 1.08f, SkinRowSpacing = 1.35f;

    /// <summary>Who stands where: hair index (−1 for the white look), clothes, mouse hat (−1 none), or the player / a generated bot.</summary>
    enum Kind { Hair, White, Mouse, Player, Generated }

    static void BuildSkins(CharactersShowcaseDirector director, Vector3 center)
    {
        Ground(center + new Vector3(0f, 0f, 3f), 14f, "#FFE494", "#FFB86E");
        var cast = new List<(Kind kind, int hair, int hat)>
        {
            (Kind.Mouse, RigParts.MouseHairIndex, 0), (Kind.White, -1, -1), (Kind.Player, 3, -1),
            (Kind.Mouse, RigParts.MouseHairIndex, 1), (Kind.Mouse, RigParts.MouseHairIndex, 2),
            (Kind.Mouse, RigParts.MouseHairIndex, 3), (Kind.Generated, -1, -1), (Kind.Mouse, RigParts.MouseHairIndex, -1),
        };
        // Hair 3 is left out because the player entry already wears it.
        for (int h = 0; h < RigParts.MouseHairIndex; h++) if (h != 3) cast.Add((Kind.Hair, h, -1));
        cast.Add((Kind.Generated, -1, -1));

        for (int i = 0; i < cast.Count; i++)
        {
            int row = i / SkinColumns, col = i % SkinColumns;
            // Columns are centred on x and odd rows shift by 0.25, so rows do not line up exactly:
            // i = 7 is row 1, column 2, at x 0.25, z 1.35.
            var pos = center + new Vector3((col - (SkinColumns - 1) / 2f) * SkinColumnSpacing + (row % 2) * 0.25f, 0f, row * SkinRowSpacing);
            var (kind, hair, hat) = cast[i];
            Character c = kind == Kind.Player
                ? ContestantFactory.CreatePlayer<BasePlayer>(null, pos, init: false)
                : ContestantFactory.CreateBot<BotPlayer>(null, pos, init: false, bibNumber: i + 1);
            // Fans the columns inward toward the camera, from 168 degrees at column 0 to 192 at
            // column 4.
            c.Transform.Rotation = Rot.Euler(0f, 180f + (col - 2f) * 6f, 0f);
            var skin = c.skinCharacter!;
            switch (kind)
            {
                case Kind.Generated: skin.Bot_GeneratorSkin(); break;
                // Uses fixed hair 5 and clothes 2; the -1 in the cast entry is never used as an
                // index.
                case Kind.White: Dress(skin, 5, 2); skin.ToggleWhiteSkin(true); break;
                // Clothes cycle through 0 to 2 up to the last good hair; higher indices, whatever
                // their remainder, get clothes 0.
                default: Dress(skin, hair, hair <= SkinCharacter.LastGoodHair ? hair % 3 : 0); break;
            }
            if (hat >= 0) skin.hatsMouse[hat].SetActive(true);
            if (c is BasePlayer p) { p.pointer?.SetActive(true); p.canPosing = true; }

            string state = row switch
            {
                0 => "Dancing" + (i % 6),
                1 => "Posing" + (i % 9),
                2 => "Dancing" + ((i + 2) % 6),
                3 => i % 2 == 0 ? "Idle" : "Posing" + ((i + 4) % 9),
                _ => "Running" + (i % 5),
            };
            // These two override the row's choice, so they must come after the switch.
            if (kind == Kind.White) state = "Idle";
            if (kind == Kind.Player) state = "Posing3";
            // Spreads the start points between 0 and 1 so that neighbours do not move in step; i =
            // 3 gives 0.11.
            c.PlayAnim(state, 0, (i * 0.37f) % 1f);
        }
        director.AddStation("skins", () => director.Place(center + new Vector3(0.2f, 8.3f, -5.6f), center + new Vector3(0.2f, 0.3f, 3.3f)));
    }

    /// <summary>Wears hair <paramref name="hair"/> and clothes <paramref name="clothes"/> as a shop preview does, remembering the hair.</summary>
    static void Dress(SkinCharacter skin, int hair, int clothes)
    {
        skin.PreviewSkin([hair, clothes]);
        skin._curHairIndex = hair;
    }
}
