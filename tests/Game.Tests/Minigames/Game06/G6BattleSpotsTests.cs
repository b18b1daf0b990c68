/*
 * Checks how battle spots are drawn around a centre: they keep a minimum gap where there is room,
 * and a crowded field still yields one. The fixed seed repeats the same draws on each run.
 */
using System.Numerics;
using LastStanding.Engine.Randomness;
using LastStanding.Game.Minigames.Game06;

namespace LastStanding.Game.Tests.Minigames.Game06;

public sealed class G6BattleSpotsTests
{
    [Fact]
    public void SpotsOfOnePlayKeepApartWhenTheFieldHasRoom()
    {
        var spots = new G6_BattleSpots();
        var random = new GameRandom(3);
        for (int i = 0; i < 40; i++) spots.Next(random, new Vector3(0f, 0f, 150f), 5f);

        // Starting j after i measures each pair once and no spot against itself.
        for (int i = 0; i < spots.Chosen.Count; i++)
            for (int j = i + 1; j < spots.Chosen.Count; j++)
                Assert.True(Vector3.Distance(spots.Chosen[i], spots.Chosen[j]) >= G6_BattleSpots.MinGap);
    }

    [Fact]
    public void AFullFieldStillHandsOutASpotAfterABoundedNumberOfDrawsAndANewPlayStartsEmpty()
    {
        var spots = new G6_BattleSpots();
        var random = new GameRandom(3);
        // far more spots than a field of half a unit can hold apart: the old endless draw would never return
        for (int i = 0; i < 50; i++)
        {
            var s = spots.Next(random, Vector3.Zero, 0.5f);
            Assert.InRange(s.X, -0.5f, 0.5f);
            Assert.InRange(s.Z, -0.5f, 0.5f);
        }
        // Spots drawn without room for the gap are recorded too, so the count equals the number of
        // calls.
        Assert.Equal(50, spots.Chosen.Count);

        spots.Clear();
        Assert.Empty(spots.Chosen);
    }
}
