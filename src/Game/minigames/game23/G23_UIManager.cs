/*
 * Pushes round and kill figures into two labels and toggles a fade object; it keeps no counts
 * itself, and an unset reference skips its update.
 */
using System.Globalization;
using LastStanding.Engine.Core;
using LastStanding.Engine.UI;
using LastStanding.Game.Core;

namespace LastStanding.Game.Minigames.Game23;

/// <summary>The push level's interface: the shared panels, the round and the round's push count.</summary>
public sealed class G23_UIManager : BaseUIManager<G23_LevelManager>
{
    [Wire] public Text? roundText;
    [Wire] public Text? botKillPerRoundText;
    [Wire] public GameObject? uiFade;
    /// <summary>Shown when the round's clock runs out.</summary>
    [Wire] public GameObject? timeUp;

    protected override void StartLevel()
    {
        base.StartLevel();
        ShowTutorial();
    }

    /// <summary>
    /// The number is shown exactly as passed, so a zero-based index would read "Round: 0".
    /// </summary>
    public void UpdateRoundText(int cur_round)
    {
        if (roundText is not null) roundText.Content = "Round: " + cur_round.ToString(CultureInfo.InvariantCulture);
    }

    public void UpdateBotKillText(int botKilled, int botKillInRound)
    {
        // Neither figure is clamped: 2 and 5 give "Killed: 2/5", 6 and 5 give "Killed: 6/5".
        if (botKillPerRoundText is not null)
            botKillPerRoundText.Content = "Killed: " + botKilled.ToString(CultureInfo.InvariantCulture) + "/" + botKillInRound.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Switches the object at once; no gradual blend is run here.
    /// </summary>
    public void Fade(bool active) => uiFade?.SetActive(active);
}
