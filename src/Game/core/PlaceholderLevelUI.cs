using LastStanding.Engine.UI;

namespace LastStanding.Game.Core;

/// <summary>The interface controller paired with <see cref="PlaceholderLevelManager"/>; WIN and LOSE buttons stand in for the rules.</summary>
public sealed class PlaceholderLevelUI : BaseUIManager
{
    public PlaceholderLevelManager? level;
    protected override BaseLevelManager? OwnLevel => level;
    public Button? btnWin, btnLose;

    protected override void Awake()
    {
        base.Awake();
        btnWin?.OnClick.AddListener(() => level?.OnWinLevel());
        btnLose?.OnClick.AddListener(() => level?.OnLoseLevel());
    }

    protected override void StartLevel()
    {
        base.StartLevel();
        level?.OnStartLevel();
        OnStartLevel();
        ShowTutorial();
    }


    /// <summary>Presses the play button as a player would (scripted players and tests).</summary>
    public void PressPlay() => StartLevel();
}
