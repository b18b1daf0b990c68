using System.Numerics;
using LastStanding.Engine.Mathematics;

namespace LastStanding.Engine.Rendering.Effects;

/// <summary>
/// Small simulated particles (blood, confetti, dust, shards, sparks, bubbles), moved in the world's Update phase so
/// headless runs count them the same as the window does. Particles live in world space once emitted.
/// </summary>
public sealed partial class ParticleSystem : Renderer
{
    const float Gravity = 9.81f;

    Particle[] _particles = new Particle[64];
    int _count;
    float _playTime;
    float _emitCarry;
    int _nextBurst;

    /// <summary>Seconds one cycle lasts; emission and bursts repeat each cycle when looping.</summary>
    public float Duration { get; set; } = 1f;
    public bool Looping { get; set; }
    public bool PlayOnAwake { get; set; } = true;
    public int MaxParticles { get; set; } = 500;
    /// <summary>Particles per second while playing.</summary>
    public float EmissionRate { get; set; }
    public List<ParticleBurst> Bursts { get; } = new();
    public Vector2 Lifetime { get; set; } = new(1f, 1f);
    public Vector2 StartSpeed { get; set; } = new(2f, 4f);
    public Vector2 StartSize { get; set; } = new(0.1f, 0.2f);
    public Color StartColorA { get; set; } = Color.White;
    public Color StartColorB { get; set; } = Color.White;
    /// <summary>Multiplier of world gravity (0 floats, 1 falls normally, negative rises).</summary>
    public float GravityModifier { get; set; }
    /// <summary>Share of speed lost per second.</summary>
    public float Drag { get; set; }
    /// <summary>Colour multiplied in at the end of life (alpha 0 fades out).</summary>
    public Color EndColor { get; set; } = Color.White;
    /// <summary>Size multiplier at the end of life (1 keeps the size).</summary>
    public float EndSizeMultiplier { get; set; } = 1f;
    public ParticleShape Shape { get; set; } = ParticleShape.Sphere;
    public float ShapeRadius { get; set; } = 0.1f;
    /// <summary>Half-angle of the cone in degrees, around the object's up axis.</summary>
    public float ConeAngle { get; set; } = 25f;
    public Vector3 BoxSize { get; set; } = Vector3.One;
    /// <summary>Mesh each particle is drawn with; null uses a small cube.</summary>
    public Mesh? ParticleMesh { get; set; }
    public bool Unlit { get; set; }
    /// <summary>Particles spin while they fly (confetti, shards).</summary>
    public float SpinSpeed { get; set; }

    public bool IsPlaying { get; private set; }
    /// <summary>Particles alive now.</summary>
    public int ParticleCount => _count;
    /// <summary>Playing, or still has live particles (hides the component's own liveness on purpose: effects ask this).</summary>
    public new bool IsAlive => IsPlaying || _count > 0;
    public ReadOnlySpan<Particle> Particles => _particles.AsSpan(0, _count);

    public ParticleSystem() => CastShadows = false;

    protected override void Start()
    {
        if (PlayOnAwake) Play();
    }

    /// <summary>Starts a cycle from the beginning (bursts fire again).</summary>
    public void Play()
    {
        IsPlaying = true;
        _playTime = 0;
        _emitCarry = 0;
        _nextBurst = 0;
        FireDueBursts();
    }

    /// <summary>Stops emitting; live particles finish their lives.</summary>
    public void Stop() => IsPlaying = false;

    /// <summary>Removes every live particle.</summary>
    public void Clear() => _count = 0;

    /// <summary>Emits <paramref name="count"/> particles now.</summary>
    public void Emit(int count)
    {
        for (int i = 0; i < count && _count < MaxParticles; i++) Spawn();
    }

    Animation.AnimationSystem? _animation;

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        // A world nobody sees (a headless run) has no use for sparks: the effect's clock runs on, as do its
        // bursts' timing and its end, but nothing is spawned or moved.
        _animation ??= World.GetService<Animation.AnimationSystem>();
        if (_animation.NothingDraws)
        {
            _count = 0;
            if (!IsPlaying) return;
            _playTime += dt;
            if (_playTime >= Duration)
            {
                if (Looping) { _playTime -= Duration; _nextBurst = 0; }
                else IsPlaying = false;
            }
            return;
        }
        Simulate(dt);
        if (!IsPlaying) return;
        _playTime += dt;
        if (EmissionRate > 0)
        {
            _emitCarry += EmissionRate * dt;
            int n = (int)_emitCarry;
            _emitCarry -= n;
            Emit(n);
        }
        FireDueBursts();
        if (_playTime >= Duration)
        {
            if (Looping) { _playTime -= Duration; _nextBurst = 0; FireDueBursts(); }
            else IsPlaying = false;
        }
    }

    void FireDueBursts()
    {
        Bursts.Sort((a, b) => a.Time.CompareTo(b.Time));
        while (_nextBurst < Bursts.Count && Bursts[_nextBurst].Time <= _playTime)
            Emit(Bursts[_nextBurst++].Count);
    }

    void Simulate(float dt)
    {
        var g = new Vector3(0, -Gravity * GravityModifier, 0);
        float keep = MathF.Max(0f, 1f - Drag * dt);
        for (int i = 0; i < _count;)
        {
            ref var p = ref _particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                _particles[i] = _particles[--_count];
                continue;
            }
            p.Velocity = (p.Velocity + g * dt) * keep;
            p.Position += p.Velocity * dt;
            i++;
        }
    }

    /// <summary>Colour of a particle now (start colour times the colour over life).</summary>
    public Color ColorOf(in Particle p) => p.StartColor * Color.Lerp(Color.White, EndColor, p.NormalizedAge);

    /// <summary>Size of a particle now.</summary>
    public float SizeOf(in Particle p) => p.StartSize * Mathf.Lerp(1f, EndSizeMultiplier, p.NormalizedAge);
}
