using System.Numerics;
using LastStanding.Game.Core;
using LastStanding.Game.Core.MiniGames;

namespace LastStanding.Game.Minigames.Game07;

/// <summary>
/// Plays the duel with the mouse like a person: on its turn it presses low on the screen, drags straight up over a
/// few frames and lets go. To win it swipes for the middle of the mat and corrects its next swipe by where the last
/// ball came to rest; to lose it only flicks, so its balls drop at its feet.
/// </summary>
public sealed class G7_Script(AutoplayGoal goal) : ILevelScript
{
    /// <summary>First swipe of a winning player, as a share of the screen height.</summary>
    public const float FirstSwipe = 0.42f;
    /// <summary>A losing player's flick, as a share of the screen height.</summary>
    public const float Flick = 0.03f;
    /// <summary>Frames the drag takes, and the frames waited before pressing.</summary>
    const int DragFrames = 8, ThinkFrames = 30;
    /// <summary>Where the swipe starts, as shares of the screen.</summary>
    static readonly Vector2 Start = new(0.5f, 0.18f);
    const float MinSwipe = 0.15f, MaxSwipe = 0.9f;

    readonly AutoplayGoal _goal = goal;
    float _swipe = FirstSwipe;
    int _frame = -1;
    int _think;
    G7_Ball? _watched;
    bool _corrected;

    /// <summary>The length of the next winning swipe (a share of the screen height).</summary>
    public float NextSwipe => _swipe;

    public void BeforeFrame(LevelScriptContext context)
    {
        var input = context.Input;
        var level = G7_LevelManager.Instance;
        if (level is null || !level.IsAlive || level.IsDecided || level._player is not { } player) { input.PointerRelease(); _frame = -1; return; }
        Learn(level);
        if (!player.HasControl) { input.PointerRelease(); _frame = -1; _think = 0; return; }
        if (_think++ < ThinkFrames) return;

        var screen = context.World.Screen;
        var from = new Vector2(screen.Width * Start.X, screen.Height * Start.Y);
        float length = _goal == AutoplayGoal.Win ? _swipe : Flick;
        if (_frame < 0) { input.PointerPress(from); _frame = 0; return; }
        _frame++;
        if (_frame <= DragFrames)
        {
            input.PointerPress(from + new Vector2(0f, screen.Height * length * _frame / DragFrames));
            return;
        }
        input.PointerRelease();
        _watched = level.cur_ball;
        _corrected = false;
        _frame = -1;
        _think = 0;
    }

    /// <summary>Once its last ball has come to rest, the next swipe is scaled by how far short or long it fell.</summary>
    void Learn(G7_LevelManager level)
    {
        if (_corrected || _watched is not { isGrounded: true, _rb: { } rb } ball) return;
        if (rb.Velocity.Length() > 0.05f) return;
        _corrected = true;
        float reached = ball.Transform.Position.Z - level._player!.Transform.Position.Z;
        float wanted = G7_Scene.TargetZ;
        if (reached > 0.5f) _swipe = Math.Clamp(_swipe * MathF.Sqrt(wanted / reached), MinSwipe, MaxSwipe);
    }
}
