namespace LastStanding.Engine.Audio;

/// <summary>A sound: mono float samples in −1..1 at a sample rate, or an opaque handle a backend loaded itself.</summary>
public sealed class AudioClip
{
    readonly Func<float[]>? _generate;
    float[]? _samples;
    readonly float _declaredLength;

    /// <summary>A clip over ready samples.</summary>
    public AudioClip(string name, int sampleRate, float[] samples)
    {
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate));
        Name = name;
        SampleRate = sampleRate;
        _samples = samples;
        _declaredLength = samples.Length / (float)sampleRate;
    }

    /// <summary>A clip whose samples are made on first use; its length is known beforehand so playback bookkeeping never forces generation.</summary>
    public AudioClip(string name, int sampleRate, float lengthSeconds, Func<float[]> generate)
    {
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate));
        Name = name;
        SampleRate = sampleRate;
        _declaredLength = lengthSeconds;
        _generate = generate;
    }

    /// <summary>A clip that exists only as a backend's own handle (a file the backend decoded).</summary>
    public AudioClip(string name, float lengthSeconds, object handle)
    {
        Name = name;
        SampleRate = 0;
        _declaredLength = lengthSeconds;
        Handle = handle;
    }

    /// <summary>Name the game and the dump files know this clip by.</summary>
    public string Name { get; }
    /// <summary>Samples per second; 0 for a handle-only clip.</summary>
    public int SampleRate { get; }
    /// <summary>Length in seconds at pitch 1.</summary>
    public float Length => _samples is null ? _declaredLength : _samples.Length / (float)SampleRate;
    /// <summary>Whether samples exist (or can be made) for this clip.</summary>
    public bool HasSamples => _samples is not null || _generate is not null;
    /// <summary>Whether the samples have been made already.</summary>
    public bool IsGenerated => _samples is not null;

    /// <summary>Mono samples in −1..1, generated on first access for a lazy clip; empty for a handle-only clip.</summary>
    public float[] Samples
    {
        get
        {
            if (_samples is null && _generate is not null)
                lock (_generate) _samples ??= _generate();
            return _samples ?? Array.Empty<float>();
        }
    }

    /// <summary>A backend's own data for this clip (a loaded sound); the backend sets and reads it.</summary>
    public object? Handle { get; set; }

    public override string ToString() => $"{Name} ({Length:0.00} s)";
}
