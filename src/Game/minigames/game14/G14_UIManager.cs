using LastStanding.Engine.UI;
using LastStanding.Game.Core;

namespace LastStanding.Game.Minigames.Game14;

/// <summary>The fading floor's interface: the shared panels plus the count of characters still standing.</summary>
public sealed class G14_UIManager : BaseUIManager<G14_LevelManager>
{
    [Wire] public Text? txtAlive;

    protected override void Init()
    {
        base.Init();
        UpdateAlive();
    }

    protected override void StartLevel()
    {
        if (level is { GamePlayState: GamePlayState.Playing }) return;
        base.StartLevel();
        UpdateAlive();
        ShowTutorial();
    }

    public void UpdateAlive()
    {
        if (txtAlive is not null && level is not null) txtAlive.Content = level.TextBotAlive();
    }
}
