namespace LastStanding.Services.RemoteConfig;

/// <summary>A real-time configuration update: the changed keys, or an error code (0 when none).</summary>
public sealed record ConfigUpdate(IReadOnlyList<string> UpdatedKeys, int ErrorCode)
{
    public const int ErrorMalformed = 1;
    public bool HasError => ErrorCode != 0;
}
