using LastStanding.Game.Data;

namespace LastStanding.Game.Core;

/// <summary>Clears the static state a run leaves behind, so a new world starts like a fresh launch.</summary>
public static class ShellRun
{
    public static void Reset()
    {
        InitGame.Instance = null;
        InitGame.ResetForNewRun();
        GameManager.Instance = null;
        GameManager.CanInteract = true;
        DataController.Instance = null;
        DataController.CurHatMouseIndex = 0;
        DataController.ClearStartLevel();
        BaseUIManager.Instance = null;
        PlaceholderLevelManager.Instance = null;
        Consts.ResetForNewRun();
        Hub.HubRun.Reset();
        GameHooks.Reset();
        GameServices.Reset();
        foreach (var game in MiniGames.MiniGameRegistry.All)
            if (game is MiniGames.IRunState state) state.ResetRunState();
    }
}
