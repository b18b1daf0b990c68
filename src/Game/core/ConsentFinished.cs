namespace LastStanding.Game.Core;

/// <summary>Stand-in until the consent gate exists: the flow has finished and the permission is granted.</summary>
public sealed class ConsentFinished : IGameConsent
{
    public bool Initialized => true;
    public bool AllowPermission => true;
}
