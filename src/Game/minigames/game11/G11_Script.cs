using LastStanding.Engine.Input;
using LastStanding.Game.Core.MiniGames;

namespace LastStanding.Game.Minigames.Game11;

/// <summary>
/// A scripted player for the heart run. To win it steers for the next heart, keeps out of a puncher's lane until
/// it is past it, and in the ring punches with Space at a steady fast pace. To lose it steers into the punchers
/// and never punches.
/// </summary>
public sealed class G11_Script(AutoplayGoal goal) : ILevelScript
{
    /// <summary>Punches per second of the winning player.</summary>
    public const float PunchesPerSecond = 8f;
    /// <summary>How far ahead it looks for hearts and punchers.</summary>
    public const float LookAhead = 14f, ObstacleWindow = 7f;
    /// <summary>Half the width of a puncher's lane, and how close to its aim the runner must be to stop steering.</summary>
    public const float LaneHalfWidth = 0.95f, AimTolerance = 0.15f;

    Key? _steering;
    bool _tapped;
    double _nextPunch;

    public void BeforeFrame(LevelScriptContext context)
    {
        var input = context.Input;
        if (_tapped) { input.Release(Key.Space); _tapped = false; }
        var level = G11_LevelManager.Instance;
        if (level?._player is not { } player || level.IsDecided) { Steer(input, null); return; }

        if (level.IsFighting)
        {
            Steer(input, null);
            if (goal != AutoplayGoal.Win || level._uiManager?.uiFighting is not { ActiveInHierarchy: true }) return;
            double now = context.World.Time.GameTime;
            if (now < _nextPunch) return;
            input.Press(Key.Space);
            _tapped = true;
            _nextPunch = now + 1.0 / PunchesPerSecond;
            return;
        }

        var pos = player.Transform.Position;
        float aim = goal == AutoplayGoal.Win ? HeartAim(level, pos) : ObstacleAim(level, pos);
        Key? want = aim > pos.X + AimTolerance ? Key.Right : aim < pos.X - AimTolerance ? Key.Left : null;
        Steer(input, want);
    }

    void Steer(ScriptedInput input, Key? want)
    {
        if (_steering == want) return;
        if (_steering is { } held) input.Release(held);
        if (want is { } k) input.Press(k);
        _steering = want;
    }

    static float HeartAim(G11_LevelManager level, System.Numerics.Vector3 pos)
    {
        float aim = pos.X, best = float.MaxValue;
        foreach (var heart in level.hearts)
        {
            if (!heart.ActiveSelf) continue;
            float dz = heart.Transform.Position.Z - pos.Z;
            if (dz < 0.3f || dz > LookAhead || dz >= best) continue;
            best = dz;
            aim = heart.Transform.Position.X;
        }
        if (!Blocked(level, aim, pos)) return aim;
        if (!Blocked(level, pos.X, pos)) return pos.X;
        foreach (float lane in G11_Scene.Lanes)
            if (!Blocked(level, lane, pos)) return lane;
        return aim;
    }

    static bool Blocked(G11_LevelManager level, float x, System.Numerics.Vector3 pos)
    {
        foreach (var o in level.obstacles)
        {
            var p = o.Transform.Position;
            float dz = p.Z - pos.Z;
            if (dz > -0.8f && dz < ObstacleWindow && System.MathF.Abs(p.X - x) < LaneHalfWidth) return true;
        }
        return false;
    }

    static float ObstacleAim(G11_LevelManager level, System.Numerics.Vector3 pos)
    {
        float aim = pos.X, best = float.MaxValue;
        foreach (var o in level.obstacles)
        {
            float dz = o.Transform.Position.Z - pos.Z;
            if (dz < 0.5f || dz > LookAhead || dz >= best) continue;
            best = dz;
            aim = o.Transform.Position.X;
        }
        return aim;
    }
}
