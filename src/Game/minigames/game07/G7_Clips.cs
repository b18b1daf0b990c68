using LastStanding.Engine.Animation;
using LastStanding.Game.Characters.Rigs;

namespace LastStanding.Game.Minigames.Game07;

/// <summary>The duel's own contestant clips: holding a ball ready, and the opponent's wind-up and throw.</summary>
public static class G7_Clips
{
    /// <summary>Seconds of the throw clip; the ball leaves the hand at <see cref="ThrowReleaseAt"/>.</summary>
    public const float ThrowSeconds = 1.9f;
    /// <summary>When the opponent's hand lets go of the ball (its throw routine waits this long).</summary>
    public const float ThrowReleaseAt = 1.5f;

    /// <summary>Adds the clips to every contestant built from now on.</summary>
    public static void Register()
    {
        ContestantClips.Register("IdleBall", IdleBall());
        ContestantClips.Register("ThrowBall", ThrowBall());
    }

    static ClipKeys At(AnimationClip c, float t) => new(c, t);

    static AnimationClip IdleBall()
    {
        // the ball held low in the right hand, weight shifting from foot to foot
        var c = new AnimationClip("IdleBall", 2f);
        At(c, 0f).Hips(0, 0, 0).Torso(4).Head(-4).ArmR(25, 12, 60, -20).ArmL(5, 12, 15).Legs(0, 5);
        At(c, 1f).Hips(0, 6, 2, 0.015f).Torso(6, -4).Head(-2, 8).ArmR(30, 14, 70, -20).ArmL(8, 14, 20).LegR(3, 10).LegL(-2, 4);
        At(c, 2f).Hips(0, 0, 0).Torso(4).Head(-4).ArmR(25, 12, 60, -20).ArmL(5, 12, 15).Legs(0, 5);
        return c;
    }

    static AnimationClip ThrowBall()
    {
        // aim with the ball at the chest, swing it far back, then bowl it forward and follow through
        var c = new AnimationClip("ThrowBall", ThrowSeconds, loop: false);
        At(c, 0f).Hips(0, 0, 0).Torso(4).Head(-4).ArmR(25, 12, 60, -20).ArmL(5, 12, 15).Legs(0, 5);
        At(c, 0.5f).Hips(0, -6, 0, 0.02f).Torso(8, -6).Head(-8, 6).ArmR(55, 10, 95, -10).ArmL(40, 20, 60).Legs(0, 10);
        At(c, 1.15f).Hips(0, -22, 0, 0.1f).Torso(20, -25).Head(-18, 20).ArmR(-70, 18, 10).ArmL(50, 30, 20).LegR(-15, 25).LegL(35, 45);
        At(c, ThrowReleaseAt).Hips(0, 12, 0, 0.12f).Torso(26, 12).Head(-16, -8).ArmR(85, 8, 5).ArmL(-20, 35, 20).LegR(-25, 30).LegL(45, 50);
        At(c, ThrowSeconds).Hips(0, 6, 0, 0.04f).Torso(12, 6).Head(-8, -4).ArmR(110, 10, 15).ArmL(-10, 25, 20).LegR(-10, 15).LegL(20, 20);
        return c;
    }
}
