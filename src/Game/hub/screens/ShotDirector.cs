/*
 * Opens one hub screen, chosen by the LS_HUB_SHOT environment variable, a real second after
 * loading completes, and does so once per instance.
 */
using LastStanding.Engine.Core;
using LastStanding.Game.Core;

namespace LastStanding.Game.Hub.Screens;

public sealed class ShotDirector : Behaviour
{
    public UIController? c;
    bool _done;
    double _at = -1;

    protected override void Update()
    {
        if (_done || c is null || !InitGame.LoadComplete) return;
        // A negative _at means the wait has not begun; the first update after loading sets the
        // deadline, so 12.0 gives 13.0.
        if (_at < 0) { _at = Time.RealTime + 1.0; return; }
        if (Time.RealTime < _at) return;
        _done = true;
        if (Environment.GetEnvironmentVariable("LS_HUB_SHOT") is "win" or "lose" or "final")
        {
            GameManager.Instance?.canvasItemHall?.SetActive(false);
            Data.PrefData.rating_popup = false;
        }
        // An unset or unknown value matches no case and opens nothing, and _done is already set,
        // so there is no second try.
        switch (Environment.GetEnvironmentVariable("LS_HUB_SHOT"))
        {
            case "shop": Data.DataController.UserMoney = 2500; c.uiShop?.Show(); break;
            case "settings": c.settingPopup?.Show(); break;
            case "win": GameManager.Instance?.WinLevel(); break;
            case "lose": GameManager.Instance?.LoseLevel(); break;
            case "final": GameManager.Instance?.ActiveFinal(true); c.ShowFinalLevel(); break;
            // Passing false for hide keeps the panel up after its bar has filled.
            case "loading": c.panelLoadingInGame?.Show(null, null, false); break;
            case "level": GameManager.Instance?.CallShowLevel(); break;
            case "dev": c.OPEN_DEV_CANVAS(); break;
            case "internet": c.internetPopup?.Show(); break;
        }
    }
}
