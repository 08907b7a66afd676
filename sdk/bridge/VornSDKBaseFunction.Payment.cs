
namespace Client.Sdk;

// Payment. These go out from the macOS desktop player as well; outcomes arrive as callbacks.
public partial class VornSDKBaseFunction
{
    public static string? InitPay(VornSDKType payWayType, List<string> payIds)
    {
        if (!MayCallOut()) return LocalAnswer;
        Engine.Log.Info("PlatformBase:InitPay");
        Engine.Log.Info("PlatformBase:设置macos回调");
        cacheDic.Clear();
        cacheDic["payWayType"] = payWayType.ToString();
        cacheDic["payIds"] = Joined(payIds);
        return SendKeyed(VornSDKBaseNames.FUNCTION_SDK_INIT_PAY);
    }

    public static string? PayCreateOrderParameter()
        => OS == 0 ? LocalAnswer : Send(VornSDKBaseNames.FUNCTION_SDK_PAY_CREATE_ORDER_PARAMETER, "");

    /// <summary>
    /// Pays with the caller's order details; "payWayType" is added to the caller's dictionary as its
    /// last key, so a dictionary that already holds it fails with a duplicate-key error before sending.
    /// </summary>
    public static string? Pay(VornSDKType payWayType, Dictionary<string, string?> payinfo)
    {
        if (!MayCallOut()) return LocalAnswer;
        ArgumentNullException.ThrowIfNull(payinfo);
        Engine.Log.Info("PlatformBase:Pay");
        payinfo.Add("payWayType", payWayType.ToString());
        return Send(VornSDKBaseNames.FUNCTION_SDK_PAY, GetJsonStringByDictionary(payinfo));
    }

    public static string? CheckPayWhenLogin()
    {
        if (!MayCallOut()) return LocalAnswer;
        Engine.Log.Info("PlatformBase:CheckPayWhenLogin");
        return Send(VornSDKBaseNames.FUNCTION_SDK_PAY_CHECK_LOGIN, "");
    }

    public static string? EndPay(VornSDKType payWayType, List<string> transIds)
    {
        if (!MayCallOut()) return LocalAnswer;
        Engine.Log.Info("PlatformBase:EndPay");
        cacheDic.Clear();
        cacheDic["payWayType"] = payWayType.ToString();
        cacheDic["transIds"] = Joined(transIds);
        return SendKeyed(VornSDKBaseNames.FUNCTION_SDK_PAY_END_ORDER);
    }
}
