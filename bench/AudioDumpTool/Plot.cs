/*
 * Turns sample arrays into RGB pixels and encodes them as PNG without an image library. Write and
 * Sheet both call Render, which fills one fixed-size picture column by column, taking each
 * column's frequencies from Spectrum and FftInPlace. The pixels then go through Png, which wraps
 * them in checksummed chunks. Render's buffer is exactly Width wide, and Set relies on that width
 * for its offsets.
 */
using System.IO.Compression;
using System.Numerics;

namespace LastStanding.Bench.AudioDumpTool;

/// <summary>Draws a clip as a picture: its waveform envelope on top, a log-frequency spectrogram below.</summary>
static class Plot
{
    const int Width = 480, WaveHeight = 80, SpectrogramHeight = 160, Fft = 1024;

    public static void Write(string path, float[] s, int rate) => File.WriteAllBytes(path, Png(Render(s, rate), Width, WaveHeight + SpectrogramHeight));

    /// <summary>Several clips in a grid of two columns, separated by grey lines.</summary>
    public static void Sheet(string path, IReadOnlyList<(float[] samples, int rate)> clips)
    {
        // Rows round up, so three clips need two rows and the last cell stays empty.
        int h = WaveHeight + SpectrogramHeight, cols = 2, rows = (clips.Count + 1) / 2;
        int sw = Width * cols + 4, sh = (h + 4) * rows;
        var sheet = new byte[sw * sh * 3];
        // Grey fills the whole sheet first; it remains visible in the gaps and in an empty last
        // cell.
        Array.Fill(sheet, (byte)90);
        for (int k = 0; k < clips.Count; k++)
        {
            var px = Render(clips[k].samples, clips[k].rate);
            int ox = (k % cols) * (Width + 4), oy = (k / cols) * (h + 4);
            for (int y = 0; y < h; y++) Array.Copy(px, y * Width * 3, sheet, ((oy + y) * sw + ox) * 3, Width * 3);
        }
        File.WriteAllBytes(path, Png(sheet, sw, sh));
    }

    static byte[] Render(float[] s, int rate)
    {
        int h = WaveHeight + SpectrogramHeight;
        var px = new byte[Width * h * 3];
        // Whole samples per column: 44,100 samples give 91 each, so the last 420 are not drawn.
        // Clips shorter than Width use one sample per column, and the columns past their end show
        // only the centre line.
        int per = Math.Max(1, s.Length / Width);
        for (int x = 0; x < Width; x++)
        {
            float max = 0;
            for (int i = x * per; i < Math.Min(s.Length, (x + 1) * per); i++) max = Math.Max(max, Math.Abs(s[i]));
            // A peak of 1 gives a bar of 39, covering rows 1 to 79, so samples are expected within
            // -1 to 1.
            int bar = (int)(max * (WaveHeight / 2 - 1));
            for (int y = WaveHeight / 2 - bar; y <= WaveHeight / 2 + bar; y++) Set(px, x, y, 80, 200, 255);
            var spectrum = Spectrum(s, x * per + per / 2);
            for (int y = 0; y < SpectrogramHeight; y++)
            {
                // Rows from 40 Hz (bottom) to 16 kHz (top), logarithmic.
                double f = 40 * Math.Pow(16000.0 / 40, 1 - y / (double)(SpectrogramHeight - 1));
                // At 44,100 Hz, 16 kHz falls in bin 371. At 22,050 Hz it would be bin 743, so the
                // clamp holds it at 511, the last one Spectrum returns.
                int bin = Math.Clamp((int)(f / rate * Fft), 0, Fft / 2 - 1);
                // The small addend keeps silence finite at -180 dB; the next step maps -80 to 0 dB
                // onto 0 to 255.
                double db = 20 * Math.Log10(spectrum[bin] + 1e-9);
                int v = (int)Math.Clamp((db + 80) / 80 * 255, 0, 255);
                Set(px, x, WaveHeight + y, v, v / 2, 255 - v);
            }
        }
        return px;
    }

    static double[] Spectrum(float[] s, int centre)
    {
        var buf = new Complex[Fft];
        for (int i = 0; i < Fft; i++)
        {
            int j = centre - Fft / 2 + i;
            // A Hann window fades both ends to reduce spectral leakage; positions outside the clip
            // count as silence.
            double w = 0.5 - 0.5 * Math.Cos(2 * Math.PI * i / Fft);
            buf[i] = j >= 0 && j < s.Length ? s[j] * w : 0;
        }
        FftInPlace(buf);
        var mag = new double[Fft / 2];
        // The window halves the sum and a real sine splits between two mirrored bins, so dividing
        // by Fft / 4 brings a full-scale sine to about 1.
        for (int i = 0; i < mag.Length; i++) mag[i] = buf[i].Magnitude / (Fft / 4);
        return mag;
    }

    /// <summary>
    /// Works in place and needs a length that is a power of two.
    /// </summary>
    static void FftInPlace(Complex[] a)
    {
        int n = a.Length;
        // Here j counts in bit-reversed order: for n = 8, i = 1 pairs with 4 and i = 3 with 6.
        // Swapping only when i < j keeps a pair from being swapped back.
        for (int i = 1, j = 0; i < n; i++)
        {
            int bit = n >> 1;
            for (; (j & bit) != 0; bit >>= 1) j ^= bit;
            j ^= bit;
            if (i < j) (a[i], a[j]) = (a[j], a[i]);
        }
        // Merges neighbouring transforms of half the length until one spans the array.
        for (int len = 2; len <= n; len <<= 1)
        {
            var wl = Complex.FromPolarCoordinates(1, -2 * Math.PI / len);
            for (int i = 0; i < n; i += len)
            {
                Complex w = 1;
                for (int k = 0; k < len / 2; k++)
                {
                    var u = a[i + k]; var v = a[i + k + len / 2] * w;
                    a[i + k] = u + v; a[i + k + len / 2] = u - v; w *= wl;
                }
            }
        }
    }

    static void Set(byte[] px, int x, int y, int r, int g, int b)
    {
        int o = (y * Width + x) * 3;
        px[o] = (byte)r; px[o + 1] = (byte)g; px[o + 2] = (byte)b;
    }

    static byte[] Png(byte[] rgb, int w, int h)
    {
        using var ms = new MemoryStream();
        ms.Write([137, 80, 78, 71, 13, 10, 26, 10]);
        var ihdr = new byte[13];
        Be(ihdr, 0, w); Be(ihdr, 4, h); ihdr[8] = 8; ihdr[9] = 2;
        Chunk(ms, "IHDR", ihdr);
        using var raw = new MemoryStream();
        // Each row starts with a zero byte, meaning no filter. The compressor must be disposed
        // before raw is read, because that writes the end of its data.
        using (var z = new ZLibStream(raw, CompressionLevel.Fastest, leaveOpen: true))
            for (int y = 0; y < h; y++) { z.WriteByte(0); z.Write(rgb, y * w * 3, w * 3); }
        Chunk(ms, "IDAT", raw.ToArray());
        Chunk(ms, "IEND", []);
        return ms.ToArray();
    }

    static void Chunk(Stream s, string type, byte[] data)
    {
        var len = new byte[4]; Be(len, 0, data.Length); s.Write(len);
        var td = new byte[4 + data.Length];
        for (int i = 0; i < 4; i++) td[i] = (byte)type[i];
        data.CopyTo(td, 4);
        s.Write(td);
        // The checksum covers type and data but not the length.
        var crc = new byte[4]; Be(crc, 0, (int)Crc(td)); s.Write(crc);
    }

    static uint Crc(byte[] d)
    {
        uint c = 0xFFFFFFFF;
        foreach (byte b in d)
        {
            c ^= b;
            for (int k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320 ^ (c >> 1) : c >> 1;
        }
        return c ^ 0xFFFFFFFF;
    }

    /// <summary>
    /// Writes the highest byte first, as PNG requires: 480 becomes 0, 0, 1, 224.
    /// </summary>
    static void Be(byte[] b, int o, int v) { b[o] = (byte)(v >> 24); b[o + 1] = (byte)(v >> 16); b[o + 2] = (byte)(v >> 8); b[o + 3] = (byte)v; }
}
