using System.Net;
using System.Net.NetworkInformation;
using System.Net.Sockets;
using System.Text.RegularExpressions;
using Client.Boot;
using Client.Sdk;

namespace Client.Foundation;

/// <summary>Name resolution before connecting, and IPv4 address texts.</summary>
public sealed partial class Util
{
    // The dots are left unescaped on purpose: "10-0-0-1" counts as an address text too.
    private static readonly Regex IpRun = new(@"\d{1,3}.\d{1,3}.\d{1,3}.\d{1,3}", RegexOptions.CultureInvariant);

    private static readonly Regex IpExact = new(
        @"^([1-9]|[1-9][0-9]|1[0-9][0-9]|2[0-4][0-9]|25[0-5])(\.([0-9]|[1-9][0-9]|1[0-9][0-9]|2[0-4][0-9]|25[0-5])){3}$",
        RegexOptions.CultureInvariant);

    /// <summary>
    /// The first address of the host name as text; the name itself when it has no address or cannot be
    /// resolved. A failed resolution is reported to the native log while the log switch is 0. Blocks
    /// while the platform resolves.
    /// </summary>
    public static string GetParseIp(string address)
    {
        string dns = GetDnsAdress();
        try
        {
            IPAddress[] addresses = Dns.GetHostAddresses(address);
            return addresses.Length > 0 ? addresses[0].ToString() : address;
        }
        catch (Exception e) when (e is ArgumentException or SocketException)
        {
            if (VersionController.LOG_NEW == 0)
            {
                string message = "cdn解析出错 ->url:" + address + "," + e + ",DNS服务器：" + dns;
                VornSDKBaseFunction.LogWithCheckUrl(message, VersionController.Instance.imgAddr ?? "", "");
            }
            return address;
        }
    }

    /// <summary>The first DNS server of the first interface that is up and has one; "" when none or on failure.</summary>
    public static string GetDnsAdress()
    {
        try
        {
            foreach (NetworkInterface adapter in NetworkInterface.GetAllNetworkInterfaces())
            {
                if (adapter.OperationalStatus != OperationalStatus.Up) continue;
                IPAddressCollection servers = adapter.GetIPProperties().DnsAddresses;
                if (servers.Count > 0) return servers[0].ToString();
            }
        }
        catch (Exception)
        {
            // Interface listing is best effort: it only decorates a failure report.
        }
        return "";
    }

    /// <summary>The first run of four digit groups in the text, or the text unchanged.</summary>
    public static string GetIpStr(string str)
    {
        Match match = IpRun.Match(str);
        return match.Success ? match.Value : str;
    }

    /// <summary>Whether the whole text is a dotted IPv4 address (first part 1..255, no leading zeros).</summary>
    public static bool IsIP(string? ip) => !string.IsNullOrEmpty(ip) && IpExact.IsMatch(ip);
}
