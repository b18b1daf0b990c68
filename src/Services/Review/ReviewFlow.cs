namespace LastStanding.Services.Review;

/// <summary>A prepared review flow; it can be launched once.</summary>
public sealed class ReviewFlow
{
    internal bool Used { get; set; }
}
