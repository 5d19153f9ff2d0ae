using System.Net.NetworkInformation;

namespace Marksman.Engine;

public static class Network
{
    /// <summary>Replaced by tests to play online or offline.</summary>
    internal static Func<bool> Check { get; set; } = AnyInterfaceUp;

    /// <summary>A cheap guess at being online: some network interface other than loopback is up.</summary>
    public static bool IsReachable => Check();

    internal static bool AnyInterfaceUp()
    {
        try
        {
            return AnyOutsideInterfaceUp(NetworkInterface.GetAllNetworkInterfaces());
        }
        catch (NetworkInformationException)
        {
            return false;
        }
    }

    internal static bool AnyOutsideInterfaceUp(IEnumerable<NetworkInterface> interfaces)
    {
        foreach (var nic in interfaces)
        {
            if (nic.OperationalStatus == OperationalStatus.Up && nic.NetworkInterfaceType != NetworkInterfaceType.Loopback)
                return true;
        }
        return false;
    }
}
