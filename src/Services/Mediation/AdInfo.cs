namespace LastStanding.Services.Mediation;

/// <summary>One ad as the mediation stand-in reports it, including the revenue of its impression.</summary>
public sealed record AdInfo(
    string AdUnitId,
    AdFormat Format,
    string NetworkName,
    string Placement,
    double Revenue,
    string Currency,
    string RevenuePrecision)
{
    public string FormatText => AdFormatText.Of(Format);

    /// <summary>The revenue record's parameters in their fixed order: network, ad unit, format, placement, revenue, currency, precision.</summary>
    public IReadOnlyList<KeyValuePair<string, object>> RevenueParameters() =>
    [
        new("network_name", NetworkName),
        new("ad_unit_id", AdUnitId),
        new("ad_format", FormatText),
        new("placement", Placement),
        new("revenue", Revenue),
        new("currency", Currency),
        new("revenue_precision", RevenuePrecision),
    ];
}
