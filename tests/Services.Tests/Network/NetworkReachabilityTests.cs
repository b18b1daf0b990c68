using LastStanding.Services.Network;
using Xunit;

namespace LastStanding.Services.Tests.Network;

public sealed class NetworkReachabilityTests
{
    [Fact]
    public void ForcedOfflineIsNeverReachable()
    {
        var net = new NetworkReachability(forceOffline: true);
        Assert.False(net.IsReachable);
        net.ForceOffline = false;
        Assert.Equal(System.Net.NetworkInformation.NetworkInterface.GetIsNetworkAvailable(), net.IsReachable);
    }
}
