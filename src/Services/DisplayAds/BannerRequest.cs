namespace LastStanding.Services.DisplayAds;

/// <summary>A banner load request with its extra key–value parameters.</summary>
public sealed class BannerRequest
{
    /// <summary>The extra that asks for a collapsible banner; its value names the anchored edge ("bottom" or "top").</summary>
    public const string CollapsibleExtra = "collapsible";

    readonly Dictionary<string, string> _extras = new();

    public IReadOnlyDictionary<string, string> Extras => _extras;

    public BannerRequest AddExtra(string key, string value)
    {
        _extras[key] = value;
        return this;
    }

    public bool IsCollapsible => _extras.ContainsKey(CollapsibleExtra);
}
