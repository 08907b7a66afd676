using System.Text.RegularExpressions;
using Newtonsoft.Json;

namespace Client.Sdk;

// The log family. It also goes out from the macOS desktop player.
public partial class VornSDKBaseFunction
{
    const int CheckUrlSocketPort = 80;
    const int CheckUrlPingCount = 4;

    /// <summary>A log record for a log target.</summary>
    public static string? Log(VornLogSDKType logWayType, VornLogType logType, string? log, string? extraInfos)
    {
        if (!MayCallOut()) return LocalAnswer;
        return SendLog(logWayType.ToString(), logType.ToString(), log, extraInfos);
    }

    /// <summary>A log record whose content is a list of records, sent as the text of a JSON array.</summary>
    public static string? Log(VornLogSDKType logWayType, VornLogType logType, List<Dictionary<string, string?>> log, string? extraInfos)
    {
        if (!MayCallOut()) return LocalAnswer;
        string content = GetJsonStringByDictionary(log);
        return SendLog(logWayType.ToString(), logType.ToString(), content, extraInfos);
    }

    /// <summary>A leveled log record for the native log target; "false" without a native side.</summary>
    public static string? Log(VornLogLevel logType, string? log, string? extraInfos)
    {
        if (!MayCallOut()) return LocalAnswer;
        return SendLog(nameof(VornLogSDKTarget.Kibana), logType.ToString(), log, extraInfos);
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
        cacheDic["logType"] = nameof(VornLogType.CheckUrl);
        cacheDic["checkUrl"] = host;
        cacheDic["logContent"] = log;
        cacheDic["extraInfos"] = extraInfos;
        cacheDic["socketHost"] = socketHost == checkUrl ? host : socketHost;
        cacheDic["socketPort"] = Number(socketPort);
        cacheDic["pingCount"] = Number(pingCount);
        if (serverList is not null) cacheDic["serverList"] = JsonConvert.SerializeObject(serverList, Formatting.None);
        if (downloadTestUrl is not null) cacheDic["downloadTestUrl"] = downloadTestUrl;
        cacheDic["shouldPublishProgress"] = Flag(shouldPublishProgress);
        return SendKeyed(VornSDKBaseNames.FUNCTION_SDK_LOG);
    }

    /// <summary>Records for the analytics log, as the text of a JSON array.</summary>
    public static string? LogTa(List<Dictionary<string, string?>> log)
    {
        if (!MayCallOut()) return LocalAnswer;
        string content = GetJsonStringByDictionary(log);
        cacheDic.Clear();
        cacheDic["logContent"] = content;
        return SendKeyed(VornSDKBaseNames.FUNCTION_SDK_LOG_TA);
    }

    static string? SendLog(string logWayType, string logType, string? log, string? extraInfos)
    {
        cacheDic.Clear();
        cacheDic["logWayType"] = logWayType;
        cacheDic["logType"] = logType;
        cacheDic["logContent"] = log;
        cacheDic["extraInfos"] = extraInfos;
        return SendKeyed(VornSDKBaseNames.FUNCTION_SDK_LOG);
    }

    static string HostOf(string url)
    {
        Match match = HostPattern().Match(url);
        return match.Success ? match.Groups[1].Value : string.Empty;
    }

    [GeneratedRegex(@"^(?:https?://)?([\w.\-]+)(?::\d+)?")]
    private static partial Regex HostPattern();
}
