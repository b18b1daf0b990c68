using LastStanding.Services.Common;

namespace LastStanding.Services.Mediation;

/// <summary>
/// The full-window ad on screen, if any: the state the game draws as an overlay above everything, with a countdown,
/// a close button once the countdown ends and, for rewarded ads, the reward notice. Time runs in real seconds on
/// the scheduler. A session goes show → countdown → close allowed → <see cref="Close"/> (or an early
/// <see cref="Abandon"/> of a rewarded ad, which earns nothing) → the owner's closed callback.
/// </summary>
public sealed class AdPresentation
{
    /// <summary>Countdown resolution; fine enough for a seconds display, coarse enough to stay cheap.</summary>
    public const float TickSeconds = 0.1f;
    const double Epsilon = 1e-6;

    readonly IScheduler _scheduler;
    Action<bool>? _onClosed;
    Action? _onClicked;
    int _session;
    bool _closeWhenAllowed;

    public AdPresentation(IScheduler scheduler) { _scheduler = scheduler; }

    public bool IsShowing { get; private set; }
    public AdFormat Format { get; private set; }
    public HouseAdKind Kind { get; private set; }
    public string AdUnitId { get; private set; } = "";
    public string Placement { get; private set; } = "";
    public double SecondsLeft { get; private set; }
    public double SecondsShown { get; private set; }
    public bool CanClose => IsShowing && SecondsLeft <= Epsilon;

    /// <summary>A rewarded ad is showing and its reward is not earned yet (the notice says "watch to the end").</summary>
    public bool RewardPending => IsShowing && Format == AdFormat.Rewarded && !RewardEarned;

    /// <summary>A rewarded ad has been watched long enough; closing it grants the reward.</summary>
    public bool RewardEarned => IsShowing && Format == AdFormat.Rewarded && SecondsLeft <= Epsilon;

    /// <summary>When set, a newly shown ad closes by itself this many seconds after it appears, or as soon as it may; overrides the ads settings' value.</summary>
    public float? AutoCloseAfterSeconds { get; set; }

    /// <summary>Raised when a session starts or ends, for a host that wants to react at once.</summary>
    public event Action? Changed;

    /// <summary>Closes the ad when its close button is enabled; false otherwise.</summary>
    public bool Close()
    {
        if (!CanClose) return false;
        Finish(Format == AdFormat.Rewarded);
        return true;
    }

    /// <summary>Leaves a rewarded ad before its countdown ends; no reward. False for other formats or when nothing shows.</summary>
    public bool Abandon()
    {
        if (!IsShowing || Format != AdFormat.Rewarded) return false;
        Finish(rewardEarned: false);
        return true;
    }

    /// <summary>The viewer clicked the house advertisement.</summary>
    public void Click()
    {
        if (IsShowing) _onClicked?.Invoke();
    }

    internal void Begin(AdFormat format, string adUnitId, string placement, HouseAdKind kind, float seconds,
        Action<bool> onClosed, Action? onClicked, float? abandonAfterSeconds, float? settingsAutoClose)
    {
        int session = ++_session;
        IsShowing = true;
        Format = format;
        AdUnitId = adUnitId;
        Placement = placement;
        Kind = kind;
        SecondsLeft = Math.Max(0f, seconds);
        SecondsShown = 0;
        _onClosed = onClosed;
        _onClicked = onClicked;
        _closeWhenAllowed = false;
        Changed?.Invoke();

        if (SecondsLeft > Epsilon) _scheduler.After(TickSeconds, () => Tick(session));
        if (abandonAfterSeconds is float leave) _scheduler.After(leave, () => { if (session == _session) Abandon(); });
        if ((AutoCloseAfterSeconds ?? settingsAutoClose) is float auto)
            _scheduler.After(auto, () =>
            {
                if (session != _session) return;
                if (!Close()) _closeWhenAllowed = true;
            });
    }

    void Tick(int session)
    {
        if (session != _session || !IsShowing) return;
        SecondsShown += TickSeconds;
        SecondsLeft = Math.Max(0, SecondsLeft - TickSeconds);
        if (SecondsLeft > Epsilon) _scheduler.After(TickSeconds, () => Tick(session));
        else if (_closeWhenAllowed) Close();
    }

    void Finish(bool rewardEarned)
    {
        var onClosed = _onClosed;
        _session++;
        IsShowing = false;
        SecondsLeft = 0;
        _onClosed = null;
        _onClicked = null;
        Changed?.Invoke();
        onClosed?.Invoke(rewardEarned);
    }
}
