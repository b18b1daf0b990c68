namespace LastStanding.Services.DisplayAds;

/// <summary>The paid value of one display-ad impression, in millionths of the currency unit.</summary>
public sealed record AdValue(long ValueMicros, string CurrencyCode, string Precision)
{
    public double Value => ValueMicros / 1_000_000.0;
}
