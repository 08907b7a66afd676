using System.Text.RegularExpressions;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Client.Sdk;

/// <summary>
/// The outgoing calls to the native SDK. Every call becomes a native function name and one text
/// parameter, wrapped in an envelope and handed to the transport, whose answer text comes back
/// unchanged. Main thread only: the keyed parameters share <see cref="cacheDic"/>.
/// </summary>
public partial class VornSDKBaseFunction
{
    const string TransportFunction = "onVornBaseCallUnity";
    const string SdkLogFunction = "vorn_base_sdk_log";
    const string LocalAnswer = "false";
    const int CheckUrlSocketPort = 80;
    const int CheckUrlPingCount = 4;

    /// <summary>The one parameter dictionary, cleared and refilled by every keyed call.</summary>
    public static Dictionary<string, string?> cacheDic = new(16);

    /// <summary>Platform code: 0 no native side, 1 iPhone, 2 Android.</summary>
    public static int OS;

    /// <summary>The transport (function text, envelope text) → answer; answers "false" until one is installed.</summary>
    public static Func<string, string, string?> UnityVORNSDKCallNative = (_, _) => LocalAnswer;

    /// <summary>The envelope step (native function name, parameter text) → answer; every call goes through it.</summary>
    public static Func<string, string?, string?> UnityVORNSDKCallNativeBase = CallNativeInEnvelope;

    /// <summary>The object form: one member per entry in insertion order, values through <see cref="VornSDKBaseUtil.GetJson"/>.</summary>
    public static string GetJsonStringByDictionary(Dictionary<string, string?> keyValuePairs)
    {
        ArgumentNullException.ThrowIfNull(keyValuePairs);
        var json = new JObject();
        foreach (KeyValuePair<string, string?> pair in keyValuePairs)
            json[pair.Key] = VornSDKBaseUtil.GetJson(pair.Value);
        return json.ToString(Formatting.Indented);
    }

    /// <summary>A leveled log record for the native log target; "false" without a native side.</summary>
    public static string? Log(VornLogLevel logType, string? log, string? extraInfos)
    {
        if (!MayCallOut()) return LocalAnswer;
        cacheDic.Clear();
        cacheDic["logWayType"] = nameof(VornLogSDKTarget.Kibana);
        cacheDic["logType"] = logType.ToString();
        cacheDic["logContent"] = log;
        cacheDic["extraInfos"] = extraInfos;
        return UnityVORNSDKCallNativeBase(SdkLogFunction, GetJsonStringByDictionary(cacheDic));
    }

    /// <summary>A network-check log against the host of <paramref name="checkUrl"/>, port 80, 4 pings.</summary>
    public static string? LogWithCheckUrl(string? log, string checkUrl, string? extraInfos) =>
        LogWithCheckUrl2(log, checkUrl, extraInfos, checkUrl, CheckUrlSocketPort, CheckUrlPingCount, null, null, false);

    /// <summary>
    /// The network-diagnosis log. Fails with a missing-argument error when <paramref name="checkUrl"/>
    /// is absent, since no host can be taken from it.
    /// </summary>
    public static string? LogWithCheckUrl2(string? log, string checkUrl, string? extraInfos, string? socketHost,
        int socketPort, int pingCount, List<string>? serverList, string? downloadTestUrl, bool shouldPublishProgress)
    {
        if (!MayCallOut()) return LocalAnswer;
        ArgumentNullException.ThrowIfNull(checkUrl);

        string host = HostOf(checkUrl);
        cacheDic.Clear();
        cacheDic["logWayType"] = nameof(VornLogSDKTarget.Kibana);
        cacheDic["logType"] = "CheckUrl";
        cacheDic["checkUrl"] = host;
        cacheDic["logContent"] = log;
        cacheDic["extraInfos"] = extraInfos;
        cacheDic["socketHost"] = socketHost == checkUrl ? host : socketHost;
        cacheDic["socketPort"] = socketPort.ToString(System.Globalization.CultureInfo.InvariantCulture);
        cacheDic["pingCount"] = pingCount.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (serverList is not null) cacheDic["serverList"] = JsonConvert.SerializeObject(serverList, Formatting.None);
        if (downloadTestUrl is not null) cacheDic["downloadTestUrl"] = downloadTestUrl;
        cacheDic["shouldPublishProgress"] = shouldPublishProgress.ToString();
        return UnityVORNSDKCallNativeBase(SdkLogFunction, GetJsonStringByDictionary(cacheDic));
    }

    static string? CallNativeInEnvelope(string functionName, string? parameter)
    {
        cacheDic.Clear();
        cacheDic["functionName"] = functionName;
        cacheDic["parameter"] = parameter;
        return UnityVORNSDKCallNative(TransportFunction, GetJsonStringByDictionary(cacheDic));
    }

    // The log family also goes out from the macOS desktop player, which has no native side of its own.
    static bool MayCallOut() => OS != 0 || OperatingSystem.IsMacOS();

    static string HostOf(string url)
    {
        Match match = HostPattern().Match(url);
        return match.Success ? match.Groups[1].Value : string.Empty;
    }

    [GeneratedRegex(@"^(?:https?://)?([\w.\-]+)(?::\d+)?")]
    private static partial Regex HostPattern();
}
