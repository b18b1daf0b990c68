using LastStanding.Engine.Core;

namespace LastStanding.Game.Monetization;

/// <summary>Asks the player for a store rating at most once per install, from the win screen.</summary>
public sealed class RateControl : Behaviour
{
    public static RateControl? Instance { get; private set; }

    /// <summary>A rating panel or popup is open; the facade holds banners and overlays back meanwhile.</summary>
    public static bool popupShowing;

    /// <summary>Builds the rating panel under the given canvas.</summary>
    public Func<Transform, RatePackage> rateTemplate = RatePanelBuilder.Build;
    public Transform? canvasTrans;
    internal bool _rated;

    public RatePackage? Current { get; private set; }

    protected override void Awake()
    {
        Instance = this;
        _rated = AdsSeams.Switches.ShowRate;
        if (_rated && canvasTrans != null) GameObject.Destroy(canvasTrans.GameObject);
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    public void ShowRate()
    {
        if (!AdsSeams.Switches.RatingPopup || _rated || canvasTrans is not { GameObject.IsDestroyed: false }) return;
        AdsSeams.Switches.ShowRate = true;
        _rated = true;
        Current = rateTemplate(canvasTrans);
        Current.ShowPopup();
    }
}
