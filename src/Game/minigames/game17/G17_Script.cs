using System.Numerics;
using LastStanding.Engine.Navigation;
using LastStanding.Game.Core;
using LastStanding.Game.Core.MiniGames;
using static LastStanding.Game.Minigames.Game24.G24_HuntSight;
using LastStanding.Game.Minigames.Game24;

namespace LastStanding.Game.Minigames.Game17;

/// <summary>
/// Plays the chase like a person with a gamepad, on whichever side was drawn. To win, a seeker keeps out of the
/// hunters' reach until the clock runs out and a hunter runs down the nearest seeker; to lose, a seeker walks into
/// the nearest hunter and a hunter keeps away from every seeker until the clock kills it.
/// </summary>
public sealed class G17_Script(AutoplayGoal goal) : ILevelScript
{
    /// <summary>Game seconds between two plans of the route.</summary>
    public const float ReplanSeconds = 0.4f;
    /// <summary>Game seconds between two looks for the way out.</summary>
    public const float EscapeSeconds = 0.1f;
    /// <summary>A hunter closer than this makes a winning seeker run.</summary>
    public const float DangerRadius = 6f;
    /// <summary>A seeker closer than this makes a losing hunter step away.</summary>
    public const float KeepAwayRadius = 3.5f;
    const float CornerReached = 0.35f;
    const int EscapeDirections = 16;
    const float EscapeReach = 3f;
    const float EscapeSnap = 0.3f;

    readonly NavMeshPath _path = new();
    int _corner;
    double _nextPlan, _nextEscape;
    Vector3 _escape;

    public AutoplayGoal Goal { get; } = goal;

    public void BeforeFrame(LevelScriptContext context)
    {
        var input = context.Input;
        var level = G17_LevelManager.Instance;
        if (level is not { _player: { } player, botManager: { } bots } || level.IsDecided || player.CantMove)
        {
            input.GamepadLeftStick = Vector2.Zero;
            return;
        }
        var here = player.Transform.Position;
        bool seeker = player.playerType == CharacterType.Seeker;
        bool chase = Goal == AutoplayGoal.Win ? !seeker : seeker;
        double now = context.World.Time.GameTime;
        if (chase && now >= _nextPlan)
        {
            _nextPlan = now + ReplanSeconds;
            var target = Nearest(here, bots, seeker ? CharacterType.Hunter : CharacterType.Seeker);
            if (target is null) _path.ClearCorners();
            else NavMesh.CalculatePath(here, target.Transform.Position, _path);
            _corner = 1;
        }
        Vector3 move;
        if (chase) move = PathDirection(here);
        else
        {
            var threat = seeker ? CharacterType.Hunter : CharacterType.Seeker;
            var nearest = Nearest(here, bots, threat);
            float radius = seeker ? DangerRadius : KeepAwayRadius;
            bool threatened = nearest is not null && Vector3.Distance(nearest.Transform.Position, here) < radius;
            if (!threatened) _escape = Vector3.Zero;
            else if (now >= _nextEscape || _escape == Vector3.Zero)
            {
                _nextEscape = now + EscapeSeconds;
                _escape = EscapeDirection(here, bots, threat);
            }
            move = _escape;
        }
        var stick = new Vector2(move.X, move.Z);
        input.GamepadLeftStick = stick.LengthSquared() > 1e-4f ? Vector2.Normalize(stick) : Vector2.Zero;
    }

    /// <summary>Towards the next corner of the route not yet reached (the first corner is where the route began).</summary>
    Vector3 PathDirection(Vector3 here)
    {
        var corners = _path.Corners;
        while (_corner < corners.Count)
        {
            var to = corners[_corner] - here;
            to.Y = 0f;
            float d = to.Length();
            if (d >= CornerReached) return to / d;
            _corner++;
        }
        return Vector3.Zero;
    }

    /// <summary>The open spot a short run away that lies farthest from the nearest threat.</summary>
    static Vector3 EscapeDirection(Vector3 here, G24_BotManager bots, CharacterType threat)
    {
        var best = Vector3.Zero;
        float bestScore = float.NegativeInfinity;
        for (int i = 0; i < EscapeDirections; i++)
        {
            float a = i * MathF.Tau / EscapeDirections;
            var dir = new Vector3(MathF.Sin(a), 0f, MathF.Cos(a));
            if (!NavMesh.SamplePosition(here + dir * EscapeReach, out var hit, EscapeSnap) || !OpenLine(here, hit.Position)) continue;
            // the middle of the park leaves more ways out than a corner
            float score = NearestDistance(hit.Position, bots, threat) - hit.Position.Length() * 0.15f;
            if (score > bestScore) { bestScore = score; best = dir; }
        }
        return best;
    }

}
