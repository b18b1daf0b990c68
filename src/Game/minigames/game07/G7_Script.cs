using System.Numerics;
using LastStanding.Game.Core;
using LastStanding.Game.Core.MiniGames;

namespace LastStanding.Game.Minigames.Game07;

/// <summary>
/// Plays the duel with the mouse like a person: on its turn it presses low on the screen, drags up over a few frames
/// and lets go. To win it aims each ball at its own spot on the red square, left of the line the opponent throws
/// along, the farthest spot first so later balls stop short of earlier ones, and it corrects its aim by where its
/// last ball came to rest. To lose it only flicks, so its balls drop at its feet.
/// </summary>
public sealed class G7_Script(AutoplayGoal goal) : ILevelScript
{
    /// <summary>What a straight swipe does on this lane: a swipe of <see cref="RefSwipe"/> of the screen height rests at <see cref="RefRestZ"/>, each further share of the height adds <see cref="ZPerShare"/>.</summary>
    public const float RefSwipe = 0.55f, RefRestZ = 9.63f, ZPerShare = 24f;
    /// <summary>A straight ball rests at <see cref="StraightX"/>; each share of the width swiped sideways moves it <see cref="XPerShare"/>.</summary>
    public const float StraightX = G7_Scene.ThrowerX + 0.15f, XPerShare = 7.8f;
    /// <summary>The spots aimed at: one column left of the opponent's line, the first ball farthest.</summary>
    public const float SpotX = -0.35f, FirstSpotZ = G7_Scene.TargetZ + 0.4f, SpotStep = 0.36f;
    /// <summary>A losing player's flick, as a share of the screen height.</summary>
    public const float Flick = 0.03f;
    /// <summary>Share of a miss the next swipe corrects.</summary>
    const float Correction = 0.8f;
    /// <summary>Frames the drag takes, and the frames waited before pressing.</summary>
    const int DragFrames = 8, ThinkFrames = 30;
    /// <summary>Where the swipe starts, as shares of the screen.</summary>
    static readonly Vector2 Start = new(0.5f, 0.15f);

    readonly AutoplayGoal _goal = goal;
    Vector2 _bias;
    int _frame = -1;
    int _think;
    G7_Ball? _watched;
    Vector2 _aimedAt;
    bool _learned = true;

    public void BeforeFrame(LevelScriptContext context)
    {
        var input = context.Input;
        var level = G7_LevelManager.Instance;
        if (level is null || !level.IsAlive || !level.InPlay || level._player is not { } player) { input.PointerRelease(); _frame = -1; return; }
        Learn();
        if (!player.HasControl) { input.PointerRelease(); _frame = -1; _think = 0; return; }
        if (_think++ < ThinkFrames) return;

        var screen = context.World.Screen;
        var from = new Vector2(screen.Width * Start.X, screen.Height * Start.Y);
        if (_frame < 0)
        {
            _aimedAt = new Vector2(SpotX, FirstSpotZ - SpotStep * level.current_turn);
            input.PointerPress(from);
            _frame = 0;
            return;
        }
        var share = _goal == AutoplayGoal.Win ? SwipeFor(_aimedAt) : new Vector2(0f, Flick);
        var by = new Vector2(share.X * screen.Width, share.Y * screen.Height);
        _frame++;
        if (_frame <= DragFrames)
        {
            input.PointerPress(from + by * _frame / DragFrames);
            return;
        }
        input.PointerRelease();
        _watched = level.cur_ball;
        _learned = false;
        _frame = -1;
        _think = 0;
    }

    /// <summary>The swipe (shares of the screen's width and height) that should rest a ball at <paramref name="spot"/> (x, z).</summary>
    Vector2 SwipeFor(Vector2 spot) =>
        new((spot.X - StraightX) / XPerShare + _bias.X, RefSwipe + (spot.Y - RefRestZ) / ZPerShare + _bias.Y);

    /// <summary>Once its last ball has come to rest, the next swipe makes up most of how far off it came.</summary>
    void Learn()
    {
        if (_learned || _watched is not { isGrounded: true, _rb: { } rb } ball) return;
        if (rb.Velocity.Length() > 0.05f) return;
        _learned = true;
        var rest = new Vector2(ball.Transform.Position.X, ball.Transform.Position.Z);
        var miss = _aimedAt - rest;
        // a ball stopped by another one tells nothing about the aim
        if (miss.Length() > 1.5f) return;
        _bias += new Vector2(miss.X / XPerShare, miss.Y / ZPerShare) * Correction;
    }
}
