using System.Globalization;
using LastStanding.Engine.Animation;
using LastStanding.Engine.UI;
using LastStanding.Game.Core;

namespace LastStanding.Game.Minigames.Game16;

/// <summary>The tower's interface: the shared panels plus the flashing lava warning.</summary>
public sealed class G16_UIManager : BaseUIManager<G16_LevelManager>
{
    /// <summary>State of the warning's pulse.</summary>
    public const string WarningState = "Warning";

    /// <summary>The lava warning; its object shows only while warning.</summary>
    [Wire] public Animator? warningAnimator;

    /// <summary>The floor the player has reached, shown where a timed level shows its countdown.</summary>
    [Wire] public Text? floorText;

    int _shownFloor;

    public bool WarningShown => warningAnimator is { GameObject.ActiveSelf: true };

    public void ToggleWarning(bool isActive)
    {
        if (warningAnimator is null) return;
        warningAnimator.GameObject.SetActive(isActive);
        if (isActive) warningAnimator.Play(WarningState, 0, 0f);
    }

    protected override void Update()
    {
        base.Update();
        if (floorText is null || level?._player is not { } player) return;
        int floor = G16_Tower.FloorAt(player.Transform.Position.Y);
        if (floor == _shownFloor) return;
        _shownFloor = floor;
        floorText.Content = floor.ToString(CultureInfo.InvariantCulture) + "/" + G16_Tower.TopFloor.ToString(CultureInfo.InvariantCulture);
    }

    protected override void StartLevel()
    {
        base.StartLevel();
        ShowTutorial();
    }

    public override void OnEndLevel()
    {
        base.OnEndLevel();
        ToggleWarning(false);
    }
}
