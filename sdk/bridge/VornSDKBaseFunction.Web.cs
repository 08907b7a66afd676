/*
 * Opens and closes web windows, the browser and other apps through the native SDK, and asks it
 * about installed packages. With OS at 0 nothing is sent, except that CloseApp still goes out from
 * the macOS player, where OpenUrl and OpenInternalBrowser open the URL directly. Calls with
 * several values refill the shared cacheDic, so they must not overlap.
 */
using Engine;

namespace Client.Sdk;

// Web windows, the browser and other apps.
public partial class VornSDKBaseFunction
{
    const string BrowserApp = "Browser";

    public static string? JumpApp(string? data) => OS == 0 ? LocalAnswer : Send(VornSDKBaseNames.FUNCTION_JUMP_APP, data);

    /// <summary>Opens a URL in the system browser; the macOS player opens it itself and answers "true".</summary>
    public static string? OpenUrl(string? url)
    {
        if (OS == 0) return OpenOnMacPlayer(url);
        cacheDic.Clear();
        // JumpApp sends the caller's own text to this same native function; here the text is built
        // with the browser as the app name.
        cacheDic["jumpAppName"] = BrowserApp;
        cacheDic["jumpBrowserUrl"] = url;
        return SendKeyed(VornSDKBaseNames.FUNCTION_JUMP_APP);
    }

    /// <summary>
    /// Opens the native web window on a URL; the options' keys go first, "url" keeping its place and
    /// taking this URL. The macOS player opens the URL itself and answers "true".
    /// </summary>
    public static string? OpenInternalBrowser(string? url, WebViewOptions? options = null)
    {
        if (OS == 0) return OpenOnMacPlayer(url);
        cacheDic.Clear();
        // The export uses Add, so it needs the cleared dictionary and must come before "url" is
        // set, or it throws on a duplicate key. With "a" in the options and "b" as the argument,
        // "b" is sent.
        options?.ExportToDictionary(cacheDic);
        cacheDic["url"] = url;
        return SendKeyed(VornSDKBaseNames.FUNCTION_OPEN_INTERNAL_BROWSER);
    }

    public static string? OpenNewWeb(WebViewOptions options)
    {
        if (OS == 0) return LocalAnswer;
        // Options are required here because the URL comes only from them; null throws only when
        // there is a native side.
        ArgumentNullException.ThrowIfNull(options);
        cacheDic.Clear();
        options.ExportToDictionary(cacheDic);
        return SendKeyed(VornSDKBaseNames.FUNCTION_OPEN_NEW_WEB);
    }

    public static string? CloseNewWeb() => OS == 0 ? LocalAnswer : Send(VornSDKBaseNames.FUNCTION_CLOSE_NEW_WEB, "");

    public static string? OpenWebCommunity(string? token, string? teamId, string? accountId, string? serverId, string? nickName, string? url, string? ext)
    {
        if (OS == 0) return LocalAnswer;
        cacheDic.Clear();
        cacheDic["token"] = token;
        cacheDic["teamId"] = teamId;
        cacheDic["url"] = url;
        // An ext holding a JSON object, such as {"a":1}, is embedded as an object; an array text
        // stays a string.
        cacheDic["ext"] = ext;
        cacheDic["accountId"] = accountId;
        cacheDic["serverId"] = serverId;
        cacheDic["nickName"] = nickName;
        return SendKeyed(VornSDKBaseNames.FUNCTION_OPEN_WEB_COMMUNITY);
    }

    public static string? CloseWebCommunity(string? ext)
    {
        if (OS == 0) return LocalAnswer;
        cacheDic.Clear();
        cacheDic["ext"] = ext;
        return SendKeyed(VornSDKBaseNames.FUNCTION_CLOSE_WEB_COMMUNITY);
    }

    public static string? EvaluateInAPP() => OS == 0 ? LocalAnswer : Send(VornSDKBaseNames.FUNCTION_EVALUATE_INAPP, "");

    public static string? GetVersionInfoByPackageName(string? packageName)
        => OS == 0 ? LocalAnswer : Send(VornSDKBaseNames.FUNCTION_GET_VERSION_INFO_BY_PACKAGE_NAME, packageName);

    /// <summary>
    /// A null answer gives false and "True" gives true, while an empty answer throws a
    /// FormatException.
    /// </summary>
    public static bool CheckIfAppIsInstalled(string? packageName)
        => OS != 0 && ToBoolean(Send(VornSDKBaseNames.FUNCTION_CHECK_IF_APP_INSTALLED, packageName));

    public static string? CloseApp()
    {
        if (!MayCallOut()) return LocalAnswer;
        Engine.Log.Info("PlatformBase:CloseApp");
        return Send(VornSDKBaseNames.FUNCTION_CLOSE_APP, "");
    }

    /// <summary>
    /// The "true" answer says only that the URL was handed over, not that a page opened.
    /// </summary>
    static string OpenOnMacPlayer(string? url)
    {
        if (!IsMacPlayer) return LocalAnswer;
        Application.OpenURL(url);
        return "true";
    }
}
