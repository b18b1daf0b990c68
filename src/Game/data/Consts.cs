using System.Numerics;
using LastStanding.Engine.Core;
using LastStanding.Engine.Mathematics;
using LastStanding.Engine.Routines;
using LastStanding.Game.Core;

namespace LastStanding.Game.Data;

/// <summary>Shared colours, counts, counters, texts and the global level number.</summary>
public static class Consts
{
    static Vector2? _screenSize;

    /// <summary>Screen size in pixels, taken at first use and kept even if the screen later changes.</summary>
    public static Vector2 ScreenSize => _screenSize ??= World.HasCurrent
        ? new Vector2(World.Current.Screen.Width, World.Current.Screen.Height)
        : Vector2.Zero;

    public static readonly Color GlassColor = new(0.2572202f, 0.6329172f, 0.8002276f, 1f);
    public static readonly Color BlueColor = new(0.2470588f, 1f, 1f, 1f);
    public const float RatioDance = 0.4f;
    public const int CountDance = 6;
    public const int CountRun = 5;
    public static int BotHairGoodIndex;
    public static int BotHairEpicIndex = 12;
    /// <summary>One shared wait of one second of game time.</summary>
    public static readonly WaitSeconds OneSecond = Wait.Seconds(1f);

    public const string level = "level";
    public const string placement = "placement";
    public const string level_start = "level_start";
    public const string level_complete = "level_complete";
    public const string level_fail = "level_fail";
    public const string G19_Areatext = "Gather a group of {0} people";

    /// <summary>Global level number: level index + round × 24 + 1.</summary>
    public static int LV => DataController.UserLevel + DataController.UserRound * GameManager.maxRoundLevel + 1;

    public static void NotifyNoAds() => InitGame.Instance?.Notify("No ads available!");
    public static void NotifyFailAds() => InitGame.Instance?.Notify("Watch video failed! Try again!");

    /// <summary>Back to the start-of-run values (a new run in the same process).</summary>
    internal static void ResetForNewRun()
    {
        _screenSize = null;
        BotHairGoodIndex = 0;
        BotHairEpicIndex = 12;
    }
}
