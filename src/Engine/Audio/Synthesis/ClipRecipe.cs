namespace LastStanding.Engine.Audio.Synthesis;

/// <summary>
/// How to make one clip in code: its name, length, whether it loops, how loud it peaks and the steps that write its
/// samples. <see cref="ToClip"/> gives a lazy clip: the samples are made on first use.
/// </summary>
public sealed record ClipRecipe(string Name, float Seconds, bool Loop, float Peak, Action<SampleBuffer> Build)
{
    /// <summary>Sample rate of every generated clip.</summary>
    public const int SampleRate = 44100;
    /// <summary>How loud generated one-shots peak (headroom for several at once).</summary>
    public const float EffectPeak = 0.85f;
    /// <summary>Music sits under the effects.</summary>
    public const float MusicPeak = 0.7f;

    /// <summary>A one-shot effect.</summary>
    public static ClipRecipe Fx(string name, float seconds, Action<SampleBuffer> build, float peak = EffectPeak) => new(name, seconds, false, peak, build);

    /// <summary>A seamless loop.</summary>
    public static ClipRecipe LoopFx(string name, float seconds, Action<SampleBuffer> build, float peak = EffectPeak) => new(name, seconds, true, peak, build);

    /// <summary>The clip, its samples made on first use.</summary>
    public AudioClip ToClip() => new(Name, SampleRate, RoundedLength(Seconds), Render);

    static float RoundedLength(float seconds) => (int)Math.Round(seconds * SampleRate) / (float)SampleRate;

    float[] Render()
    {
        var b = new SampleBuffer(SampleRate, Seconds, wrap: Loop);
        Build(b);
        if (!Loop) b.Edges();
        b.Normalize(Peak);
        return b.Data;
    }
}
