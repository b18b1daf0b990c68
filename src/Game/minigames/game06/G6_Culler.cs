using LastStanding.Engine.Core;
using LastStanding.Game.Characters;
using LastStanding.Game.Core;

namespace LastStanding.Game.Minigames.Game06;

/// <summary>
/// Rests the animators of the contestants and enemies waiting far up or behind the road: posing the whole route
/// every frame costs more than everything else in the level, and from far away a held pose looks the same.
/// Members of the crowd and fighters always move.
/// </summary>
public sealed class G6_Culler : Behaviour
{
    /// <summary>Units ahead of and behind the crowd within which the road's characters animate.</summary>
    public const float Ahead = 45f, Behind = 12f;
    /// <summary>Seconds between two checks.</summary>
    public const float CheckEvery = 0.2f;

    [Wire] public G6_Player? crowd;
    /// <summary>The free contestants and route enemies of the road.</summary>
    [Wire] public List<Character> roadCharacters = new();

    float _next;

    protected override void Update()
    {
        if (crowd is null) return;
        _next -= Time.DeltaTime;
        if (_next > 0f) return;
        _next = CheckEvery;
        float z = crowd.Transform.Position.Z;
        foreach (var c in roadCharacters)
        {
            bool busy = c is G6_Ally { _parent_movement: not null } or G6_Ally { _isBattle: true } or G6_Enemy { _isBattle: true };
            float dz = c.Transform.Position.Z - z;
            bool on = busy || (dz > -Behind && dz < Ahead);
            if (c.characterAnimator is { } a && a.Enabled != on) c.EnableAnim(on);
        }
    }
}
