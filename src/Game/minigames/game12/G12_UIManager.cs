using LastStanding.Engine.Core;
using LastStanding.Engine.UI;
using LastStanding.Game.Core;

namespace LastStanding.Game.Minigames.Game12;

/// <summary>The carousel's interface: the horse countdown and a caption of what the round asks for.</summary>
public sealed class G12_UIManager : BaseUIManager<G12_LevelManager>
{
    /// <summary>What the round is doing, for the caption.</summary>
    public enum Phase { Music, Run, Safe }

    [Wire] public Text? timeWithTickText;
    /// <summary>The card behind the countdown, shown while it runs.</summary>
    public GameObject? tickCard;
    /// <summary>The caption under the level clock.</summary>
    public Text? phaseText;
    /// <summary>Which round of how many.</summary>
    public Text? roundText;

    protected override void Init()
    {
        base.Init();
        DisplayTimeTick("");
        phaseText?.GameObject.SetActive(false);
    }

    public void DisplayTimeTick(string time)
    {
        if (timeWithTickText is not null) timeWithTickText.Content = time;
        tickCard?.SetActive(time.Length > 0);
    }

    public void ShowPhase(Phase phase)
    {
        if (roundText is not null && level is not null)
            roundText.Content = $"ROUND {Math.Min(level._round + 1, G12_LevelManager.RoundCount)}/{G12_LevelManager.RoundCount}";
        if (phaseText is null) return;
        phaseText.GameObject.SetActive(true);
        phaseText.Content = phase switch
        {
            Phase.Music => "DANCE ON THE WHEEL!",
            Phase.Run => "GET ON A HORSE!",
            _ => "SAFE!",
        };
        phaseText.Color = phase == Phase.Run ? Ui.Sun : Engine.Mathematics.Color.White;
    }
}
