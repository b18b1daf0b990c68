/*
 * Checks what a wall or the platform's edge does to the player, and what a revive restores. The
 * constructor holds the wheel and switches its gates off, so the hits come from WallHit or a
 * direct Hit call. A test places the player, strikes, and calls Land to let the hop finish before
 * reading hearts, state and position.
 */
using System.Numerics;
using LastStanding.Game.Core;
using LastStanding.Game.Minigames.Game20;

namespace LastStanding.Game.Tests.Minigames.Game20;

public sealed class G20HitTests : IDisposable
{
    readonly G20Fixture _f = new();

    public G20HitTests() => _f.PlayWithTheWheelHeld();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Three units from the middle, so an outward hop runs along negative Z.
    /// </summary>
    static readonly Vector3 Near = new(0f, 0f, -3f);

    [Theory]
    [InlineData(1, 2)]
    [InlineData(2, 1)]
    public void EachHitCostsAHeartAndThrowsThePlayerOutward(int hits, int left)
    {
        for (int i = 0; i < hits; i++)
        {
            // Going back to Near before each hit keeps throws from adding up: after one hit or
            // two, the player ends at 3 plus Distance from the middle.
            _f.StandAt(Near);
            _f.WallHit();
            _f.Land();
        }
        Assert.Equal(left, _f.Player.heart);
        Assert.Equal(hits, _f.GreyHearts);
        Assert.Equal(GamePlayState.Playing, _f.State);
        Assert.Equal(Near.Length() + G20_Knockback.Distance, new Vector2(_f.Player.Transform.Position.X, _f.Player.Transform.Position.Z).Length(), 1);
        Assert.False(_f.Player.CantMove, "the player steers again after landing");
    }

    [Fact]
    public void TheThirdHitKillsWithoutAHopAndLaterHitsChangeNothing()
    {
        for (int i = 0; i < 2; i++)
        {
            _f.StandAt(Near);
            _f.WallHit();
            _f.Land();
        }
        _f.StandAt(Near);
        _f.WallHit();
        Assert.Equal(GamePlayState.Lose, _f.State);
        Assert.Equal(0, _f.Player.heart);
        // An unchanged position shows that the fatal hit began no hop.
        Assert.Equal(Near, _f.Player.Transform.Position);

        _f.Player.Hit();
        _f.WallHit();
        Assert.Equal(0, _f.Player.heart);
        Assert.Equal(3, _f.GreyHearts);

        _f.WaitForReviveOffer();
        _f.Decline();
        _f.WaitUntil(() => _f.Results.Count > 0, 5f, "the result");
        _f.Wait(1f);
        Assert.Equal([(20, "Game_20", GamePlayState.Lose)], _f.Results);
    }

    [Fact]
    public void AHopThatCarriesThePlayerPastTheEdgeIsAFallEvenWithHeartsLeft()
    {
        // the body's trigger is off in the air, so the landing itself decides
        _f.StandAt(new Vector3(0f, 0f, -(G20_Scene.PlatformRadius - 2f)));
        // The first check comes shortly before the landing, with the player still in the air and
        // in play. The next 0.3 s takes in the landing, which loses the level though only one
        // heart is gone.
        _f.WallHit();
        _f.Wait(G20_Knockback.Delay + G20_Knockback.Seconds - 0.15f);
        Assert.Equal(GamePlayState.Playing, _f.State);

        _f.Wait(0.3f);
        Assert.Equal(GamePlayState.Lose, _f.State);
        Assert.Equal(G20_Player.Hearts - 1, _f.Player.heart);
    }

    [Fact]
    public void WalkingOffTheEdgeIsAFall()
    {
        _f.StandAt(new Vector3(0f, 0f, -(G20_Scene.PlatformRadius - 1f)));
        _f.Steer(new Vector2(0f, -1f), 1f);
        Assert.Equal(GamePlayState.Lose, _f.State);
        Assert.Equal(G20_Player.Hearts, _f.Player.heart);
    }

    [Fact]
    public void ARevivePutsThePlayerBackAtTheStartWithThreeHeartsAndTheClockWhereItStood()
    {
        // One unit from the edge, the hop ends in a fall, so the revive has both a lost heart and
        // a lost position to restore.
        _f.StandAt(new Vector3(0f, 0f, -(G20_Scene.PlatformRadius - 1f)));
        _f.WallHit();
        _f.Land();
        _f.WaitForReviveOffer();
        // Read while the offer is open and compared right after the revive, so a clock set back to
        // full would be noticed.
        int clock = _f.Level.CurLevelTime;
        _f.Revive();

        Assert.Equal(GamePlayState.Playing, _f.State);
        Assert.Equal(G20_Scene.PlayerStart, _f.Player.Transform.Position);
        Assert.Equal(G20_Player.Hearts, _f.Player.heart);
        Assert.Equal(0, _f.GreyHearts);
        Assert.Equal(clock, _f.Level.CurLevelTime);
    }
}
