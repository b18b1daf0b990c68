/*
 * Plays the level with autoplay set to win, then checks the script's memory, the round's step
 * count and the reported result.
 */
using LastStanding.Game.Core;
using LastStanding.Game.Core.MiniGames;
using LastStanding.Game.Minigames.Game02;

namespace LastStanding.Game.Tests.Minigames.Game02;

public sealed class G2ScriptedPlayerTests : IDisposable
{
    readonly G2Fixture _f = new();

    public void Dispose() => _f.Dispose();

    [Fact]
    public void TheWinningScriptRemembersTheFlashedPathAndCrossesToTheFinish()
    {
        _f.Autoplay(AutoplayGoal.Win);
        Assert.True(_f.Host.RunUntil(() => _f.Level.GamePlayState == GamePlayState.Win, 60f));
        Assert.Equal(G2_Scene.RowCount, ((G2_Script)_f.Shell.Autoplay.Script!).Remembered.Count);
        Assert.Equal(G2_Scene.RowCount, _f.Round.CurrentStep);
        // The win state comes first; the shell's result is checked only after 3.2 more seconds.
        _f.Host.RunFor(3.2f);
        Assert.Equal([(2, "Game_2", GamePlayState.Win)], _f.Shell.Results);
    }
}
