using System.Numerics;
using LastStanding.Engine.Core;
using LastStanding.Engine.Hosting;
using LastStanding.Engine.Input;
using LastStanding.Game.Characters;
using LastStanding.Game.Core;
using LastStanding.Game.Core.MiniGames;

namespace LastStanding.Game.Tests.Minigames;

/// <summary>
/// One mini-game loaded through the real shell, entered from the hall and waiting on its home panel, with its level,
/// interface and player typed, and verbs that read as a player's actions: play, tap, hold, press a key, steer, wait.
/// A game's own fixture derives from this and adds the verbs of its rules.
/// </summary>
class LevelFixture<TLevel, TUI, TPlayer> : IDisposable
    where TLevel : BaseLevelManager<TLevel, TPlayer, TUI>
    where TUI : BaseUIManager<TLevel>
    where TPlayer : Character
{
    public readonly LevelFixture Shell = new();

    readonly int _levelIndex;

    /// <summary>Loads level <paramref name="levelIndex"/> of <paramref name="round"/>; with no round the test calls <see cref="Enter"/> itself.</summary>
    public LevelFixture(int levelIndex, int? round = 0, int seed = 7)
    {
        _levelIndex = levelIndex;
        World.Random.Reseed(seed);
        if (round is { } r) Enter(r);
    }

    /// <summary>From the hall into the level of <paramref name="round"/>, waiting on its home panel.</summary>
    public virtual void Enter(int round) => Shell.EnterLevel(_levelIndex, round);

    public HeadlessHost Host => Shell.Host;
    public World World => Shell.World;
    public ScriptedInput Finger => Shell.Host.Input;
    public TLevel Level => BaseLevelManager<TLevel, TPlayer, TUI>.Instance ?? throw new InvalidOperationException("the level is not loaded");
    public TUI UI => Level._uiManager ?? throw new InvalidOperationException("the level has no interface");
    public TPlayer Player => Level._player ?? throw new InvalidOperationException("the level has no player");
    public GamePlayState State => Level.GamePlayState;
    public List<(int Level, string Scene, GamePlayState Result)> Results => Shell.Results;
    public bool ReviveOffered => UI.uiRevive is { ActiveInHierarchy: true };

    /// <summary>Presses the play button and lets one frame pass.</summary>
    public void Play()
    {
        UI.btnPlay!.Click();
        Host.Step();
    }

    /// <summary>Game seconds pass with the input as it is.</summary>
    public void Wait(float seconds) => Host.RunFor(seconds);

    /// <summary>Runs until <paramref name="condition"/> holds; throws with <paramref name="what"/> when it never does.</summary>
    public void WaitUntil(Func<bool> condition, float maxSeconds, string what)
    {
        if (!Host.RunUntil(condition, maxSeconds)) throw new InvalidOperationException($"{what} did not happen within {maxSeconds} s");
    }

    /// <summary>One press of a key, held for one frame.</summary>
    public void Press(Key key)
    {
        Finger.Press(key);
        Host.Step();
        Finger.Release(key);
        Host.Step();
    }

    /// <summary>One tap: Space for one frame.</summary>
    public void Tap() => Press(Key.Space);

    /// <summary>One touch of the screen at <paramref name="at"/> (screen pixels), held for one frame.</summary>
    public void TapAt(Vector2 at)
    {
        Finger.PointerPress(at);
        Host.Step();
        Finger.PointerRelease();
        Host.Step();
    }

    /// <summary>Holds Space for <paramref name="seconds"/>, then lets go.</summary>
    public void Hold(float seconds)
    {
        Finger.Hold(Key.Space, true);
        Host.RunFor(seconds);
        Finger.Hold(Key.Space, false);
        Host.Step();
    }

    /// <summary>Holds <paramref name="key"/> for <paramref name="seconds"/>, then lets go.</summary>
    public void HoldKey(Key key, float seconds)
    {
        Finger.Press(key);
        Host.RunFor(seconds);
        Finger.Release(key);
        Host.Step();
    }

    /// <summary>Tilts the gamepad's left stick to <paramref name="direction"/> for <paramref name="seconds"/>, then centres it.</summary>
    public void Steer(Vector2 direction, float seconds)
    {
        Finger.GamepadLeftStick = direction;
        Host.RunFor(seconds);
        Finger.GamepadLeftStick = Vector2.Zero;
        Host.Step();
    }

    /// <summary>Runs until the revive offer shows.</summary>
    public void WaitForReviveOffer(float maxSeconds = 30f) => WaitUntil(() => ReviveOffered, maxSeconds, "the revive offer");

    /// <summary>Takes the revive offer (the scripted rewarded video plays through).</summary>
    public void Revive()
    {
        UI.btnRevive!.Click();
        Host.Step();
    }

    /// <summary>Declines the revive offer.</summary>
    public void Decline()
    {
        UI.btnNext!.Click();
        Host.Step();
    }

    public virtual void Dispose() => Shell.Dispose();
}
