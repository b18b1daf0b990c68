namespace LastStanding.Services;

/// <summary>Marker for the local service stand-ins assembly.</summary>
public static class ServicesInfo
{
    public const string Name = "LastStanding.Services";
}
