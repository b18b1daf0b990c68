/*
 * Checks the forced-offline switch and the caching of the system's answer. The second test
 * supplies its own clock and its own answer, so it depends on neither real time nor the network.
 */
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
        // The expected value is asked from the system, so the test also passes on a machine
        // without a network.
        Assert.Equal(System.Net.NetworkInformation.NetworkInterface.GetIsNetworkAvailable(), net.IsReachable);
    }
    [Fact]
    public void TheSystemIsAskedAtMostOncePerRefreshAndAChangeShowsAfterIt()
    {
        double now = 100;
        int asks = 0;
        bool online = true;
        var net = new NetworkReachability(realSeconds: () => now, ask: () => { asks++; return online; });
        for (int i = 0; i < 1000; i++) Assert.True(net.IsReachable);
        Assert.Equal(1, asks);

        online = false;
        now += NetworkReachability.DefaultRefreshSeconds - 0.01;
        Assert.True(net.IsReachable);   // still the kept answer
        // The clock now stands 0.01 seconds past the refresh interval, after stopping 0.01 short
        // of it.
        now += 0.02;
        Assert.False(net.IsReachable);
        Assert.Equal(2, asks);
    }
}
