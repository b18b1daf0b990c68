namespace LastStanding.Engine.Audio.Synthesis;

/// <summary>
/// Plays patterns on a grid of steps at a tempo into a buffer. Drum patterns are strings with one character per
/// step ('x' hit, 'o' accent-less ghost, '.' rest); melodies are space-separated tokens, one per step: a note name
/// starts a note, '-' holds it one more step, '.' is a rest.
/// </summary>
public sealed class StepSequencer
{
    public StepSequencer(SampleBuffer target, float bpm, int stepsPerBeat = 4)
    {
        Target = target; Bpm = bpm; StepsPerBeat = stepsPerBeat;
    }

    public SampleBuffer Target { get; }
    public float Bpm { get; }
    public int StepsPerBeat { get; }
    /// <summary>Seconds per step.</summary>
    public float StepSeconds => 60f / Bpm / StepsPerBeat;
    /// <summary>Delay of every second step, as a fraction of a step (0 = straight).</summary>
    public float Swing { get; init; }

    /// <summary>Time of step <paramref name="step"/>, with swing applied.</summary>
    public float TimeOf(int step) => step * StepSeconds + (step % 2 == 1 ? Swing * StepSeconds : 0f);

    /// <summary>Calls <paramref name="hit"/> for every non-rest character, repeating the pattern from <paramref name="fromStep"/> for <paramref name="steps"/> steps.</summary>
    public void Drums(string pattern, int fromStep, int steps, Action<SampleBuffer, float, char> hit)
    {
        for (int s = 0; s < steps; s++)
        {
            char c = pattern[s % pattern.Length];
            if (c != '.' && c != ' ') hit(Target, TimeOf(fromStep + s), c);
        }
    }

    /// <summary>Plays a melody line from <paramref name="fromStep"/>; <paramref name="play"/> gets the buffer, time, held seconds and MIDI note.</summary>
    public void Melody(string line, int fromStep, Action<SampleBuffer, float, float, int> play, int transpose = 0)
    {
        var tokens = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        for (int i = 0; i < tokens.Length; i++)
        {
            string tok = tokens[i];
            if (tok is "-" or ".") continue;
            int len = 1;
            while (i + len < tokens.Length && tokens[i + len] == "-") len++;
            play(Target, TimeOf(fromStep + i), len * StepSeconds * 0.92f, Note.Midi(tok) + transpose);
        }
    }

    /// <summary>Number of tokens in a melody line (its length in steps).</summary>
    public static int StepsIn(string line) => line.Split(' ', StringSplitOptions.RemoveEmptyEntries).Length;
}
