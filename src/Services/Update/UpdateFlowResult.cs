namespace LastStanding.Services.Update;

/// <summary>How an update flow ended.</summary>
public enum UpdateFlowResult
{
    NoUpdate,
    Completed,
    Failed,
}
