/*
 * Checks how a native message of the form type{|}data becomes an event on the receiver. The rig
 * has no native side, so messages come from its Deliver method, which queues one and steps a
 * frame. Table pairs each callback type with a subscription and the text it must record in _seen;
 * one theory runs the rows, and a fact compares them by reflection with the declared constants.
 * The other tests cover splitting, the catch-all event, module calls, handler lists, failing
 * handlers, the log switch and module initialisers.
 */
using Client.Sdk;
using Engine;
using static Client.Sdk.VornSDKBaseFunction;

namespace Bridge.Tests;

[Collection(BridgeCollection.Name)]
public sealed class DispatchTests : IDisposable
{
    const string Payload = "payload";

    readonly BridgeRig _rig = new(nativeSide: false);
    readonly List<string> _seen = new();

    public void Dispose() => _rig.Dispose();

    static Action<VornSDKBaseCallBack, List<string>> D(Action<VornSDKBaseCallBack, Action<string?>> add)
        => (r, seen) => add(r, d => seen.Add("data:" + (d ?? "<none>")));

    /// <summary>
    /// The counterpart for events without an argument: the payload is still sent, but the handler
    /// can only record that it ran.
    /// </summary>
    static Action<VornSDKBaseCallBack, List<string>> N(Action<VornSDKBaseCallBack, Action> add)
        => (r, seen) => add(r, () => seen.Add("none"));

    /// <summary>
    /// Used for types that have no event of their own and arrive at the catch-all; it records both
    /// type and data.
    /// </summary>
    static Action<VornSDKBaseCallBack, List<string>> Custom
        => (r, seen) => r.VORNSDKCustomCallBackEvent += (t, d) => seen.Add($"custom:{t}|{d}");

    const string DataSeen = "data:" + Payload;

    /// <summary>
    /// A row holds the message, the subscription and the one entry expected in _seen. A message
    /// that already contains "{|}" brings its own data; others get Payload appended by the test.
    /// The module-init row subscribes to no event: it registers an initialiser, which is found
    /// because "Chat" occurs in "Game.Chat, Version=1.0".
    /// </summary>
    public static TheoryData<string, Action<VornSDKBaseCallBack, List<string>>, string> Table => new()
    {
        { VornSDKBaseNames.CALLBACK_INITSDK_SUCCESS, D((r, h) => r.VORNSDKInitSuccessEvent += h), DataSeen },
        { VornSDKBaseNames.CALLBACK_INITSDK_FAIL, N((r, h) => r.VORNSDKInitFailEvent += h), "none" },
        { VornSDKBaseNames.CALLBACK_SDK_LOGIN_SUCCESS, D((r, h) => r.VORNSDKLoginSuccessEvent += h), DataSeen },
        { VornSDKBaseNames.CALLBACK_SDK_LOGIN_FAIL, N((r, h) => r.VORNSDKLoginFailEvent += h), "none" },
        { VornSDKBaseNames.CALLBACK_SDK_LOGOUT_SUCCESS, D((r, h) => r.VORNSDKLogoutSuccessEvent += h), DataSeen },
        { VornSDKBaseNames.CALLBACK_SDK_SHARE_SUCCESS, D((r, h) => r.VORNSDKShareSuccessEvent += h), DataSeen },
        { VornSDKBaseNames.CALLBACK_SDK_SHARE_FAIL, N((r, h) => r.VORNSDKShareFailEvent += h), "none" },
        { VornSDKBaseNames.CALLBACK_SDK_PAY_SUCCESS, D((r, h) => r.VORNSDKPaySuccessEvent += h), DataSeen },
        { VornSDKBaseNames.CALLBACK_SDK_PAY_FAIL, D((r, h) => r.VORNSDKPayFailEvent += h), DataSeen },
        { VornSDKBaseNames.CALLBACK_SDK_PAY_CANCEL, D((r, h) => r.VORNSDKPayCancelEvent += h), DataSeen },
        { VornSDKBaseNames.CALLBACK_SDK_INITPAY_SUCCESS, D((r, h) => r.VORNSDKPayInitSuccessEvent += h), DataSeen },
        { VornSDKBaseNames.CALLBACK_SDK_INITPAY_FAIL, N((r, h) => r.VORNSDKPayInitFailEvent += h), "none" },
        { VornSDKBaseNames.CALLBACK_SDK_GYROSCOPE_CHANGE, D((r, h) => r.VORNSDKGyroscopeChangeEvent += h), DataSeen },
        { VornSDKBaseNames.CALLBACK_SDK_EXIT_SUCCESS, N((r, h) => r.VORNSDKGameExitEvent += h), "none" },
        { VornSDKBaseNames.CALLBACK_SDK_APP_NOT_INSTALLED, D((r, h) => r.VORNSDKAPPNOTINSTALLEDEvent += h), DataSeen },
        { VornSDKBaseNames.CALLBACK_REWARD_VIDEO_EVENT, D((r, h) => r.VORNSDKONREWARDVIDEOEvent += h), DataSeen },
        { VornSDKBaseNames.CALLBACK_GET_MEDIA_FILES_SUCCESS, D((r, h) => r.VORNSDKGetMediaFilesSuccessEvent += h), DataSeen },
        { VornSDKBaseNames.CALLBACK_GET_MEDIA_FILES_FAIL, N((r, h) => r.VORNSDKGetMediaFilesFailEvent += h), "none" },
        { VornSDKBaseNames.CALLBACK_MUSICPLAYERSTATE, D((r, h) => r.VORNSDKMusicPlayerEvent += h), DataSeen },
        { VornSDKBaseNames.CALLBACK_MEMORY_WARNING, N((r, h) => r.VORNSDKMemoryWarningEvent += h), "none" },
        { VornSDKBaseNames.CALLBACK_GET_PUSH_TOKEN_SUCCESS, D((r, h) => r.VORNSDKGetPushTokenSuccessEvent += h), DataSeen },
        { VornSDKBaseNames.CALLBACK_COPY_FILE_2_PATH_STATE, D((r, h) => r.VORNSDKCopyFile2PathStateEvent += h), DataSeen },
        {
            VornSDKBaseNames.CALLBACK_CALL_VORN_MODULE_VIEW + "{|}ACCOUNT{#}on_kcp_heart",
            (r, seen) => r.VORNSDKCallModuleEvent += (m, e, p) => seen.Add($"module:{m},{e},{p}"), "module:ACCOUNT,on_kcp_heart,"
        },
        {
            VornSDKBaseNames.CALLBACK_ON_VORN_MODULE_INIT + "{|}{\"dllName\":\"Chat\",\"namespace\":\"Chat.Boot\",\"methodFun\":\"Start\"}",
            (_, seen) => VornSDKBaseCallBack.RegisterModuleInitializer("Game.Chat, Version=1.0", "Chat.Boot", "Start", () => seen.Add("module started")),
            "module started"
        },
        { VornSDKBaseNames.CALLBACK_ON_SCREEN_ORIENTATION_CHANGE, N((r, h) => r.VORNSDKScreenOrientationEvent += h), "none" },
        { VornSDKBaseNames.CALLBACK_ON_GET_START_WAY_DATA, D((r, h) => r.VORNSDKStartWayDataEvent += h), DataSeen },
        { VornSDKBaseNames.CALLBACK_CALL_SCHEME_CALL_UNITY, D((r, h) => r.VORNSDKDeepLinkCallBackEvent += h), DataSeen },
        { VornSDKBaseNames.CALLBACK_ON_UPLOAD_FILE_SUCC, D((r, h) => r.VORNSDKUploadFileSuccessEvent += h), DataSeen },
        { VornSDKBaseNames.CALLBACK_ON_UPLOAD_FILE_FAIL, N((r, h) => r.VORNSDKUploadFileFailEvent += h), "none" },
        { VornSDKBaseNames.CALLBACK_UPLOAD_OSS_RESULT, D((r, h) => r.VORNSDKUPLOADOSSRESULTEvent += h), DataSeen },
        { VornSDKBaseNames.CALLBACK_SDK_RECORDING_SUCCESS, Custom, "custom:vorn_base_sdk_recording_success|" + Payload },
        { VornSDKBaseNames.CALLBACK_SDK_RECORDING_FAIL, Custom, "custom:vorn_base_sdk_recording_fail|" + Payload },
        { VornSDKBaseNames.CALLBACK_SDK_START_RECORDING, Custom, "custom:vorn_base_sdk_start_recording|" + Payload },
        { VornSDKBaseNames.CALLBACK_SDK_RECORDING_PERMITTED, Custom, "custom:vorn_base_sdk_recording_permitted|" + Payload },
        { VornSDKBaseNames.CALLBACK_SDK_RECORDING_DISALLOWED, Custom, "custom:vorn_base_sdk_recording_disallowed|" + Payload },
        { VornSDKBaseNames.CALLBACK_SDK_AUTHORIZATION_SUCCESS, D((r, h) => r.VORNSDKAUTHORIZATIONSUCCESSEVENT += h), DataSeen },
        { VornSDKBaseNames.CALLBACK_SDK_AUTHORIZATION_FAIL, D((r, h) => r.VORNSDKAUTHORIZATIONFAILEVENT += h), DataSeen },
        { VornSDKBaseNames.CALLBACK_SDK_ADD_CALENDER_EVENT, D((r, h) => r.VornSdkAddCalendarEventEvent += h), DataSeen },
        { VornSDKBaseNames.CALLBACK_SDK_DELETE_CALENDER_EVENT, D((r, h) => r.VornSdkDeleteCalendarEventEvent += h), DataSeen },
        { VornSDKBaseNames.CALLBACK_SDK_WEB_OPEN, D((r, h) => r.VornSdkNewWebOpenEvent += h), DataSeen },
        { VornSDKBaseNames.CALLBACK_SDK_WEB_CLOSE, D((r, h) => r.VornSdkNewWebCloseEvent += h), DataSeen },
        { VornSDKBaseNames.CALLBACK_SDK_WEB_SEND_DATA, D((r, h) => r.VornSdkNewWebSendDataEvent += h), DataSeen },
        { VornSDKBaseNames.CALLBACK_SDK_AUDIO_FOCUS_CHANGE, D((r, h) => r.VornSdkAudioFocusChangeEvent += h), DataSeen },
        { VornSDKBaseNames.CALLBACK_SDK_GET_LOCATION_INFO, D((r, h) => r.VornSdkGetLocationInfoEvent += h), DataSeen },
        { VornSDKBaseNames.CALLBACK_V2_PLAY_VIDEO_FINISH, D((r, h) => r.VornSdkPlayVideoV2FinishEvent += h), DataSeen },
        { VornSDKBaseNames.CALLBACK_SDK_NETWORK_DIAGNOSE_STEP_START, D((r, h) => r.VornSdkNetworkDiagnoseStepStartEvent += h), DataSeen },
        { VornSDKBaseNames.CALLBACK_SDK_NETWORK_DIAGNOSE_STEP_END, D((r, h) => r.VornSdkNetworkDiagnoseStepEndEvent += h), DataSeen },
        { VornSDKBaseNames.CALLBACK_SDK_PING_RESULT, D((r, h) => r.VornSdkPingResultEvent += h), DataSeen },
    };

    [Fact]
    public void TheTableHoldsEveryCallbackTypeOnce()
    {
        // Cuts off the data that some rows carry, leaving the bare type to compare with the
        // constants.
        string[] types = Table.Select(row => ((string)row[0]).Split("{|}")[0]).ToArray();
        Assert.Equal(48, types.Distinct().Count());
        // The constants are static, so they are read without an instance. Comparing the sorted
        // lists fails for a constant without a row, for a row without a constant and for a doubled
        // row.
        string[] constants = typeof(VornSDKBaseNames).GetFields().Where(f => f.Name.StartsWith("CALLBACK_", StringComparison.Ordinal))
            .Select(f => (string)f.GetValue(null)!).ToArray();
        Assert.Equal(constants.Order(), types.Order());
        // Pins the number of function names, so adding or removing a FUNCTION_ constant means
        // updating this count.
        Assert.Equal(71, typeof(VornSDKBaseNames).GetFields().Count(f => f.Name.StartsWith("FUNCTION_", StringComparison.Ordinal)));
    }

    [Theory]
    [MemberData(nameof(Table))]
    public void EachTypeRaisesItsEventWithItsArgumentAndNotTheCatchAll(string message, Action<VornSDKBaseCallBack, List<string>> subscribe, string expected)
    {
        subscribe(_rig.receiver, _seen);
        // Rows that expect the catch-all already subscribe to it; a second handler there would add
        // a second entry and fail them.
        if (!expected.StartsWith("custom:", StringComparison.Ordinal))
            _rig.receiver.VORNSDKCustomCallBackEvent += (t, _) => _seen.Add("catch-all:" + t);

        _rig.Deliver(message.Contains("{|}") ? message : message + "{|}" + Payload);

        // Exactly one entry means that the event ran once and the message did not also reach the
        // catch-all.
        Assert.Equal([expected], _seen);
    }

    /// <summary>
    /// No separator gives null, while a separator with nothing after it gives empty text. A second
    /// separator ends the data, so "middle{|}dropped" arrives as "middle".
    /// </summary>
    [Theory]
    [InlineData("vorn_base_sdk_login_success{|}a", "a")]
    [InlineData("vorn_base_sdk_login_success", "<none>")]
    [InlineData("vorn_base_sdk_login_success{|}", "")]
    [InlineData("vorn_base_sdk_login_success{|}middle{|}dropped", "middle")]
    public void DataIsTheTextAfterTheFirstSeparatorUpToTheNext(string message, string data)
    {
        _rig.receiver.VORNSDKLoginSuccessEvent += d => _seen.Add(d ?? "<none>");

        _rig.Deliver(message);

        Assert.Equal([data], _seen);
    }

    [Fact]
    public void UnknownTypesReachTheCatchAllAndUnsubscribedKnownTypesNothing()
    {
        _rig.receiver.VORNSDKCustomCallBackEvent += (t, d) => _seen.Add($"{t}|{d ?? "<none>"}");

        _rig.Deliver("show_cg_completed");
        _rig.Deliver("anything{|}x");
        // A known type without a subscriber is dropped and does not fall through to the catch-all.
        _rig.Deliver(VornSDKBaseNames.CALLBACK_SDK_PAY_SUCCESS + "{|}x");
        // With nobody subscribed the module data is not even parsed, so this bad text causes no
        // error.
        _rig.Deliver(VornSDKBaseNames.CALLBACK_CALL_VORN_MODULE_VIEW + "{|}not even parsed");

        Assert.Equal(["show_cg_completed|<none>", "anything|x"], _seen);
        Assert.Empty(_rig.log.MessagesAt(LogLevel.Error));
    }

    /// <summary>
    /// A missing payload becomes empty text and a fourth part is ignored. Numbers are accepted as
    /// enum values: "1{#}2{#}p" arrives as CSC, on_switch_account and p.
    /// </summary>
    [Theory]
    [InlineData("CSC{#}on_show_module", "CSC,on_show_module,")]
    [InlineData("CSC{#}on_show_module{#}a{#}b", "CSC,on_show_module,a")]
    [InlineData("1{#}2{#}p", "CSC,on_switch_account,p")]
    [InlineData("All{#}on_language_changed{#}EN", "All,on_language_changed,EN")]
    public void CallModuleDataIsParsedIntoModuleEventAndPayload(string data, string expected)
    {
        _rig.receiver.VORNSDKCallModuleEvent += (m, e, p) => _seen.Add($"{m},{e},{p}");

        _rig.Deliver(VornSDKBaseNames.CALLBACK_CALL_VORN_MODULE_VIEW + "{|}" + data);

        Assert.Equal([expected], _seen);
    }

    /// <summary>
    /// The rows are a missing event, wrong letter case, an unknown event, a comma list and a
    /// leading space. Enum.Parse on its own would accept the last two, so the receiver has to be
    /// stricter than that.
    /// </summary>
    [Theory]
    [InlineData("CSC")]
    [InlineData("csc{#}on_show_module")]
    [InlineData("CSC{#}nothing")]
    [InlineData("CSC,ACCOUNT{#}on_show_module")]
    [InlineData(" CSC{#}on_show_module")]
    public void MalformedCallModuleDataRaisesNothingAndIsAnError(string data)
    {
        _rig.receiver.VORNSDKCallModuleEvent += (m, e, p) => _seen.Add("raised");

        // Called directly, the receiver throws to its caller. Delivered through the queue, the
        // same data ends as a log entry, and the two attempts together leave exactly one error.
        Assert.ThrowsAny<Exception>(() => _rig.receiver.OnVORNSDKCallBack(VornSDKBaseNames.CALLBACK_CALL_VORN_MODULE_VIEW, data));
        _rig.Deliver(VornSDKBaseNames.CALLBACK_CALL_VORN_MODULE_VIEW + "{|}" + data);

        Assert.Empty(_seen);
        Assert.Single(_rig.log.MessagesAt(LogLevel.Error));
    }

    [Fact]
    public void ModuleCallsWithoutANativeSideReachSubscribersBeforeTheAnswer()
    {
        _rig.receiver.VORNSDKCallModuleEvent += (m, e, p) => _seen.Add($"{m},{e},{p}");

        // No frame is stepped here: without a native side the event is raised inside the call
        // itself. The data is still cut at "{|}", so "d{|}cut" arrives as "d".
        string? answer = CallModule(VornModule.CSC, CallModuleEventType.on_show_module, "d{|}cut");

        Assert.Equal(["CSC,on_show_module,d"], _seen);
        Assert.Equal("true", answer);
    }

    [Fact]
    public void RepeatedSubscriptionsRunOncePerRegistrationAndRemovalsTakeOneEach()
    {
        // Kept in a variable because removal needs an equal delegate; a second lambda with the
        // same text would not match.
        Action<string?> handler = d => _seen.Add("h");
        VornSDKBaseCallBack receiver = _rig.receiver;
        receiver.VORNSDKLogoutSuccessEvent += handler;
        receiver.VORNSDKLogoutSuccessEvent += handler;
        _rig.Deliver(VornSDKBaseNames.CALLBACK_SDK_LOGOUT_SUCCESS);
        Assert.Equal(2, _seen.Count);

        receiver.VORNSDKLogoutSuccessEvent -= handler;
        _rig.Deliver(VornSDKBaseNames.CALLBACK_SDK_LOGOUT_SUCCESS);
        // One registration is left, so the count goes from 2 to 3.
        Assert.Equal(3, _seen.Count);

        receiver.VORNSDKLogoutSuccessEvent -= handler;
        // Removing a handler that is no longer registered does nothing and does not throw.
        receiver.VORNSDKLogoutSuccessEvent -= handler;
        _rig.Deliver(VornSDKBaseNames.CALLBACK_SDK_LOGOUT_SUCCESS);
        Assert.Equal(3, _seen.Count);
    }

    [Fact]
    public void ASubscriberThatFailsStopsTheLaterOnesOfThatMessageOnly()
    {
        _rig.receiver.VORNSDKPaySuccessEvent += _ => _seen.Add("first");
        // Handlers run in the order of subscription, and an exception ends the run for that
        // message, so "third" is not reached. The list itself stays intact: the second message
        // starts again at the first handler, giving two entries and two errors.
        _rig.receiver.VORNSDKPaySuccessEvent += _ => throw new InvalidOperationException("boom");
        _rig.receiver.VORNSDKPaySuccessEvent += _ => _seen.Add("third");

        _rig.Deliver(VornSDKBaseNames.CALLBACK_SDK_PAY_SUCCESS + "{|}1");
        _rig.Deliver(VornSDKBaseNames.CALLBACK_SDK_PAY_SUCCESS + "{|}2");

        Assert.Equal(["first", "first"], _seen);
        Assert.Equal(2, _rig.log.MessagesAt(LogLevel.Error).Count());
    }

    [Fact]
    public void TheLogSwitchDeepLinkLowersTheLogFilterInsteadOfRaisingTheDeepLink()
    {
        _rig.receiver.VORNSDKDeepLinkCallBackEvent += d => _seen.Add(d!);
        // Starts from a stricter level, so that the change to Info below can only come from the
        // message.
        Engine.Log.MinimumLevel = LogLevel.Error;

        _rig.Deliver(VornSDKBaseNames.CALLBACK_CALL_SCHEME_CALL_UNITY + "{|}app://x?open_unity_log_switch=1");

        Assert.Empty(_seen);
        Assert.Equal(LogLevel.Info, Engine.Log.MinimumLevel);
        Assert.Contains("unity日志开启", _rig.log.MessagesAt(LogLevel.Info));

        // A link without the switch reaches subscribers whole, query included.
        _rig.Deliver(VornSDKBaseNames.CALLBACK_CALL_SCHEME_CALL_UNITY + "{|}app://x?other");
        Assert.Equal(["app://x?other"], _seen);
    }

    [Fact]
    public void ModuleInitialiserRunsTheFirstRegisteredModuleWhoseNameHoldsTheDllName()
    {
        // Both names contain "Chat" and share type and method, so only the order of registration
        // decides which one runs.
        VornSDKBaseCallBack.RegisterModuleInitializer("Game.Chat.Core", "Chat.Boot", "Start", () => _seen.Add("core"));
        VornSDKBaseCallBack.RegisterModuleInitializer("Game.Chat.Extra", "Chat.Boot", "Start", () => _seen.Add("extra"));

        _rig.receiver.InitOtherModule("{\"dllName\":\"Chat\",\"namespace\":\"Chat.Boot\",\"methodFun\":\"Start\"}");

        Assert.Equal(["core"], _seen);
        Assert.Contains("InitOtherModule:找到dll->Game.Chat.Core", _rig.log.MessagesAt(LogLevel.Info));
    }

    [Fact]
    public void AnUnknownModuleIsOnlyLoggedAndNothingUnregisteredRuns()
    {
        // This names a real assembly and a method that would end the test run. It stays harmless
        // because only registered initialisers are searched, and a name without a match is logged,
        // not thrown.
        _rig.receiver.InitOtherModule("{\"dllName\":\"System.Private.CoreLib\",\"namespace\":\"System.Environment\",\"methodFun\":\"FailFast\"}");

        Assert.Contains("InitOtherModule:未找到dll->System.Private.CoreLib", _rig.log.MessagesAt(LogLevel.Info));
    }

    /// <summary>
    /// Unlike an unknown module, these throw: the first three match the registered module but give
    /// a wrong method, a wrong type or no method, and the last is not JSON at all.
    /// </summary>
    [Theory]
    [InlineData("{\"dllName\":\"Chat\",\"namespace\":\"Chat.Boot\",\"methodFun\":\"Stop\"}")]
    [InlineData("{\"dllName\":\"Chat\",\"namespace\":\"Chat.Other\",\"methodFun\":\"Start\"}")]
    [InlineData("{\"dllName\":\"Chat\",\"namespace\":\"Chat.Boot\"}")]
    [InlineData("not json")]
    public void AnUnknownTypeOrMethodOrMalformedDataIsAnError(string data)
    {
        VornSDKBaseCallBack.RegisterModuleInitializer("Game.Chat", "Chat.Boot", "Start", () => _seen.Add("ran"));

        Assert.ThrowsAny<Exception>(() => _rig.receiver.InitOtherModule(data));
        // Even with the module found, the initialiser must not run unless type and method match
        // too.
        Assert.Empty(_seen);
    }
}
