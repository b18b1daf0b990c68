using System.Diagnostics;
using System.Net.NetworkInformation;

namespace LastStanding.Services.Network;

/// <summary>
/// Whether the network is reachable: the operating system's answer unless forced offline. Asking the system walks
/// every network interface, far too dear for every frame, so its answer is kept for <see cref="RefreshSeconds"/> of
/// real time.
/// </summary>
public sealed class NetworkReachability
{
    /// <summary>Real seconds the system's answer is kept.</summary>
    public const double DefaultRefreshSeconds = 1.0;

    readonly Func<double> _realSeconds;
    readonly Func<bool> _ask;
    double _askedAt = double.NegativeInfinity;
    bool _answer;

    /// <param name="realSeconds">Real time in seconds (a monotonic clock by default).</param>
    /// <param name="ask">The system's answer (the operating system's by default).</param>
    public NetworkReachability(bool forceOffline = false, Func<double>? realSeconds = null, Func<bool>? ask = null)
    {
        ForceOffline = forceOffline;
        _realSeconds = realSeconds ?? (() => Stopwatch.GetTimestamp() / (double)Stopwatch.Frequency);
        _ask = ask ?? AskSystem;
    }

    public bool ForceOffline { get; set; }
    public double RefreshSeconds { get; set; } = DefaultRefreshSeconds;

    public bool IsReachable
    {
        get
        {
            if (ForceOffline) return false;
            double now = _realSeconds();
            if (now - _askedAt >= RefreshSeconds || now < _askedAt)
            {
                _answer = _ask();
                _askedAt = now;
            }
            return _answer;
        }
    }

    static bool AskSystem()
    {
        try { return NetworkInterface.GetIsNetworkAvailable(); }
        catch (NetworkInformationException) { return false; }
    }
}
