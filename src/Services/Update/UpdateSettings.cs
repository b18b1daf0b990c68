using LastStanding.Services.Common;

namespace LastStanding.Services.Update;

/// <summary>Tuning of the update stand-in, read from the "update" section of the settings file; by default there is no update.</summary>
public sealed class UpdateSettings
{
    public const string Section = "update";

    public bool UpdateAvailable { get; set; }
    public string AvailableVersion { get; set; } = "";
    public bool FailRequest { get; set; }
    public bool FailFlow { get; set; }
    public float DelaySeconds { get; set; } = 0.2f;

    public static UpdateSettings Load(string dataFolder) => SettingsFile.LoadSection<UpdateSettings>(dataFolder, Section);
}
