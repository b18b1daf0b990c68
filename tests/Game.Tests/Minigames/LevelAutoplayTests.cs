/*
 * Covers the home panel with a full-screen image and checks that autoplay holds its press until
 * the image is gone.
 */
using LastStanding.Engine.Core;
using LastStanding.Engine.UI;
using LastStanding.Game.Core;
using LastStanding.Game.Core.MiniGames;

namespace LastStanding.Game.Tests.Minigames;

/// <summary>The autoplay driver presses play like a person: only when the button can be reached, after a look.</summary>
public sealed class LevelAutoplayTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so the fixture is fresh and Dispose
    /// ends it.
    /// </summary>
    readonly LevelFixture _f = new();

    public void Dispose() => _f.Dispose();

    [Fact]
    public void PlayWaitsWhileAScreenCoversTheButtonAndIsPressedAMomentAfterItGoes()
    {
        _f.EnterLevel(0);
        var cover = UiObject.CreateCanvas("Loading", sortingOrder: 100);
        var veil = UiObject.Create("Veil", cover.Transform);
        veil.Stretch();
        veil.GameObject.AddComponent<Image>();
        _f.Autoplay.Play(AutoplayGoal.Win);

        _f.Host.RunFor(5f);
        Assert.Equal(GamePlayState.Waiting, _f.Level.GamePlayState);

        GameObject.Destroy(cover.GameObject);
        // The delay counts from the moment the cover goes, not from the call to Play: 0.1 s short
        // of it nothing is pressed, 0.1 s past it play has begun.
        _f.Host.RunFor(LevelAutoplay.DefaultPlayDelay - 0.1f);
        Assert.Equal(GamePlayState.Waiting, _f.Level.GamePlayState);
        _f.Host.RunFor(0.2f);
        Assert.Equal(GamePlayState.Playing, _f.Level.GamePlayState);
    }
}
