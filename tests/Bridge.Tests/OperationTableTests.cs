using Client.Sdk;
using Engine;
using Newtonsoft.Json.Linq;
using Platform.NativeSdk;
using static Bridge.Tests.OperationRow;
using static Client.Sdk.VornSDKBaseFunction;

namespace Bridge.Tests;

[Collection(BridgeCollection.Name)]
public sealed class OperationTableTests : IDisposable
{
    const string Fetch = "vorn_base_fetch_txt_for_file";
    const string Url = "https://example.org/page";

    readonly BridgeRig _rig = new();

    public void Dispose() => _rig.Dispose();

    static Dictionary<string, string?> Dict(params string[] keys)
    {
        var dict = new Dictionary<string, string?>();
        foreach (string key in keys) dict.Add(key, key + "-value");
        return dict;
    }

    static Dictionary<string, string?> ManyKeys(int count)
    {
        var dict = new Dictionary<string, string?>();
        for (int i = 0; i < count; i++) dict.Add("k" + i, "v");
        return dict;
    }

    static WebViewOptions Options(string url) => new WebViewOptions.Builder(url, "tag").Build();

    static Action<NativeCall> Value(string key, string expected) => call => Assert.Equal(expected, call[key]);

    static readonly string[] WebKeys =
    [
        "url", "tag", "widthRatio", "heightRatio", "offsetXRatio", "offsetYRatio", "gravity", "openInBrowserOnFail",
        "allowCloseWhenBack", "showCloseButton", "showRefreshButton", "showBackButton", "showOpenInExternalBrowserButton",
    ];

    public static TheoryData<OperationRow> Rows => new()
    {
        // Accounts and custom functions.
        Text("login without data", () => SdkLoginWithType(VornSDKType.TUSKOM_VISITOR, ""), "vorn_base_sdk_login", "TUSKOM_VISITOR"),
        Text("login with data", () => SdkLoginWithType(VornSDKType.TUSKOM_VISITOR, "d"), "vorn_base_sdk_login", "TUSKOM_VISITOR{#}d"),
        LocalAnswer("login", 0, () => SdkLoginWithType(VornSDKType.Vorn, ""), "false"),
        Text("authorisation", () => SdkAuthorization(VornSDKType.FaceBook), "vorn_base_sdk_login", "FaceBook{#}Authorization"),
        Text("token", () => SdkFetchTokenWithType("Google"), "vorn_base_sdk_token", "Google"),
        LocalAnswer("token", 0, () => SdkFetchTokenWithType("Google"), "false"),
        Text("logout", () => SdkLogoutWithType(VornSDKType.GOOGLE), "vorn_base_sdk_logout", "GOOGLE"),
        LocalAnswer("logout", 0, () => SdkLogoutWithType(VornSDKType.GOOGLE), "false"),
        Text("user centre", () => SdkShowUserCenterWithType(VornSDKType.Google), "vorn_base_sdk_showcenter", "Google"),
        LocalAnswer("user centre", 0, () => SdkShowUserCenterWithType(VornSDKType.Google), "false"),
        Text("exit", () => ExitGame(), "vorn_base_sdk_exit", ""),
        LocalAnswer("exit", 0, () => ExitGame(), "false"),
        Keyed("user info", () => UpdateUserInfo(Dict("roleId", "zoneId")), "vorn_base_sdk_update_userinfo", "roleId", "zoneId"),
        LocalAnswer("user info", 0, () => UpdateUserInfo(Dict("roleId")), "false"),
        Keyed("custom function", () => CustomFunction("show_cg", ""), "vorn_base_custom_function", "functionName", "parameter") with { Answer = "false" },
        LocalAnswer("custom function", 0, () => CustomFunction("unity_ready", ""), "false"),
        Text("unity_ready with an incomplete SDK", () => CustomFunction("unity_ready", ""), Fetch, "vorn_sdk_config.properties") with
        {
            Answer = "true", NotSent = "vorn_base_custom_function", Arrange = sdk => sdk.Fail(Fetch, NativeFailure.Answer),
        },
        Keyed("show_cg with an incomplete SDK", () => CustomFunction("show_cg", ""), "vorn_base_custom_function", "functionName", "parameter") with
        {
            Arrange = sdk => sdk.Fail(Fetch, NativeFailure.Answer),
        },

        // Payment.
        Keyed("init pay", () => InitPay(VornSDKType.Google, ["a", "b"]), "vorn_base_sdk_init_pay", "payWayType", "payIds") with
        {
            Check = call => { Assert.Equal("Google", call["payWayType"]); Assert.Equal("a{#}b", call["payIds"]); },
        },
        LocalAnswer("init pay", 0, () => InitPay(VornSDKType.Google, ["a"]), "false"),
        OnMac("init pay", () => InitPay(VornSDKType.Google, ["a"]), "vorn_base_sdk_init_pay"),
        Text("order parameter", () => PayCreateOrderParameter(), "vorn_base_sdk_pay_create_order_parameter", ""),
        LocalAnswer("order parameter", 0, () => PayCreateOrderParameter(), "false"),
        Keyed("pay", () => Pay(VornSDKType.GOOGLE, Dict("orderId")), "vorn_base_sdk_pay", "orderId", "payWayType") with { Answer = "false" },
        new("pay with payWayType already given", 2, false, () => Pay(VornSDKType.GOOGLE, Dict("payWayType"))) { Throws = typeof(ArgumentException) },
        LocalAnswer("pay", 0, () => Pay(VornSDKType.GOOGLE, Dict("orderId")), "false"),
        OnMac("pay", () => Pay(VornSDKType.GOOGLE, Dict("orderId")), "vorn_base_sdk_pay"),
        Text("check pay at login", () => CheckPayWhenLogin(), "vorn_base_sdk_pay_check_login", ""),
        LocalAnswer("check pay at login", 0, () => CheckPayWhenLogin(), "false"),
        OnMac("check pay at login", () => CheckPayWhenLogin(), "vorn_base_sdk_pay_check_login"),
        Keyed("end pay", () => EndPay(VornSDKType.APPLE, ["t1", "t2"]), "vorn_base_sdk_pay_endorder", "payWayType", "transIds") with
        {
            Check = Value("transIds", "t1{#}t2"),
        },
        LocalAnswer("end pay", 0, () => EndPay(VornSDKType.APPLE, ["t"]), "false"),
        OnMac("end pay", () => EndPay(VornSDKType.APPLE, ["t"]), "vorn_base_sdk_pay_endorder"),

        // Sharing, tracking, adverts.
        Keyed("share", () => Share(VornShareWayType.Facebook, VornShareType.Image, "i", "c", "t", "l"), "vorn_base_sdk_share",
            "shareWayType", "shareType", "title", "content", "imageUrl", "link") with { Answer = "false" },
        LocalAnswer("share", 0, () => Share(VornShareWayType.Facebook, VornShareType.Image, "i", "c", "t", "l"), "false"),
        // The removed key's slot takes the first key added back, as the caller's dictionary orders it.
        Keyed("trace replacing the caller's traceType", () => Trace(VornTraceSDKType.ALL, VornTraceType.OnLogin, Dict("traceType", "k")),
            "vorn_base_sdk_trace", "traceWayType", "k", "traceType") with { Check = Value("traceType", "OnLogin") },
        LocalAnswer("trace", 0, () => Trace(VornTraceSDKType.ALL, VornTraceType.OnLogin, Dict("k")), "false"),
        Text("tracking info", () => GetTrackingSDKInfo(), "vorn_base_get_tracking_sdk_info", ""),
        LocalAnswer("tracking info", 0, () => GetTrackingSDKInfo(), "false"),
        Text("ads parameter", () => GetParameterForAdsFunction(), "vorn_base_sdk_parameter_for_ads", ""),
        LocalAnswer("ads parameter", 0, () => GetParameterForAdsFunction(), "false"),
        Keyed("reward video map", () => SetCustomMapForRewardVideo(Dict("u")), "vorn_base_ad_reward_video", "actionName", "data") with
        {
            Check = call => Assert.Equal("u-value", (string?)Assert.IsType<JObject>(((JObject)call.Parameter!)["data"])["u"]),
        },
        LocalAnswer("reward video map", 0, () => SetCustomMapForRewardVideo(Dict("u")), "false"),
        Keyed("reward video preload", () => PreLoadingForRewardVideo("p"), "vorn_base_ad_reward_video", "actionName", "data") with
        {
            Check = Value("actionName", "PreLoadingForRewardVideo"),
        },
        LocalAnswer("reward video preload", 0, () => PreLoadingForRewardVideo("p"), "false"),
        Keyed("reward video play", () => PlayAdVideoForRewardVideo("i"), "vorn_base_ad_reward_video", "actionName", "data"),
        LocalAnswer("reward video play answers empty", 0, () => PlayAdVideoForRewardVideo("i"), ""),

        // Logs.
        Keyed("log to a target", () => Log(VornLogSDKType.VornLog, VornLogType.Behavior, "c", "e"), "vorn_base_sdk_log",
            "logWayType", "logType", "logContent", "extraInfos") with { Check = Value("logWayType", "VornLog"), Answer = "true" },
        Keyed("log of records", () => Log(VornLogSDKType.TGA, VornLogType.Info, [Dict("a")], ""), "vorn_base_sdk_log",
            "logWayType", "logType", "logContent", "extraInfos") with
        {
            Check = call => Assert.Equal("a-value", (string?)JArray.Parse(call["logContent"]!)[0]["a"]),
        },
        Keyed("leveled log", () => Log(VornLogLevel.Warning, "c", ""), "vorn_base_sdk_log", "logWayType", "logType", "logContent", "extraInfos"),
        LocalAnswer("log", 0, () => Log(VornLogSDKType.ALL, VornLogType.Info, "c", ""), "false"),
        LocalAnswer("log of records", 0, () => Log(VornLogSDKType.ALL, VornLogType.Info, [Dict("a")], ""), "false"),
        OnMac("log", () => Log(VornLogSDKType.ALL, VornLogType.Info, "c", ""), "vorn_base_sdk_log"),
        OnMac("leveled log", () => Log(VornLogLevel.Info, "c", ""), "vorn_base_sdk_log"),
        Keyed("check-url log with a server list", () => LogWithCheckUrl2("l", "https://h.org:81/x", "", "s", 1, 2, ["a", "b"], "http://d", true),
            "vorn_base_sdk_log", "logWayType", "logType", "checkUrl", "logContent", "extraInfos", "socketHost", "socketPort", "pingCount",
            "serverList", "downloadTestUrl", "shouldPublishProgress") with { Check = Value("serverList", "[\"a\",\"b\"]") },
        Keyed("check-url log", () => LogWithCheckUrl("l", "http://h.org:8080", ""), "vorn_base_sdk_log", "logWayType", "logType", "checkUrl",
            "logContent", "extraInfos", "socketHost", "socketPort", "pingCount", "shouldPublishProgress") with { Check = Value("socketHost", "h.org") },
        OnMac("check-url log", () => LogWithCheckUrl("l", "http://h.org", ""), "vorn_base_sdk_log"),
        LocalAnswer("check-url log", 0, () => LogWithCheckUrl2("l", "h", "", "h", 1, 1, null, null, false), "false"),
        Keyed("analytics log", () => LogTa([Dict("a")]), "vorn_base_sdk_log_ta", "logContent"),
        LocalAnswer("analytics log", 0, () => LogTa([Dict("a")]), "false"),
        OnMac("analytics log", () => LogTa([Dict("a")]), "vorn_base_sdk_log_ta"),

        // Start-up and completeness.
        Text("init", () => InitSDK(), "vorn_base_init_sdk", "") with { Answer = "true" },
        LocalAnswer("init", 0, () => InitSDK(), "false"),
        OnMac("init", () => InitSDK(), "vorn_base_init_sdk"),
        Text("complete SDK: an empty configuration counts", () => IsCompleteSDK(), Fetch, "vorn_sdk_config.properties") with { Answer = true },
        Text("incomplete SDK: \"false\"", () => IsCompleteSDK(), Fetch, "vorn_sdk_config.properties") with
        {
            Answer = false, Arrange = sdk => sdk.Fail(Fetch, NativeFailure.Answer),
        },
        Text("incomplete SDK: \"null\"", () => IsCompleteSDK(), Fetch, "vorn_sdk_config.properties") with
        {
            Answer = false, Arrange = sdk => File.WriteAllText(Path.Combine(sdk.packageFolder, "vorn_sdk_config.properties"), "null"),
        },
        Text("complete SDK: \"FALSE\" in capitals", () => IsCompleteSDK(), Fetch, "vorn_sdk_config.properties") with
        {
            Answer = true, Arrange = sdk => File.WriteAllText(Path.Combine(sdk.packageFolder, "vorn_sdk_config.properties"), "FALSE"),
        },
        LocalAnswer("complete SDK", 0, () => IsCompleteSDK(), false),

        // Device information.
        Text("device id", () => GetDeviceId(), "vorn_base_get_device_id", ""),
        LocalAnswer("device id", 0, () => GetDeviceId(), null) with { Check = null },
        Keyed("device facts", () => FetchdeviceSysInfo([VornPhoneInfoType.DevModel, VornPhoneInfoType.TimeZone]),
            "vorn_base_get_device_system_info", "vornPhoneInfos") with { Check = Value("vornPhoneInfos", "DevModel{#}TimeZone") },
        LocalAnswer("device facts", 0, () => JObject.Parse(FetchdeviceSysInfo([VornPhoneInfoType.DevModel, VornPhoneInfoType.TimeZone])!)
            .ToString(Newtonsoft.Json.Formatting.None), "{\"DevModel\":\"\",\"TimeZone\":\"\"}"),
        new("device facts asked twice", 0, false, () => FetchdeviceSysInfo([VornPhoneInfoType.System, VornPhoneInfoType.System])) { Throws = typeof(ArgumentException) },
        Text("device info", () => GetDeviceInfo(), "vorn_base_get_device_info", ""),
        LocalAnswer("device info", 0, () => GetDeviceInfo(), "false"),
        Keyed("system usage", () => GetSystemUsageInfo("cpu"), "vorn_base_get_system_usage_info", "type"),
        LocalAnswer("system usage", 0, () => GetSystemUsageInfo("cpu"), "false"),
        Text("temperature", () => GetDeviceTemperature(), "vorn_base_get_device_temperature", ""),
        LocalAnswer("temperature", 0, () => GetDeviceTemperature(), "false"),
        Text("battery", () => GetBatteryLevel(), "vorn_base_get_battery_level", ""),
        LocalAnswer("battery", 0, () => GetBatteryLevel(), "false"),
        Text("bluetooth", () => GetBlueToothState(), "vorn_base_get_bluetooth_state", "") with { Answer = false },
        LocalAnswer("bluetooth", 0, () => GetBlueToothState(), false),
        Text("wifi", () => GetWifiFrequency(), "vorn_base_get_wifi_frequency", ""),
        LocalAnswer("wifi", 0, () => GetWifiFrequency(), "false"),
        Text("frame rate", () => GetScreenMaximumFramesPerSecond(), "vorn_base_get_screen_maximumframes_persecond", ""),
        LocalAnswer("frame rate", 0, () => GetScreenMaximumFramesPerSecond(), "false"),
        Text("network", () => GetNetWorkInfos(null), "vorn_base_get_network_info", "") with { Answer = "{\"isProxy\":\"false\",\"isVpn\":\"false\"}" },
        LocalAnswer("network, one kind", 0, () => JObject.Parse(GetNetWorkInfos([VornNetWorkInfoType.isVpn])!).ToString(Newtonsoft.Json.Formatting.None),
            "{\"isVpn\":\"false\"}"),
        LocalAnswer("network, no kinds", 0, () => JObject.Parse(GetNetWorkInfos([])!).ToString(Newtonsoft.Json.Formatting.None),
            "{\"isProxy\":\"false\",\"isVpn\":\"false\"}"),
        Text("location", () => GetLocationInfo(), "vorn_base_get_location_info", ""),
        LocalAnswer("location", 0, () => GetLocationInfo(), "false"),
        Text("emulator", () => IsEmulator(), "vorn_base_is_emulator", ""),
        LocalAnswer("emulator", 0, () => IsEmulator(), ""),
        Text("installed apps", () => GetInstalledApp(), "vorn_base_get_installed_app", ""),
        LocalAnswer("installed apps", 0, () => GetInstalledApp(), ""),
        Text("push token", () => GetPushToekn(), "vorn_base_get_device_push_token", ""),
        LocalAnswer("push token", 0, () => GetPushToekn(), "false"),
        Text("start way", () => GetAPPStartWay(), "vorn_base_app_start_way", ""),
        LocalAnswer("start way", 0, () => GetAPPStartWay(), "false"),
        Keyed("ping", () => Ping("h", 3, 1.5), "vorn_base_ping", "host", "count", "timeoutSeconds") with { Check = Value("timeoutSeconds", "1.5") },
        LocalAnswer("ping", 0, () => Ping("h", 3, 1.5), "false"),

        // Media.
        Text("media", () => GetMediaFiles(VornGetMediaFilesType.IMAGE_FROM_GALLERY), "vorn_base_get_media_files", "IMAGE_FROM_GALLERY"),
        LocalAnswer("media", 0, () => GetMediaFiles(VornGetMediaFilesType.IMAGE_FROM_GALLERY), "false"),
        OnMac("media", () => GetMediaFiles(VornGetMediaFilesType.ALL_FROM_GALLERY), "vorn_base_get_media_files"),
        Keyed("photo viewer", () => ViewPhoto(["a", "b"], 1), "vorn_base_call_photo_viewer", "pics", "index") with { Check = Value("pics", "a{#}b") },
        LocalAnswer("photo viewer", 0, () => ViewPhoto(["a"], 0), "false"),
        Text("video", () => PlayVideo("v.mp4"), "vorn_base_call_Video_Player", "v.mp4"),
        LocalAnswer("video", 0, () => PlayVideo("v.mp4"), "false"),
        Keyed("video v2", () => PlayVideoV2(new MediaPlayerOptions.Builder().Build()), "vorn_base_call_open_Video_Player_V2", "filePath", "widthRatio",
            "heightRatio", "offsetXRatio", "offsetYRatio", "gravity", "showMediaControls", "allowCloseWhenBack", "allowAutoCloseWhenVideoFinish"),
        LocalAnswer("video v2", 0, () => PlayVideoV2(new MediaPlayerOptions.Builder().Build()), "false"),
        Text("close video v2", () => CloseVideoV2(), "vorn_base_call_close_Video_Player_V2", "") with { Answer = "true" },
        LocalAnswer("close video v2", 0, () => CloseVideoV2(), "false"),
        Text("music player", () => MusicPlayer("m"), "vorn_base_musicplayer", "m"),
        LocalAnswer("music player", 0, () => MusicPlayer("m"), "false"),
        Keyed("vibration for a time", () => PlayVibration(2.7f), "vorn_base_play_vibration", "duration", "intensity", "sharpness") with
        {
            Check = call => { Assert.Equal("2", call["duration"]); Assert.Equal("-1", call["intensity"]); Assert.Equal("0", call["sharpness"]); },
        },
        Keyed("vibration at the edges of its range", () => PlayVibration(1, -1f, 0f), "vorn_base_play_vibration", "duration", "intensity", "sharpness"),
        LocalAnswer("vibration under one time unit", 2, () => PlayVibration(0.5f), ""),
        LocalAnswer("vibration of no duration", 2, () => PlayVibration(0, 0.5f, 0.5f), ""),
        LocalAnswer("vibration of intensity 0", 2, () => PlayVibration(1, 0f, 0.5f), ""),
        LocalAnswer("vibration of intensity 1.5", 2, () => PlayVibration(1, 1.5f, 0.5f), ""),
        LocalAnswer("vibration of intensity -0.5", 2, () => PlayVibration(1, -0.5f, 0.5f), ""),
        LocalAnswer("vibration of sharpness 1.01", 2, () => PlayVibration(1, 1f, 1.01f), ""),
        LocalAnswer("vibration", 0, () => PlayVibration(1, 1f, 1f), "false"),
        Text("gyroscope", () => ChangeGyroscopeState(false), "vorn_base_change_gyroscope", "false"),
        LocalAnswer("gyroscope", 0, () => ChangeGyroscopeState(true), "false"),
        Text("replay", () => ChangeReplayState(true), "vorn_base_change_replay", "true"),
        LocalAnswer("replay", 0, () => ChangeReplayState(true), "false"),
        Text("request recording", () => RequestRecording("e"), "vorn_base_request_recording", "e"),
        LocalAnswer("request recording", 0, () => RequestRecording("e"), "false"),
        Text("start recording", () => StartRecord("e"), "vorn_base_start_recording", "e"),
        LocalAnswer("start recording", 0, () => StartRecord("e"), "false"),
        Text("stop recording", () => StopRecord("e"), "vorn_base_stop_recording", "e"),
        LocalAnswer("stop recording", 0, () => StopRecord("e"), "false"),

        // Web windows and other apps.
        Text("jump app", () => JumpApp("app"), "vorn_base_jump_app", "app"),
        LocalAnswer("jump app", 0, () => JumpApp("app"), "false"),
        Keyed("open url", () => OpenUrl(Url), "vorn_base_jump_app", "jumpAppName", "jumpBrowserUrl") with { Answer = "true" },
        LocalAnswer("open url", 0, () => OpenUrl(Url), "false"),
        LocalAnswer("open url on the macOS player", 0, () => OpenUrl(Url), "true") with { MacPlayer = true },
        Keyed("internal browser with options of another url", () => OpenInternalBrowser(Url, Options("https://other.org")),
            "vorn_base_open_internal_browser", WebKeys) with { Check = Value("url", Url) },
        Keyed("internal browser without options", () => OpenInternalBrowser(Url), "vorn_base_open_internal_browser", "url"),
        LocalAnswer("internal browser", 0, () => OpenInternalBrowser(Url), "false"),
        LocalAnswer("internal browser on the macOS player", 0, () => OpenInternalBrowser(Url), "true") with { MacPlayer = true },
        Keyed("new web", () => OpenNewWeb(Options(Url)), "vorn_base_open_new_web", WebKeys),
        new("new web without options", 2, false, () => OpenNewWeb(null!)) { Throws = typeof(ArgumentNullException) },
        LocalAnswer("new web", 0, () => OpenNewWeb(Options(Url)), "false"),
        Text("close new web", () => CloseNewWeb(), "vorn_base_close_new_web", ""),
        LocalAnswer("close new web", 0, () => CloseNewWeb(), "false"),
        Keyed("web community", () => OpenWebCommunity("t", "team", "acc", "srv", "nick", Url, "x"), "vorn_base_open_web_community",
            "token", "teamId", "url", "ext", "accountId", "serverId", "nickName"),
        LocalAnswer("web community", 0, () => OpenWebCommunity("t", "team", "acc", "srv", "nick", Url, "x"), "false"),
        Keyed("close web community", () => CloseWebCommunity("x"), "vorn_base_close_web_community", "ext"),
        LocalAnswer("close web community", 0, () => CloseWebCommunity("x"), "false"),
        Text("evaluate", () => EvaluateInAPP(), "vorn_base_evaluate_inapp", ""),
        LocalAnswer("evaluate", 0, () => EvaluateInAPP(), "false"),
        Text("package version", () => GetVersionInfoByPackageName("p"), "vorn_base_get_version_info_by_package_name", "p"),
        LocalAnswer("package version", 0, () => GetVersionInfoByPackageName("p"), "false"),
        Text("app installed", () => CheckIfAppIsInstalled("p"), "vorn_base_check_if_app_installed", "p") with { Answer = false },
        LocalAnswer("app installed", 0, () => CheckIfAppIsInstalled("p"), false),
        Text("close app", () => CloseApp(), "vorn_base_close_app", ""),
        LocalAnswer("close app", 0, () => CloseApp(), "false"),
        OnMac("close app", () => CloseApp(), "vorn_base_close_app"),

        // Files, stored values, uploads.
        Text("file text", () => GetStringForFile("game_config.properties"), Fetch, "game_config.properties") with { Answer = "false" },
        LocalAnswer("file text", 0, () => GetStringForFile("x"), "false"),
        Keyed("copy", () => CopyFile2Path("Android", "/nowhere"), "vorn_base_copy_file_2_path", "sourcePath", "targetPath"),
        LocalAnswer("copy", 0, () => CopyFile2Path("a", "b"), "false"),
        Keyed("file information", () => GetFileInformation("GET_AVAILABLE_SPACE_SIZE", "x"), "vorn_base_file_information", "type", "data"),
        LocalAnswer("file information", 0, () => GetFileInformation("t", "d"), "false"),
        Keyed("store a value", () => PrefsSetString("k", "v"), "vorn_base_prefs_set_string", "key", "value"),
        LocalAnswer("store a value", 0, () => PrefsSetString("k", "v"), "false"),
        Keyed("read a value", () => PrefsGetString("k"), "vorn_base_prefs_get_string", "key"),
        LocalAnswer("read a value", 0, () => PrefsGetString("k"), "false"),
        Keyed("clear memory", () => ClearMemory([VornMemoryType.ALL, VornMemoryType.Images]), "vorn_base_clear_memory", "vornMemoryInfos") with
        {
            Check = Value("vornMemoryInfos", "ALL{#}Images"),
        },
        LocalAnswer("clear memory", 0, () => ClearMemory([VornMemoryType.Logs]), "false"),
        Keyed("upload", () => UploadFileToOss("a", "t", "f"), "vorn_base_call_upload_file", "accountId", "token", "filePath"),
        LocalAnswer("upload", 0, () => UploadFileToOss("a", "t", "f"), "false"),
        Keyed("upload any file", () => UploadFileToOss(SceneEnum.GAMELOG, "a", "t", "f", "e", true, "s", false, "g"), "vorn_base_sdk_upload_any_file",
            "sceneEnum", "filePath", "accountID", "accountToken", "ext", "isCscVip", "sign", "isCheckTimes", "tag") with
        {
            Check = call => { Assert.Equal("GAMELOG", call["sceneEnum"]); Assert.Equal("True", call["isCscVip"]); },
        },
        LocalAnswer("upload any file", 0, () => UploadFileToOss(SceneEnum.GAMELOG, "a", "t", "f", "e", true, "s", false, "g"), "false"),

        // Notifications, mail, calendar, modules, fonts.
        new("notification of 499 keys", 2, false, () => UpdateNotification(ManyKeys(499)))
        {
            Function = "vorn_base_update_notification", Check = call => Assert.Equal(499, call.Keys.Count),
        },
        LocalAnswer("notification of 500 keys", 2, () => UpdateNotification(ManyKeys(500)), "false"),
        LocalAnswer("notification", 0, () => UpdateNotification(ManyKeys(1)), "false"),
        Keyed("mail", () => SendMail(["a@x", "b@x"], null, "t", "c"), "vorn_base_send_mail", "toRecipients", "ccRecipients", "title", "content") with
        {
            Check = call => { Assert.Equal("a@x,b@x", call["toRecipients"]); Assert.Equal("", call["ccRecipients"]); },
        },
        LocalAnswer("mail", 0, () => SendMail(null, null, "t", "c"), "false"),
        Keyed("add calendar event", () => AddCalendarEvent("t", "d", 1700000000000, 1700000360000, 5), "vorn_base_add_calender_event",
            "title", "description", "startTimeMillis", "endTimeMillis", "minuteAhead") with { Check = Value("startTimeMillis", "1700000000000") },
        LocalAnswer("add calendar event", 0, () => AddCalendarEvent("t", "d", 1, 2, 5), "false"),
        Text("delete calendar event", () => DeleteCalendarEvent("e"), "vorn_base_delete_calender_event", "e"),
        LocalAnswer("delete calendar event", 0, () => DeleteCalendarEvent("e"), "false"),
        Text("module call", () => CallModule(VornModule.CSC, CallModuleEventType.on_show_module, "d"), "vorn_base_call_module",
            "CSC{#}on_show_module{#}d") with { Answer = "true" },
        LocalAnswer("module call, delivered back", 0, () => CallModule(VornModule.CSC, CallModuleEventType.on_show_module, "d"), "true"),
        Text("language", () => SetLanguageType("EN"), "vorn_base_call_module", "All{#}on_language_changed{#}EN"),
        LocalAnswer("platform font unset", 2, () => getPlatFormFont(), null),
    };

    [Theory]
    [MemberData(nameof(Rows))]
    public void EachOperationAnswersLocallyOrSendsItsFunctionAndKeys(OperationRow row)
    {
        VornSDKBaseFunction.OS = row.Os;
        Application.platform = row.MacPlayer ? RuntimePlatform.OSXPlayer : RuntimePlatform.LinuxPlayer;
        DesktopNativeSdk sdk = _rig.native;
        row.Arrange?.Invoke(sdk);
        sdk.ClearCalls();

        if (row.Throws != null)
        {
            Assert.Throws(row.Throws, () => row.Call());
            Assert.Empty(sdk.calls);
            return;
        }
        object? answer = row.Call();

        if (row.Function == null)
        {
            if (row.Name == "device id") Assert.Equal(SystemInfo.deviceUniqueIdentifier, answer);
            else Assert.Equal(row.Local, answer);
            Assert.Empty(sdk.calls);
            if (row.MacPlayer) Assert.Equal([Url], _rig.opened);
            return;
        }
        NativeCall call = sdk.calls[^1];
        Assert.Equal(row.Function, call.Function);
        if (row.Keys != null) Assert.Equal(row.Keys, call.Keys);
        if (row.Plain != null) Assert.Equal(row.Plain, call.Text);
        if (row.Answer != null) Assert.Equal(row.Answer, answer);
        if (row.NotSent != null) Assert.Empty(sdk.CallsOf(row.NotSent));
        row.Check?.Invoke(call);
    }

    [Theory]
    [InlineData("true", true)]
    [InlineData(" TRUE\n", true)]
    [InlineData("False", false)]
    [InlineData(null, false)]
    [InlineData("yes", null)]
    [InlineData("", null)]
    public void BooleanAnswersAcceptTrueAndFalseInAnyCaseAndFailOnAnythingElse(string? answer, bool? expected)
    {
        Func<string, string?, string?> envelope = UnityVORNSDKCallNativeBase;
        UnityVORNSDKCallNativeBase = (_, _) => answer;
        try
        {
            if (expected is null)
            {
                Assert.Throws<FormatException>(() => CheckIfAppIsInstalled("p"));
                Assert.Throws<FormatException>(() => GetBlueToothState());
                return;
            }
            Assert.Equal(expected, CheckIfAppIsInstalled("p"));
            Assert.Equal(expected, GetBlueToothState());
        }
        finally
        {
            UnityVORNSDKCallNativeBase = envelope;
        }
    }
}
