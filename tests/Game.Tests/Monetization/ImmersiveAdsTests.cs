/*
 * Checks when a placeholder in the scene asks for an ad and what becomes of the ad that arrives. A
 * world board is driven by hand: Init, then CheckRequest to ask and CheckShow to reveal the loaded
 * ad. A canvas frame asks by itself once frames have run, and again when it is switched back on.
 * Ready supplies a fixture with the switch on and in-scene ads initialized; the caller disposes
 * it.
 */
using System.Numerics;
using LastStanding.Engine.Core;
using LastStanding.Game.Monetization;

namespace LastStanding.Game.Tests.Monetization;

public sealed class ImmersiveAdsTests
{
    [Theory]
    [InlineData(0f, true)]
    [InlineData(55f, true)]
    [InlineData(60f, false)]
    [InlineData(180f, false)]
    public void ABoardCountsAsSeenOnlyWhenItFacesWithinFiftyFiveDegrees(float degrees, bool seen)
    {
        float r = degrees * MathF.PI / 180f;
        // Places the board 7 units away, turned from straight ahead by the given angle: 0 is in
        // front, 180 behind. The limit itself still counts as seen, so 55 passes and 60 does not.
        var toBoard = new Vector3(MathF.Sin(r), 0, MathF.Cos(r)) * 7f;
        Assert.Equal(seen, ImmersiveAdsAdmob.FacesWithin(Vector3.UnitZ, toBoard, ImmersiveAdsAdmob.MaxViewAngle));
        // A zero vector has no direction to measure, so a player standing exactly at the board
        // counts as facing it.
        Assert.True(ImmersiveAdsAdmob.FacesWithin(Vector3.UnitZ, Vector3.Zero, ImmersiveAdsAdmob.MaxViewAngle));
    }

    static AdsFixture Ready()
    {
        // Set in the callback, because the switch has to be on before the facade is created.
        var f = new AdsFixture(x => x.Switches.ShowImmersiveAdmob = true);
        f.Start();
        Assert.True(f.Host.RunUntil(() => f.Ads_.admob_manager is { initializeImmersiveDone: true }, 2f));
        return f;
    }

    [Fact]
    public void RequestsFromThePlayersViewAreSpacedFiveSecondsApartAndASeenBoardShowsItsAd()
    {
        using var f = Ready();
        var board = new GameObject("board").AddComponent<ImmersiveAdsAdmob>();
        f.Run(0.1f);
        board.Init();
        // Makes the first request come back empty, so the board still lacks an ad when the spacing
        // is tested.
        f.Ads.InScene.FillRate = 0f;
        board.CheckRequest();
        f.Run(0.5f);
        Assert.False(board._loaded);

        f.Ads.InScene.FillRate = 1f;
        board.CheckRequest(); // within 5 s of the first: ignored
        f.Run(1f);
        Assert.False(board._loaded);

        // Brings the time since the first request to 0.5 + 1 + 3.6 = 5.1 seconds, just past the
        // gap. The ignored call came 0.5 seconds later, so had it restarted the wait, only 4.6
        // seconds would have passed and the next request would fail.
        f.Run(3.6f);
        board.CheckRequest();
        f.Run(0.5f);
        Assert.True(board._loaded);
        // A loaded ad stays hidden until CheckShow finds the board in view.
        Assert.False(board._board!.ActiveSelf);

        board.CheckShow();
        Assert.True(board._board.ActiveSelf);
        Assert.True(board.inGameAd!.IsShown);
    }

    [Fact]
    public void ACanvasPlaceholderHiddenBeforeItsAdArrivesDropsItAndAsksAgainWhenShownAgain()
    {
        using var f = Ready();
        var go = new GameObject("frame");
        var frame = go.AddComponent<ImmersiveAdsAdmobUI>();
        // Enough frames for the frame to start and ask, but too few for the 0.1 second load to
        // finish.
        f.Host.Step(2);
        Assert.True(frame.RequestPending);

        // Hidden while its request is still under way, so the arriving ad must be destroyed and
        // not kept for a frame that nobody sees.
        frame.ActiveImmersive(false);
        f.Run(0.5f);
        Assert.Null(frame.inGameAd);
        Assert.All(f.Services.DisplayAds.InSceneAds, ad => Assert.True(ad.IsDestroyed));

        go.SetActive(false);
        // Becoming active again is what makes the frame send its new request.
        go.SetActive(true);
        f.Run(0.5f);
        Assert.NotNull(frame.inGameAd);
        Assert.False(frame.inGameAd!.IsDestroyed);
    }

    [Fact]
    public void WithTheSwitchOffNoPlaceholderEverAsks()
    {
        using var f = new AdsFixture(x => x.Switches.ShowImmersiveAdmob = false);
        f.Start();
        var frame = new GameObject("frame").AddComponent<ImmersiveAdsAdmobUI>();
        var board = new GameObject("board").AddComponent<ImmersiveAdsAdmob>();
        f.Run(1f);
        // A world board asks only when told to, so without these calls its silence would prove
        // nothing about the switch.
        board.Init();
        board.CheckRequest();
        f.Run(1f);
        Assert.False(frame.RequestPending || board.RequestPending);
        Assert.Empty(f.Services.DisplayAds.InSceneAds);
    }
}
