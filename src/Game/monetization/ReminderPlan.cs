namespace LastStanding.Game.Monetization;

/// <summary>The 30-day reminder plan: id, days ahead (1 = the next occurrence of the hour), hour and which text.</summary>
public static class ReminderPlan
{
    public readonly record struct Entry(int Id, int Day, int Hour, int Content);

    public static readonly IReadOnlyList<Entry> Entries =
    [
        new(1, 1, 8, 1), new(2, 1, 18, 2), new(3, 2, 18, 3), new(4, 4, 18, 4), new(5, 6, 18, 2),
        new(6, 8, 18, 1), new(7, 10, 18, 1), new(8, 12, 18, 2), new(9, 15, 18, 3), new(10, 18, 18, 4),
        new(11, 23, 18, 1), new(12, 26, 18, 1), new(13, 30, 18, 2),
    ];
}
