namespace LastStanding.Services.Common;

/// <summary>
/// The stand-ins' one tuning file in the data folder. Each service reads its own section ("ads", "consent",
/// "notifications", "review", "update"); a missing file or section means the defaults.
/// </summary>
internal static class SettingsFile
{
    public const string FileName = "ads-settings.json";

    public static T LoadSection<T>(string dataFolder, string section) where T : class, new()
        => JsonFile.ReadSection<T>(Path.Combine(dataFolder, FileName), section) ?? new T();
}
