using System.Globalization;
using LastStanding.Engine.Core;
using LastStanding.Engine.UI;
using LastStanding.Game.Core;
using LastStanding.Game.Hub;

namespace LastStanding.Game.Minigames.Game18;

/// <summary>The maze's interface: the shared panels, the count of hiders caught and the (unoffered) choice of side.</summary>
public sealed class G18_UIManager : BaseUIManager<G18_LevelManager>
{
    [Wire] public GameObject? chooseMode;
    [Wire] public ButtonEffectLogic? buttonHideMode;
    [Wire] public ButtonEffectLogic? buttonSeekMode;
    [Wire] public Text? countText;
    /// <summary>Shown when the clock runs out.</summary>
    [Wire] public GameObject? timeUp;

    protected override void Awake()
    {
        base.Awake();
        buttonHideMode?.OnClick.AddListener(() => ChooseMode(G18_GameMode.Hide));
        buttonSeekMode?.OnClick.AddListener(() => ChooseMode(G18_GameMode.Seek));
    }

    /// <summary>Hides the choice and records it; seeking starts the hunt.</summary>
    public void ChooseMode(G18_GameMode mode)
    {
        chooseMode?.SetActive(false);
        level!.ChooseMode(mode);
        if (mode == G18_GameMode.Seek) level.SeekMode();
    }

    /// <summary>"caught/total": the total is every hider of the maze.</summary>
    public void DisplayCountText(int count, int total)
    {
        if (countText is null) return;
        countText.Content = count.ToString(CultureInfo.InvariantCulture) + "/" + total.ToString(CultureInfo.InvariantCulture);
    }
}
