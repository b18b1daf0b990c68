using System.Collections;
using System.Numerics;
using LastStanding.Engine.Core;
using LastStanding.Engine.Routines;
using LastStanding.Engine.UI;

namespace LastStanding.Game.Monetization;

/// <summary>
/// A panel of the screens canvas that imitates an expanded collapsible banner around the MRec ad; it closes by its
/// button or by itself after a few seconds, taking the MRec with it.
/// </summary>
public sealed class CollapFake : Behaviour
{
    /// <summary>Panel height in density-independent units.</summary>
    public const float PanelDp = 250f;
    public const float AutoHideSeconds = 5f;

    public RectTransform? bg;
    public Button? btnHide;
    public CanvasScaler? scaler;
    internal bool _isShow;
    Routine? _autoHide;

    public bool IsShowing => _isShow;

    protected override void Awake() => btnHide?.OnClick.AddListener(() => Hide(true));

    protected override void OnEnable() => FitHeight();

    void FitHeight()
    {
        if (bg != null) bg.SizeDelta = new Vector2(bg.SizeDelta.X, ConvertDpToPixel(PanelDp));
    }

    public float ConvertDpToPixel(float dp)
    {
        var screen = World.Screen;
        float match = scaler?.MatchWidthOrHeight ?? 0f;
        float referenceHeight = scaler?.ReferenceResolution.Y ?? CanvasScaler.DefaultReference.Y;
        float screenHeight = Math.Max(1, screen.Height);
        return screen.Dpi / 160f * ((match > 0.1f ? 80f : 120f) + dp) * (referenceHeight / screenHeight);
    }

    public void Show()
    {
        if (AdsAdapter.mrec_status is not (ads_status.loaded or ads_status.showing)) return;
        _isShow = true;
        if (bg != null)
        {
            bg.GameObject.SetActive(true);
            FitHeight();
        }
        StopRoutine(_autoHide);
        _autoHide = StartRoutine(AutoHide());
    }

    IEnumerator AutoHide()
    {
        yield return Wait.Realtime(AutoHideSeconds);
        _autoHide = null;
        Hide(true);
    }

    public void Hide(bool hideMrec)
    {
        if (!_isShow) return;
        _isShow = false;
        StopRoutine(_autoHide);
        _autoHide = null;
        if (hideMrec) AdsAdapter.Instance?.adapter?.HideMRect();
        bg?.GameObject.SetActive(false);
    }
}
