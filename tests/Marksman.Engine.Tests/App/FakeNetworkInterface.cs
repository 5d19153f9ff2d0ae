/*
 * Reports the type and status it was given, so tests need no real network adapter.
 */
using System.Net.NetworkInformation;

namespace Marksman.Engine.Tests.App;

internal sealed class FakeNetworkInterface(NetworkInterfaceType type, OperationalStatus status) : NetworkInterface
{
    public override NetworkInterfaceType NetworkInterfaceType => type;
    public override OperationalStatus OperationalStatus => status;
}
