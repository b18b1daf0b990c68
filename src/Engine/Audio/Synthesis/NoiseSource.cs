namespace LastStanding.Engine.Audio.Synthesis;

/// <summary>Seeded white noise (xorshift), so every generated clip is the same on every run.</summary>
public struct NoiseSource
{
    uint _state;

    public NoiseSource(int seed) => _state = (uint)seed * 2654435761u | 1u;

    /// <summary>Next value in −1..1.</summary>
    public float Next()
    {
        uint x = _state;
        x ^= x << 13; x ^= x >> 17; x ^= x << 5;
        _state = x;
        return (x >> 8) * (2f / 16777216f) - 1f;
    }

    /// <summary>Next value in 0..1.</summary>
    public float Next01() => (Next() + 1f) * 0.5f;

    /// <summary>Next value in [min, max].</summary>
    public float Range(float min, float max) => min + (max - min) * Next01();
}
