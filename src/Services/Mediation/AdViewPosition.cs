namespace LastStanding.Services.Mediation;

/// <summary>Where a banner-like view sits on the window.</summary>
public enum AdViewPosition
{
    BottomCenter,
    TopCenter,
    Center,
}
