namespace LastStanding.Game.Core.MiniGames;

/// <summary>
/// A mini-game whose most telling moment comes at a set time of its play: its <see cref="IMiniGame"/> implements
/// this, and the gallery pictures it then instead of after <see cref="GalleryTour.DefaultPlaySeconds"/>.
/// </summary>
public interface IGalleryMoment
{
    /// <summary>Game seconds of play after which the level is pictured.</summary>
    float GallerySeconds { get; }
}
