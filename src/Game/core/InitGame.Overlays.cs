using System.Collections;
using LastStanding.Engine.Core;
using LastStanding.Engine.Routines;

namespace LastStanding.Game.Core;

public sealed partial class InitGame
{
    /// <summary>Real seconds a toast stays up.</summary>
    public const float ToastSeconds = 1.5f;
    const float AdBreakActionDelay = 0.5f;
    const float AdBreakSeconds = 1f;

    /// <summary>Shows a toast in the next slot; dropped when that slot is still showing.</summary>
    public void Notify(string s)
    {
        if (notifies.Length == 0) return;
        var slot = notifies[_index];
        if (slot.ActiveSelf) return;
        if (_index < txtNotifies.Length) txtNotifies[_index].Content = s;
        slot.SetActive(true);
        _index = (_index + 1) % notifies.Length;
        StartRoutine(HideLater(slot, ToastSeconds));
    }

    static IEnumerator HideLater(GameObject slot, float seconds)
    {
        yield return Wait.Realtime(seconds);
        slot.SetActive(false);
    }

    /// <summary>The curtain before an interstitial: <paramref name="action"/> runs half a second in.</summary>
    public void ShowAdBreak(Action action) => StartRoutine(AdBreak(action));

    IEnumerator AdBreak(Action action)
    {
        bool mrec = GameHooks.Ads.ShowingMRec;
        adBreak?.SetActive(true);
        yield return Wait.Realtime(AdBreakActionDelay);
        action();
        yield return Wait.Realtime(AdBreakSeconds - AdBreakActionDelay);
        adBreak?.SetActive(false);
        if (mrec) GameHooks.Ads.ShowMRec();
        else GameHooks.Ads.ShowBanner();
    }

    public bool AdBreakShow() => adBreak is { ActiveSelf: true };
}
