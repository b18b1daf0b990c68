/*
 * Builds the six looping dances, each a set of body poses keyed over one period. BuildShared calls
 * Dance with 0 up to DanceCount - 1, and Dance only picks the builder. The state name is written
 * inside each builder and has to match the index, since RequiredStates asks for "Dancing" plus the
 * number. Spin and Robot also switch off curve smoothing once the keys concerned are in.
 */
using LastStanding.Engine.Animation;

namespace LastStanding.Game.Characters.Rigs;

public static partial class ContestantClips
{
    /// <summary>
    /// Any index outside 0 to 4 gives HappyHop. A seventh dance needs its own case as well as a
    /// higher DanceCount, or index 6 would just store "Dancing5" again.
    /// </summary>
    static AnimationClip Dance(int index) => index switch
    {
        0 => Bounce(),
        1 => ArmWave(),
        2 => Spin(),
        3 => Robot(),
        4 => DiscoPoint(),
        _ => HappyHop(),
    };

    static AnimationClip Bounce()
    {
        // Knees pumping to the beat, fists punching up in turn.
        var c = new AnimationClip("Dancing0", 1f);
        c.At(0f).Hips(0, 10, 0, 0.07f).Torso(8, -8).Head(8, 0, 5).ArmR(40, 20, 120).ArmL(-10, 30, 60).Legs(25, 50, -10, 10);
        c.At(0.25f).Hips(0, 0, 0, -0.01f).Torso(-2).Head(-6).ArmR(150, 30, 10).ArmL(10, 30, 90).Legs(0, 5, 0, 10);
        // The second half mirrors the first: arms and twists change sides, while the legs repeat,
        // so the knees pump twice per loop.
        c.At(0.5f).Hips(0, -10, 0, 0.07f).Torso(8, 8).Head(8, 0, -5).ArmR(-10, 30, 60).ArmL(40, 20, 120).Legs(25, 50, -10, 10);
        c.At(0.75f).Hips(0, 0, 0, -0.01f).Torso(-2).Head(-6).ArmR(10, 30, 90).ArmL(150, 30, 10).Legs(0, 5, 0, 10);
        return c;
    }

    static AnimationClip ArmWave()
    {
        // Hips swaying, arms out rolling a wave from hand to hand.
        var c = new AnimationClip("Dancing1", 1.6f);
        for (int i = 0; i < 4; i++)
        {
            // The sign alternates over four keys, so two sways fit in one loop. At s = 1 the right
            // arm rises to 107 and the left drops to 63.
            float s = i % 2 == 0 ? 1f : -1f;
            c.At(i * 0.4f).Hips(0, 0, 8 * s, 0.02f, 0, 0.04f * s).Torso(0, 0, -10 * s).Head(0, 0, 12 * s)
                .ArmR(0, 85 + 22 * s, 0, 0, -35 * s).ArmL(0, 85 - 22 * s, 0, 0, 35 * s)
                .HandR(0, 0, -30 * s).HandL(0, 0, 30 * s)
                .LegR(0, s > 0 ? 20 : 4).LegL(0, s > 0 ? 4 : 20);
        }
        return c;
    }

    static AnimationClip Spin()
    {
        // A full pirouette on the spot, arms flung out.
        var c = new AnimationClip("Dancing2", 1.2f);
        // Five keys go from 0 to 360 in quarter turns, one every 0.3 s; the last faces the same
        // way as the first, so the loop closes. The poses below leave out Hips, which would key
        // this same joint again.
        for (int i = 0; i <= 4; i++)
        {
            float t = 1.2f * i / 4f;
            c.Rotate("Hips", t, 0, 90 * i, 0);
        }
        c.Rotation("Hips").Smooth = false;
        c.At(0f).Torso(-5).Head(-10).Arms(20, 100, 20).LegR(0, 5).LegL(20, 80);
        c.At(0.3f).Torso(-8).Head(-14).Arms(10, 115, 10).LegR(0, 5).LegL(25, 90);
        c.At(0.6f).Torso(-5).Head(-10).Arms(20, 100, 20).LegR(0, 5).LegL(20, 80);
        c.At(0.9f).Torso(-8).Head(-14).Arms(10, 115, 10).LegR(0, 5).LegL(25, 90);
        return c;
    }

    static AnimationClip Robot()
    {
        // Stiff jerky moves: each pose snaps in and holds.
        var c = new AnimationClip("Dancing3", 2f);
        // Keys each pose at t and again at t + 0.4, so it stands for 0.4 s and moves to the next
        // in 0.1 s. Inside Robot this local function hides the class's own Hold().
        void Hold(float t, float hy, float hd, float ar, float al, float er, float el, float head)
        {
            foreach (float dt in new[] { 0f, 0.4f })
                c.At(t + dt).Hips(0, 0, 0, hd).Torso(0, hy, 0).Head(0, head, 0)
                    .ArmR(ar, 20, er).ArmL(al, 20, el).HandR(0, 0, 0).HandL(0, 0, 0).Legs(0, hd > 0 ? 25 : 4);
        }
        Hold(0.0f, 0, 0, 90, 0, 90, 90, 0);
        Hold(0.5f, 25, 0.05f, 0, 90, 90, 90, 35);
        Hold(1.0f, 0, 0, 10, 10, 100, 10, 0);
        Hold(1.5f, -25, 0.05f, 90, 0, 0, 90, -35);
        // Has to follow the poses, since it only reaches curves that exist by then.
        foreach (var curve in c.Curves) { if (curve.Rotation is { } r) r.Smooth = false; if (curve.Position is { } p) p.Smooth = false; }
        return c;
    }

    static AnimationClip DiscoPoint()
    {
        // Point up to the sky, then down across the body, hips swinging.
        var c = new AnimationClip("Dancing4", 1.2f);
        c.At(0f).Hips(0, 15, 6).Torso(0, -10, -6).Head(-15, -15, 0).ArmR(20, 150, 5).ArmL(-10, 30, 80, 0, 60).LegR(0, 5, 0, 8).LegL(10, 25);
        // Same pose as at 0.9 s: the right arm passes through it on the way down and again on the
        // way up.
        c.At(0.3f).Hips(0, 0, 0, 0.03f).Torso(5).Head(0).ArmR(50, 80, 10).ArmL(-10, 30, 80, 0, 60).Legs(0, 15, 0, 8);
        c.At(0.6f).Hips(0, -15, -6).Torso(6, 10, 6).Head(15, 20, 0).ArmR(70, -10, 5, -30).ArmL(-10, 30, 80, 0, 60).LegL(0, 5, 0, 8).LegR(10, 25);
        c.At(0.9f).Hips(0, 0, 0, 0.03f).Torso(5).Head(0).ArmR(50, 80, 10).ArmL(-10, 30, 80, 0, 60).Legs(0, 15, 0, 8);
        return c;
    }

    static AnimationClip HappyHop()
    {
        // The winner's dance: hopping from foot to foot, clapping overhead.
        var c = new AnimationClip("Dancing5", 0.9f);
        c.At(0f).Hips(0, 0, 5, 0.05f).Torso(0, 0, -6).Head(-10, 0, 8).Arms(160, 35, 25, 0, 10).LegR(0, 10).LegL(20, 70);
        c.At(0.225f).Hips(0, 0, 0, -0.08f).Torso(-6).Head(-16).Arms(165, 12, 10, 0, 40).LegR(5, 20, 20).LegL(10, 40, 20);
        c.At(0.45f).Hips(0, 0, -5, 0.05f).Torso(0, 0, 6).Head(-10, 0, -8).Arms(160, 35, 25, 0, 10).LegR(20, 70).LegL(0, 10);
        c.At(0.675f).Hips(0, 0, 0, -0.08f).Torso(-6).Head(-16).Arms(165, 12, 10, 0, 40).LegR(10, 40, 20).LegL(5, 20, 20);
        // 0.25 and 0.75 of 0.9 s are 0.225 s and 0.675 s, the two raised keys where the arms are
        // closest together.
        c.AddEvent(0.25f, "Clap").AddEvent(0.75f, "Clap");
        return c;
    }
}
