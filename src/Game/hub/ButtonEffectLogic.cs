using System.Numerics;
using LastStanding.Engine.Tweens;
using LastStanding.Engine.UI;
using LastStanding.Game.Hub.Audio;

namespace LastStanding.Game.Hub;

/// <summary>
/// The game's button: the standard click, extra pointer event lists, the click sound when the finger lands on it
/// and a springy bounce back to its resting scale when it is released or left.
/// </summary>
public class ButtonEffectLogic : Button
{
    /// <summary>Scale of the button at the start of the release bounce, relative to its resting scale.</summary>
    public const float PressedScale = 0.9f;
    /// <summary>Real seconds the bounce takes.</summary>
    public const float BounceSeconds = 0.4f;

    public bool hasEffect = true;
    public bool hasSound = true;
    public readonly UiEvent onEnter = new();
    public readonly UiEvent onDown = new();
    public readonly UiEvent onExit = new();
    public readonly UiEvent onUp = new();
    public Vector3 _initScale = Vector3.One;

    protected override void Awake()
    {
        base.Awake();
        _initScale = Transform.LocalScale;
    }

    /// <summary>A new resting scale, applied at once.</summary>
    public void SetInitScale(Vector3 scale)
    {
        _initScale = scale;
        Transform.LocalScale = scale;
    }

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        onDown.Invoke();
    }

    public override void OnPointerEnter(PointerEventData eventData)
    {
        base.OnPointerEnter(eventData);
        onEnter.Invoke();
        if (hasSound) AudioManager.Instance?.PlayButtonClick();
    }

    public override void OnPointerUp(PointerEventData eventData)
    {
        base.OnPointerUp(eventData);
        onUp.Invoke();
        Bounce();
    }

    public override void OnPointerExit(PointerEventData eventData)
    {
        base.OnPointerExit(eventData);
        onExit.Invoke();
        Bounce();
    }

    void Bounce()
    {
        if (!hasEffect || !IsAlive) return;
        Tweens.Kill(Transform);
        Transform.LocalScale = _initScale * PressedScale;
        Transform.ScaleTo(_initScale, BounceSeconds).SetEase(Ease.OutElastic).SetUpdate(realTime: true);
    }

    protected override void OnDestroy() => Tweens.Kill(Transform);
}
