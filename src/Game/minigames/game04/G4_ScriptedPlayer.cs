using System.Numerics;
using LastStanding.Engine.Rendering;
using LastStanding.Game.Core;
using LastStanding.Game.Core.MiniGames;

namespace LastStanding.Game.Minigames.Game04;

/// <summary>
/// Plays the candy level like a person: taps a box once the boxes can be chosen, then peels in holds. To win it
/// lets go a little before the strain would crack the candy; to lose it keeps holding until it cracks. The strain
/// tutorial is read for a moment and closed by letting go, as the panel asks.
/// </summary>
public sealed class G4_ScriptedPlayer(AutoplayGoal goal) : ILevelScript
{
    /// <summary>Seconds of strain kept in hand when letting go: more than the longest frame, so no frame cracks the candy.</summary>
    public const float SafetySeconds = 0.4f;
    /// <summary>Real seconds the strain tutorial is read before the release.</summary>
    public const float TutorialReadSeconds = 0.8f;
    /// <summary>Seconds the boxes are looked at before one is tapped.</summary>
    public const float ChooseDelay = 1.5f;
    /// <summary>Where the finger rests while holding: the middle of the screen, clear of every button.</summary>
    static readonly Vector2 HoldPoint = new(0.5f, 0.62f);

    readonly AutoplayGoal _goal = goal;
    float _chooseWait;
    float _readWait;
    bool _tapping;

    /// <summary>Index of the box this player taps (the first one still on the table when unset).</summary>
    public int? BoxToPick { get; init; }

    /// <summary>A winning player that holds too long once, cracks the candy, takes the revive and then peels carefully.</summary>
    public bool CrackOnce { get; init; }

    bool _cracked;

    /// <summary>
    /// A frame while the boxes wait to be chosen: looks for a moment, then presses on a box for one frame and
    /// lets go on the next.
    /// </summary>
    void ChoosingFrame(LevelScriptContext context, G4_LevelManager level)
    {
        var input = context.Input;
        input.PointerRelease();
        if (_tapping) { _tapping = false; return; }
        if (!level.ChoosingBox) { _chooseWait = 0f; return; }
        _chooseWait += context.World.Time.UnscaledDeltaTime;
        if (_chooseWait < ChooseDelay || Camera.Main is not { } cam) return;
        if (PickBox(level)?._boxCollider is not { } c) return;
        var screen = cam.WorldToScreenPoint((c.BoundsMin + c.BoundsMax) * 0.5f);
        _tapping = true;
        input.PointerPress(new Vector2(screen.X, screen.Y));
    }

    public void BeforeFrame(LevelScriptContext context)
    {
        var input = context.Input;
        var level = G4_LevelManager.Instance;
        if (level is null || !level.IsAlive) { input.PointerRelease(); return; }
        var time = context.World.Time;

        var candy = level._currentCandy;
        if (candy is { LossPending: true }) _cracked = true;
        if (level.GamePlayState == GamePlayState.Waiting) { ChoosingFrame(context, level); return; }
        if (level.GamePlayState != GamePlayState.Playing || candy is null || !candy._canMoveNeedle) { input.PointerRelease(); return; }

        if (level.TutorialFreezing)
        {
            _readWait += time.UnscaledDeltaTime;
            if (_readWait >= TutorialReadSeconds) input.PointerRelease();
            return;
        }

        var screenSize = context.World.Screen;
        var hold = new Vector2(screenSize.Width * HoldPoint.X, screenSize.Height * HoldPoint.Y);
        if (_goal == AutoplayGoal.Lose || CrackOnce && !_cracked) { input.PointerPress(hold); return; }

        float next = candy._currentSpeed + candy.speedIncrement * SafetySeconds;
        if (input.PointerHeld && next >= candy.maxSpeed) input.PointerRelease();
        else input.PointerPress(hold);
    }

    G4_CandyBox? PickBox(G4_LevelManager level)
    {
        var boxes = level._listCandyBoxs;
        if (BoxToPick is int i && i >= 0 && i < boxes.Length) return boxes[i];
        return boxes.FirstOrDefault(b => b.GameObject.ActiveInHierarchy);
    }
}
