namespace LastStanding.Services.Common;

/// <summary>Why a consent, review or update request failed; failures are results, never exceptions.</summary>
public sealed record ServiceError(int Code, string Message);
