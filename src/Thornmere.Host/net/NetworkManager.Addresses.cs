using System.Net;
using System.Net.NetworkInformation;
using System.Net.Sockets;

namespace Thornmere.Host.Net;

public sealed partial class NetworkManager
{
    /// <summary>Start-up waits no longer than this for a name server to know the device's own name.</summary>
    private const int OwnNameMilliseconds = 200;

    /// <summary>The address family of the next connection.</summary>
    public static InterNetworkType InterNetworkType;

    /// <summary>The device's address as it was when the manager was made; empty when it had none.</summary>
    public string LocalAddress { get; private set; } = "";

    /// <summary>An address of the device, one that others can reach if there is any; else empty.</summary>
    public string GetIP() => NetworkInterface.GetAllNetworkInterfaces()
        .SelectMany(adapter => adapter.GetIPProperties().UnicastAddresses, (_, unicast) => unicast.Address)
        .OrderBy(IPAddress.IsLoopback)
        .FirstOrDefault()?.ToString() ?? "";

    /// <summary>Takes the address family from the first address of the device's own name, and gives it.</summary>
    public InterNetworkType InitInterNetworkType()
    {
        var lookUp = Dns.GetHostAddressesAsync(Dns.GetHostName());
        Task.WaitAny([lookUp], OwnNameMilliseconds);
        var isV6 = lookUp
            is { IsCompletedSuccessfully: true, Result: [{ AddressFamily: AddressFamily.InterNetworkV6 }, ..] };
        return InterNetworkType = isV6 ? InterNetworkType.V6 : InterNetworkType.V4;
    }
}
