/*
 * Launches the whole game without a window and checks when the in-scene ad boards ask for, load
 * and show an ad. Each test launches through the LaunchedGame field, steps the host until a
 * condition holds, then reads the state of the hall, the level or the display ad service. Switches
 * rewrites the remote configuration on its way into the launch; without it the game runs on its
 * shipped settings. xUnit builds a new instance for each test case, so no case inherits another's
 * game.
 */
using LastStanding.Engine.Core;
using LastStanding.Game.Core;
using LastStanding.Game.Hub.Lobby;
using LastStanding.Game.Monetization;

namespace LastStanding.Game.Tests.Monetization;

/// <summary>The ad boards laid into the hall and the mini-games, played through the real game headless.</summary>
public sealed class AdBoardPlacementTests : IDisposable
{
    readonly LaunchedGame _game = new();

    /// <summary>
    /// Replace only finds the exact text, with one space after the colon and the value false. JSON
    /// laid out differently would pass through unchanged and the switches would keep their
    /// configured values.
    /// </summary>
    static string Switches(string json, bool on) => json
        .Replace("\"show_immersive_ads\": false", $"\"show_immersive_ads\": {(on ? "true" : "false")}")
        .Replace("\"show_immersive_admob\": false", $"\"show_immersive_admob\": {(on ? "true" : "false")}");

    /// <summary>
    /// Gives an empty list while there is no manager or level yet, so it can be polled from the
    /// first frame on.
    /// </summary>
    static List<ImmersiveAdsAdmob> LevelBoards() => GameManager.Instance?.GetCurLevelManager()?.immersiveModels.OfType<ImmersiveAdsAdmob>().ToList() ?? new();

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(4)]
    public void WithInSceneAdsOnTheHallsAndTheLevelsBoardsLoadAndTheLevelShowsOnceThePlayerSeesThem(int level)
    {
        _game.Launch(level, previousOpens: 3, autoplay: true, realLevels: true, remoteConfig: j => Switches(j, true));
        Assert.True(_game.Host.RunUntil(() => Hall.Instance is { } h && h.immersiveModels.All(b => b._loaded), 60f), "the hall's boards never loaded");
        Assert.All(Hall.Instance!.immersiveModels, b => Assert.True(b.GameObject.ActiveSelf));

        Assert.True(_game.Host.RunUntil(() => LevelBoards().Count > 0 && GameManager.Instance!.GetCurLevelManager()!.GamePlayState == GamePlayState.Playing, 120f));
        // Taken only once the level is playing and has boards: a list caught too early would be
        // empty, and the wait below could never succeed.
        var boards = LevelBoards();
        Assert.True(_game.Host.RunUntil(() => boards.Any(b => b._showed), 30f), "no board of the level was shown");
        var shown = boards.First(b => b._showed);
        // The picture hangs on the placeholder itself, where the scene put it, and is on while the level plays.
        Assert.True(shown._board!.ActiveInHierarchy);
        Assert.True(System.Numerics.Vector3.Distance(shown.Transform.Position, shown._board.Transform.Position) < 0.01f);
    }

    [Fact]
    public void WithTheShippedSwitchesNoBoardOfTheHallOrALevelEverAsksForAnAd()
    {
        _game.Launch(1, previousOpens: 3, autoplay: true, realLevels: true);
        Assert.True(_game.Host.RunUntil(() => GameManager.Instance?.GetCurLevelManager() is { GamePlayState: GamePlayState.Playing }, 120f));
        _game.Host.RunFor(5f);
        Assert.Empty(_game.Services.DisplayAds.InSceneAds);
        Assert.All(LevelBoards(), b => Assert.Null(b._board));
    }

    [Fact]
    public void ASwitchedOffBoardHandedOverByItsAreaStillAsksAndIsReadyToAskAgain()
    {
        _game.Launch(1, previousOpens: 3, remoteConfig: j => Switches(j, true));
        Assert.True(_game.Host.RunUntil(() => _game.Services.DisplayAds.IsInSceneInitialized, 30f));
        var board = AdBoards.Board("b", System.Numerics.Vector3.Zero, System.Numerics.Vector3.UnitZ, 1f, (1, 1), active: false);
        board.Init();
        // Called by hand on a board built inactive, so the request cannot depend on the board's
        // own frames running.
        board.CheckRequest();
        Assert.True(board.RequestPending);
        Assert.True(board._canRequest);
    }

    public void Dispose() => _game.Dispose();
}
