using LastStanding.Engine.Core;
using LastStanding.Engine.UI;
using LastStanding.Game.Monetization;

namespace LastStanding.Game.Hub.Screens;

/// <summary>The panel that covers every scene change between hall and levels: a bar that fills over 4.5 s.</summary>
public sealed class PanelLoadingInGame : Behaviour
{
    /// <summary>Seconds the bar takes to fill.</summary>
    public const float FillSeconds = 4.5f;

    public bool isShow;
    public ImmersiveAdsAdmob? immersiveLoading;
    public Image? fill;
    public CanvasScaler? canvasScaler;
    public RectTransform? tv;

    bool _placed;
    // Completion actions of a fill that a later Show cut short; they still run, first, when the new fill completes.
    readonly List<Action> _pendingHide = new();

    protected override void Awake() => PlaceTv();

    /// <summary>Shows the panel, runs <paramref name="onPrep"/> at once and <paramref name="actionHide"/> when the bar is full.</summary>
    public void Show(Action? onPrep, Action? actionHide, bool hide)
    {
        isShow = true;
        GameObject.SetActive(true);
        immersiveLoading?.CheckShow();
        onPrep?.Invoke();
        if (fill is null) { Finish(actionHide, hide); return; }
        Engine.Tweens.Tweens.Kill(fill);
        if (actionHide is not null) _pendingHide.Add(actionHide);
        fill.FillAmount = 0f;
        fill.FillTo(1f, FillSeconds).OnComplete(() => Finish(null, hide));
    }

    void Finish(Action? actionHide, bool hide)
    {
        if (_pendingHide.Count > 0)
        {
            var pending = _pendingHide.ToArray();
            _pendingHide.Clear();
            foreach (var action in pending) action();
        }
        actionHide?.Invoke();
        if (hide) Hide();
    }

    public void Hide()
    {
        isShow = false;
        HubAds.ShowCollap(true);
        GameObject.SetActive(false);
    }

    /// <summary>Keeps the decoration where the layout put it on screens taller or wider than the reference.</summary>
    void PlaceTv()
    {
        if (_placed || tv is null || canvasScaler is null) return;
        _placed = true;
        float H = World.Screen.Height, W = World.Screen.Width;
        if (H <= 0 || W <= 0) return;
        float X = canvasScaler.ReferenceResolution.X, Y = canvasScaler.ReferenceResolution.Y;
        float r = H / W > Y / X ? X * H / (Y * W) : Y * W / (X * H);
        if (r > 0) tv.AnchoredPosition /= r;
    }
}
