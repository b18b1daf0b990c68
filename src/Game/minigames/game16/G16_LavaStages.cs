namespace LastStanding.Game.Minigames.Game16;

/// <summary>
/// How the lava rises once the gate is passed: linear climbs to world heights and pauses in between. The level is
/// won when the last stage has run out with the player still alive.
/// </summary>
public static class G16_LavaStages
{
    /// <summary>One stage: a climb to <paramref name="Height"/> over <paramref name="Seconds"/>, or a pause when Height is null.</summary>
    public readonly record struct Stage(float? Height, float Seconds);

    public static readonly IReadOnlyList<Stage> Stages =
    [
        new(5f, 8.75f),
        new(7f, 6.67f),
        new(12f, 8.33f),
        new(null, 2f),
        new(18.3f, 12.6f),
        new(null, 1f),
    ];

    /// <summary>Seconds from the gate to the end of the last stage.</summary>
    public static float TotalSeconds => Stages.Sum(s => s.Seconds);
}
