using LastStanding.Engine.Animation;
using LastStanding.Engine.Core;
using LastStanding.Engine.Mathematics;
using LastStanding.Engine.Tweens;
using LastStanding.Engine.UI;
using LastStanding.Game.Core;

namespace LastStanding.Game.Minigames.Game03;

/// <summary>The tug of war's interface: the pulling gauge with its band, and the hint telling the player what to do.</summary>
public sealed class G3_UIManager : BaseUIManager<G3_LevelManager>
{
    public const string IdleState = "Idle", ReleaseState = "Release", TapFastState = "TapFast";
    /// <summary>The hint's words and colours: below the band, inside it, above it.</summary>
    public const string TapFastText = "TAP FAST!", IdleText = "KEEP IT UP!", ReleaseText = "EASY NOW!";

    [Wire] public Slider? tractionSlider;
    [Wire] public Animator? hintAnimator;
    [Wire] public Text? hintText;
    /// <summary>The hint shown: −1, 0 or 1; −2 before the first, so the first is always applied.</summary>
    public int indexStatus = -2;

    /// <summary>Shows the hint for <paramref name="status"/> when it changed.</summary>
    public void HintGameplay(int status)
    {
        if (status == indexStatus) return;
        indexStatus = status;
        var (state, text, colour) = status switch
        {
            G3_PullGauge.HintIdle => (IdleState, IdleText, Ui.Green),
            G3_PullGauge.HintRelease => (ReleaseState, ReleaseText, Ui.Orange),
            _ => (TapFastState, TapFastText, Ui.Pink),
        };
        hintAnimator?.Play(state);
        if (hintText is not null) { hintText.Content = text; hintText.Color = colour; }
    }

    /// <summary>The pull is over: the hint has nothing more to say.</summary>
    public void HideHint() => hintAnimator?.GameObject.SetActive(false);

    /// <summary>The gauge glides to <paramref name="value"/>.</summary>
    public void ShowTraction(float value, float seconds)
    {
        if (tractionSlider is not { } s) return;
        Tweens.Kill(s);
        Tweens.To(() => s.Value, v => s.Value = v, Math.Clamp(value, 0f, 1f), seconds).SetTarget(s);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        if (tractionSlider is not null) Tweens.Kill(tractionSlider);
    }
}
