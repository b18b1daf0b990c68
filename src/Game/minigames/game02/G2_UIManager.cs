using LastStanding.Engine.Core;
using LastStanding.Engine.Mathematics;
using LastStanding.Engine.Tweens;
using LastStanding.Engine.UI;
using LastStanding.Game.Core;

namespace LastStanding.Game.Minigames.Game02;

/// <summary>The bridge's interface: the "remember the path" hint, and the first-choice tutorial with its left and right labels.</summary>
public sealed class G2_UIManager : BaseUIManager<G2_LevelManager>
{
    /// <summary>Seconds the chosen label takes to turn green or red.</summary>
    public const float FeedbackColorSeconds = 0.5f;
    /// <summary>Seconds the chosen label then takes to fade out.</summary>
    public const float FeedbackFadeSeconds = 0.3f;
    /// <summary>How far the tutorial finger sweeps to each side, and the seconds of one sweep.</summary>
    public const float FingerSwing = 180f, FingerSwingSeconds = 0.8f;
    public static readonly Color RightChoice = new(0f, 1f, 0f, 1f);
    public static readonly Color WrongChoice = new(1f, 0f, 0f, 1f);

    /// <summary>Visible while the path is shown.</summary>
    public GameObject? hint;
    /// <summary>Panel explaining the first choice.</summary>
    public GameObject? tutorialGameplay;
    /// <summary>The pointing finger inside that panel.</summary>
    public GameObject? fingerTutorial;
    /// <summary>Side labels, indexed like the panes: 0 right, 1 left.</summary>
    public Text[] chooseText = Array.Empty<Text>();

    protected override void BeginLevel() => level?.GameRoundStart();

    // the finger sweeps between the two halves, pointing at what can be tapped
    void SwingFinger()
    {
        if (fingerTutorial?.GetComponent<RectTransform>() is not { } rect) return;
        var rest = rect.AnchoredPosition;
        rect.AnchoredPosition = rest with { X = -FingerSwing };
        rect.AnchorPosTo(rest with { X = FingerSwing }, FingerSwingSeconds).SetEase(Ease.InOutSine)
            .SetLoops(-1, LoopType.Yoyo).SetUpdate(realTime: true).SetTarget(fingerTutorial);
    }

    /// <summary>
    /// Opens the first-choice panel, or closes it after the choice: the other label goes, the chosen one turns green
    /// (safe) or red (wrong), fades, and the panel hides.
    /// </summary>
    public void ToggleTutorialGameplay(bool isActive, int index, bool isCorrect)
    {
        if (isActive)
        {
            tutorialGameplay?.SetActive(true);
            SwingFinger();
            return;
        }
        if (fingerTutorial is not null)
        {
            Tweens.Kill(fingerTutorial);
            fingerTutorial.SetActive(false);
        }
        if (chooseText.Length < 2) { tutorialGameplay?.SetActive(false); return; }
        chooseText[(index + 1) % 2].GameObject.SetActive(false);
        var chosen = chooseText[index];
        Tweens.Sequence()
            .Append(chosen.ColorTo(isCorrect ? RightChoice : WrongChoice, FeedbackColorSeconds))
            .Append(chosen.AlphaTo(0f, FeedbackFadeSeconds))
            .SetUpdate(realTime: true)
            .OnComplete(() => tutorialGameplay?.SetActive(false));
    }
}
