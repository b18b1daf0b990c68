using System.Globalization;
using LastStanding.Engine.Core;
using LastStanding.Engine.UI;
using LastStanding.Game.Core;

namespace LastStanding.Game.Minigames.Game19;

/// <summary>The mingle level's interface: the shared panels, the call ("Gather a group of N people") and the round's countdown.</summary>
public sealed class G19_UIManager : BaseUIManager<G19_LevelManager>
{
    /// <summary>The call; {0} is the group size.</summary>
    public const string CallText = "Gather a group of {0} people";

    [Wire] public Text? timeWithTickText;
    [Wire] public Text? areaText;
    /// <summary>The card behind the call.</summary>
    [Wire] public GameObject? areaCard;
    /// <summary>Shown when the player is shot.</summary>
    [Wire] public GameObject? shotOverlay;

    protected override void StartLevel()
    {
        base.StartLevel();
        ShowTutorial();
    }

    public void DisplayAreaNumber(bool isActive, int count)
    {
        areaCard?.SetActive(isActive);
        if (areaText is not null) areaText.Content = isActive ? string.Format(CultureInfo.InvariantCulture, CallText, count) : "";
    }

    /// <summary>Shown on the call's card while the song plays.</summary>
    public const string SongText = "Dance while the music plays!";

    /// <summary>The song plays: the card tells everyone to wait on the platform.</summary>
    public void DisplaySong()
    {
        areaCard?.SetActive(true);
        if (areaText is not null) areaText.Content = SongText;
    }

    /// <summary>Shows the countdown; a negative time clears it.</summary>
    public void DisplayTimeTick(int time)
    {
        if (timeWithTickText is not null) timeWithTickText.Content = time < 0 ? "" : time.ToString(CultureInfo.InvariantCulture);
    }
}
