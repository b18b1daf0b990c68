/*
 * Wraps one JSON element and converts it on each read, so a value of an unexpected JSON type gives
 * a fallback instead of an exception. The default struct has its presence flag false, which is how
 * a missing key is told from a JSON null.
 */
using System.Globalization;
using System.Text.Json;

namespace LastStanding.Services.RemoteConfig;

/// <summary>One configuration value; a missing key reads as false, 0 or empty text.</summary>
public readonly struct ConfigValue
{
    readonly JsonElement _element;
    readonly bool _present;

    internal ConfigValue(JsonElement element) { _element = element; _present = true; }

    /// <summary>A value for a key the configuration does not hold.</summary>
    public static ConfigValue Missing => default;

    public bool Exists => _present;

    /// <summary>
    /// Only whole numbers count: 2 is true, but 0.5 fails the integer read and gives false. Text
    /// "1" is true, "yes" false.
    /// </summary>
    public bool BooleanValue => _present && _element.ValueKind switch
    {
        JsonValueKind.True => true,
        JsonValueKind.Number => _element.TryGetInt64(out long n) && n != 0,
        JsonValueKind.String => bool.TryParse(_element.GetString(), out bool b) ? b : _element.GetString() == "1",
        _ => false,
    };

    /// <summary>
    /// A fractional number is truncated, 2.9 to 2, while the text "2.9" fails the integer parse and
    /// gives 0.
    /// </summary>
    public long LongValue => !_present ? 0 : _element.ValueKind switch
    {
        JsonValueKind.Number => _element.TryGetInt64(out long n) ? n : (long)_element.GetDouble(),
        JsonValueKind.String => long.TryParse(_element.GetString(), NumberStyles.Integer, CultureInfo.InvariantCulture, out long n) ? n : 0,
        JsonValueKind.True => 1,
        _ => 0,
    };

    public string StringValue => !_present ? "" : _element.ValueKind switch
    {
        JsonValueKind.String => _element.GetString() ?? "",
        JsonValueKind.Null or JsonValueKind.Undefined => "",
        _ => _element.GetRawText(),
    };
}
