namespace LastStanding.Engine.Audio.Synthesis;

/// <summary>A set of clip recipes that belong together (one game's sounds), registered with <see cref="AudioClips.AddBook"/>.</summary>
public interface IClipBook
{
    IEnumerable<ClipRecipe> Recipes();
}
