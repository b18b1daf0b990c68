using System.Collections;
using System.Numerics;
using LastStanding.Engine.Core;
using LastStanding.Game.Core;

namespace LastStanding.Game.Minigames.Game02;

/// <summary>The bridge: its rows in order, the row the player chooses next, the path display and the pane lookups.</summary>
public sealed class G2_GameRound : Behaviour
{
    /// <summary>Seconds between the flashes of two rows while the path is shown.</summary>
    public const float HintInterval = 1f;

    public static G2_GameRound? Instance { get; private set; }

    /// <summary>
    /// Safe side of the most recently generated row. It outlives plays on purpose: the first row of a play follows on
    /// from the last row of the play before.
    /// </summary>
    public static int PreStep;

    public G2_StepGlass[] stepGlasses = Array.Empty<G2_StepGlass>();
    /// <summary>End of the bridge, where the finish platform stands.</summary>
    public Transform? finishEnd;

    public int _step;

    /// <summary>Index of the row the player must choose next (the row count once every row is passed).</summary>
    public int CurrentStep => _step;
    public int RowCount => stepGlasses.Length;
    /// <summary>Every row is passed; only the finish jump is left.</summary>
    public bool IsFinished => _step >= stepGlasses.Length;

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    public void Init()
    {
        foreach (var row in stepGlasses) row.Init();
        _step = 0;
    }

    /// <summary>Flashes the safe pane of every row in turn, then lets the player choose.</summary>
    public IEnumerator IEHintStep()
    {
        foreach (var row in stepGlasses)
        {
            row.HintStep();
            yield return Yielder.Get(HintInterval);
        }
        var level = G2_LevelManager.Instance;
        if (level is null) yield break;
        level._canMove = true;
        level.OnStartLevel();
        HighlightStep();
    }

    public void HighlightStep()
    {
        if (!IsFinished) stepGlasses[_step].HighlightStep();
    }

    /// <summary>The current row is passed: the next one is tinted, or after the last one the finish jump follows.</summary>
    public void NextStep()
    {
        if (!IsFinished)
        {
            stepGlasses[_step].ResetStep();
            _step++;
        }
        if (!IsFinished) HighlightStep();
        else G2_LevelManager.Instance?.PlayerJumpWin();
    }

    /// <summary>Breaks pane <paramref name="index"/> of the current row.</summary>
    public void BrokenStep(int index)
    {
        if (!IsFinished) stepGlasses[_step].Broken(index);
    }

    /// <summary>Whether pane <paramref name="index"/> of the current row holds, and its exact centre.</summary>
    public bool Player_GetStepData(int index, out bool isCorrect, out Vector3 pos)
    {
        isCorrect = false;
        pos = default;
        if (IsFinished) return false;
        var row = stepGlasses[_step];
        isCorrect = index == row.CorrectStep;
        pos = row.PanePosition(index);
        return true;
    }

    /// <summary>Where a jumper lands on row <paramref name="step"/>, near its holding pane or near the other one.</summary>
    public Vector3 Bot_GetPos(bool isCorrect, int step) => stepGlasses[step].GetPosGlass(isCorrect);
}
