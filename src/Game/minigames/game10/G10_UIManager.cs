using System.Collections;
using LastStanding.Engine.Core;
using LastStanding.Engine.Routines;
using LastStanding.Engine.Tweens;
using LastStanding.Engine.UI;
using LastStanding.Game.Core;

namespace LastStanding.Game.Minigames.Game10;

/// <summary>
/// The bridge's interface: the three shape buttons that slide up when a row's order has been shown, the prompt over
/// them and the row countdown. The keys 1, 2 and 3 (and the pad's X, A, B) press the buttons by their places.
/// </summary>
public sealed class G10_UIManager : BaseUIManager<G10_LevelManager>
{
    /// <summary>Seconds between two buttons starting to slide.</summary>
    public const float ButtonGap = 0.2f;
    /// <summary>Seconds the prompt takes to fade in or out.</summary>
    public const float PromptFadeSeconds = 0.5f;

    /// <summary>The buttons by their places on screen, left to right.</summary>
    [Wire] public G10_ButtonAnswer[] buttonAnswers = Array.Empty<G10_ButtonAnswer>();
    [Wire] public GameObject? answersGroup;
    /// <summary>Sprite t pictures shape t.</summary>
    [Wire] public Sprite[] answerSprites = Array.Empty<Sprite>();
    [Wire] public Text? timeWithTickText;
    /// <summary>The card behind the countdown, shown while a countdown runs.</summary>
    public GameObject? timeCard;
    [Wire] public Text? chooseText;
    public bool _canAnswer;

    Routine? _toggle;
    static readonly WaitSeconds ButtonGapWait = Wait.Seconds(ButtonGap);
    static readonly WaitSeconds PromptWait = Wait.Seconds(PromptFadeSeconds);

    protected override void Awake()
    {
        base.Awake();
        foreach (var button in buttonAnswers)
        {
            var b = button;
            b.OnClick.AddListener(() => ChooseAnswer(b));
        }
    }

    protected override void Init()
    {
        base.Init();
        _canAnswer = false;
        answersGroup?.SetActive(false);
        DisplayTimeTick("");
    }

    protected override void Update()
    {
        base.Update();
        if (!_canAnswer) return;
        int place = LevelControls.Answer(Input);
        if (place >= 0 && place < buttonAnswers.Length) ChooseAnswer(buttonAnswers[place]);
    }

    /// <summary>The shapes are dealt to the buttons in a new order and the buttons slide up.</summary>
    public void InitAnswers()
    {
        var places = new int[buttonAnswers.Length];
        for (int i = 0; i < places.Length; i++) places[i] = i;
        for (int i = places.Length - 1; i > 0; i--)
        {
            int j = Random.Range(0, i + 1);
            (places[i], places[j]) = (places[j], places[i]);
        }
        for (int t = 0; t < places.Length; t++)
            buttonAnswers[places[t]].InitAnswer(t, t < answerSprites.Length ? answerSprites[t] : null);
        ToggleAnswer(true);
        _canAnswer = true;
    }

    /// <summary>A press: checked against the order; a wrong one, and the third right one, close the answers for the row.</summary>
    public void ChooseAnswer(G10_ButtonAnswer button)
    {
        if (!_canAnswer || level is null || level.IsDecided) return;
        int type = button.GetButtonType();
        bool right = level.board!.CheckCorrectAnswer(level.GetCorrectAnswer(), type);
        // the third right press finishes the row: no press may spill over into the slide-out or the next row
        _canAnswer = right && level.GetCorrectAnswer() < G10_TileLine.OrderLength - 1;
        button.CorrectEffect(right);
        level.SelectedAnswer(right, type);
    }

    /// <summary>Slides the buttons up (then the prompt fades in and the boost comes back) or away (the prompt first).</summary>
    public void ToggleAnswer(bool isShow)
    {
        if (!isShow) _canAnswer = false;
        StopRoutine(_toggle);
        _toggle = StartRoutine(IEToggleAnswer(isShow));
    }

    IEnumerator IEToggleAnswer(bool isShow)
    {
        if (isShow)
        {
            answersGroup?.SetActive(true);
            if (chooseText is not null) chooseText.Color = chooseText.Color with { A = 0f };
            foreach (var b in buttonAnswers)
            {
                b.ToggleButton(true);
                yield return ButtonGapWait;
            }
            chooseText?.AlphaTo(1f, PromptFadeSeconds).SetTarget(this);
            level?.CheckInGameBuffed();
        }
        else
        {
            ToggleInGameReward(false);
            chooseText?.AlphaTo(0f, PromptFadeSeconds).SetTarget(this);
            yield return PromptWait;
            foreach (var b in buttonAnswers)
            {
                b.ToggleButton(false);
                yield return ButtonGapWait;
            }
        }
        _toggle = null;
    }

    public void ToggleAnswersGroup(bool isActive) => answersGroup?.SetActive(isActive);

    /// <summary>Shows the row countdown; an empty text hides its card.</summary>
    public void DisplayTimeTick(string time)
    {
        if (timeWithTickText is not null) timeWithTickText.Content = time;
        timeCard?.SetActive(time.Length > 0);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Tweens.Kill(this);
    }
}
