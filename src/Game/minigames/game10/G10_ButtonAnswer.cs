using System.Numerics;
using LastStanding.Engine.Mathematics;
using LastStanding.Engine.Tweens;
using LastStanding.Engine.UI;
using LastStanding.Game.Hub;

namespace LastStanding.Game.Minigames.Game10;

/// <summary>One shape button: shows the shape it stands for, slides in and out of its place, turns green or red when pressed.</summary>
public sealed class G10_ButtonAnswer : ButtonEffectLogic
{
    /// <summary>How far below its place a button waits while hidden, in canvas units.</summary>
    public const float HiddenOffset = -500f;
    /// <summary>Seconds of a slide in or out, and of the tint after a press.</summary>
    public const float SlideSeconds = 0.5f, TintSeconds = 0.5f;
    public static readonly Color RightColor = new(0f, 1f, 0f, 1f), WrongColor = new(1f, 0f, 0f, 1f), RestColor = new(1f, 1f, 1f, 1f);

    public Image? imageBg;
    public Image? imageAnswer;
    public int _indexType = -1;
    /// <summary>The button's place in its group, given when it is made (it may be asleep in a hidden group until first shown).</summary>
    public Vector2 _curLocalPos;

    RectTransform Rect => RectTransform.Of(GameObject);

    protected override void OnDisable()
    {
        base.OnDisable();
        Tweens.Kill(this);
    }

    /// <summary>Stands for <paramref name="indexType"/> with its sprite, at its place, untinted.</summary>
    public void InitAnswer(int indexType, Sprite? sprite)
    {
        _indexType = indexType;
        if (imageAnswer is not null) imageAnswer.Sprite = sprite;
        Tweens.Kill(this);
        Rect.AnchoredPosition = _curLocalPos;
        if (imageBg is not null) imageBg.Color = RestColor;
    }

    public int GetButtonType() => _indexType;

    public void CorrectEffect(bool isCorrect)
    {
        imageBg?.ColorTo(isCorrect ? RightColor : WrongColor, TintSeconds).SetTarget(this);
    }

    /// <summary>Slides up into its place from below, or down out of sight.</summary>
    public Tween ToggleButton(bool isShow)
    {
        var rest = _curLocalPos;
        if (isShow) Rect.AnchoredPosition = rest with { Y = rest.Y + HiddenOffset };
        return Rect.AnchorPosTo(rest with { Y = rest.Y + (isShow ? 0f : HiddenOffset) }, SlideSeconds).SetTarget(this);
    }

    /// <summary>Resting in its place (not hidden or sliding).</summary>
    public bool IsInPlace => !Tweens.IsTweening(this) && Vector2.Distance(Rect.AnchoredPosition, _curLocalPos) < 1f;
}
