using System.Numerics;
using LastStanding.Engine.Core;
using LastStanding.Game.Characters;
using LastStanding.Game.Core.MiniGames;

namespace LastStanding.Game.Minigames.Game01;

/// <summary>
/// Plays the race like a person. To win it holds the screen while the boss sings and lets go the moment the boss
/// turns; to lose it keeps running into a watch (letting go only to end the first-watch freeze, then running on).
/// The finger goes down low on the screen, clear of the interface, and drags up to run, leaning back to the middle.
/// </summary>
public sealed class G1_Script(AutoplayGoal goal) : ILevelScript
{
    /// <summary>
    /// Where the finger goes down, as a fraction of the screen (from the bottom left): high enough to stay off the
    /// banner at the bottom, which takes a larger share of a short (landscape) window.
    /// </summary>
    public static readonly Vector2 TouchPoint = new(0.5f, 0.25f);
    /// <summary>How far up the finger drags, as a fraction of the screen height (past the joystick's rim).</summary>
    public const float DragUp = 0.2f;
    /// <summary>Sideways lean per unit off the middle of the course, as a fraction of the screen width.</summary>
    public const float SteerGain = 0.03f;
    const float MaxSteer = 0.12f;

    public AutoplayGoal Goal { get; } = goal;

    public void BeforeFrame(LevelScriptContext context)
    {
        var level = G1_LevelManager.Instance;
        var player = level?._player;
        var input = context.Input;
        if (level is null || player is null || player.CheckState(CharacterState.Death))
        {
            input.PointerRelease();
            return;
        }
        if (WantsToRun(context, level)) Run(context, player);
        else input.PointerRelease();
    }

    bool WantsToRun(LevelScriptContext context, G1_LevelManager level)
    {
        if (Goal == AutoplayGoal.Win) return !level.IsBossWatching;
        // losing: let go only so the first-watch freeze ends, then run into the checks
        return !(level.IsTutorialFreeze && context.Input.PointerHeld);
    }

    static void Run(LevelScriptContext context, G1_Player player)
    {
        var input = context.Input;
        var screen = context.World.Screen;
        var down = new Vector2(screen.Width * TouchPoint.X, screen.Height * TouchPoint.Y);
        if (!input.PointerHeld)
        {
            input.PointerPress(down);
            return;
        }
        float steer = Math.Clamp(-player.Transform.Position.X * SteerGain, -MaxSteer, MaxSteer);
        input.PointerPosition = down + new Vector2(steer * screen.Width, DragUp * screen.Height);
    }
}
