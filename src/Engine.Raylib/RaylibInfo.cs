namespace LastStanding.Engine.Raylib;

/// <summary>Marker for the window backend assembly.</summary>
public static class RaylibInfo
{
    public const string Name = "LastStanding.Engine.Raylib";
}
