using LastStanding.Engine.Tweens;
using LastStanding.Engine.UI;
using LastStanding.Game.Core;
using LastStanding.Game.Hub.Screens;

namespace LastStanding.Game.Hub.Popups;

/// <summary>
/// Freezes the game while the network is gone and closes by itself when it returns. Its fades run on real time so
/// they play at time scale 0; closing restores the time scale that was in force (a tutorial freeze or an ad's pause stays).
/// </summary>
public sealed class NoInternetPopup : BasePopup
{
    /// <summary>Real seconds of each fade.</summary>
    public const float FadeSeconds = 0.5f;

    public ButtonEffectLogic? btnOk;
    /// <summary>Opens the system's network settings; false where the system has no such page (the popup then just waits).</summary>
    public static Func<bool> OpenNetworkSettings = NetworkSettings.Open;
    /// <summary>Whether the network is reachable (the system's answer; tests script it).</summary>
    public static Func<bool> IsReachable = DefaultReachable;

    public static bool DefaultReachable() => GameServices.Network.IsReachable;

    Tween? _fade;
    float _timeScaleBefore = 1f;

    protected override void OnCreate()
    {
        base.OnCreate();
        btnOk?.OnClick.AddListener(() => OpenNetworkSettings());
    }

    public override void Show()
    {
        // a second show while already frozen must not take the freeze for the scale to restore
        if (!isShow && GameManager.CanInteract) _timeScaleBefore = World.Time.TimeScale;
        isShow = true;
        GameObject.SetActive(true);
        _fade?.Kill();
        if (main is not null)
        {
            main.Alpha = 0f;
            _fade = main.FadeTo(1f, FadeSeconds).SetUpdate(realTime: true);
        }
        UIController.Instance?.ActiveImmersive(false);
        World.Time.TimeScale = 0f;
        GameManager.CanInteract = false;
    }

    public override void Hide()
    {
        isShow = false;
        _fade?.Kill();
        if (main is null) { Closed(); return; }
        _fade = main.FadeTo(0f, FadeSeconds).SetUpdate(realTime: true).OnComplete(Closed);
    }

    void Closed()
    {
        UIController.Instance?.ActiveImmersive(true);
        World.Time.TimeScale = _timeScaleBefore;
        GameManager.CanInteract = true;
        if (!isShow) GameObject.SetActive(false);
    }

    protected override void Update()
    {
        if (isShow && IsReachable()) Hide();
    }
}
