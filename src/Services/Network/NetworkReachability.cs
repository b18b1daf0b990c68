using System.Net.NetworkInformation;

namespace LastStanding.Services.Network;

/// <summary>Whether the network is reachable: the operating system's answer unless forced offline.</summary>
public sealed class NetworkReachability(bool forceOffline = false)
{
    public bool ForceOffline { get; set; } = forceOffline;

    public bool IsReachable
    {
        get
        {
            if (ForceOffline) return false;
            try { return NetworkInterface.GetIsNetworkAvailable(); }
            catch (NetworkInformationException) { return false; }
        }
    }
}
