using LastStanding.Engine.Input;
using LastStanding.Game.Core.MiniGames;

namespace LastStanding.Game.Minigames.Game06;

/// <summary>
/// A scripted player for the crowd run. It holds Space to run and steers with the arrow keys: through the door
/// with the right shape (to win) or the wrong one (to lose), and on the open road toward the waiting contestants
/// and away from the spinning bars and the route enemies.
/// </summary>
public sealed class G6_Script(AutoplayGoal goal) : ILevelScript
{
    /// <summary>How far ahead it lines up for a gate, looks for contestants, and dodges hazards.</summary>
    public const float GateAhead = 22f, FreeAhead = 16f, HazardAhead = 8f;
    /// <summary>How close the crowd's centre must be to its aim to stop steering.</summary>
    public const float AimTolerance = 0.25f;
    /// <summary>Side the crowd dodges to.</summary>
    public const float DodgeX = 2.4f;

    Key? _steering;
    bool _holding;

    public void BeforeFrame(LevelScriptContext context)
    {
        var input = context.Input;
        var level = G6_LevelManager.Instance;
        if (level?._player is not { } group || level.IsDecided || group._isGoToBattle || group.target_local_center is null)
        {
            Release(input);
            return;
        }
        if (!_holding) { input.Press(Key.Space); _holding = true; }
        float z = group.Transform.Position.Z;
        float centre = group.target_local_center.Position.X;
        float aim = Aim(z, centre);
        Key? want = aim > centre + AimTolerance ? Key.Right : aim < centre - AimTolerance ? Key.Left : null;
        if (_steering == want) return;
        if (_steering is { } held) input.Release(held);
        if (want is { } k) input.Press(k);
        _steering = want;
    }

    float Aim(float z, float centre)
    {
        var spit = G6_GateSpit.Instance;
        if (spit is not null)
            foreach (var gate in spit._listGate)
            {
                float dz = gate.Transform.Position.Z - z;
                if (dz < -1f || dz > GateAhead) continue;
                float right = gate.CorrectPosX;
                return goal == AutoplayGoal.Win ? right : (right < gate.Transform.Position.X ? 2f : -2f);
            }
        if (goal != AutoplayGoal.Win) return centre;
        float aim = centre;
        foreach (var (x, fz, _) in G6_Scene.FreeClustersForScript)
            if (fz - z > 0f && fz - z < FreeAhead) { aim = x; break; }
        foreach (var (x, hz) in G6_Scene.HazardsForScript)
            if (hz - z > -1f && hz - z < HazardAhead && System.MathF.Abs(x - aim) < DodgeX) { aim = x > 0f ? -DodgeX : DodgeX; break; }
        return aim;
    }

    void Release(ScriptedInput input)
    {
        if (_holding) { input.Release(Key.Space); _holding = false; }
        if (_steering is { } held) { input.Release(held); _steering = null; }
    }
}
