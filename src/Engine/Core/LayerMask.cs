/*
 * Wraps an int so that sets of layers can be tested, built and passed as plain ints through the
 * implicit conversions.
 */
namespace LastStanding.Engine.Core;

/// <summary>A set of layers as a 32-bit mask.</summary>
public readonly record struct LayerMask(int Value)
{
    public static readonly LayerMask Everything = new(~0);
    public static readonly LayerMask Nothing = new(0);

    /// <summary>
    /// Without the range test layer 32 would read bit 0, because shift counts wrap at 32.
    /// </summary>
    public bool Contains(int layer) => layer is >= 0 and < 32 && (Value & (1 << layer)) != 0;
    public static LayerMask Of(params int[] layers) { int m = 0; foreach (int l in layers) m |= 1 << l; return new LayerMask(m); }
    public static implicit operator int(LayerMask m) => m.Value;
    public static implicit operator LayerMask(int v) => new(v);
}
