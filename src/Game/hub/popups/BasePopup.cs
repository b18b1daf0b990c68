using LastStanding.Game.Core;
using System.Numerics;
using LastStanding.Engine.Core;
using LastStanding.Engine.Tweens;
using LastStanding.Engine.UI;

namespace LastStanding.Game.Hub.Popups;

/// <summary>
/// A popup that fades in and out as a whole, with an optional close button that can pop in late. Slots, in order:
/// creation handler, <see cref="Show"/>, <see cref="OnShowed"/>, <see cref="Hide"/>.
/// </summary>
public class BasePopup : Behaviour
{
    /// <summary>Seconds of the fade-out.</summary>
    public const float HideSeconds = 0.5f;
    /// <summary>Seconds the late close button waits beyond the fade time.</summary>
    public const float CloseExtraDelay = 1f;

    public CanvasGroup? main;
    public ButtonEffectLogic? btnClose;
    public bool scaleClose;
    public bool isShow;
    public float _timeScale = 0.5f;

    Tween? _fade;

    protected override void Awake() => OnCreate();

    /// <summary>Runs once, the first time the popup is shown.</summary>
    protected virtual void OnCreate() => btnClose?.OnClick.AddListener(Hide);

    public virtual void Show()
    {
        isShow = true;
        if (btnClose is not null && scaleClose) btnClose.GameObject.SetActive(false);
        GameObject.SetActive(true);
        var group = main;
        _fade?.Kill();
        if (group is null) { OnShowed(); return; }
        group.Alpha = 0f;
        _fade = group.FadeTo(1f, _timeScale).OnComplete(OnShowed);
    }

    protected virtual void OnShowed()
    {
        if (btnClose is null || !scaleClose) return;
        var close = btnClose;
        close.GameObject.SetActive(true);
        close.Transform.LocalScale = Vector3.Zero;
        close.Transform.ScaleTo(close._initScale, _timeScale).SetDelay(_timeScale + CloseExtraDelay);
    }

    public virtual void Hide()
    {
        isShow = false;
        _fade?.Kill();
        if (main is null) { GameObject.SetActive(false); return; }
        _fade = main.FadeTo(0f, HideSeconds).OnComplete(() => { if (!isShow) GameObject.SetActive(false); });
    }

    /// <summary>Builds the shared frame of a popup: a veil over the screen, a card and a title; the popup starts hidden.</summary>
    public static T Create<T>(string name, Transform parent, string title, Vector2 cardSize, out RectTransform card, bool closeButton = true)
        where T : BasePopup, new()
    {
        var root = Ui.Layer(name, parent, Ui.Veil);
        var group = root.AddComponent<CanvasGroup>();
        var panel = Ui.Panel("Card", root.Transform, Ui.Card, new Place(Place.CenterAnchor, Vector2.Zero, cardSize), shadow: true, catchesPointer: true);
        card = panel.RectTransform;
        var ribbon = Ui.Panel("TitleRibbon", card.Transform, Ui.Purple, Place.Top(0f, 40f, MathF.Min(cardSize.X - 60f, 480f), 96f), shadow: true, catchesPointer: true);
        Ui.Label("Title", ribbon.Transform, title, 52, Engine.Mathematics.Color.White, Place.Center(0f, 2f, 460f, 90f), outline: true);
        ButtonEffectLogic? close = null;
        if (closeButton)
            close = Ui.RoundButton("btnClose", card.Transform, Engine.UI.Sprites.Sprites.Cross, Ui.Red, Place.TopRightAnchor, new Vector2(-10f, -10f), 84f);
        // Hidden before the popup is added, so its creation handler runs on the first show, once every field is set.
        root.SetActive(false);
        return root.AddComponent<T>(p => { p.main = group; p.btnClose = close; });
    }
}
