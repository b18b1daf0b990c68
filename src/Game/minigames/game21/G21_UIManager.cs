/*
 * Runs the count-down text over the demonstration and leaves the other panels to the base class.
 * StartLevel opens the tutorial and starts the CountDown routine, which shows the numbers, then
 * "RUN", then fades the text out. Awake keeps the text's colour so that each run can undo the last
 * fade.
 */
using System.Collections;
using System.Globalization;
using LastStanding.Engine.Core;
using LastStanding.Engine.Mathematics;
using LastStanding.Engine.Tweens;
using LastStanding.Engine.UI;
using LastStanding.Game.Core;

namespace LastStanding.Game.Minigames.Game21;

/// <summary>The yard's interface: the shared panels and the "3", "2", "1", "RUN" count-down over the demonstration.</summary>
public sealed class G21_UIManager : BaseUIManager<G21_LevelManager>
{
    public const string RunText = "RUN";
    /// <summary>Seconds "RUN" stays before it fades.</summary>
    public const float RunHoldSeconds = 0.5f;
    public const float FadeSeconds = 0.5f;

    [Wire] public Text? txt_count_down;
    /// <summary>The overlay of a player caught by the lights.</summary>
    [Wire] public GameObject? uiDeadOverlay;
    public int count_down_max = 3;
    public int current_count_down;
    Color _countColor = Color.White;

    protected override void Awake()
    {
        base.Awake();
        if (txt_count_down is not null) _countColor = txt_count_down.Color;
    }

    protected override void StartLevel()
    {
        // A null level fails this pattern too, so nothing starts without a waiting level.
        if (level is not { GamePlayState: GamePlayState.Waiting }) return;
        base.StartLevel();
        ShowTutorial();
        StartRoutine(CountDown());
    }

    IEnumerator CountDown()
    {
        // The text must be wired by now; unlike Awake and OnDisable, this routine does not check
        // for null.
        var text = txt_count_down!;
        current_count_down = count_down_max;
        // Kill first, or a fade still running would lower the alpha again after the colour is
        // restored.
        Tweens.Kill(text);
        text.Color = _countColor;
        text.GameObject.SetActive(true);
        while (current_count_down > 0)
        {
            text.Content = current_count_down.ToString(CultureInfo.InvariantCulture);
            current_count_down--;
            yield return Yielder.Get(1f);
        }
        // With a maximum of 3 this comes 3 seconds in, matching G21_Tutorial's 2 + 1 seconds; the
        // timers are separate, so change them together.
        text.Content = RunText;
        yield return Yielder.Get(RunHoldSeconds);
        // SetTarget ties the fade to the text, which is what lets Tweens.Kill find it.
        yield return text.AlphaTo(0f, FadeSeconds).SetTarget(text).WaitForCompletion();
        text.GameObject.SetActive(false);
    }

    protected override void OnDisable()
    {
        if (txt_count_down is not null) Tweens.Kill(txt_count_down);
    }
}
