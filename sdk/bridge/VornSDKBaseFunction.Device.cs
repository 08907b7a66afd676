using Engine;

namespace Client.Sdk;

// Device information. Several of these answer locally without a native side, so the client runs without one.
public partial class VornSDKBaseFunction
{
    const string NoValue = "";

    /// <summary>The native device id; without a native side the engine's device identifier.</summary>
    public static string? GetDeviceId()
        => OS == 0 ? SystemInfo.deviceUniqueIdentifier : Send(VornSDKBaseNames.FUNCTION_GETDEVICEID, "");

    /// <summary>
    /// A JSON object with one text member per requested kind. Without a native side every member is
    /// the empty text, and a kind asked twice is a duplicate-key error.
    /// </summary>
    public static string? FetchdeviceSysInfo(VornPhoneInfoType[] kinds)
    {
        ArgumentNullException.ThrowIfNull(kinds);
        cacheDic.Clear();
        if (OS == 0)
        {
            foreach (VornPhoneInfoType kind in kinds) cacheDic.Add(kind.ToString(), NoValue);
            return GetJsonStringByDictionary(cacheDic);
        }
        cacheDic["vornPhoneInfos"] = Names(kinds);
        return SendKeyed(VornSDKBaseNames.FUNCTION_GETDEVICESYSINFO);
    }

    public static string? GetDeviceInfo() => OS == 0 ? LocalAnswer : Send(VornSDKBaseNames.FUNCTION_GET_DEVICE_INFO, "");

    public static string? GetSystemUsageInfo(string? type)
    {
        if (OS == 0) return LocalAnswer;
        cacheDic.Clear();
        cacheDic["type"] = type;
        return SendKeyed(VornSDKBaseNames.FUNCTION_GET_SYSTEM_USAGE_INFO);
    }

    public static string? GetDeviceTemperature()
        => OS == 0 ? LocalAnswer : Send(VornSDKBaseNames.FUNCTION_GET_DEVICE_TEMPERATURE, "");

    public static string? GetBatteryLevel() => OS == 0 ? LocalAnswer : Send(VornSDKBaseNames.FUNCTION_GET_BATTERY_LEVEL, "");

    public static bool GetBlueToothState()
        => OS != 0 && ToBoolean(Send(VornSDKBaseNames.FUNCTION_GET_BLUETOOTH_STATE, ""));

    public static string? GetWifiFrequency() => OS == 0 ? LocalAnswer : Send(VornSDKBaseNames.FUNCTION_GET_WIFI_FREQUENCY, "");

    public static string? GetScreenMaximumFramesPerSecond()
        => OS == 0 ? LocalAnswer : Send(VornSDKBaseNames.FUNCTION_GET_SCREEN_MAXIMUMFRAMES_PERSECOND, "");

    /// <summary>
    /// Proxy and VPN state. Without a native side each requested member is "false"; a missing or
    /// empty list asks for both.
    /// </summary>
    public static string? GetNetWorkInfos(VornNetWorkInfoType[]? types)
    {
        bool none = types is null || types.Length == 0;
        if (OS != 0) return Send(VornSDKBaseNames.FUNCTION_GET_NETWORK_INFO, none ? "" : Names(types!));
        cacheDic.Clear();
        VornNetWorkInfoType[] asked = none ? [VornNetWorkInfoType.isProxy, VornNetWorkInfoType.isVpn] : types!;
        foreach (VornNetWorkInfoType type in asked) cacheDic.Add(type.ToString(), LocalAnswer);
        return GetJsonStringByDictionary(cacheDic);
    }

    public static string? GetLocationInfo() => OS == 0 ? LocalAnswer : Send(VornSDKBaseNames.FUNCTION_GET_LOCATION_INFO, "");

    public static string? IsEmulator() => OS == 0 ? NoValue : Send(VornSDKBaseNames.FUNCTION_SDK_IS_EMULATOR, "");

    public static string? GetInstalledApp() => OS == 0 ? NoValue : Send(VornSDKBaseNames.FUNCTION_SDK_GET_INSTALLED_APP, "");

    public static string? GetPushToekn() => OS == 0 ? LocalAnswer : Send(VornSDKBaseNames.FUNCTION_GETDEVICE_PUSHTOKEN, "");

    public static string? GetAPPStartWay() => OS == 0 ? LocalAnswer : Send(VornSDKBaseNames.FUNCTION_CUSTOM_APP_START_WAY, "");

    public static string? Ping(string? host, int count, double timeoutSeconds)
    {
        if (OS == 0) return LocalAnswer;
        cacheDic.Clear();
        cacheDic["host"] = host;
        cacheDic["count"] = Number(count);
        cacheDic["timeoutSeconds"] = Number(timeoutSeconds);
        return SendKeyed(VornSDKBaseNames.FUNCTION_PING);
    }
}
