using System.Globalization;
using LastStanding.Engine.Core;
using LastStanding.Game.Core;
using LastStanding.Game.Data;

namespace LastStanding.Game.Monetization;

/// <summary>The game shell as the ad code sees it: progress, toasts, the ad-break curtain and the start-up flags.</summary>
public sealed class ShellBridge : IMonetizationShell
{
    public int Level => Consts.LV;

    public void Notify(string message) => InitGame.Instance?.Notify(message);

    public void ShowAdBreak(Action action)
    {
        if (InitGame.Instance is { IsAlive: true } init) init.ShowAdBreak(action);
        else action();
    }

    public bool AdBreakShow() => InitGame.Instance?.AdBreakShow() ?? false;
    public bool InitAds => InitGame.InitAds;
    public bool LoadComplete => InitGame.LoadComplete;
    public bool HasGameManager => GameManager.Instance != null;
    public bool LevelPlaying => GameManager.Instance?.GetCurLevelManager() is { GamePlayState: GamePlayState.Playing };
    public GameObject? LevelJoystick => BaseUIManager.Instance?.joystick;
    public string ProductName => "Last Standing";
    /// <summary>Inside a level (its result screens included) the one after it; elsewhere the one the player goes to.</summary>
    public string NextMiniGameName
    {
        get
        {
            // Banners ask every frame; the name only changes with the scene or the saved level.
            string scene = World.HasCurrent ? World.Current.Scenes.ActiveScene.Name : "";
            int saved = DataController.UserLevel;
            if (!ReferenceEquals(scene, _nameScene) || saved != _nameSaved)
            {
                _nameScene = scene;
                _nameSaved = saved;
                _name = "Mini-game " + NextLevelNumber(scene, saved).ToString(CultureInfo.InvariantCulture);
            }
            return _name;
        }
    }

    string? _nameScene;
    int _nameSaved;
    string _name = "";

    static int NextLevelNumber(string scene, int saved)
    {
        for (int i = 0; i < GameManager.maxRoundLevel; i++)
            if (scene == new LevelId(i).SceneName) return (i + 1) % GameManager.maxRoundLevel + 1;
        return saved + 1;
    }
}
