using System.Net.NetworkInformation;
using System.Net.Sockets;

namespace Skarrow.Game;

/// <summary>
/// Asks the operating system about its network interfaces: one that is up, is not the loopback or a
/// tunnel and has an address beyond its own link counts as a network; a mobile-broadband or
/// point-to-point link as mobile data. Nothing is sent, and it says nothing about the game server.
/// </summary>
public sealed class DesktopNetworkReachability : INetworkReachability
{
    public NetworkReach current
    {
        get
        {
            NetworkReach found = NetworkReach.Unreachable;
            NetworkInterface[] interfaces;
            try
            {
                interfaces = NetworkInterface.GetAllNetworkInterfaces();
            }
            catch (NetworkInformationException)
            {
                return NetworkReach.Unreachable;
            }
            foreach (NetworkInterface nic in interfaces)
            {
                if (nic.OperationalStatus != OperationalStatus.Up || !routable(nic)) continue;
                NetworkReach kind = nic.NetworkInterfaceType switch
                {
                    NetworkInterfaceType.Loopback or NetworkInterfaceType.Tunnel => NetworkReach.Unreachable,
                    NetworkInterfaceType.Wwanpp or NetworkInterfaceType.Wwanpp2 or NetworkInterfaceType.Ppp => NetworkReach.Mobile,
                    _ => NetworkReach.LocalNetwork,
                };
                if (kind == NetworkReach.LocalNetwork) return kind;
                if (kind == NetworkReach.Mobile) found = kind;
            }
            return found;
        }
    }

    private static bool routable(NetworkInterface nic)
    {
        foreach (UnicastIPAddressInformation address in nic.GetIPProperties().UnicastAddresses)
        {
            System.Net.IPAddress ip = address.Address;
            if (System.Net.IPAddress.IsLoopback(ip)) continue;
            if (ip.AddressFamily == AddressFamily.InterNetworkV6 && (ip.IsIPv6LinkLocal || ip.IsIPv6SiteLocal)) continue;
            if (ip.AddressFamily == AddressFamily.InterNetwork && ip.GetAddressBytes() is [169, 254, ..]) continue;
            return true;
        }
        return false;
    }
}
