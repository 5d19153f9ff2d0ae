/*
 * Checks the rule for being online against made-up sets of adapters: at least one interface other
 * than loopback must be up. Each row lists types and states, which the test joins into fake
 * interfaces.
 */
using System.Net.NetworkInformation;
using Marksman.Engine;

namespace Marksman.Engine.Tests.App;

public class NetworkTests
{
    const NetworkInterfaceType Loopback = NetworkInterfaceType.Loopback;
    const NetworkInterfaceType Ethernet = NetworkInterfaceType.Ethernet;
    const NetworkInterfaceType Wireless = NetworkInterfaceType.Wireless80211;
    const OperationalStatus Up = OperationalStatus.Up;
    const OperationalStatus Down = OperationalStatus.Down;

    public static TheoryData<NetworkInterfaceType[], OperationalStatus[], bool> Machines => new()
    {
        { [], [], false },
        { [Loopback], [Up], false },
        { [Loopback, Ethernet], [Up, Down], false },
        { [Loopback, Ethernet], [Up, Up], true },
        { [Ethernet, Wireless], [Down, Up], true },
        { [Ethernet], [OperationalStatus.Unknown], false },
    };

    [Theory]
    [MemberData(nameof(Machines))]
    public void Only_an_interface_up_other_than_loopback_counts_as_online(NetworkInterfaceType[] types, OperationalStatus[] states, bool online)
    {
        // Types and states pair up by index, so a row needs a state for each type.
        var interfaces = types.Select((t, i) => new FakeNetworkInterface(t, states[i]));

        Assert.Equal(online, Network.AnyOutsideInterfaceUp(interfaces));
    }
}
