namespace LastStanding.Services.Tests.Mediation;

/// <summary>A wall clock that moves only when told, fixed to one time zone offset.</summary>
public sealed class ManualTimeProvider(DateTimeOffset start) : TimeProvider
{
    DateTimeOffset _now = start;

    public override DateTimeOffset GetUtcNow() => _now.ToUniversalTime();
    public override TimeZoneInfo LocalTimeZone { get; } = TimeZoneInfo.CreateCustomTimeZone("test", start.Offset, "test", "test");

    public void Advance(TimeSpan by) => _now += by;
}
