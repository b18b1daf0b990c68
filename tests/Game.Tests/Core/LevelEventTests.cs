/*
 * Checks which tracking events a finished level sends, and that a level without a time limit shows
 * and counts no time. The event tests play one slot to its end through PlayTo and then read what
 * the fixture's tracking recorded.
 */
using LastStanding.Game.Core;
using LastStanding.Game.Data;
using Xunit;

namespace LastStanding.Game.Tests.Core;

public sealed class LevelEventTests : IDisposable
{
    readonly ShellFixture _f = new(levelTime: 0);

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Plays one slot to a win or a loss and waits out the result delay. After a loss the next
    /// button is pressed as well, which the win cases do without.
    /// </summary>
    void PlayTo(int levelIndex, int round, bool win)
    {
        _f.Play(levelIndex, round);
        if (win) _f.Level.OnWinLevel();
        else _f.Level.OnLoseLevel();
        _f.Host.RunFor(3.1f);
        if (!win) { _f.UI.btnNext!.Click(); _f.Host.Step(); }
    }

    /// <summary>
    /// The number is round * 24 + slot + 1: slot 6 of round 0 is 7, slot 4 of round 4 is 101, slot
    /// 8 of round 8 is 201. At 101 the win event has stopped but the completed one has not; at 201
    /// only the lose event is left.
    /// </summary>
    [Theory]
    [InlineData(6, 0, true, "win_level_007", "completed_level_7")]
    [InlineData(6, 0, false, "lose_level_007", "completed_level_7")]
    [InlineData(4, 4, true, null, "completed_level_101")]
    [InlineData(4, 4, false, "lose_level_101", "completed_level_101")]
    [InlineData(8, 8, true, null, null)]
    [InlineData(8, 8, false, "lose_level_201", null)]
    public void ResultEventsCarryTheThreeDigitLevelAndStopAtTheirCaps(int index, int round, bool win, string? resultEvent, string? completedEvent)
    {
        PlayTo(index, round, win);
        var events = _f.Tracking.Events;
        Assert.Equal(resultEvent is not null, events.Any(e => e.StartsWith(win ? "win_level_" : "lose_level_", StringComparison.Ordinal)));
        if (resultEvent is not null)
        {
            var (_, parameters) = Assert.Single(_f.Tracking.WithParameters, e => e.Name == resultEvent);
            // The parameter is the last three characters of the event name, so level 7 is sent as
            // the text 007.
            Assert.Equal([("level", (object)resultEvent[^3..])], parameters);
        }
        Assert.Equal(completedEvent is not null, events.Any(e => e.StartsWith("completed_level_", StringComparison.Ordinal)));
        if (completedEvent is not null) Assert.Contains(completedEvent, events);
    }

    [Fact]
    public void ASlotPlayedBeforeSendsNoCompletedEvent()
    {
        // A stored result of any kind marks the slot as played, so even a first win there in round
        // 1, level 25, sends the win event alone.
        PrefData.SetStatusLevel(0, LevelState.Failed);
        PlayTo(0, 1, win: true);
        Assert.DoesNotContain(_f.Tracking.Events, e => e.StartsWith("completed_level_", StringComparison.Ordinal));
        Assert.Contains("win_level_025", _f.Tracking.Events);
    }

    [Fact]
    public void ALevelWithoutATimeLimitNeverCountsDownAndARevivedPlayerGetsNoExtraTime()
    {
        _f.Play();
        _f.Host.RunFor(5f);
        Assert.Equal(0, _f.Level.CurLevelTime);
        Assert.Equal("", _f.UI.levelTimeText!.Content);
        _f.Level.OnLoseLevel();
        _f.Host.RunFor(3.1f);
        // Reviving must put the level back into play without adding seconds, since a level time of
        // 0 means no limit.
        _f.UI.btnRevive!.Click();
        _f.Host.Step();
        Assert.Equal(0, _f.Level.CurLevelTime);
        Assert.Equal(GamePlayState.Playing, _f.Level.GamePlayState);
    }
}
