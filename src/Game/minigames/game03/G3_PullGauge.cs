using LastStanding.Engine.Randomness;

namespace LastStanding.Game.Minigames.Game03;

/// <summary>
/// The pulling gauge the player keeps in its middle band by tapping: taps raise it, it decays every processing
/// step, and where it stands decides which team gains ground this frame.
/// </summary>
public sealed class G3_PullGauge
{
    /// <summary>Lower and upper edge of the band; both edges count as inside.</summary>
    public const float BandLow = 0.3f, BandHigh = 0.7f;
    /// <summary>Share of the tap strength one tap adds.</summary>
    public const float TapShare = 0.3f;
    /// <summary>Seconds after a tap during which the gauge does not decay; a held finger counts once.</summary>
    public const float TapWindow = 0.1f;
    /// <summary>Share of the decay taken away at every processing step.</summary>
    public const float DecayShare = 0.15f;
    /// <summary>Inside the band the decay is drawn anew every frame up to this.</summary>
    public const float BandDecayMax = 0.3f;
    /// <summary>Inside the band the tap strength is drawn anew every frame between these.</summary>
    public const float BandTapMin = 0.2f, BandTapMax = 0.3f;
    /// <summary>The buff multiplies the tap strength by this.</summary>
    public const float BuffFactor = 1.15f;

    /// <summary>The hint shown: below the band, inside it, above it.</summary>
    public const int HintTapFast = -1, HintIdle = 0, HintRelease = 1;

    /// <summary>Base strength of a tap.</summary>
    public float increasePoint = 0.2f;
    /// <summary>Base decay of the gauge.</summary>
    public float _reducePoint = 0.1f;
    /// <summary>Tap strength in force at the moment.</summary>
    public float _increaseTempPoint;
    /// <summary>Decay in force at the moment.</summary>
    public float _tempReduce;
    /// <summary>A tap happened less than <see cref="TapWindow"/> ago.</summary>
    public bool _isMouseDown;
    /// <summary>The gauge, 0 to 1 after processing (a tap may push it past 1 until the next step).</summary>
    public float _point;
    /// <summary>Seconds since the last tap.</summary>
    public float _time;

    public G3_PullGauge() => Reset();

    /// <summary>Back to an empty gauge with the base strengths in force.</summary>
    public void Reset()
    {
        _point = 0f;
        _time = 0f;
        _isMouseDown = false;
        _increaseTempPoint = increasePoint;
        _tempReduce = _reducePoint;
    }

    /// <summary>One buff: stronger taps from now on.</summary>
    public void Buff()
    {
        increasePoint *= BuffFactor;
        _increaseTempPoint = increasePoint;
    }

    /// <summary>A new touch went down.</summary>
    public void Tap()
    {
        _time = 0f;
        _isMouseDown = true;
        _point += _increaseTempPoint * TapShare;
    }

    /// <summary>The touch was lifted.</summary>
    public void Release() => _isMouseDown = false;

    /// <summary>Whether <paramref name="point"/> lies in the band, edges included.</summary>
    public static bool InBand(float point) => point >= BandLow && point <= BandHigh;

    /// <summary>
    /// One frame of play after the frame's tap: ages the tap, sets the strengths the band calls for, and returns the
    /// hint, which also says who gains: <see cref="HintIdle"/> means the player's team.
    /// </summary>
    public int Frame(float dt, GameRandom random)
    {
        _time += dt;
        if (_time > TapWindow) _isMouseDown = false;
        if (InBand(_point))
        {
            _tempReduce = random.Range(0f, BandDecayMax);
            _increaseTempPoint = random.Range(BandTapMin, BandTapMax);
            return HintIdle;
        }
        _increaseTempPoint = increasePoint;
        _tempReduce = _reducePoint;
        return _point < BandLow ? HintTapFast : HintRelease;
    }

    /// <summary>The processing step: decay unless a tap is fresh, and clamp to 0..1.</summary>
    public void Process()
    {
        if (_isMouseDown) return;
        _point = Math.Clamp(_point - _tempReduce * DecayShare, 0f, 1f);
    }
}
