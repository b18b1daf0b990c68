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
        var root = HubUi.Layer(name, parent, HubUi.Veil);
        var group = root.GameObject.AddComponent<CanvasGroup>();
        var panel = HubUi.Panel("Card", root.Transform, HubUi.Card, HubUi.Center, Vector2.Zero, cardSize);
        card = panel.RectTransform;
        var ribbon = HubUi.Panel("TitleRibbon", card.Transform, HubUi.Purple, HubUi.Top, new Vector2(0f, 40f), new Vector2(MathF.Min(cardSize.X - 60f, 480f), 96f));
        HubUi.Label("Title", ribbon.Transform, title, 52, Engine.Mathematics.Color.White, HubUi.Center, new Vector2(0f, 2f), new Vector2(460f, 90f), outline: true);
        ButtonEffectLogic? close = null;
        if (closeButton)
            close = HubUi.RoundButton("btnClose", card.Transform, Engine.UI.Sprites.Sprites.Cross, HubUi.Red, HubUi.TopRight, new Vector2(-10f, -10f), 84f);
        // Hidden before the popup is added, so its creation handler runs on the first show, once every field is set.
        root.GameObject.SetActive(false);
        return root.GameObject.AddComponent<T>(p => { p.main = group; p.btnClose = close; });
    }
}
