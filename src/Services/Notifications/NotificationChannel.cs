namespace LastStanding.Services.Notifications;

/// <summary>A notification channel the reminders are posted on.</summary>
public sealed record NotificationChannel(string Id, string Name, string Description, NotificationImportance Importance);
