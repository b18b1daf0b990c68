using LastStanding.Engine.Mathematics;

namespace LastStanding.Services.Mediation;

/// <summary>A banner or MRec view as the game draws it: where it sits and whether it is loaded and shown.</summary>
public sealed class AdView
{
    internal AdView(string adUnitId, AdFormat format, AdViewPosition position)
    {
        AdUnitId = adUnitId;
        Format = format;
        Position = position;
    }

    public string AdUnitId { get; }
    public AdFormat Format { get; }
    public AdViewPosition Position { get; internal set; }
    public Color Background { get; internal set; } = Color.Clear;
    public bool IsLoading { get; internal set; }
    public bool IsLoaded { get; internal set; }
    public bool IsShown { get; internal set; }
    public HouseAdKind Kind { get; internal set; }

    /// <summary>The view is on screen with content: what the drawing layer draws.</summary>
    public bool IsVisible => IsShown && IsLoaded;

    internal int Generation { get; set; }
}
