using LastStanding.Engine.Audio;
using LastStanding.Engine.Core;
using LastStanding.Services.Mediation;

namespace LastStanding.Game.Monetization;

/// <summary>
/// Holds the game still behind a full-window ad, as a phone does when the ad covers the app: game time stops
/// (a revive countdown cannot run out while its rewarded video plays) and the sound pauses, then both come back
/// as they were when the ad closes.
/// </summary>
public sealed class FullScreenAdPause : Behaviour
{
    public AdPresentation? presentation;
    float _heldScale = 1f;
    bool _held;

    public bool Holding => _held;

    protected override void Start()
    {
        if (presentation == null) return;
        presentation.Changed += OnChanged;
        OnChanged();
    }

    protected override void OnDestroy()
    {
        if (presentation != null) presentation.Changed -= OnChanged;
        Release();
    }

    void OnChanged()
    {
        if (presentation is { IsShowing: true }) Hold();
        else Release();
    }

    void Hold()
    {
        if (_held || !IsAlive) return;
        _held = true;
        _heldScale = Time.TimeScale;
        Time.TimeScale = 0f;
        AudioListener.Pause = true;
    }

    void Release()
    {
        if (!_held) return;
        _held = false;
        Time.TimeScale = _heldScale;
        AudioListener.Pause = false;
    }
}
