
namespace Client.Sdk;

// Accounts and named custom functions. Outcomes of login, logout and exit arrive as callbacks.
public partial class VornSDKBaseFunction
{
    const string UnityReady = "unity_ready";
    const string AuthorizationData = "Authorization";

    /// <summary>Logs in through a channel: the member name, then "{#}" and data when data is given.</summary>
    public static string? SdkLoginWithType(VornSDKType type, string? data)
    {
        if (OS == 0) return LocalAnswer;
        string parameter = string.IsNullOrEmpty(data) ? type.ToString() : type + ListSeparator + data;
        return Send(VornSDKBaseNames.FUNCTION_SDK_LOGIN, parameter);
    }

    /// <summary>Asks a channel for authorisation through the login function.</summary>
    public static string? SdkAuthorization(VornSDKType type) => SdkLoginWithType(type, AuthorizationData);

    public static string? SdkFetchTokenWithType(string? type)
        => OS == 0 ? LocalAnswer : Send(VornSDKBaseNames.FUNCTION_SDK_TOKEN, type);

    public static string? SdkLogoutWithType(VornSDKType type)
        => OS == 0 ? LocalAnswer : Send(VornSDKBaseNames.FUNCTION_SDK_LOGOUT, type.ToString());

    public static string? SdkShowUserCenterWithType(VornSDKType type)
        => OS == 0 ? LocalAnswer : Send(VornSDKBaseNames.FUNCTION_SDK_SHOWCENTER, type.ToString());

    public static string? ExitGame() => OS == 0 ? LocalAnswer : Send(VornSDKBaseNames.FUNCTION_SDK_EXIT, "");

    /// <summary>Hands the player's details (keys of <see cref="UserInfoParamKey"/>) to the native side.</summary>
    public static string? UpdateUserInfo(Dictionary<string, string?> userInfo)
    {
        if (OS == 0) return LocalAnswer;
        return Send(VornSDKBaseNames.FUNCTION_SDK_UPDATE_USERINFO, GetJsonStringByDictionary(userInfo));
    }

    /// <summary>
    /// A named custom function. On Android an incomplete SDK (its configuration read first) answers
    /// "unity_ready" itself with "true"; every other name goes out.
    /// </summary>
    public static string? CustomFunction(string? functionName, string? parameter)
    {
        if (OS == 0) return LocalAnswer;
        if (OS == 2 && !IsCompleteSDK() && functionName == UnityReady) return "true";
        cacheDic.Clear();
        cacheDic["functionName"] = functionName;
        cacheDic["parameter"] = parameter;
        return SendKeyed(VornSDKBaseNames.FUNCTION_CUSTOM_FUNCTION);
    }
}
