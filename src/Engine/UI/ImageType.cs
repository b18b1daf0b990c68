namespace LastStanding.Engine.UI;

/// <summary>How an image covers its rectangle.</summary>
public enum ImageType
{
    /// <summary>The sprite stretched over the rectangle.</summary>
    Simple,
    /// <summary>Nine-slice: corners keep their size, edges and centre stretch (rounded panels).</summary>
    Sliced,
    /// <summary>Only a fraction of the sprite is shown, see <see cref="Image.FillMethod"/>.</summary>
    Filled,
}
