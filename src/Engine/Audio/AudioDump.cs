namespace LastStanding.Engine.Audio;

/// <summary>Writes the game's clips as WAV files so a person can listen to them.</summary>
public static class AudioDump
{
    /// <summary>Writes every clip with samples as "name.wav" into <paramref name="directory"/> (created if missing); returns the paths.</summary>
    public static IReadOnlyList<string> WriteAll(string directory)
    {
        Directory.CreateDirectory(directory);
        AudioClips.GenerateAll();
        var written = new List<string>();
        foreach (var clip in AudioClips.All.OrderBy(c => c.Name, StringComparer.Ordinal))
        {
            if (!clip.HasSamples) continue;
            string path = Path.Combine(directory, clip.Name + ".wav");
            File.WriteAllBytes(path, WavWriter.Encode(clip.Samples, clip.SampleRate));
            written.Add(path);
        }
        return written;
    }
}
