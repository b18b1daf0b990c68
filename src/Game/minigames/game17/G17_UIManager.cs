/*
 * Shows the chase's counters and the player's side. StartLevel writes the opening values, and the
 * Update methods replace them later; a label that is not wired is skipped.
 */
using System.Globalization;
using LastStanding.Engine.Core;
using LastStanding.Engine.UI;
using LastStanding.Game.Core;

namespace LastStanding.Game.Minigames.Game17;

/// <summary>The chase's interface: the hunter and seeker counters, the player's side and the minimap.</summary>
public sealed class G17_UIManager : BaseUIManager<G17_LevelManager>
{
    [Wire] public Text? hunterText, seekerText, playerTypeText;
    /// <summary>Shown when the clock kills a hunter player.</summary>
    [Wire] public GameObject? timeUp;

    protected override void StartLevel()
    {
        base.StartLevel();
        // Level and player must be set by now, and the side already drawn, since it is read once
        // here. The counters open on the full totals, 5 hunters and 10 seekers, not on a live
        // count.
        var lvl = level!;
        UpdateHunterText(lvl.maxHunter);
        UpdateSeekerText(lvl.maxSeeker);
        UpdatePlayerTypeText(lvl._player!.playerType.ToString());
    }

    public void UpdateHunterText(int quantity)
    {
        if (hunterText is not null) hunterText.Content = quantity.ToString(CultureInfo.InvariantCulture);
    }

    public void UpdateSeekerText(int quantity)
    {
        if (seekerText is not null) seekerText.Content = quantity.ToString(CultureInfo.InvariantCulture);
    }

    public void UpdatePlayerTypeText(string type)
    {
        if (playerTypeText is not null) playerTypeText.Content = "You are " + type;
    }
}
