/*
 * Pairs a numeric code with a readable message for failed loads and shows, built through one
 * factory per cause. As a record it compares by value, so two NoFill results are equal.
 */
namespace LastStanding.Services.Mediation;

/// <summary>Why a load or a show failed.</summary>
public sealed record AdError(int Code, string Message)
{
    public const int NoFillCode = 204;
    public const int NotInitializedCode = -1;
    public const int NotReadyCode = -2;
    public const int ShowFailedCode = -3;
    public const int AlreadyShowingCode = -4;
    public const int ExpiredCode = -5;

    public static AdError NoFill() => new(NoFillCode, "No fill");
    public static AdError NotInitialized() => new(NotInitializedCode, "The ad service is not initialised");
    /// <summary>
    /// For an app-open ad this also covers one that was already shown or destroyed.
    /// </summary>
    public static AdError NotReady() => new(NotReadyCode, "No ad is ready for this unit");
    public static AdError ShowFailed() => new(ShowFailedCode, "The ad could not be displayed");
    public static AdError AlreadyShowing() => new(AlreadyShowingCode, "Another full-window ad is showing");
    public static AdError Expired() => new(ExpiredCode, "The ad expired before it was shown");
}
