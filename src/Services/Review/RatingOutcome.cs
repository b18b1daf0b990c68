namespace LastStanding.Services.Review;

/// <summary>What the game does after the player picks a star: thank them and go to review, or open the feedback view.</summary>
public enum RatingOutcome
{
    Feedback,
    ThankYou,
}
