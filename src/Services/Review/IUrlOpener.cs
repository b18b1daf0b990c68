namespace LastStanding.Services.Review;

/// <summary>Opens a web address outside the game; false when nothing could open it.</summary>
public interface IUrlOpener
{
    bool TryOpen(Uri address);
}
