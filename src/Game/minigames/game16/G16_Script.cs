using System.Numerics;
using LastStanding.Engine.Core;
using LastStanding.Game.Characters;
using LastStanding.Game.Core;
using LastStanding.Game.Core.MiniGames;

namespace LastStanding.Game.Minigames.Game16;

/// <summary>
/// Plays the tower with the gamepad stick, like a person watching the hazards. To win it runs through the gate to the
/// right-hand ladders, climbs while the logs are clear of it, crosses the second floor when the spinning arm will not
/// sweep its lane on the way, takes the bridge and the last ladder and waits on the top for the lava to settle. To
/// lose it walks off the back of the ground floor into the lava.
/// </summary>
public sealed class G16_Script(AutoplayGoal goal) : ILevelScript
{
    /// <summary>Closer than this (metres, on the floor plane) a waypoint counts as reached.</summary>
    public const float ReachRadius = 0.35f;
    /// <summary>How close (metres) the arm may come to the runner's predicted place before the run waits.</summary>
    public const float ArmMargin = 0.9f;
    /// <summary>Clearance (metres) kept between a climber and a log it waits under.</summary>
    public const float LogMargin = 0.45f;
    const float PredictStep = 0.1f;
    const float LogHalfLength = 0.8f, LogHalfHeight = 0.25f;

    public AutoplayGoal Goal { get; } = goal;
    bool _crossing;
    // the tower's hazards never change during a play: they are looked up once per level, not every frame
    G16_LevelManager? _hazardsOf;
    readonly List<G16_Obstacle> _logs = new();
    G16_Obstacle? _arm;

    public void BeforeFrame(LevelScriptContext context)
    {
        var input = context.Input;
        var level = G16_LevelManager.Instance;
        var player = level?._player;
        if (level is null || player is null || level.IsDecided || player.CheckState(CharacterState.Death))
        {
            input.GamepadLeftStick = Vector2.Zero;
            return;
        }
        if (_hazardsOf != level || (_logs.Count == 0 && _arm is null)) FindHazards(level);
        input.GamepadLeftStick = Goal == AutoplayGoal.Win ? Climb(player) : new Vector2(0f, -1f);
    }

    Vector2 Climb(G16_Player player)
    {
        var p = player.Transform.Position;
        if (player._isClimbing) return LogsClear(player, p) ? new Vector2(0f, 1f) : Vector2.Zero;
        if (player.CharacterState == CharacterState.Jump) return Vector2.Zero; // knocked: wait to land
        switch (G16_Tower.FloorAt(p.Y))
        {
            case 1:
                _crossing = false;
                return Toward(p, new Vector3(G16_Scene.LadderX, 0f, G16_Scene.Wall1Z + 0.5f));
            case 2:
                var foot = new Vector3(G16_Scene.LadderX, 0f, G16_Scene.Wall2Z + 0.5f);
                if (!_crossing && !ArmClear(p, foot, player.moveSpeed)) return Vector2.Zero;
                _crossing = true;
                return Toward(p, foot);
            case 3:
                _crossing = false;
                if (p.Z < G16_Scene.Floor3AEnd - 0.6f) return Toward(p, new Vector3(0f, 0f, G16_Scene.Floor3AEnd - 0.2f));
                if (p.Z < G16_Scene.BridgeEnd + 0.3f) return Toward(p, new Vector3(0f, 0f, G16_Scene.BridgeEnd + 0.6f));
                return Toward(p, new Vector3(0f, 0f, G16_Scene.Wall3Z + 0.5f));
            default:
                var rest = new Vector3(0f, 0f, G16_Scene.Wall3Z + 3f);
                return Flat(rest - p).Length() < ReachRadius ? Vector2.Zero : Toward(p, rest);
        }
    }

    static Vector2 Toward(Vector3 from, Vector3 to)
    {
        var d = Flat(to - from);
        return d.LengthSquared() < 1e-6f ? Vector2.Zero : Vector2.Normalize(d);
    }

    static Vector2 Flat(Vector3 v) => new(v.X, v.Z);

    /// <summary>The straight run to <paramref name="to"/> at <paramref name="speed"/> never meets the spinning arm.</summary>
    bool ArmClear(Vector3 from, Vector3 to, float speed)
    {
        var arm = _arm;
        if (arm is null) return true;
        var pivot = Flat(arm.Transform.Position);
        var run = Flat(to - from);
        float seconds = run.Length() / speed + 0.4f;
        var dir = run.LengthSquared() > 0f ? Vector2.Normalize(run) : Vector2.Zero;
        for (float t = 0f; t <= seconds; t += PredictStep)
        {
            var at = Flat(from) + dir * MathF.Min(speed * t, run.Length());
            var a = arm.PredictArm(t);
            var tip = pivot + new Vector2(a.X, a.Z) * G16_Scene.ArmLength;
            if (DistanceToSegment(at, pivot, tip) < ArmMargin) return false;
        }
        return true;
    }

    /// <summary>No log will cross the climber's body on its way up past it.</summary>
    bool LogsClear(G16_Player player, Vector3 p)
    {
        foreach (var log in _logs)
        {
            var l = log.Transform.Position;
            if (MathF.Abs(l.Z - p.Z) > 1.5f || l.Y + LogHalfHeight < p.Y) continue; // another wall, or already passed
            float top = p.Y + Characters.ContestantFactory.BodyHeight;
            if (top < l.Y - LogHalfHeight - LogMargin - 0.6f) continue; // far below: climb on
            float seconds = (l.Y + LogHalfHeight + 0.2f - p.Y) / player.climbingSpeed;
            for (float t = 0f; t <= seconds; t += PredictStep)
            {
                var at = log.PredictPosition(t);
                float bottom = p.Y + player.climbingSpeed * t;
                bool levelMeets = bottom < at.Y + LogHalfHeight + 0.1f && bottom + Characters.ContestantFactory.BodyHeight + LogMargin > at.Y - LogHalfHeight;
                if (levelMeets && MathF.Abs(at.X - p.X) < LogHalfLength + Characters.ContestantFactory.BodyRadius + 0.4f) return false;
            }
        }
        return true;
    }

    void FindHazards(G16_LevelManager level)
    {
        _hazardsOf = level;
        _logs.Clear();
        _arm = null;
        foreach (var o in World.Current.FindObjectsOfType<G16_Obstacle>())
        {
            if (o.slideAmplitude != 0f) _logs.Add(o);
            if (o.spinDegrees != 0f) _arm ??= o;
        }
    }

    static float DistanceToSegment(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        float t = ab.LengthSquared() < 1e-8f ? 0f : Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
        return Vector2.Distance(p, a + ab * t);
    }
}
