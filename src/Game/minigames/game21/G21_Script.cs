using System.Numerics;
using LastStanding.Game.Core;
using LastStanding.Game.Core.MiniGames;

namespace LastStanding.Game.Minigames.Game21;

/// <summary>
/// Plays the yard with the stick, as a person would. To win it watches the lights and, whenever one comes near,
/// runs the way that keeps farthest from every beam a moment ahead; to lose it walks into the nearest light and
/// waits there.
/// </summary>
public sealed class G21_Script(AutoplayGoal goal) : ILevelScript
{
    /// <summary>Distance from every light at which the player stands still.</summary>
    public const float SafeDistance = 6f;
    /// <summary>Seconds ahead the lights' and the player's positions are guessed.</summary>
    public const float LookAhead = 0.6f;
    /// <summary>Directions tried each frame.</summary>
    const int Directions = 16;
    /// <summary>Keeping off the walls: a corner is a trap.</summary>
    const float WallMargin = 2.5f;
    const float WallWeight = 0.6f;

    readonly Dictionary<G21_GuardLight, Vector3> _last = new();

    public AutoplayGoal Goal { get; } = goal;

    public void BeforeFrame(LevelScriptContext context)
    {
        var input = context.Input;
        var level = G21_LevelManager.Instance;
        var player = level?._player;
        if (level is null || player is null || !level.IsPlayable || level.IsDecided || player.IsDead)
        {
            input.GamepadLeftStick = Vector2.Zero;
            return;
        }
        float dt = MathF.Max(context.World.Time.DeltaTime, 1e-4f);
        var lights = new List<(Vector3 now, Vector3 ahead)>();
        foreach (var light in level.list_guard_light)
        {
            var p = light.Transform.Position;
            var v = _last.TryGetValue(light, out var before) ? (p - before) / dt : Vector3.Zero;
            _last[light] = p;
            lights.Add((p, p + v * LookAhead));
        }
        var me = player.Transform.Position;
        input.GamepadLeftStick = Goal == AutoplayGoal.Win ? Dodge(me, player.moveSpeed, lights) : IntoTheLight(me, lights);
    }

    static Vector2 Dodge(Vector3 me, float speed, List<(Vector3 now, Vector3 ahead)> lights)
    {
        float stay = Score(me, lights);
        if (stay >= SafeDistance) return Vector2.Zero;
        var best = Vector2.Zero;
        float bestScore = stay;
        for (int i = 0; i < Directions; i++)
        {
            float a = MathF.Tau * i / Directions;
            var d = new Vector2(MathF.Cos(a), MathF.Sin(a));
            var at = me + new Vector3(d.X, 0f, d.Y) * speed * LookAhead;
            float score = Score(at, lights);
            if (score > bestScore) { bestScore = score; best = d; }
        }
        return best;
    }

    /// <summary>How safe a spot is: its distance to the nearest light, now or a moment ahead, less a penalty near the walls.</summary>
    static float Score(Vector3 at, List<(Vector3 now, Vector3 ahead)> lights)
    {
        float nearest = float.MaxValue;
        foreach (var (now, ahead) in lights)
            nearest = MathF.Min(nearest, MathF.Min(Flat(at - now), Flat(at - ahead)));
        float wallX = G21_Routes.HalfX - MathF.Abs(at.X), wallZ = G21_Routes.HalfZ - MathF.Abs(at.Z);
        float wall = MathF.Max(0f, WallMargin - MathF.Min(wallX, wallZ));
        return nearest - wall * WallWeight * 4f;
    }

    static Vector2 IntoTheLight(Vector3 me, List<(Vector3 now, Vector3 ahead)> lights)
    {
        if (lights.Count == 0) return Vector2.Zero;
        var target = lights.MinBy(l => Flat(l.now - me)).now;
        var d = new Vector2(target.X - me.X, target.Z - me.Z);
        return d.Length() < 0.3f ? Vector2.Zero : Vector2.Normalize(d);
    }

    static float Flat(Vector3 v) => new Vector2(v.X, v.Z).Length();
}
