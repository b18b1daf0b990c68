namespace LastStanding.Services.DisplayAds;

/// <summary>Which source served a display ad. Ads may come without it; callers must expect null.</summary>
public sealed record ResponseInfo(string AdSourceName, string AdSourceId, string ResponseId);
