using System.Numerics;
using LastStanding.Engine.Core;
using LastStanding.Game.Core;
using LastStanding.Game.Hub.Audio;
using LastStanding.Game.Core.MiniGames;
using LastStanding.Game.Minigames.Game02;

namespace LastStanding.Game.Tests.Minigames.Game02;

/// <summary>The shell with the real bridge loaded as level 2, entered from the hall and waiting on its home panel.</summary>
sealed class G2Fixture : LevelFixture<G2_LevelManager, G2_UIManager, G2_Player>
{
    public const int LevelIndex = 1;

    public G2Fixture(int round = 0, int preStep = 0, int seed = 7) : base(LevelIndex, round: null, seed)
    {
        G2_GameRound.PreStep = preStep;
        Enter(round);
    }

    /// <summary>The game's audio service, which the main scene brings.</summary>
    public AudioManager Sound => AudioManager.Instance ?? throw new InvalidOperationException("no audio service");
    /// <summary>The bridge's background loop is playing.</summary>
    public bool LoopPlaying => Sound.bgAudio[G2_LevelManager.LevelLoop] is { } clip && Sound.PlayingLoops.ContainsKey(clip);

    public G2_GameRound Round => G2_GameRound.Instance ?? throw new InvalidOperationException("no bridge");
    public G2_BotManager Bots => Level._botManager!;

    /// <summary>Safe side of row <paramref name="row"/>.</summary>
    public int Safe(int row) => Round.stepGlasses[row].CorrectStep;
    public static int Other(int side) => (side + 1) % 2;

    /// <summary>Presses play and waits until the path display has ended and row 0 is lit.</summary>
    public void PlayAndWatchPath()
    {
        UI.btnPlay!.Click();
        if (!Host.RunUntil(() => Level._canMove, G2_Scene.RowCount * G2_GameRound.HintInterval + 2f))
            throw new InvalidOperationException("the path display did not end");
    }

    /// <summary>One tap of the pointer at a point of the screen, held for one frame.</summary>
    public void TapAt(float x, float y = 300f)
    {
        Finger.PointerPress(new Vector2(x, y));
        Host.Step();
        Finger.PointerRelease();
    }

    /// <summary>A tap on the given side's half of the screen.</summary>
    public void Tap(int side) => TapAt(side == G2_LevelManager.LeftSide ? World.Screen.Width * 0.25f : World.Screen.Width * 0.75f);

    /// <summary>Taps the safe side and waits until the next row accepts taps (or the finish jump starts).</summary>
    public void CrossRow()
    {
        int row = Round.CurrentStep;
        Tap(Safe(row));
        Host.RunFor(G2_LevelManager.LandingDelay + 0.05f);
        if (Round.CurrentStep != row + 1) throw new InvalidOperationException($"row {row} was not crossed");
    }

    /// <summary>Plays the path, makes the first (tutorial) choice right and crosses until row <paramref name="row"/> is next.</summary>
    public void CrossTo(int row)
    {
        if (!Level._canMove) PlayAndWatchPath();
        while (Round.CurrentStep < row) CrossRow();
    }


    /// <summary>The game's autoplay driver plays the bridge with its scripted player from the home panel on.</summary>
    public void Autoplay(AutoplayGoal goal) => Shell.Autoplay.Play(goal);
}
