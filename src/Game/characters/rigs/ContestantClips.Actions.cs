/*
 * Builds the action clips, from fighting and carrying to sitting and crawling, as joint poses
 * keyed in code. BuildShared enumerates Actions() last and stores each result under the clip's own
 * Name, so the string given to AnimationClip is what Get looks up, not the method name. The
 * builders key through At, in seconds, except BossHead, which rotates two joints directly. Apart
 * from Carrying, the looping clips stop keying at half the period and rely on the wrap back to the
 * first key, while one-shots pass loop: false.
 */
using LastStanding.Engine.Animation;

namespace LastStanding.Game.Characters.Rigs;

public static partial class ContestantClips
{
    /// <summary>
    /// Runs lazily inside BuildShared, under the Gate lock and while _clips is still null. A
    /// builder must not call Get or Register: that would re-enter Clips and start BuildShared again
    /// without end. A repeated name replaces the earlier clip, even one from another group.
    /// </summary>
    static IEnumerable<AnimationClip> Actions()
    {
        yield return GunPlay();
        yield return Balance("Balance", 1.6f, 12);
        yield return Balance("BalanceIdle", 2.4f, 5);
        yield return BalanceFall();
        yield return Carrying("CarryingStart", lifted: true);
        yield return Carrying("CarryingEnd", lifted: false);
        yield return Pushing();
        yield return Throw();
        yield return Punch("Punch");
        yield return Punch("FightPunch");
        yield return FightIdle();
        yield return ReceivePunch();
        yield return Climb("Climb");
        yield return Climb("Climbing");
        yield return Attack("Attack");
        yield return Attack("Attack1");
        yield return Fall();
        yield return Riding();
        yield return KnockedOut();
        yield return BossHead("BossHeadLeftRotate", -70);
        yield return BossHead("BossHeadRightRotate", 70);
        yield return Sitting();
        yield return Crawl();
        yield return Hold();
        yield return Pulling();
        yield return Scared();
    }

    static AnimationClip GunPlay()
    {
        // A guard's stance: both hands forward at chest height holding a rifle, slow watchful breathing.
        var c = new AnimationClip("GunPlay", 2f);
        for (int i = 0; i < 2; i++)
            c.At(i).Hips(0, -15, 0, 0.03f).Torso(3 + i, 15).Head(-2, -2 + i * 4)
                .ArmR(55, 25, 70, 0, 20).ArmL(75, 10, 40, 0, 35).LegR(-8, 12, 0, 6).LegL(12, 10, 0, 6);
        return c;
    }

    /// <summary>
    /// sway is a roll in degrees, split so the head stays nearly level: at 12 the hips roll 6, the
    /// torso -12 and the head 7.2, which add up to 1.2. The second key flips the signs half a
    /// period later.
    /// </summary>
    static AnimationClip Balance(string name, float period, float sway)
    {
        // Arms out wide on a rope, tipping one way and correcting.
        var c = new AnimationClip(name, period);
        for (int i = 0; i < 2; i++)
        {
            float s = i == 0 ? 1f : -1f;
            c.At(i * period / 2f).Hips(0, 0, sway * 0.5f * s, 0.03f).Torso(4, 0, -sway * s).Head(8, 0, sway * 0.6f * s)
                .ArmR(5, 85 - sway * s, 10).ArmL(5, 85 + sway * s, 10).LegR(0, 10).LegL(0, 10);
        }
        return c;
    }

    /// <summary>
    /// Starts near the first key of Balance at sway 12, so the slip grows out of the wobble; keep
    /// the two in step. It ends mid-fall with no recovery.
    /// </summary>
    static AnimationClip BalanceFall()
    {
        var c = new AnimationClip("BalanceFall", 0.8f, loop: false);
        c.At(0f).Hips(0, 0, 6, 0.03f).Torso(4, 0, -12).Head(8, 0, 8).Arms(5, 85, 10).Legs(0, 10);
        c.At(0.3f).Hips(0, 0, 25, 0.05f).Torso(-5, 0, 25).Head(-15, 0, 20).ArmR(60, 140, 20).ArmL(20, 40, 30).LegR(20, 30).LegL(-10, 20);
        c.At(0.8f).Hips(0, 0, 40, 0.05f).Torso(-10, 0, 30).Head(-20, 0, 25).ArmR(120, 160, 10).ArmL(90, 150, 10).LegR(40, 60).LegL(10, 40);
        return c;
    }

    /// <summary>
    /// lifted changes only the phase, not the height of the load: both variants hold the arms at
    /// 168.
    /// </summary>
    static AnimationClip Carrying(string name, bool lifted)
    {
        // Carrying a load on raised hands while stepping slowly; the front carrier ("CarryingStart") and the rear one
        // ("CarryingEnd") step half a cycle apart so a pair does not march in lockstep.
        const float period = 1.1f;
        const int keys = 4;
        var c = new AnimationClip(name, period);
        float phase = lifted ? 0f : 0.5f;
        // Keys 0 and 4 hold the same pose, a whole turn apart, so the loop closes on itself. With
        // phase 0, i = 1 gives step = 1: the right leg goes to 22 with its knee at 35, the left to
        // -22 with its knee at 10. With phase 0.5 the legs trade places.
        for (int i = 0; i <= keys; i++)
        {
            float a = (i / (float)keys + phase) * MathF.Tau;
            float step = MathF.Sin(a), bob = MathF.Abs(MathF.Cos(a));
            c.At(i * period / keys).Hips(0, 4 * step, 2 * step, 0.025f * bob).Torso(-4, -3 * step).Head(-4)
                .Arms(168, 22, 35).LegR(22 * step, 10 + 25 * MathF.Max(0, step)).LegL(-22 * step, 10 + 25 * MathF.Max(0, -step));
        }
        return c;
    }

    static AnimationClip Pushing()
    {
        // Leaning into something with both hands, legs driving.
        var c = new AnimationClip("Pushing", 0.8f);
        for (int i = 0; i < 2; i++)
        {
            float s = i == 0 ? 1f : -1f;
            var k = c.At(i * 0.4f).Hips(10, 0, 0, 0.06f).Torso(28).Head(-25).Arms(80, 18, 30 + 10 * s);
            if (s > 0) k.LegR(40, 40).LegL(-35, 30, 25); else k.LegL(40, 40).LegR(-35, 30, 25);
        }
        return c;
    }

    static AnimationClip Throw()
    {
        var c = new AnimationClip("Throw", 0.7f, loop: false);
        c.At(0f).Hips(0, 0, 0).Torso(0).Head(0).ArmR(10, 15, 20).ArmL(10, 15, 20).Legs(0, 5);
        c.At(0.25f).Hips(0, 30, 0, 0.03f).Torso(-10, 30).Head(0, -25).ArmR(-30, 120, 80, 0).ArmL(70, 30, 10).LegR(-10, 15).LegL(20, 10);
        c.At(0.4f).Hips(0, -20, 0, 0.03f).Torso(25, -25).Head(5, 15).ArmR(110, 30, 5).ArmL(-20, 30, 30).LegR(15, 10).LegL(-10, 20);
        c.At(0.7f).Hips(0, -10, 0, 0.02f).Torso(12, -10).Head(0, 5).ArmR(60, 20, 20).ArmL(0, 20, 30).LegR(5, 10).LegL(-5, 10);
        // Event times fit a fraction of the length, not seconds: 0.55 of 0.7 s is 0.385 s, just
        // before the arm is fully forward at 0.4 s. Retiming the keys means working this out
        // again.
        c.AddEvent(0.55f, "Release");
        return c;
    }

    static AnimationClip Punch(string name)
    {
        var c = new AnimationClip(name, 0.45f, loop: false);
        c.At(0f).Hips(0, 10, 0, 0.04f).Torso(8, 15).Head(0, -10).ArmR(40, 20, 120).ArmL(50, 20, 120).LegR(-10, 15).LegL(15, 15);
        c.At(0.15f).Hips(0, -20, 0, 0.05f).Torso(14, -30).Head(0, 20).ArmR(88, 10, 0).ArmL(40, 25, 120).LegR(-15, 15).LegL(20, 20);
        // Returns to the opening guard. FightIdle, ReceivePunch and KnockedOut start from nearly
        // the same stance, so change them together or the switch between clips will jump.
        c.At(0.45f).Hips(0, 10, 0, 0.04f).Torso(8, 15).Head(0, -10).ArmR(40, 20, 120).ArmL(50, 20, 120).LegR(-10, 15).LegL(15, 15);
        // 0.33 of 0.45 s is 0.149 s, which meets the extended arm at 0.15 s.
        c.AddEvent(0.33f, "Hit");
        return c;
    }

    static AnimationClip FightIdle()
    {
        var c = new AnimationClip("FightIdle", 0.8f);
        for (int i = 0; i < 2; i++)
            c.At(i * 0.4f).Hips(0, 10, 0, 0.04f + i * 0.03f).Torso(8, 15).Head(-4 + i * 3, -10)
                .ArmR(40, 20, 120).ArmL(50, 20, 120).LegR(-10, 15 + i * 8).LegL(15, 15 + i * 8);
        return c;
    }

    /// <summary>
    /// The state is called "FightReceivePunch". The head snaps back in 0.12 s and takes the other
    /// 0.38 s to return to guard.
    /// </summary>
    static AnimationClip ReceivePunch()
    {
        var c = new AnimationClip("FightReceivePunch", 0.5f, loop: false);
        c.At(0f).Hips(0, 10, 0, 0.04f).Torso(8, 15).Head(0, -10).ArmR(40, 20, 120).ArmL(50, 20, 120).Legs(0, 15);
        c.At(0.12f).Hips(-10, 0, 0, 0.04f, -0.05f).Torso(-20, 0, 8).Head(-25, 15, 10).ArmR(30, 50, 40).ArmL(30, 50, 40).LegR(15, 15).LegL(-5, 15);
        c.At(0.5f).Hips(0, 10, 0, 0.04f).Torso(8, 15).Head(0, -10).ArmR(40, 20, 120).ArmL(50, 20, 120).Legs(0, 15);
        return c;
    }

    static AnimationClip Climb(string name)
    {
        // Reaching up hand over hand, knees stepping high.
        var c = new AnimationClip(name, 0.9f);
        for (int i = 0; i < 2; i++)
        {
            float s = i == 0 ? 1f : -1f;
            var k = c.At(i * 0.45f).Hips(10, 0, 0, 0.02f).Torso(10).Head(-25);
            if (s > 0) k.ArmR(170, 15, 15).ArmL(120, 15, 60).LegR(60, 90).LegL(0, 20);
            else k.ArmL(170, 15, 15).ArmR(120, 15, 60).LegL(60, 90).LegR(0, 20);
        }
        return c;
    }

    /// <summary>
    /// The 0.27 hip drop goes with thighs and knees bent to 88; change one without the other and
    /// the feet shift against the floor.
    /// </summary>
    static AnimationClip Sitting()
    {
        var c = new AnimationClip("Sitting", 3f);
        for (int i = 0; i < 2; i++)
            c.At(i * 1.5f).Hips(-5, 0, 0, 0.27f + i * 0.005f, -0.12f).Torso(8 - i * 2).Head(0, i * 10 - 5)
                .Arms(25, 12, 45).Legs(88, 88, 0, 6);
        return c;
    }

    static AnimationClip Crawl()
    {
        var c = new AnimationClip("Crawl", 1f);
        for (int i = 0; i < 2; i++)
        {
            float s = i == 0 ? 1f : -1f;
            // The head pitches back 70 to cancel the 70 of the hips, so the face points ahead, not
            // at the ground.
            var k = c.At(i * 0.5f).Hips(70, 4 * s, 0, 0.3f).Torso(10).Head(-70);
            if (s > 0) k.ArmR(110, 10, 10).ArmL(70, 10, 10).LegR(80, 100).LegL(50, 110);
            else k.ArmL(110, 10, 10).ArmR(70, 10, 10).LegL(80, 100).LegR(50, 110);
        }
        return c;
    }

    static AnimationClip Hold()
    {
        // Hugging something in front of the chest (a ball, a box).
        var c = new AnimationClip("Hold", 2f);
        for (int i = 0; i < 2; i++)
            c.At(i).Hips(0, 0, 0, i * 0.01f).Torso(-4).Head(4 - i * 3).Arms(55, 25, 55, 0, 30).Legs(0, 5);
        return c;
    }

    static AnimationClip Pulling()
    {
        // Hauling a rope: leaning back, arms forward, feet braced.
        var c = new AnimationClip("Pulling", 0.9f);
        // The second key is the heave: the lean deepens and the elbows bend by 25 more, while the
        // legs keep the same values.
        for (int i = 0; i < 2; i++)
            c.At(i * 0.45f).Hips(-12 - i * 6, 0, 0, 0.04f + i * 0.02f, -0.05f).Torso(-10 - i * 5).Head(12)
                .ArmR(70 - i * 10, 5, 30 + i * 25).ArmL(65 - i * 10, 5, 35 + i * 25).LegR(30, 20, -15).LegL(-10, 40, 10);
        return c;
    }

    static AnimationClip Scared()
    {
        // Trembling with hands up by the face.
        var c = new AnimationClip("Scared", 0.3f);
        for (int i = 0; i < 2; i++)
        {
            float s = i == 0 ? 1f : -1f;
            c.At(i * 0.15f).Hips(0, 0, 2 * s, 0.04f).Torso(15, 0, -2 * s).Head(10, 0, 3 * s)
                .Arms(60, 25, 120, 0, 20 + 4 * s).Legs(15, 35, 0, 4);
        }
        return c;
    }

    static AnimationClip Attack(string name)
    {
        // An overhead swing with whatever is in the right hand: wind up, strike down across, recover.
        var c = new AnimationClip(name, 0.6f, loop: false);
        c.At(0f).Hips(0, 0, 0, 0.02f).Torso(0).Head(0).ArmR(30, 20, 40).ArmL(20, 20, 40).Legs(0, 8);
        c.At(0.18f).Hips(0, 20, 0, 0.03f).Torso(-12, 20).Head(-5, -15).ArmR(165, 30, 60).ArmL(40, 30, 60).LegR(-10, 10).LegL(15, 12);
        c.At(0.32f).Hips(8, -20, 0, 0.07f).Torso(30, -25).Head(10, 15).ArmR(40, 5, 5).ArmL(-10, 30, 40).LegR(20, 30).LegL(-15, 20);
        c.At(0.6f).Hips(0, 0, 0, 0.02f).Torso(4).Head(0).ArmR(30, 20, 40).ArmL(20, 20, 40).Legs(0, 8);
        // 0.5 of 0.6 s is 0.3 s, just before the strike key at 0.32 s.
        c.AddEvent(0.5f, "Hit");
        return c;
    }

    /// <summary>
    /// Separate from the looping "Falling" state: this one plays once, tilts the hips back to -40
    /// and stops there, without lowering them.
    /// </summary>
    static AnimationClip Fall()
    {
        // Knocked off balance backwards: arms thrown forward, legs kicking up.
        var c = new AnimationClip("Fall", 0.6f, loop: false);
        c.At(0f).Hips(0, 0, 0).Torso(0).Head(0).Arms(10, 15, 15).Legs(0, 5);
        c.At(0.2f).Hips(-25, 0, 5).Torso(-15).Head(15).Arms(90, 40, 20).LegR(40, 30).LegL(20, 40);
        c.At(0.6f).Hips(-40, 0, 8).Torso(-10).Head(20).Arms(110, 60, 25).LegR(60, 40).LegL(35, 60);
        return c;
    }

    /// <summary>
    /// Look it up as "Ridding"; that spelling is the dictionary key.
    /// </summary>
    static AnimationClip Riding()
    {
        // Astride a carousel horse: legs apart and bent, hands forward on the pole, a gentle bob.
        var c = new AnimationClip("Ridding", 1.2f);
        for (int i = 0; i < 2; i++)
            c.At(i * 0.6f).Hips(-5, 0, 0, 0.2f + i * 0.03f, -0.05f).Torso(6 + i * 3).Head(-5 + i * 4)
                .Arms(65, 15, 40, 0, 20).Legs(70, 75, 10, 28);
        return c;
    }

    /// <summary>
    /// Registered as "FightDeath". The hips pitch forward to 88, where Death tips them back to -90
    /// with the same 0.46 drop, so here the body lies on its front.
    /// </summary>
    static AnimationClip KnockedOut()
    {
        // A punched-out fighter spins a little and drops face down.
        var c = new AnimationClip("FightDeath", 1f, loop: false);
        c.At(0f).Hips(0, 10, 0, 0.04f).Torso(8, 15).Head(0, -10).ArmR(40, 20, 120).ArmL(50, 20, 120).Legs(0, 15);
        c.At(0.3f).Hips(10, 40, 10, 0.12f).Torso(-15, 10, 10).Head(-20, 20, 15).ArmR(20, 70, 20).ArmL(20, 60, 20).LegR(20, 40).LegL(0, 30);
        c.At(0.65f).Hips(80, 50, 0, 0.42f, 0.3f).Torso(5).Head(-30, 30, 0).Arms(150, 60, 20).LegR(-10, 20).LegL(-5, 10);
        c.At(1f).Hips(88, 50, 0, 0.46f, 0.35f).Torso(2).Head(-40, 45, 0).Arms(160, 70, 15).LegR(-8, 10, 20).LegL(-3, 8, 20);
        return c;
    }

    /// <summary>
    /// Keys only Head and Neck, leaving the other joints without keys in this clip. With yaw 70 the
    /// head overshoots to 73.5 at 0.5 s and settles at 70, while the neck reaches 14 at 0.8 s.
    /// </summary>
    static AnimationClip BossHead(string name, float yaw)
    {
        // Turns the head to one side and holds it there.
        var c = new AnimationClip(name, 0.8f, loop: false);
        c.Rotate("Head", 0f, 0, 0, 0).Rotate("Head", 0.5f, -5, yaw * 1.05f, 0).Rotate("Head", 0.8f, -4, yaw, 0);
        c.Rotate("Neck", 0f, 0, 0, 0).Rotate("Neck", 0.8f, 0, yaw * 0.2f, 0);
        return c;
    }
}
