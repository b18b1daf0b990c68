using LastStanding.Game.Hub.Lobby;
using LastStanding.Game.Hub.Screens;

namespace LastStanding.Game.Hub;

/// <summary>Forgets the hub's single instances of an earlier run, so a new world starts clean.</summary>
public static class HubRun
{
    public static void Reset()
    {
        UIController.ForgetInstance();
        Popups.NoInternetPopup.IsReachable = Popups.NoInternetPopup.DefaultReachable;
        Popups.NoInternetPopup.OpenNetworkSettings = Popups.NetworkSettings.Open;
        Hall.ForgetInstance();
        Hall_Player.ForgetInstance();
    }
}
