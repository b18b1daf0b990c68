/*
 * Builds the clips for standing, running, leaving the ground and dying. BuildShared calls Idle,
 * Jump, Falling and Death once each, and Run for every index below RunCount. Run turns a row of
 * RunStyle numbers into four keys, with separate arm work for two of the styles. In Hips the
 * fourth value acts as a drop: it is 0.08 in the jump's crouch, 0.46 when lying flat, and negative
 * when the body rises.
 */
using LastStanding.Engine.Animation;

namespace LastStanding.Game.Characters.Rigs;

public static partial class ContestantClips
{
    static AnimationClip Idle()
    {
        // Slow breathing with a little weight shift and a curious look around.
        var c = new AnimationClip("Idle", 2.4f);
        c.At(0f).Hips(0, 0, 0, 0.0f).Torso(2, 0, 0).Head(0, 0, 0).ArmR(2, 10, 12).ArmL(2, 10, 12).Legs(0, 4);
        // Mirrored at 1.8 s in hips, torso and limbs, so the weight shifts to each side once per
        // loop.
        c.At(0.6f).Hips(0, 4, 2, 0.015f).Torso(3, -3, -1).Head(-3, 12, 4).ArmR(-2, 13, 18).ArmL(4, 9, 10).LegR(2, 8).LegL(-1, 3);
        c.At(1.2f).Hips(0, 0, 0, 0.0f).Torso(1, 0, 0).Head(2, 0, 0).ArmR(3, 10, 10).ArmL(2, 11, 14).Legs(0, 4);
        c.At(1.8f).Hips(0, -4, -2, 0.015f).Torso(3, 3, 1).Head(-2, -14, -5).ArmR(4, 9, 10).ArmL(-2, 13, 18).LegR(-1, 3).LegL(2, 8);
        return c;
    }

    static AnimationClip Jump()
    {
        // Crouch, spring up with arms thrown high, tuck at the top.
        var c = new AnimationClip("Jump", 0.6f, loop: false);
        c.At(0f).Hips(8, 0, 0, 0.08f).Torso(15).Head(-5).Arms(-30, 20, 30).Legs(35, 60, -20);
        c.At(0.12f).Hips(-4, 0, 0, -0.03f).Torso(-8).Head(-12).Arms(150, 35, 15).Legs(-5, 5, 25);
        c.At(0.32f).Hips(0, 0, 0, 0.0f).Torso(-2).Head(-8).Arms(120, 50, 40).LegR(45, 70, 10).LegL(20, 80, 20);
        // The last pose is still airborne, with the knees bent; landing is not part of this clip.
        c.At(0.6f).Hips(0, 0, 0, 0.0f).Torso(4).Head(0).Arms(60, 60, 50).LegR(35, 55, 5).LegL(15, 60, 10);
        return c;
    }

    static AnimationClip Falling()
    {
        // Arms windmilling overhead and legs pedalling: a panicked drop.
        var c = new AnimationClip("Falling", 0.7f);
        // The legs cycle once per loop but each arm peaks twice, which makes the motion look
        // uncoordinated.
        c.At(0f).Hips(-6).Torso(-10).Head(-18, 0, 8).ArmR(150, 60, 30).ArmL(110, 80, 20).LegR(30, 60).LegL(-10, 30);
        c.At(0.175f).Hips(-6).Torso(-12, 6).Head(-20, 10, 0).ArmR(110, 85, 20).ArmL(160, 50, 30).LegR(10, 40).LegL(10, 70);
        c.At(0.35f).Hips(-6).Torso(-10).Head(-18, 0, -8).ArmR(160, 50, 30).ArmL(110, 80, 20).LegR(-10, 30).LegL(30, 60);
        c.At(0.525f).Hips(-6).Torso(-12, -6).Head(-20, -10, 0).ArmR(110, 85, 20).ArmL(150, 60, 30).LegR(10, 70).LegL(10, 40);
        return c;
    }

    static AnimationClip Death()
    {
        // Knocked backwards flat onto the floor, arms and legs splayed.
        var c = new AnimationClip("Death", 1.0f, loop: false);
        c.At(0f).Hips(0, 0, 0, 0f).Torso(0).Head(0).Arms(0, 10, 10).Legs(0, 5);
        c.At(0.15f).Hips(-15, 0, 0, 0.02f, -0.05f).Torso(-20).Head(-30).Arms(40, 60, 30).LegR(25, 20).LegL(10, 10);
        c.At(0.45f).Hips(-70, 5, 0, 0.3f, -0.25f).Torso(-10).Head(-20, 10, 0).Arms(100, 80, 20).LegR(50, 30).LegL(30, 20);
        c.At(0.6f).Hips(-90, 8, 0, 0.46f, -0.35f).Torso(-4).Head(-8, 20, 0).Arms(140, 85, 15).LegR(20, 20, 10, 15).LegL(5, 10, 10, 15);
        // A small bounce on impact: the tilt eases from -90 to -86 and the drop from 0.46 to 0.43,
        // then both settle back. Tilt and drop have to change together, or the body floats or
        // sinks into the floor.
        c.At(0.7f).Hips(-86, 8, 0, 0.43f, -0.35f).Torso(-6).Head(-12, 22, 0).Arms(135, 80, 20).LegR(25, 15, 10, 15).LegL(10, 15, 10, 15);
        c.At(1.0f).Hips(-90, 8, 0, 0.46f, -0.35f).Torso(-4).Head(-8, 25, 0).Arms(140, 85, 15).LegR(18, 10, 15, 18).LegL(5, 8, 15, 18);
        return c;
    }

    /// <summary>The shape of one run: timing, stride, arms and body.</summary>
    readonly record struct RunStyle(float Period, float Stride, float KneeBack, float KneeHigh, float ArmSwing, float Elbow,
        float ArmSpread, float Lean, float Bounce, float Twist, float HeadBob);

    static AnimationClip Run(int index)
    {
        // Index 4 and anything unlisted take the last row, so a new run needs a row here and a
        // higher RunCount.
        var style = index switch
        {
            0 => new RunStyle(0.64f, 30, 70, 45, 35, 75, 12, 8, 0.035f, 8, 3),   // easy jog
            1 => new RunStyle(0.44f, 52, 100, 80, 70, 95, 8, 22, 0.05f, 12, 5),  // flat-out sprint
            2 => new RunStyle(0.52f, 40, 85, 60, 55, 115, 18, 14, 0.045f, 5, 6), // fists pumping
            3 => new RunStyle(0.56f, 48, 95, 105, 25, 25, 65, 4, 0.07f, 14, 12), // goofy high-kneed flail
            _ => new RunStyle(0.6f, 38, 80, 55, 0, 10, 85, 10, 0.04f, 0, 2),     // arms out like a plane
        };
        var c = new AnimationClip("Running" + index, style.Period);
        float p = style.Period;
        // Steps 0 and 2 are contacts, 1 and 3 the passing poses between them. For the jog, step 0
        // puts the right leg at 30 and the left at -21 with its knee at 42; step 1 brings them to
        // 7.5 and 3, with the back knee at 45.
        for (int step = 0; step < 4; step++)
        {
            float t = p * step / 4f;
            bool contact = step % 2 == 0;
            float side = step < 2 ? 1f : -1f; // which leg leads
            var k = c.At(t);
            float forwardLeg = contact ? style.Stride : style.Stride * 0.25f;
            float backLeg = contact ? -style.Stride * 0.7f : style.Stride * 0.1f;
            float kneeForward = contact ? 12f : 20f;
            float kneeBack = contact ? style.KneeBack * 0.6f : style.KneeHigh;
            if (side > 0) k.LegR(forwardLeg, kneeForward, contact ? -12 : 5).LegL(backLeg, kneeBack, 25);
            else k.LegL(forwardLeg, kneeForward, contact ? -12 : 5).LegR(backLeg, kneeBack, 25);

            // Arms counter the legs: when the right leg leads at contact, the right arm goes to
            // -ArmSwing and the left to +ArmSwing.
            float armR = contact ? -style.ArmSwing * side : 0f;
            k.Hips(0, style.Twist * side * (contact ? 1 : 0), 0, contact ? style.Bounce : -style.Bounce * 0.4f)
             .Torso(style.Lean, -style.Twist * 0.8f * side * (contact ? 1 : 0), 0)
             .Head(-style.Lean * 0.6f + (contact ? style.HeadBob : -style.HeadBob), 0, 0);
            switch (index)
            {
                // At contact with side = 1 the arms spread to 100 and 30; in passing both come to
                // 45. Head is keyed a second time at this t, as Torso is in case 4, so the switch
                // must stay after the shared chain.
                case 3: // goofy: arms flapping out and up, head wobbling
                    k.ArmR(armR * 0.6f, style.ArmSpread + (contact ? 35 * side : -20), 25)
                     .ArmL(-armR * 0.6f, style.ArmSpread - (contact ? 35 * side : 20), 25)
                     .Head(-4, 0, contact ? 14 * side : 0);
                    break;
                case 4: // plane: wings out, banking into each step
                    k.ArmR(0, style.ArmSpread + (contact ? 8 * side : 0), 8).ArmL(0, style.ArmSpread - (contact ? 8 * side : 0), 8)
                     .Torso(style.Lean, 0, contact ? -12 * side : 0);
                    break;
                default:
                    k.ArmR(armR, style.ArmSpread, style.Elbow).ArmL(-armR, style.ArmSpread, style.Elbow);
                    break;
            }
        }
        // Fractions of the period, matching the contacts at steps 0 and 2. In seconds, 0.5 would
        // fall past the end of the 0.44 s sprint.
        c.AddEvent(0f, "Footstep").AddEvent(0.5f, "Footstep");
        return c;
    }
}
