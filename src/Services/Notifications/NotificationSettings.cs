using LastStanding.Services.Common;

namespace LastStanding.Services.Notifications;

/// <summary>Tuning of the notification stand-in, read from the "notifications" section of the settings file.</summary>
public sealed class NotificationSettings
{
    public const string Section = "notifications";

    /// <summary>The answer the stand-in gives to a permission request.</summary>
    public bool GrantPermission { get; set; } = true;

    public float PermissionDelaySeconds { get; set; } = 0.3f;

    public static NotificationSettings Load(string dataFolder) => SettingsFile.LoadSection<NotificationSettings>(dataFolder, Section);
}
