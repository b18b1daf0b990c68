using LastStanding.Engine.Core;
using LastStanding.Engine.Mathematics;
using LastStanding.Engine.Rendering;
using LastStanding.Engine.Tweens;
using LastStanding.Game.Data;
using LastStanding.Game.Hub.Audio;

namespace LastStanding.Game.Minigames.Game02;

/// <summary>One glass pane of a row: tinted while it waits, flashes green when it is the safe one, shatters once.</summary>
public sealed class G2_Step : Behaviour
{
    /// <summary>Colour of a hint flash.</summary>
    public static readonly Color HintColor = new(0f, 1f, 0f, 1f);
    /// <summary>Seconds a hint flash stays green.</summary>
    public const float HintSeconds = 0.7f;

    /// <summary>The pane's renderer; its colour override carries every tint.</summary>
    public MeshRenderer? objectRender;

    Color _propertyBlock = Color.White;
    Tween? _hintTween;

    public bool _isCorrect;
    public bool _isBroken;

    /// <summary>The tint the pane shows now.</summary>
    public Color CurrentColor => _propertyBlock;

    protected override void Awake()
    {
        _propertyBlock = objectRender?.ColorOverride ?? Consts.GlassColor;
        Write(_propertyBlock);
    }

    protected override void OnDisable() => _hintTween?.Kill();

    /// <summary>Green now, the resting colour a moment later.</summary>
    public void Hint()
    {
        Write(HintColor);
        _hintTween?.Kill();
        _hintTween = Tweens.DelayedCall(HintSeconds, ResetColor).SetTarget(this);
    }

    public void Highlight() => Write(Consts.BlueColor);

    public void ResetColor() => Write(Consts.GlassColor);

    /// <summary>The pane breaks: marked broken, the glass sound, the pane gone.</summary>
    public void BrokenGlass()
    {
        _isBroken = true;
        AudioManager.Instance?.PlayGlassBreak();
        GameObject.SetActive(false);
    }

    void Write(Color c)
    {
        _propertyBlock = c;
        if (objectRender is not null) objectRender.ColorOverride = c;
    }
}
