using LastStanding.Engine.Core;
using LastStanding.Game.Core;

namespace LastStanding.Game.Minigames.Game06;

/// <summary>The crowd run's interface: the shared panels, the hint to hold and slide, and the crowd counter.</summary>
public sealed class G6_UIManager : BaseUIManager<G6_LevelManager>
{
    /// <summary>Shown when the clock runs out.</summary>
    [Wire] public GameObject? timeUp;
    /// <summary>How many are in the crowd.</summary>
    [Wire] public Engine.UI.Text? crowdCount;

    int _shown = -1;

    public override void OnStartLevel()
    {
        base.OnStartLevel();
        ShowTutorial();
    }

    protected override void Update()
    {
        base.Update();
        int n = level?._player?.Count ?? 0;
        if (n == _shown || crowdCount is null) return;
        _shown = n;
        crowdCount.Content = n.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
