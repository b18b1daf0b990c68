namespace LastStanding.Game.Core;

/// <summary>What start-up asks of the consent gate and the notification service.</summary>
public interface IGameConsent
{
    /// <summary>The consent flow has finished.</summary>
    bool Initialized { get; }
    /// <summary>The player granted the notification permission.</summary>
    bool AllowPermission { get; }
}
