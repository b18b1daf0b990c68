using System.Numerics;
using LastStanding.Engine.Input;
using LastStanding.Game.Minigames.Game22;

namespace LastStanding.Game.Tests.Minigames.Game22;

/// <summary>The rope level loaded through the real shell, with a player's verbs: walk, stop, jump, wait for the rope.</summary>
sealed class G22Fixture(int round = 0) : LevelFixture<G22_LevelManager, G22_UIManager, G22_Player>(21, round)
{
    public G22_Rope Rope => Level.g22_Rope!;
    public G22_BotManager Bots => Level.botManager!;

    /// <summary>Starts holding W (the player walks while playing).</summary>
    public void StartWalking() => Finger.Press(Key.W);

    public void StopWalking()
    {
        Finger.Release(Key.W);
        Host.Step();
    }

    /// <summary>One tap of the jump key.</summary>
    public void Jump() => Tap();

    /// <summary>Seconds until the rope sweeps over the player where it stands.</summary>
    public float RopeEta => Rope.SecondsUntilPasses(Player.Transform.Position);

    /// <summary>Walks (holding W) until <paramref name="condition"/>, hopping over the rope on the way.</summary>
    public void WalkSafelyUntil(Func<bool> condition, float maxSeconds, string what)
    {
        StartWalking();
        double until = World.Time.GameTime + maxSeconds;
        while (!condition())
        {
            if (World.Time.GameTime > until) throw new InvalidOperationException($"{what} did not happen within {maxSeconds} s");
            if (!Player.isJumping && RopeEta is >= G22_Script.JumpLeadMin and <= G22_Script.JumpLeadMax) Jump();
            else Host.Step();
        }
    }

    /// <summary>Plays and walks to the edge of the gap, where the player holds.</summary>
    public void WalkToGapEdge()
    {
        Play();
        WalkSafelyUntil(() => Player.currentIndex == G22_Player.GapEdge && !Player.isJumping
            && Vector3.Distance(Player.Transform.Position, Player.waypoints[G22_Player.GapEdge].Position) < 0.05f, 30f, "reaching the gap");
    }
}
