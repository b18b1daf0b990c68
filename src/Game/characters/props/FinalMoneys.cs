using LastStanding.Engine.Core;
using LastStanding.Game.Data;

namespace LastStanding.Game.Characters.Props;

/// <summary>The final diorama's money stacks: one more stack for every two levels of the round cleared.</summary>
public sealed class FinalMoneys : Behaviour
{
    /// <summary>Stacks in display order.</summary>
    public GameObject[] gridMoneys = Array.Empty<GameObject>();
    /// <summary>Level slots counted (indices 0 to 10).</summary>
    public const int CountedLevels = 11;

    protected override void OnEnable()
    {
        int cleared = 0;
        for (int i = 0; i < CountedLevels; i++) if (DataController.GetStatusLevel(i) == LevelState.Cleared) cleared++;
        for (int i = 0; i < gridMoneys.Length; i++) gridMoneys[i].SetActive(i <= cleared / 2);
    }
}
