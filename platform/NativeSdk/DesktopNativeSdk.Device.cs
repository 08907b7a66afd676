/*
 * Answers questions about the device and the network as compact JSON objects, with one text member
 * per kind asked for. DeviceFacts splits the list and asks DeviceFact for each kind, which in turn
 * uses VersionNumber for the game version. NetworkFacts builds its object the same way but gives
 * every kind the same answer.
 */
using System.Globalization;
using Engine;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Platform.NativeSdk;

// Device information as the desktop knows it.
public sealed partial class DesktopNativeSdk
{
    const string DeviceModel = "Desktop";

    static readonly HashSet<string> Capabilities = new(StringComparer.Ordinal)
    {
        "IsBand", "CameraJurisdiction", "SupportRePlay", "SupportAppleLogin", "HasSimCard",
    };

    /// <summary>
    /// A kind listed twice yields one member, because the second assignment replaces the first; a
    /// null list yields "{}".
    /// </summary>
    string DeviceFacts(string? kinds)
    {
        var facts = new JObject();
        if (!string.IsNullOrEmpty(kinds))
            foreach (string kind in kinds.Split(ListSeparator))
                facts[kind] = DeviceFact(kind);
        return facts.ToString(Formatting.None);
    }

    string DeviceFact(string kind) => kind switch
    {
        "GameVersion" => VersionNumber(clientVersion),
        "System" => OperatingSystem.IsWindows() ? "Windows" : OperatingSystem.IsMacOS() ? "macOS" : "Linux",
        "SysVersion" => Environment.OSVersion.Version.ToString(),
        "DevModel" => DeviceModel,
        "TimeZone" => ((int)TimeZoneInfo.Local.GetUtcOffset(NativeClock.UtcNow).TotalHours).ToString(CultureInfo.InvariantCulture),
        "VORNID" => SystemInfo.deviceUniqueIdentifier,
        _ => Capabilities.Contains(kind) ? False : "",
    };

    static string NetworkFacts(string? kinds)
    {
        var facts = new JObject();
        string[] asked = string.IsNullOrEmpty(kinds) ? ["isProxy", "isVpn"] : kinds.Split(ListSeparator);
        foreach (string kind in asked) facts[kind] = False;
        return facts.ToString(Formatting.None);
    }

    /// <summary>"a.b.c" as a × 1000000 + b × 1000 + c; "0" for a text that is not such a version.</summary>
    internal static string VersionNumber(string version)
    {
        string[] parts = version.Split('.');
        long number = 0;
        // Missing parts count as zero and parts after the third are ignored: "1.2.3" gives 1002003
        // and "1.2" gives 1002000. A part above 999 carries into the one before it, so "1.1000.0"
        // equals "2.0.0".
        for (int i = 0; i < 3; i++)
        {
            int part = 0;
            if (i < parts.Length && !int.TryParse(parts[i], NumberStyles.None, CultureInfo.InvariantCulture, out part)) return "0";
            number = number * 1000 + part;
        }
        return number.ToString(CultureInfo.InvariantCulture);
    }
}
