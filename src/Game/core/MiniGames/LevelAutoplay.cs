using LastStanding.Engine.Core;
using LastStanding.Engine.Input;
using LastStanding.Engine.UI;

namespace LastStanding.Game.Core.MiniGames;

/// <summary>
/// Plays the loaded level scene with its mini-game's scripted player: waits a moment on the home panel, presses
/// play, calls the script before every frame while the level is playing and answers the revive offer (taken when
/// winning, declined when losing on purpose). Play is pressed only after the button has been reachable by a finger
/// for a moment, so a loading screen still over the level holds the start back. The script's input replaces the
/// frame's input snapshot at the very start of the frame, so it reaches the game the same way in the window and
/// headless. Active while autoplay is on, or after a test calls <see cref="Play"/>. Levels without a registered
/// mini-game are left alone.
/// </summary>
public sealed class LevelAutoplay : IWorldService
{
    /// <summary>Runs before the interface events and the joystick read the snapshot.</summary>
    public const int PhaseOrder = int.MinValue;
    /// <summary>Real seconds the play button is in reach before it is pressed (a person looks first).</summary>
    public const float DefaultPlayDelay = 1.5f;
    /// <summary>Real seconds the revive offer stays before it is answered.</summary>
    public const float DefaultReviveAnswerDelay = 1f;

    readonly ScriptedInput _input = new();
    readonly List<RaycastResult> _hits = new();
    World? _world;
    string? _sceneName;
    ILevelScript? _script;
    LevelScriptContext? _context;
    double _playSince = -1;
    /// <summary>Real seconds between looks at whether the play button can be pressed; a look walks the whole
    /// interface, and the answer only matters once it has held for the play delay.</summary>
    const double ReachLookInterval = 0.1;
    double _reachLookedAt = double.NegativeInfinity;
    Button? _reachablePlay;
    double _offerSince = -1;

    /// <summary>The goal a test asked for; null follows <see cref="GameServices.Autoplay"/> with a win.</summary>
    public AutoplayGoal? RequestedGoal { get; private set; }
    public AutoplayGoal Goal => RequestedGoal ?? AutoplayGoal.Win;
    public bool IsActive => RequestedGoal is not null || GameServices.Autoplay;
    public float PlayDelay { get; set; } = DefaultPlayDelay;
    public float ReviveAnswerDelay { get; set; } = DefaultReviveAnswerDelay;
    /// <summary>The script playing the loaded level, or null when the level has no mini-game.</summary>
    public ILevelScript? Script => _script;
    /// <summary>The mini-game of the loaded level scene, or null.</summary>
    public IMiniGame? MiniGame { get; private set; }
    /// <summary>Times the revive offer was seen (answered or not) since the driver started.</summary>
    public int ReviveOffersSeen { get; private set; }

    /// <summary>The world's driver (created on first use).</summary>
    public static LevelAutoplay For(World world) => world.GetService<LevelAutoplay>();

    public void Attach(World world)
    {
        _world = world;
        world.AddPhase(WorldPhase.EarlyUpdate, PhaseOrder, Tick);
    }

    /// <summary>Plays every mini-game level from now on towards <paramref name="goal"/>; the loaded level's script restarts.</summary>
    public void Play(AutoplayGoal goal)
    {
        RequestedGoal = goal;
        _sceneName = null;
    }

    /// <summary>Stops a requested run; input is the host's again.</summary>
    public void Stop()
    {
        RequestedGoal = null;
        _sceneName = null;
        _script = null;
    }

    void Tick()
    {
        var world = _world!;
        if (!IsActive) { _script = null; _sceneName = null; return; }
        var scene = world.Scenes.ActiveScene;
        if (scene.Name != _sceneName) BeginScene(world, scene.Name);
        if (_script is null || _context is null) return;

        var level = CurrentLevel(world);
        var ui = BaseUIManager.Instance;
        if (level is null || ui is null) return; // still loading: the host's input passes through
        _context.Level = level;
        _context.Interface = ui;
        double now = world.Time.RealTime;
        switch (level.GamePlayState)
        {
            case GamePlayState.Waiting when ui.uiHome is not { ActiveInHierarchy: false }:
                _input.ReleaseAll();
                if (now - _reachLookedAt >= ReachLookInterval)
                {
                    _reachLookedAt = now;
                    _reachablePlay = ReachablePlayButton(ui);
                }
                var play = _reachablePlay;
                if (play is null) { _playSince = -1; break; }
                if (_playSince < 0) _playSince = now;
                // Pressed only if it can still be pressed this very frame.
                if (now - _playSince >= PlayDelay && ReachablePlayButton(ui) == play) play.Click();
                break;
            case GamePlayState.Waiting: // play was pressed, but the level's own rules come first (a path shown, a first choice)
            case GamePlayState.Playing:
                _offerSince = -1;
                _reachLookedAt = double.NegativeInfinity;
                _script.BeforeFrame(_context);
                _context.PlayingFrames++;
                break;
            default:
                _input.ReleaseAll();
                AnswerRevive(ui, now);
                break;
        }
        _input.Fill(world.Input);
    }

    void BeginScene(World world, string name)
    {
        _sceneName = name;
        MiniGame = MiniGameRegistry.ForScene(name);
        _input.ReleaseAll();
        _script = MiniGame?.CreateScript(Goal);
        _context = _script is null ? null : new LevelScriptContext(world, _input, Goal);
        _playSince = -1;
        _offerSince = -1;
        _reachLookedAt = double.NegativeInfinity;
        _reachablePlay = null;
    }

    static BaseLevelManager? CurrentLevel(World world)
    {
        var level = GameManager.Instance?.GetCurLevelManager();
        if (level is { IsAlive: true }) return level;
        return world.FindObjectOfType<BaseLevelManager>();
    }

    /// <summary>A play button a finger could press now (no loading screen or popup over it), or null.</summary>
    Button? ReachablePlayButton(BaseUIManager ui)
    {
        if (ui.btnPlay is { IsActiveAndEnabled: true } play && Reachable(play)) return play;
        if (ui.btnPlay2 is { IsActiveAndEnabled: true } play2 && Reachable(play2)) return play2;
        return null;
    }

    bool Reachable(Button button)
    {
        if (button.GetComponent<RectTransform>() is not { } rect) return true;
        var events = _world!.GetService<EventSystem>();
        events.RaycastAll(rect.ScreenRect.Center, _hits);
        if (_hits.Count == 0) return false;
        for (var t = _hits[0].GameObject.Transform; t is not null; t = t.Parent)
            if (t == button.Transform) return true;
        return false;
    }

    void AnswerRevive(BaseUIManager ui, double now)
    {
        if (ui.uiRevive is not { ActiveInHierarchy: true }) return;
        if (_offerSince < 0)
        {
            _offerSince = now;
            ReviveOffersSeen++;
        }
        if (now - _offerSince < ReviveAnswerDelay) return;
        var answer = Goal == AutoplayGoal.Win ? ui.btnRevive : ui.btnNext;
        if (answer is { IsActiveAndEnabled: true }) answer.Click();
    }
}
