/*
 * Turns a native function name and its parsed JSON parameter into the string reply, with Answer as
 * the dispatcher and the private helpers doing the work that needs more than a line. Replies are
 * mostly the texts "true" and "false", but some cases return data such as a stored preference or
 * free space. Where a function also reports an outcome, PostCallback is called before the reply is
 * returned, so a caller may have both to handle. Arguments are read through Text and Member, which
 * give null for anything that is not a JSON string.
 */
using Engine;
using Newtonsoft.Json.Linq;

namespace Platform.NativeSdk;

// What the desktop native side answers to each function, and the callbacks it posts.
public sealed partial class DesktopNativeSdk
{
    const string True = "true";
    const string False = "false";
    const string ListSeparator = "{#}";
    const string SdkConfigFile = "vorn_sdk_config.properties";
    const string FreeSpaceQuery = "GET_AVAILABLE_SPACE_SIZE";

    // Calls that change nothing on a desktop and so succeed as they are.
    static readonly HashSet<string> NoOps = new(StringComparer.Ordinal)
    {
        "vorn_base_play_vibration", "vorn_base_change_gyroscope", "vorn_base_change_replay",
        "vorn_base_call_close_Video_Player_V2", "vorn_base_close_new_web", "vorn_base_close_web_community",
    };

    /// <summary>
    /// Answer indexes this map directly for login, pay and share, so dropping one of those entries
    /// would make that call throw instead of answering "false". Both upload functions share one
    /// failure name.
    /// </summary>
    static readonly Dictionary<string, string> FailureCallbacks = new(StringComparer.Ordinal)
    {
        ["vorn_base_init_sdk"] = "vorn_base_init_sdk_fail",
        ["vorn_base_sdk_login"] = "vorn_base_sdk_login_fail",
        ["vorn_base_sdk_pay"] = "vorn_base_sdk_pay_fail",
        ["vorn_base_sdk_init_pay"] = "vorn_base_sdk_init_pay_fail",
        ["vorn_base_sdk_share"] = "vorn_base_sdk_share_fail",
        ["vorn_base_get_media_files"] = "vorn_base_get_media_files_fail",
        ["vorn_base_call_upload_file"] = "vorn_base_on_upload_file_fail",
        ["vorn_base_sdk_upload_any_file"] = "vorn_base_on_upload_file_fail",
    };

    /// <summary>
    /// Names are matched exactly, case included; one that has no case here and is not in NoOps gets
    /// "false".
    /// </summary>
    string Answer(string function, JToken? parameter)
    {
        switch (function)
        {
            case "vorn_base_init_sdk":
                PostCallback("vorn_base_init_sdk_success", "{}");
                return True;
            case "vorn_base_custom_function":
                return CustomFunction(Member(parameter, "functionName"));
            case "vorn_base_fetch_txt_for_file":
                return FileText(Text(parameter));
            case "vorn_base_prefs_set_string":
                // Member returns null for a missing or non-string member, and the fallbacks keep
                // that null from reaching the store.
                _prefs.Set(Member(parameter, "key") ?? "", Member(parameter, "value") ?? "");
                return True;
            case "vorn_base_prefs_get_string":
                return _prefs.Get(Member(parameter, "key") ?? "");
            case "vorn_base_get_device_system_info":
                return DeviceFacts(Member(parameter, "vornPhoneInfos"));
            case "vorn_base_get_device_id":
                return SystemInfo.deviceUniqueIdentifier;
            case "vorn_base_get_network_info":
                return NetworkFacts(Text(parameter));
            case "vorn_base_get_bluetooth_state":
            case "vorn_base_check_if_app_installed":
                return False;
            case "vorn_base_file_information":
                return FileInformation(Member(parameter, "type"), Member(parameter, "data"));
            case "vorn_base_copy_file_2_path":
                return CopyPackageFolder(Member(parameter, "sourcePath"), Member(parameter, "targetPath"));
            case "vorn_base_sdk_logout":
                PostCallback("vorn_base_sdk_logout_success", Text(parameter));
                return True;
            case "vorn_base_sdk_login":
            case "vorn_base_sdk_pay":
            case "vorn_base_sdk_share":
                // These three are refused on a desktop: the failure is posted under the mapped
                // name as well as returned. Only pay carries an empty JSON object; the other two
                // post null.
                PostCallback(FailureCallbacks[function], function == "vorn_base_sdk_pay" ? "{}" : null);
                return False;
            case "vorn_base_sdk_exit":
                PostCallback("vorn_base_sdk_exit_success", null);
                return True;
            case "vorn_base_close_app":
                Application.Quit();
                return True;
            case "vorn_base_sdk_log":
            case "vorn_base_sdk_log_ta":
            case "vorn_base_sdk_trace":
            case "vorn_base_sdk_update_userinfo":
                _log.Append(function, parameter);
                return True;
            case "vorn_base_clear_memory":
                return ClearMemory(Member(parameter, "vornMemoryInfos"));
            case "vorn_base_jump_app":
                return Member(parameter, "jumpAppName") == "Browser" ? OpenBrowser(Member(parameter, "jumpBrowserUrl")) : False;
            case "vorn_base_open_internal_browser":
                return OpenBrowser(Member(parameter, "url"));
            case "vorn_base_call_module":
                PostCallback("vorn_base_call_module_callback", Text(parameter) ?? "");
                return True;
            case "vorn_base_get_media_files":
                return PickMedia();
            default:
                return NoOps.Contains(function) ? True : False;
        }
    }

    string CustomFunction(string? name)
    {
        switch (name)
        {
            case "show_cg":
                PostCallback("show_cg_completed", null);
                return False;
            case "unity_ready":
                return True;
            case "get_hot_version":
                return hotVersion;
            default:
                return False;
        }
    }

    // Only the SDK's own configuration is packaged; every other file is unknown to this side.
    string FileText(string? name)
    {
        // The requested name is only compared, never used to build the path, so a caller cannot
        // steer the read to another file. A missing configuration gives empty text, not "false".
        if (name != SdkConfigFile) return False;
        string path = Path.Combine(packageFolder, SdkConfigFile);
        return File.Exists(path) ? File.ReadAllText(path) : "";
    }

    string FileInformation(string? type, string? folder)
    {
        if (type != FreeSpaceQuery) return False;
        // A null from Confine must be turned away here, because DriveInfo throws on a null name.
        string? path = SdkPaths.Confine(folder, packageFolder, _persistentFolder);
        if (path == null) return False;
        // Shifting by 20 divides by 1,048,576 and rounds down: 5,000,000,000 free bytes are
        // answered as "4768".
        long mebibytes = new DriveInfo(path).AvailableFreeSpace >> 20;
        return mebibytes.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    string ClearMemory(string? kinds)
    {
        // Entries must match whole: "Cache{#}Logs" splits into "Cache" and "Logs" and deletes the
        // log, while "LogsOld" does not. Null becomes one empty entry that matches nothing, and
        // the reply is still "true".
        string[] names = (kinds ?? "").Split(ListSeparator);
        if (Array.IndexOf(names, "Logs") >= 0 || Array.IndexOf(names, "ALL") >= 0) _log.Delete();
        return True;
    }

    // The engine's opener refuses anything but http and https; the answer says whether it was handed on.
    static string OpenBrowser(string? url)
    {
        if (url == null || !Uri.TryCreate(url, UriKind.Absolute, out Uri? uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
            return False;
        Application.OpenURL(url);
        return True;
    }

    string PickMedia()
    {
        // A null path and a file that does not exist end alike, in the failure callback and
        // "false". On success the callback carries the path Confine returned, not the configured
        // mediaFile.
        string? path = SdkPaths.Confine(mediaFile, packageFolder, _persistentFolder);
        if (path == null || !File.Exists(path))
        {
            PostCallback("vorn_base_get_media_files_fail", null);
            return False;
        }
        PostCallback("vorn_base_get_media_files_success", path);
        return True;
    }

    /// <summary>
    /// No conversion takes place: the JSON string "5" gives "5", but the number 5 gives null.
    /// </summary>
    static string? Text(JToken? parameter) => parameter is JValue { Type: JTokenType.String } value ? (string?)value : null;

    /// <summary>
    /// The object test comes first, so a null, array or plain value as parameter yields null
    /// instead of failing on the lookup. Numbers, booleans and nested objects under the name also
    /// yield null.
    /// </summary>
    static string? Member(JToken? parameter, string name)
        => parameter is JObject json && json[name] is JValue { Type: JTokenType.String } value ? (string?)value : null;
}
