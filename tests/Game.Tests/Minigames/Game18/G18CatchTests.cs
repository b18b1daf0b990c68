/*
 * Checks how the seeker's cone catches hiders and how the hunt starts and ends, with one
 * G18Fixture per test. Tests about sight freeze the hiders, start the hunt and only then place
 * seeker and hider by hand, since a walking hider would leave its spot. The others call Caught
 * directly or let the clock run out, then read the state, the count text and the characters'
 * poses.
 */
using System.Numerics;
using LastStanding.Engine.Physics;
using LastStanding.Game.Characters;
using LastStanding.Game.Core;
using LastStanding.Game.Minigames.Game18;

namespace LastStanding.Game.Tests.Minigames.Game18;

/// <summary>The cone, the hedges between, the count and the end of the hunt.</summary>
public sealed class G18CatchTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test and disposes it afterwards, so hiders
    /// removed or hedges switched off in one test do not reach the next.
    /// </summary>
    readonly G18Fixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>A hedge block with path on both sides of it along the depth of the maze: (column, row of the hedge).</summary>
    static (int Col, int Row) HedgeBetweenPaths()
    {
        // Both loops leave out the outermost cells, so row - 1 and row + 1 stay inside the maze.
        // The first match in row order is returned, and a maze without one throws rather than
        // giving a useless cell.
        for (int row = 1; row < G18_Scene.Depth - 1; row++)
            for (int col = 1; col < G18_Scene.Width - 1; col++)
                if (!G18_Scene.IsPath(col, row) && G18_Scene.IsPath(col, row - 1) && G18_Scene.IsPath(col, row + 1)) return (col, row);
        throw new InvalidOperationException("the maze has no such hedge");
    }

    [Fact]
    public void AHiderBehindAHedgeIsSafeUntilTheHedgeIsGoneThenTheConeStillOverItCatchesIt()
    {
        _f.FreezeHiders();
        _f.StartHunt();
        var (col, row) = HedgeBetweenPaths();
        var hider = _f.Hiders[1];
        _f.PlaceSeeker(G18_Scene.CellCentre((col, row - 1)), G18_Scene.CellCentre((col, row + 1)));
        _f.PlaceHider(hider, G18_Scene.CellCentre((col, row + 1)));
        _f.Wait(0.5f);
        Assert.False(hider.IsCaught, "caught through the hedge");
        int before = _f.Level._countHide;

        // The ray runs level at SightHeight from hider to seeker and no further than the seeker,
        // so what it hits stands between them.
        var from = hider.Transform.Position + new Vector3(0f, G18_BotPlayer.SightHeight, 0f);
        var to = _f.Player.Transform.Position with { Y = from.Y };
        Assert.True(Physics.Raycast(from, Vector3.Normalize(to - from), out var hedge, Vector3.Distance(from, to)));
        hedge.Collider.GameObject.SetActive(false); // the cone has not moved: only the hedge between is gone
        _f.Wait(0.2f);
        Assert.True(hider.IsCaught);
        Assert.True(_f.Level._countHide > before);
    }

    [Fact]
    public void OnlyAHiderInFrontOfTheSeekerIsCaught()
    {
        _f.FreezeHiders();
        _f.StartHunt();
        var seeker = G18_Scene.CellCentre((4, 1)); // the open row along the near edge
        var ahead = _f.Hiders[0];
        var behind = _f.Hiders[2];
        // The seeker faces along negative X. One hider stands that way and the other on the
        // opposite side, half a unit beyond SightRadius.
        _f.PlaceSeeker(seeker, seeker - Vector3.UnitX);
        _f.PlaceHider(behind, seeker + new Vector3(G18_Scene.SightRadius + 0.5f, 0f, 0f));
        _f.PlaceHider(ahead, seeker - new Vector3(G18_Scene.ConeLength + 1f, 0f, 0f));
        _f.Wait(0.5f);
        Assert.True(ahead.IsCaught);
        Assert.False(behind.IsCaught);
        Assert.True(ahead.SkinShown, "a caged hider is shown");
    }

    [Fact]
    public void TheHuntIsWonWhenEveryHiderOfTheMazeIsCaughtAndTheCountShowsTheMazesTotal()
    {
        // Hiders is the bot manager's own list, so this changes the maze itself. It is done before
        // the hunt starts, and the total then reads 5. The call throws if the list holds fewer
        // than seven.
        _f.Hiders.RemoveRange(5, 2); // a maze of five
        _f.StartHunt();
        for (int i = 0; i < 4; i++) _f.Hiders[i].Caught();
        Assert.Equal(GamePlayState.Playing, _f.State);
        Assert.Equal("4/5", _f.UI.countText!.Content);
        _f.Hiders[4].Caught();
        Assert.Equal(GamePlayState.Win, _f.State);
        Assert.Equal("5/5", _f.UI.countText!.Content);
        // Catching the last hider again after the win must not bring a second result.
        _f.Hiders[4].Caught();
        _f.WaitUntil(() => _f.Results.Count > 0, 5f, "the result");
        Assert.Equal(GamePlayState.Win, Assert.Single(_f.Results).Result);
    }

    [Fact]
    public void BeforeTheHuntStartsTheSeekerDoesNotMove()
    {
        var start = _f.Player.Transform.Position;
        _f.Steer(new Vector2(0f, 1f), 1f);
        _f.Play();
        // This steering ends 0.3 s before the growth does, and the 0.5 s wait then carries the
        // hunt about 0.2 s past its start.
        _f.Steer(new Vector2(0f, 1f), G18_LevelManager.GrowSeconds - 0.3f); // still growing
        Assert.Equal(GamePlayState.Waiting, _f.State);
        Assert.True(Vector3.Distance(start, _f.Player.Transform.Position) < 0.01f);
        _f.Wait(0.5f);
        Assert.Equal(GamePlayState.Playing, _f.State);
        _f.Steer(new Vector2(0f, 1f), 0.3f);
        Assert.True(Vector3.Distance(start, _f.Player.Transform.Position) > 0.5f, "the seeker did not walk once the hunt began");
    }

    [Fact]
    public void AtTheTimeOutTheSeekerIsShotTheFreeHidersDanceAndTheConeCatchesNoMore()
    {
        _f.StartHunt();
        // One hider is caught beforehand so that both outcomes can be seen at the time-out: the
        // free ones dance and the caught one poses.
        _f.Hiders[0].Caught();
        _f.WaitUntil(() => _f.State == GamePlayState.Lose, G18_Scene.LevelTime + 2f, "the time-out");
        Assert.Equal(CharacterState.Death, _f.Player.CharacterState);
        var free = _f.Hiders.Where(h => !h.IsCaught).ToList();
        Assert.NotEmpty(free);
        Assert.All(free, h => Assert.True(h.CharacterState == CharacterState.Dance && h.SkinShown));
        Assert.Equal(CharacterState.Posing, _f.Hiders[0].CharacterState);

        var late = free[0];
        // With its agent off, the hider stays 2 units in front of the seeker for the whole half
        // second.
        late.agent!.Enabled = false;
        _f.PlaceHider(late, _f.Player.Transform.Position + _f.Player.Transform.Forward * 2f);
        _f.Wait(0.5f);
        Assert.False(late.IsCaught, "a catch after the time-out");

        _f.WaitForReviveOffer();
        _f.Revive();
        Assert.Equal(GamePlayState.Playing, _f.State);
        // The last free hider is checked because the first had its agent switched off above. With
        // only one free hider the two would be the same.
        Assert.Equal(CharacterState.Moving, free[^1].CharacterState);
    }
}
