/*
 * Fills one array sized up front, a 44-byte header then two bytes per sample, through a stream
 * over that array.
 */
namespace LastStanding.Engine.Audio;

/// <summary>Encodes mono float samples as a 16-bit PCM WAV file.</summary>
public static class WavWriter
{
    /// <summary>The complete file bytes.</summary>
    public static byte[] Encode(ReadOnlySpan<float> samples, int sampleRate)
    {
        const int headerBytes = 44;
        int dataBytes = samples.Length * 2;
        var bytes = new byte[headerBytes + dataBytes];
        using var w = new BinaryWriter(new MemoryStream(bytes));
        // The RIFF size excludes the first 8 bytes, so 44 becomes 36.
        w.Write("RIFF"u8); w.Write(36 + dataBytes); w.Write("WAVE"u8);
        w.Write("fmt "u8); w.Write(16); w.Write((short)1); w.Write((short)1);
        w.Write(sampleRate); w.Write(sampleRate * 2); w.Write((short)2); w.Write((short)16);
        w.Write("data"u8); w.Write(dataBytes);
        // Clamping before the cast stops loud samples wrapping: 1.5 becomes 32767.
        foreach (float s in samples) w.Write((short)Math.Round(Math.Clamp(s, -1f, 1f) * short.MaxValue));
        return bytes;
    }
}
