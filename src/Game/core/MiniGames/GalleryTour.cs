using System.Globalization;
using LastStanding.Engine.Core;
using LastStanding.Engine.Hosting;
using LastStanding.Game.Data;

namespace LastStanding.Game.Core.MiniGames;

/// <summary>
/// The gallery run: autoplay plays every built level in turn in the window; a picture of each is saved at its most
/// telling moment (named after the level), then the next level is loaded. The last level plays on to its result,
/// and the result screen, the hall and the shop are held for a few seconds and pictured too; then the run ends.
/// </summary>
public sealed class GalleryTour : IWorldService
{
    /// <summary>Game seconds of play after which a level is pictured when it names no moment of its own.</summary>
    public const float DefaultPlaySeconds = 6f;
    /// <summary>Real seconds a level may take to reach its moment before it is pictured as it is.</summary>
    public const float MaxWaitSeconds = 60f;
    /// <summary>Real seconds the result screen, the hall and the shop are each held before their picture.</summary>
    public const float ScreenHoldSeconds = 4f;
    /// <summary>Name of the hall's picture (the result screen's and the shop's are named after them).</summary>
    public const string HallPicture = "hall";

    enum Stop { Result, Hall, Shop, Done }
    Stop _stop = Stop.Result;
    double _heldSince = -1;

    World? _world;
    readonly Queue<int> _levels = new();
    int _current = -1;
    double _playingSince = -1, _enteredAt = -1, _waitStart = -1;
    bool _advance;
    string? _redirectedFrom;

    /// <summary>Folder the pictures go to.</summary>
    public string Folder { get; set; } = Path.GetTempPath();

    /// <summary>Pictures saved so far.</summary>
    public List<string> Saved { get; } = new();

    public void Attach(World world)
    {
        _world = world;
        world.AddPhase(WorldPhase.EndOfFrame, 0, Tick);
    }

    /// <summary>Starts the tour at the first built level.</summary>
    public void Start()
    {
        Directory.CreateDirectory(Folder);
        foreach (var game in MiniGameRegistry.All) _levels.Enqueue(game.LevelIndex);
        if (_levels.Count > 0) DataController.StartAtLevel(_levels.Peek());
    }

    /// <summary>File name of a level's picture.</summary>
    public static string FileName(int levelIndex) => "level" + new LevelId(levelIndex).Number.ToString("00", CultureInfo.InvariantCulture) + ".png";

    void Tick()
    {
        if (_world is null) return;
        if (_levels.Count == 0) { if (_waitStart >= 0 && _stop != Stop.Done) TickScreens(); return; }
        double real = _world.Time.RealTime;
        if (_waitStart < 0) _waitStart = real;
        if (_advance)
        {
            // the picture was taken at the end of the last frame; only now may the loading panel cover the level
            _advance = false;
            LoadNext();
            return;
        }
        int want = _levels.Peek();
        var level = GameManager.Instance?.GetCurLevelManager();
        string active = _world.Scenes.ActiveScene.Name;
        if (level is null || active != new LevelId(want).SceneName)
        {
            // A level pictured at its result moves the progress on by itself: whatever comes up next (the hall, or
            // the level after), the tour keeps asking for the level it wants.
            if (DataController.UserLevel != want) DataController.StartAtLevel(want);
            if (level is not null && LevelId.FromScene(active) is not null && active != _redirectedFrom)
            {
                _redirectedFrom = active;
                GameManager.Instance?.CallShowLevel();
            }
            // a level that never comes up is passed over
            if (real - _waitStart >= MaxWaitSeconds * 2) LoadNext();
            return;
        }
        if (_current != want)
        {
            _current = want;
            _playingSince = -1;
            _enteredAt = real;
        }
        if (level.GamePlayState == GamePlayState.Playing && _playingSince < 0) _playingSince = _world.Time.GameTime;
        float moment = MiniGameRegistry.ForLevel(want) is IGalleryMoment m ? m.GallerySeconds : DefaultPlaySeconds;
        bool ready = (_playingSince >= 0 && _world.Time.GameTime - _playingSince >= moment)
                     || level.GamePlayState is GamePlayState.Win or GamePlayState.Lose
                     || real - _enteredAt >= MaxWaitSeconds;
        if (!ready) return;
        string path = Path.Combine(Folder, FileName(want));
        if (!_world.GetService<ScreenshotRequests>().Request(path)) return;
        Saved.Add(path);
        _advance = true;
    }

    /// <summary>
    /// After the levels: waits for the result screen, then the hall, then the shop (opened from the hall), holds each
    /// so autoplay does not move on, and pictures it; a stop that does not come up in time is passed over.
    /// </summary>
    void TickScreens()
    {
        var world = _world!;
        double real = world.Time.RealTime;
        if (_advance)
        {
            _advance = false;
            GameServices.AutoplayHeld = false;
            if (_stop == Stop.Hall) GameHooks.Screens.OpenShop();
            NextStop(real);
            return;
        }
        bool covered = world.GetService<LastStanding.Engine.Rendering.RenderWorld>().SceneCovered;
        string? showing = GameHooks.Screens.Showing;
        bool there = !covered && _stop switch
        {
            Stop.Result => showing == IGameScreens.ResultScreen,
            Stop.Hall => showing is null && GameHooks.Hall is not null && world.Scenes.ActiveScene.Name == GameScenes.Hall,
            _ => showing == IGameScreens.ShopScreen,
        };
        if (!there)
        {
            // an ad over the screen starts its hold afresh once it has closed
            _heldSince = -1;
            if (real - _waitStart >= MaxWaitSeconds * 2) NextStop(real);
            return;
        }
        if (_heldSince < 0) { _heldSince = real; GameServices.AutoplayHeld = true; }
        // (the hold stays on through an ad, so autoplay cannot leave the screen meanwhile)
        if (real - _heldSince < ScreenHoldSeconds) return;
        string name = _stop switch { Stop.Result => IGameScreens.ResultScreen, Stop.Hall => HallPicture, _ => IGameScreens.ShopScreen };
        string path = Path.Combine(Folder, name.ToLowerInvariant() + ".png");
        if (!world.GetService<ScreenshotRequests>().Request(path)) return;
        Saved.Add(path);
        _advance = true;
    }

    void NextStop(double real)
    {
        _heldSince = -1;
        _waitStart = real;
        GameServices.AutoplayHeld = false;
        if (++_stop == Stop.Done) _world?.GetService<ApplicationState>().RequestExit();
    }

    void LoadNext()
    {
        _levels.Dequeue();
        _waitStart = -1;
        if (_levels.Count == 0)
        {
            // the last level plays on to its result: the screens come next
            _waitStart = _world?.Time.RealTime ?? 0;
            return;
        }
        DataController.StartAtLevel(_levels.Peek());
        GameManager.Instance?.CallShowLevel();
    }
}
