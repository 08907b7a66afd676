using Engine;

namespace Client.Sdk;

/// <summary>
/// The receiver of native callbacks on the object "UnityNativeExtension": each message is a callback
/// type, optionally "{|}" and its data, raised as one of the receiver's events. One for the run, kept
/// across scene loads; messages are handled on the main thread in the order delivered.
/// </summary>
public partial class VornSDKBaseCallBack : Behaviour
{
    /// <summary>Separates a callback's type from its data.</summary>
    public const string TypeSeparator = "{|}";

    const string LogSwitch = "open_unity_log_switch";

    static VornSDKBaseCallBack? _instance;

    static VornSDKBaseCallBack() => EngineHost.ProcessReset += () => _instance = null;

    /// <summary>The current receiver; none before one was created.</summary>
    public static VornSDKBaseCallBack? Instance => _instance;

    protected override void Awake()
    {
        _instance = this;
        DontDestroyOnLoad(sceneObject);
    }

    /// <summary>
    /// The message entry: splits at every "{|}" and dispatches the first piece with the second as
    /// data (none without a separator, later pieces dropped).
    /// </summary>
    public void OnVORNSDKBaseNativeMessage(string msg)
    {
        ArgumentNullException.ThrowIfNull(msg);
        int first = msg.IndexOf(TypeSeparator, StringComparison.Ordinal);
        if (first < 0)
        {
            OnVORNSDKCallBack(msg, null);
            return;
        }
        int start = first + TypeSeparator.Length;
        int next = msg.IndexOf(TypeSeparator, start, StringComparison.Ordinal);
        string data = next < 0 ? msg[start..] : msg[start..next];
        OnVORNSDKCallBack(msg[..first], data);
    }

    /// <summary>Dispatches one pair: a known type raises its own event only, any other the catch-all.</summary>
    public void OnVORNSDKCallBack(string type, string? data)
    {
        switch (type)
        {
            case VornSDKBaseNames.CALLBACK_INITSDK_SUCCESS: VORNSDKInitSuccessEvent?.Invoke(data); break;
            case VornSDKBaseNames.CALLBACK_INITSDK_FAIL: VORNSDKInitFailEvent?.Invoke(); break;
            case VornSDKBaseNames.CALLBACK_SDK_LOGIN_SUCCESS: VORNSDKLoginSuccessEvent?.Invoke(data); break;
            case VornSDKBaseNames.CALLBACK_SDK_LOGIN_FAIL: VORNSDKLoginFailEvent?.Invoke(); break;
            case VornSDKBaseNames.CALLBACK_SDK_LOGOUT_SUCCESS: VORNSDKLogoutSuccessEvent?.Invoke(data); break;
            case VornSDKBaseNames.CALLBACK_SDK_SHARE_SUCCESS: VORNSDKShareSuccessEvent?.Invoke(data); break;
            case VornSDKBaseNames.CALLBACK_SDK_SHARE_FAIL: VORNSDKShareFailEvent?.Invoke(); break;
            case VornSDKBaseNames.CALLBACK_SDK_PAY_SUCCESS: VORNSDKPaySuccessEvent?.Invoke(data); break;
            case VornSDKBaseNames.CALLBACK_SDK_PAY_FAIL: VORNSDKPayFailEvent?.Invoke(data); break;
            case VornSDKBaseNames.CALLBACK_SDK_PAY_CANCEL: VORNSDKPayCancelEvent?.Invoke(data); break;
            case VornSDKBaseNames.CALLBACK_SDK_INITPAY_SUCCESS: VORNSDKPayInitSuccessEvent?.Invoke(data); break;
            case VornSDKBaseNames.CALLBACK_SDK_INITPAY_FAIL: VORNSDKPayInitFailEvent?.Invoke(); break;
            case VornSDKBaseNames.CALLBACK_SDK_GYROSCOPE_CHANGE: VORNSDKGyroscopeChangeEvent?.Invoke(data); break;
            case VornSDKBaseNames.CALLBACK_SDK_EXIT_SUCCESS: VORNSDKGameExitEvent?.Invoke(); break;
            case VornSDKBaseNames.CALLBACK_SDK_APP_NOT_INSTALLED: VORNSDKAPPNOTINSTALLEDEvent?.Invoke(data); break;
            case VornSDKBaseNames.CALLBACK_REWARD_VIDEO_EVENT: VORNSDKONREWARDVIDEOEvent?.Invoke(data); break;
            case VornSDKBaseNames.CALLBACK_GET_MEDIA_FILES_SUCCESS: VORNSDKGetMediaFilesSuccessEvent?.Invoke(data); break;
            case VornSDKBaseNames.CALLBACK_GET_MEDIA_FILES_FAIL: VORNSDKGetMediaFilesFailEvent?.Invoke(); break;
            case VornSDKBaseNames.CALLBACK_MUSICPLAYERSTATE: VORNSDKMusicPlayerEvent?.Invoke(data); break;
            case VornSDKBaseNames.CALLBACK_MEMORY_WARNING: VORNSDKMemoryWarningEvent?.Invoke(); break;
            case VornSDKBaseNames.CALLBACK_GET_PUSH_TOKEN_SUCCESS: VORNSDKGetPushTokenSuccessEvent?.Invoke(data); break;
            case VornSDKBaseNames.CALLBACK_COPY_FILE_2_PATH_STATE: VORNSDKCopyFile2PathStateEvent?.Invoke(data); break;
            case VornSDKBaseNames.CALLBACK_CALL_VORN_MODULE_VIEW: RaiseCallModule(data); break;
            case VornSDKBaseNames.CALLBACK_ON_VORN_MODULE_INIT: InitOtherModule(data); break;
            case VornSDKBaseNames.CALLBACK_ON_SCREEN_ORIENTATION_CHANGE: VORNSDKScreenOrientationEvent?.Invoke(); break;
            case VornSDKBaseNames.CALLBACK_ON_GET_START_WAY_DATA: VORNSDKStartWayDataEvent?.Invoke(data); break;
            case VornSDKBaseNames.CALLBACK_CALL_SCHEME_CALL_UNITY: OnScheme(data); break;
            case VornSDKBaseNames.CALLBACK_ON_UPLOAD_FILE_SUCC: VORNSDKUploadFileSuccessEvent?.Invoke(data); break;
            case VornSDKBaseNames.CALLBACK_ON_UPLOAD_FILE_FAIL: VORNSDKUploadFileFailEvent?.Invoke(); break;
            case VornSDKBaseNames.CALLBACK_UPLOAD_OSS_RESULT: VORNSDKUPLOADOSSRESULTEvent?.Invoke(data); break;
            case VornSDKBaseNames.CALLBACK_SDK_AUTHORIZATION_SUCCESS: VORNSDKAUTHORIZATIONSUCCESSEVENT?.Invoke(data); break;
            case VornSDKBaseNames.CALLBACK_SDK_AUTHORIZATION_FAIL: VORNSDKAUTHORIZATIONFAILEVENT?.Invoke(data); break;
            case VornSDKBaseNames.CALLBACK_SDK_ADD_CALENDER_EVENT: VornSdkAddCalendarEventEvent?.Invoke(data); break;
            case VornSDKBaseNames.CALLBACK_SDK_DELETE_CALENDER_EVENT: VornSdkDeleteCalendarEventEvent?.Invoke(data); break;
            case VornSDKBaseNames.CALLBACK_SDK_WEB_OPEN: VornSdkNewWebOpenEvent?.Invoke(data); break;
            case VornSDKBaseNames.CALLBACK_SDK_WEB_CLOSE: VornSdkNewWebCloseEvent?.Invoke(data); break;
            case VornSDKBaseNames.CALLBACK_SDK_WEB_SEND_DATA: VornSdkNewWebSendDataEvent?.Invoke(data); break;
            case VornSDKBaseNames.CALLBACK_SDK_AUDIO_FOCUS_CHANGE: VornSdkAudioFocusChangeEvent?.Invoke(data); break;
            case VornSDKBaseNames.CALLBACK_SDK_GET_LOCATION_INFO: VornSdkGetLocationInfoEvent?.Invoke(data); break;
            case VornSDKBaseNames.CALLBACK_V2_PLAY_VIDEO_FINISH: VornSdkPlayVideoV2FinishEvent?.Invoke(data); break;
            case VornSDKBaseNames.CALLBACK_SDK_NETWORK_DIAGNOSE_STEP_START: VornSdkNetworkDiagnoseStepStartEvent?.Invoke(data); break;
            case VornSDKBaseNames.CALLBACK_SDK_NETWORK_DIAGNOSE_STEP_END: VornSdkNetworkDiagnoseStepEndEvent?.Invoke(data); break;
            case VornSDKBaseNames.CALLBACK_SDK_PING_RESULT: VornSdkPingResultEvent?.Invoke(data); break;
            default: VORNSDKCustomCallBackEvent?.Invoke(type, data); break;
        }
    }

    // The deep link that switches the engine log fully on; the log stays on this machine.
    void OnScheme(string? data)
    {
        ArgumentNullException.ThrowIfNull(data);
        if (data.Contains(LogSwitch, StringComparison.Ordinal))
        {
            Log.MinimumLevel = LogLevel.Info;
            Log.Info("unity日志开启");
            return;
        }
        VORNSDKDeepLinkCallBackEvent?.Invoke(data);
    }

    void RaiseCallModule(string? data)
    {
        Action<VornSDKBaseFunction.VornModule, VornSDKBaseFunction.CallModuleEventType, string>? handlers = VORNSDKCallModuleEvent;
        if (handlers is null) return;
        ArgumentNullException.ThrowIfNull(data);
        string[] pieces = data.Split(VornSDKBaseFunction.ListSeparator);
        if (pieces.Length < 2) throw new FormatException("A call-module message needs a module and an event: " + data);
        var module = Member<VornSDKBaseFunction.VornModule>(pieces[0]);
        var moduleEvent = Member<VornSDKBaseFunction.CallModuleEventType>(pieces[1]);
        handlers(module, moduleEvent, pieces.Length >= 3 ? pieces[2] : "");
    }

    // A member by its exact name, or a value by its decimal number; nothing looser (no case folding, no lists).
    static T Member<T>(string text) where T : struct, Enum
    {
        if (int.TryParse(text, System.Globalization.NumberStyles.AllowLeadingSign, System.Globalization.CultureInfo.InvariantCulture, out int number))
            return (T)Enum.ToObject(typeof(T), number);
        foreach (T member in Enum.GetValues<T>())
            if (member.ToString() == text) return member;
        throw new FormatException($"'{text}' is not a member of {typeof(T).Name}");
    }
}
