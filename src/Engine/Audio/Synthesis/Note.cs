namespace LastStanding.Engine.Audio.Synthesis;

/// <summary>Note names and MIDI numbers to frequencies (A4 = 440 Hz), and chords built on them.</summary>
public static class Note
{
    static readonly int[] LetterOffsets = { 9, 11, 0, 2, 4, 5, 7 }; // A B C D E F G

    /// <summary>Frequency of MIDI note <paramref name="midi"/>.</summary>
    public static float Freq(int midi) => 440f * MathF.Pow(2f, (midi - 69) / 12f);

    /// <summary>Frequency of a name like "C4", "F#3" or "Bb5".</summary>
    public static float Freq(string name) => Freq(Midi(name));

    /// <summary>MIDI number of a name like "C4", "F#3" or "Bb5".</summary>
    public static int Midi(string name)
    {
        if (name.Length < 2) throw new FormatException($"Not a note: '{name}'.");
        int letter = char.ToUpperInvariant(name[0]) - 'A';
        if (letter is < 0 or > 6) throw new FormatException($"Not a note: '{name}'.");
        int i = 1, semis = LetterOffsets[letter];
        while (i < name.Length && (name[i] == '#' || name[i] == 'b')) { semis += name[i] == '#' ? 1 : -1; i++; }
        int octave = int.Parse(name.AsSpan(i));
        return (octave + 1) * 12 + semis;
    }

    /// <summary>MIDI numbers of a chord: "maj", "min", "7", "maj7", "min7", "sus4", "dim" on a root.</summary>
    public static int[] Chord(int root, string quality = "maj") => quality switch
    {
        "min" => [root, root + 3, root + 7],
        "7" => [root, root + 4, root + 7, root + 10],
        "maj7" => [root, root + 4, root + 7, root + 11],
        "min7" => [root, root + 3, root + 7, root + 10],
        "sus4" => [root, root + 5, root + 7],
        "dim" => [root, root + 3, root + 6],
        _ => [root, root + 4, root + 7],
    };
}
