using System.Numerics;
using LastStanding.Game.Minigames.Game12;

namespace LastStanding.Game.Tests.Minigames.Game12;

/// <summary>The carousel loaded through the real shell, with verbs for the rounds: wait for the countdown, ride a horse.</summary>
sealed class G12Fixture() : LevelFixture<G12_LevelManager, G12_UIManager, G12_Player>(11)
{
    /// <summary>Runs until the music stops and the horse countdown begins.</summary>
    public void WaitForCountdown(float max = 20f) => WaitUntil(() => Level._checking, max, "the horse countdown");

    /// <summary>The player steps into the catching volume of <paramref name="horse"/> (the first free one if none is named).</summary>
    public void StepOntoHorse(G12_Horse? horse = null)
    {
        horse ??= Level.horse.First(h => h.GetHorseStatus());
        Player.Transform.SetParent(null);
        Player.Transform.Position = horse.Transform.Position with { Y = 0f };
        Wait(0.1f);
    }

    /// <summary>Rides the first free horse in this round's countdown, and waits for the check.</summary>
    public void RideOutTheRound()
    {
        WaitForCountdown();
        StepOntoHorse();
        WaitUntil(() => !Level._checking, Level.timeCheck + 3f, "the check");
    }
}
