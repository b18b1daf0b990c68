/*
 * Builds the nine stances a contestant can strike, one per index below PoseCount, each a 2 s loop
 * named "Posing" plus the index. Pose picks a case and keys the joints through At. In the two-key
 * cases the loop counter is both the time in seconds and the size of the change, so i = 0 is the
 * base pose and i = 1 a slight variation a second later, which keeps the figure alive. The wave,
 * the victory and the bow list their keys by hand.
 */
using LastStanding.Engine.Animation;

namespace LastStanding.Game.Characters.Rigs;

public static partial class ContestantClips
{
    static AnimationClip Pose(int index)
    {
        var c = new AnimationClip("Posing" + index, 2f);
        // Index 8 lands in the default, as would any number without a case of its own, so a new
        // pose needs a case and a higher PoseCount.
        switch (index)
        {
            case 0: // hands on hips, proud
                for (int i = 0; i < 2; i++)
                    c.At(i).Hips(0, 0, 0, i * 0.01f).Torso(-4 + i * 2).Head(-6 + i * 3, 0, 6)
                        .Arms(-15, 50, 5, 0, 105 - i * 5).Legs(0, 4, 0, 9);
                break;
            // The fifth arm value goes from -100 to -112 while the upper arms rise from 88 to 92,
            // so the flex tightens and relaxes.
            case 1: // double biceps flex
                for (int i = 0; i < 2; i++)
                    c.At(i).Hips(0, 0, 0, 0.03f - i * 0.02f).Torso(-3).Head(-4, 0, i * 6 - 3)
                        .Arms(5, 88 + i * 4, 0, 0, -(100 + i * 12)).Legs(0, 12 - i * 8, 0, 12);
                break;
            case 2: // big friendly wave
                c.At(0f).Hips(0, 0, 3).Torso(0, 0, -5).Head(0, 10, -10).ArmR(15, 155, 10, 0, 20).ArmL(0, 10, 15).Legs(0, 5);
                // Only the right arm gets a key on the odd quarter seconds. It swings between 20
                // and -25, four waves per loop, while the other joints blend across the
                // half-second keys.
                c.At(0.25f).ArmR(15, 150, 10, 0, -25);
                c.At(0.5f).Hips(0, 0, 3).Torso(0, 0, -6).Head(0, 10, -6).ArmR(15, 155, 10, 0, 20).ArmL(0, 10, 15).Legs(0, 5);
                c.At(0.75f).ArmR(15, 150, 10, 0, -25);
                c.At(1.0f).Hips(0, 0, 3, 0.01f).Torso(0, 0, -5).Head(0, 12, -10).ArmR(15, 155, 10, 0, 20).ArmL(0, 10, 15).Legs(0, 6);
                c.At(1.25f).ArmR(15, 150, 10, 0, -25);
                c.At(1.5f).Hips(0, 0, 3).Torso(0, 0, -6).Head(0, 8, -6).ArmR(15, 155, 10, 0, 20).ArmL(0, 10, 15).Legs(0, 5);
                c.At(1.75f).ArmR(15, 150, 10, 0, -25);
                break;
            case 3: // peace sign beside the face, head tilted, a knee popped
                for (int i = 0; i < 2; i++)
                    c.At(i).Hips(0, -8, 4).Torso(0, 8, -4).Head(-4, -6, 14 - i * 4)
                        .ArmR(60, 40, 120 - i * 6, -30).HandR(0, 0, -20).ArmL(-10, 25, 20, 0, 70)
                        .LegR(8, 25).LegL(0, 2);
                break;
            case 4: // pointing at the camera with a grin, hand on hip
                for (int i = 0; i < 2; i++)
                    c.At(i).Hips(0, 10, 0).Torso(4, -10).Head(-3, -8, i * 4)
                        .ArmR(85 - i * 5, 12, 5).ArmL(-15, 50, 5, 0, 100).LegR(12, 6).LegL(0, 4);
                break;
            case 5: // arms folded, weight on one leg
                for (int i = 0; i < 2; i++)
                    c.At(i).Hips(0, 0, -4, i * 0.01f).Torso(-6, 0, 3).Head(-8, 12, i * 3)
                        .ArmR(25, 18, 95, -55).ArmL(30, 18, 92, -55).LegR(5, 12).LegL(0, 2, 0, 4);
                break;
            case 6: // victory: arms up in a V
                c.At(0f).Hips(0, 0, 0, 0.02f).Torso(-8).Head(-15).Arms(30, 145, 10).Legs(0, 8, 0, 10);
                // The hips go from 0.02 low to 0.04 high as the knees straighten, twice per loop.
                c.At(0.5f).Hips(0, 0, 0, -0.04f).Torso(-10).Head(-18).Arms(25, 150, 5).Legs(0, 0, 10, 10);
                c.At(1f).Hips(0, 0, 0, 0.02f).Torso(-8).Head(-15).Arms(30, 145, 10).Legs(0, 8, 0, 10);
                c.At(1.5f).Hips(0, 0, 0, -0.04f).Torso(-10).Head(-18).Arms(25, 150, 5).Legs(0, 0, 10, 10);
                break;
            case 7: // thinking: hand to chin, other arm across the belly
                for (int i = 0; i < 2; i++)
                    c.At(i).Hips(0, 0, 3).Torso(3, 0, -3).Head(-12 + i * 4, 0, -10)
                        .ArmR(45, 10, 140 - i * 5, -20).HandR(-20, 0, 0).ArmL(20, 10, 90, -50).Legs(0, 4);
                break;
            default: // polite bow, one hand on the belly, the other behind
                c.At(0f).Hips(0, 0, 0).Torso(0).Head(0).ArmR(15, 10, 90, -50).ArmL(-25, 15, 40).Legs(0, 4);
                c.At(0.6f).Hips(15, 0, 0, 0.02f, -0.03f).Torso(30).Head(15).ArmR(30, 10, 95, -50).ArmL(-30, 15, 45).Legs(-10, 8);
                // Nearly repeats the key before it, which holds the bow from 0.6 s to 1.3 s. The
                // rise ends at 1.8 s, leaving 0.2 s to blend back to the first key.
                c.At(1.3f).Hips(15, 0, 0, 0.02f, -0.03f).Torso(32).Head(18).ArmR(30, 10, 95, -50).ArmL(-30, 15, 45).Legs(-10, 8);
                c.At(1.8f).Hips(0, 0, 0).Torso(-2).Head(-4).ArmR(15, 10, 90, -50).ArmL(-25, 15, 40).Legs(0, 4);
                break;
        }
        return c;
    }
}
