namespace LastStanding.Engine.Core;

/// <summary>Tag names every object may carry; a tag is just a string compared exactly.</summary>
public static class Tags
{
    public const string Untagged = "Untagged";
    public const string Player = "Player";
    public const string MainCamera = "MainCamera";
}
