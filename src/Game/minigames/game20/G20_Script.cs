using System.Numerics;
using LastStanding.Game.Core.MiniGames;

namespace LastStanding.Game.Minigames.Game20;

/// <summary>
/// Plays the wheel with the stick, as a person would. To win it watches the gate that will sweep over it next and
/// runs in or out along its spoke to stand in that gate's gap when it arrives; to lose it runs off the edge.
/// </summary>
public sealed class G20_Script(AutoplayGoal goal) : ILevelScript
{
    /// <summary>How close to the gap's middle is close enough to stand still.</summary>
    public const float Tolerance = 0.25f;
    /// <summary>The player keeps at least this far out from the hub and in from the edge.</summary>
    const float InnerLimit = G20_Scene.HubRadius + 1.2f, OuterLimit = G20_Scene.PlatformRadius - 1.2f;

    readonly Dictionary<G20_ScaleGate, (float angle, float gap)> _last = new();

    public AutoplayGoal Goal { get; } = goal;

    public void BeforeFrame(LevelScriptContext context)
    {
        var input = context.Input;
        var level = G20_LevelManager.Instance;
        var player = level?._player;
        if (level is null || player is null || level.IsDecided || player.IsDead || level.GamePlayState != Game.Core.GamePlayState.Playing)
        {
            input.GamepadLeftStick = Vector2.Zero;
            return;
        }
        var me = player.Transform.Position;
        var flat = new Vector2(me.X, me.Z);
        float r = flat.Length();
        var outward = r > 1e-3f ? flat / r : new Vector2(0f, -1f);
        if (Goal == AutoplayGoal.Lose)
        {
            input.GamepadLeftStick = outward;
            return;
        }
        float dt = MathF.Max(context.World.Time.DeltaTime, 1e-4f);
        float? target = NextGap(level.wheel!, MathF.Atan2(me.X, me.Z), dt);
        float goal = Math.Clamp(target ?? (InnerLimit + OuterLimit) * 0.5f, InnerLimit, OuterLimit);
        float off = goal - r;
        input.GamepadLeftStick = MathF.Abs(off) < Tolerance ? Vector2.Zero : outward * MathF.Sign(off) * MathF.Min(1f, MathF.Abs(off) + 0.3f);
    }

    /// <summary>
    /// The gap radius of the gate that reaches the player's bearing soonest. A pumping gate's gap is worked out for
    /// the moment it arrives: its left wall grows or shrinks at a steady pace and turns back at either end.
    /// </summary>
    float? NextGap(G20_Wheel wheel, float bearing, float dt)
    {
        float best = float.MaxValue;
        float? gap = null;
        foreach (var gate in wheel.scaleGateList)
        {
            if (!gate.GameObject.ActiveInHierarchy || gate.leftWall is null || gate.rightWall is null) continue;
            var l = gate.leftWall.Position;
            var rw = gate.rightWall.Position;
            float angle = MathF.Atan2(l.X + rw.X, l.Z + rw.Z);
            float length = gate.LeftLength;
            float spin = 0f, grow = 0f;
            if (_last.TryGetValue(gate, out var before))
            {
                spin = Wrap(angle - before.angle) / dt;
                grow = (length - before.gap) / dt;
            }
            _last[gate] = (angle, length);
            if (MathF.Abs(spin) < 1e-4f) continue;
            float ahead = Wrap(bearing - angle);
            if (MathF.Sign(ahead) != MathF.Sign(spin)) ahead += MathF.Sign(spin) * MathF.Tau;
            float eta = ahead / spin;
            if (eta >= best) continue;
            best = eta;
            float at = gate.scaleTween is null ? length : Bounce(length + grow * eta);
            gap = new Vector2(l.X, l.Z).Length() + at * G20_Scene.WallUnit + G20_Scene.GapWidth * 0.5f;
        }
        return gap;
    }

    /// <summary>A length carried past either end of the pumping stroke, folded back into it.</summary>
    static float Bounce(float length)
    {
        float lo = G20_ScaleGate.MinLength, span = G20_ScaleGate.MaxLength - lo;
        float u = (length - lo) / span;
        u = u - 2f * MathF.Floor(u / 2f);
        return lo + span * (u > 1f ? 2f - u : u);
    }

    static float Wrap(float a)
    {
        while (a > MathF.PI) a -= MathF.Tau;
        while (a < -MathF.PI) a += MathF.Tau;
        return a;
    }
}
