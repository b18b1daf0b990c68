/*
 * Runs the rating panel from slide-in to slide-out and decides what a tapped star leads to.
 * ShowPopup resets the panel and slides it in, OnStarClick branches to ShowFeedback or
 * RateAndReview, and HidePopup slides it out and ends in OnHidden, which asks for the
 * interstitial. The review flow is prepared in the background from Start, so it may be ready by
 * the time a star is tapped. Two static flags tell the rest of the game about the panel: isShowing
 * falls when the slide-out begins, RateControl.popupShowing when it ends.
 */
using System.Collections;
using System.Numerics;
using LastStanding.Engine.Core;
using LastStanding.Engine.Routines;
using LastStanding.Engine.Tweens;
using LastStanding.Engine.UI;
using LastStanding.Services.Common;
using LastStanding.Services.Review;

namespace LastStanding.Game.Monetization;

/// <summary>
/// The five-star rating panel: slides in, lights the stars up to the one tapped, sends the top rating to the review
/// flow and lower ones to the feedback view, and asks for an interstitial once it has slid away.
/// </summary>
public sealed partial class RatePackage : Behaviour
{
    public const string ThankYouNotice = "Thank you for rating us!";

    /// <summary>Real seconds a scripted run leaves the panel up before it taps the fifth star.</summary>
    public const float AutoplayAnswerSeconds = 2f;

    public Text? txtNameGame;
    public List<GameObject> starsOn = new();
    public RectTransform? starRow;
    public GameObject? feedbackObj;
    public GameObject? titleObject;
    public RectTransform? container;
    public RectTransform? topPoint;
    public Canvas? canvas;
    public CanvasGroup? canvasGroup;
    public Button? btnBackdrop;
    public GameObject? objSubmitGray;
    public GameObject? objSubmitGreen;
    public float effectTime = 0.2f;
    /// <summary>
    /// How far below its resting place the card starts and ends, in canvas units: it slides from y
    /// = -852 to 0 and back.
    /// </summary>
    public float panelHeight = 852f;
    /// <summary>
    /// True once the feedback view has been opened in this showing; ShowPopup clears it.
    /// </summary>
    public bool showFB;
    /// <summary>
    /// Holds the slide-in or the slide-out, whichever was started last; sequence2 is the feedback
    /// animation.
    /// </summary>
    public Sequence? sequence1;
    public Sequence? sequence2;
    internal ReviewService? _reviewManager;
    internal ReviewFlow? _playReviewInfo;
    public Routine? reviewPreparation;

    public static bool isShowing;

    /// <summary>
    /// Without force a failed request stays quiet, so the store page does not open before the
    /// player has tapped anything.
    /// </summary>
    protected override void Start() => reviewPreparation = StartRoutine(Prepare(force: false));

    public void ShowPopup()
    {
        RateControl.popupShowing = true;
        isShowing = true;
        if (txtNameGame != null) txtNameGame.Content = AdsSeams.Shell.ProductName;
        objSubmitGray?.SetActive(true);
        objSubmitGreen?.SetActive(false);
        foreach (var star in starsOn) star.SetActive(false);
        showFB = false;
        if (canvas != null) canvas.Enabled = true;
        if (canvasGroup != null) canvasGroup.BlocksRaycasts = true;
        if (container != null) container.AnchoredPosition = new Vector2(container.AnchoredPosition.X, -panelHeight);
        // Both slides drive the same position and alpha, so the earlier one is killed before a new
        // one starts.
        sequence1?.Kill();
        var seq = Tweens.Sequence();
        if (canvasGroup != null)
        {
            canvasGroup.Alpha = 0f;
            seq.Join(Tweens.To(() => canvasGroup.Alpha, v => canvasGroup.Alpha = v, 1f, effectTime));
        }
        if (container != null) seq.Join(SlideTo(container, 0f));
        seq.SetUpdate(true);
        // The backdrop gets its listener only after the slide-in, so a tap while the card is still
        // moving does not close it.
        seq.OnComplete(() => btnBackdrop?.OnClick.AddListener(HidePopup));
        sequence1 = seq;
        if (AdsSeams.Autoplay) StartRoutine(AnswerForAutoplay());
    }

    IEnumerator AnswerForAutoplay()
    {
        yield return Wait.Realtime(AutoplayAnswerSeconds);
        // The panel may have been closed during the wait, and a tap then would start a review from
        // a panel that is already leaving.
        if (isShowing) OnStarClick(ReviewService.TopStar);
    }

    public void HidePopup()
    {
        isShowing = false;
        // ShowPopup adds the listener again at each showing; left in place, it would run HidePopup
        // more than once per tap.
        btnBackdrop?.OnClick.RemoveAllListeners();
        sequence1?.Kill();
        var seq = Tweens.Sequence();
        if (container != null) seq.Join(SlideTo(container, -panelHeight));
        if (canvasGroup != null) seq.Join(Tweens.To(() => canvasGroup.Alpha, v => canvasGroup.Alpha = v, 0f, effectTime));
        seq.SetUpdate(true);
        seq.OnComplete(OnHidden);
        sequence1 = seq;
    }

    void OnHidden()
    {
        if (canvas != null) canvas.Enabled = false;
        // The faded-out panel stays in the tree (the review may still be running on it): it must not catch taps.
        if (canvasGroup != null) canvasGroup.BlocksRaycasts = false;
        // Cleared before the interstitial is requested, because the facade holds overlays back
        // while it is true.
        RateControl.popupShowing = false;
        var ads = AdsAdapter.Instance;
        if (ads == null) return;
        // The flag is up only while ShowInterstitial itself runs; anything that call leaves for
        // later sees it false.
        ads.showingMRec = true;
        ads.ShowInterstitial(AdsSeams.Level, AdsAdapter.@where.inter_rate);
        ads.showingMRec = false;
    }

    Tween SlideTo(RectTransform rect, float y)
        => Tweens.To(() => rect.AnchoredPosition.Y, v => rect.AnchoredPosition = new Vector2(rect.AnchoredPosition.X, v), y, effectTime)
            .SetEase(Ease.Linear);

    /// <summary>Stars are numbered 0..4; the fifth goes to the review, the others to feedback.</summary>
    public void OnStarClick(int value)
    {
        objSubmitGreen?.SetActive(true);
        objSubmitGray?.SetActive(false);
        // Stars up to the tapped one light and the rest go dark: value 2 lights 0, 1 and 2 and
        // turns off 3 and 4, even if they were lit by an earlier tap.
        for (int i = 0; i < starsOn.Count; i++) starsOn[i].SetActive(value >= i);
        if (value < ReviewService.TopStar) ShowFeedback();
        else RateAndReview();
    }

    public void ShowFeedback()
    {
        // Another low star only changes which stars are lit; the feedback animation does not start
        // over.
        if (showFB) return;
        showFB = true;
        // Shrunk before it is activated, so the view grows from nothing instead of appearing at
        // full size first.
        if (feedbackObj != null) feedbackObj.Transform.LocalScale = Vector3.Zero;
        titleObject?.SetActive(false);
        feedbackObj?.SetActive(true);
        sequence2?.Kill();
        var seq = Tweens.Sequence();
        if (starRow != null && topPoint != null)
        {
            var row = starRow;
            seq.Join(Tweens.To(() => row.AnchoredPosition, v => row.AnchoredPosition = v, topPoint.AnchoredPosition, effectTime).SetEase(Ease.Linear));
        }
        if (feedbackObj != null) seq.Join(feedbackObj.Transform.ScaleTo(1f, effectTime).SetEase(Ease.Linear));
        seq.SetUpdate(true);
        sequence2 = seq;
    }

    public void RateAndReview()
    {
        // Launch is not waited for: the panel slides away while the review runs. The routine lives
        // on this object, so hiding only disables the canvas and leaves the object active.
        StartRoutine(Launch());
        HidePopup();
    }

    public void DirectlyOpen() => AdsSeams.Services?.Review.OpenStorePage();

    protected override void OnDestroy()
    {
        // A sequence still running would go on writing to the card, the stars and the canvas group
        // after they are destroyed.
        sequence1?.Kill();
        sequence2?.Kill();
    }
}
