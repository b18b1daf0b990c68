using System.Numerics;
using LastStanding.Game.Core;
using LastStanding.Game.Core.MiniGames;

namespace LastStanding.Game.Minigames.Game05;

/// <summary>
/// Plays the maze with the stick, as a person would. To win it walks a route past the free contestants, through
/// the right-hand gap, along the corridor between the shocking floors to the key, through the left-hand gap, to the
/// lock, waits for the laser to go down and walks through the finish. To lose it heads for the first guard alone.
/// </summary>
public sealed class G5_Script(AutoplayGoal goal) : ILevelScript
{
    /// <summary>Distance at which a route point counts as reached.</summary>
    public const float Arrive = 0.6f;

    static readonly Vector2[] WinRoute =
    [
        new(-2.5f, 4.5f), new(2.5f, 6f), new(-1f, 9f), new(2.5f, 11f), new(-4f, 12f), new(5.3f, 13.5f), new(5.3f, 19.5f),
        new(5.6f, 23f), new(5.3f, 25.4f), new(-3.2f, 25.4f), new(-5.9f, 27.2f), new(-5.5f, 29.5f), new(-5.4f, 33.5f),
        new(-4f, 37.5f), new(-1f, 41f), new(5.2f, 42.4f), new(1f, 44f),
    ];

    static readonly Vector2[] FinishRoute = [new(0.5f, 51f)];
    static readonly Vector2[] LoseRoute = [new(5.3f, 13.5f), new(5.2f, 19f)];

    int _next;
    bool _finishing;

    public AutoplayGoal Goal { get; } = goal;

    public void BeforeFrame(LevelScriptContext context)
    {
        var input = context.Input;
        input.GamepadLeftStick = Vector2.Zero;
        var level = G5_LevelManager.Instance;
        if (level?._player is not { } player || !level.CanAct || player.CantMove) return;
        var route = Goal == AutoplayGoal.Win ? (_finishing ? FinishRoute : WinRoute) : LoseRoute;
        if (_next >= route.Length)
        {
            if (Goal != AutoplayGoal.Win || _finishing || !level.LaserOff) return;
            _finishing = true;
            _next = 0;
            route = FinishRoute;
        }
        var me = new Vector2(player.Transform.Position.X, player.Transform.Position.Z);
        var to = route[_next] - me;
        if (to.Length() <= Arrive)
        {
            _next++;
            return;
        }
        input.GamepadLeftStick = Vector2.Normalize(to);
    }
}
