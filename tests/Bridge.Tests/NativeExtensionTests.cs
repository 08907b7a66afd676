using Client.Sdk;
using Engine;
using Platform.NativeSdk;
using static Client.Sdk.VornSDKBaseFunction;

namespace Bridge.Tests;

[Collection(BridgeCollection.Name)]
public sealed class NativeExtensionTests : IDisposable
{
    readonly BridgeRig _rig = new();

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void TwoInitializationsMakeOneObjectCarryingTheBridge()
    {
        UnityNativeExtension.Initialize();
        _rig.Step();

        SceneObject extension = Assert.Single(SceneObject.FindObjectsOfType<UnityNativeExtension>()).sceneObject;
        Assert.Equal("UnityNativeExtension", extension.name);
        Assert.NotNull(extension.GetComponent<VornSDKBaseManager>());
        Assert.Same(extension.GetComponent<VornSDKBaseCallBack>(), VornSDKBaseCallBack.Instance);
        Assert.Same(extension.GetComponent<UnityNativeExtension>(), UnityNativeExtension.Instance);
        Assert.Single(_rig.native.CallsOf("vorn_base_init_sdk"));
        Assert.Contains("UnityNativeExtension Awake", _rig.log.MessagesAt(LogLevel.Warning));
    }

    [Fact]
    public void WithoutItsTemplateInitializeFailsAndTheBridgeStaysLocal()
    {
        _rig.Dispose();
        using var rig = new BridgeRig(initialize: false);
        ResourceRegistry.Unregister(UnityNativeExtension.PATH);

        Assert.Throws<InvalidOperationException>(UnityNativeExtension.Initialize);
        Assert.Equal(0, OS);
        Assert.Equal("false", SdkLogoutWithType(VornSDKType.Vorn));
    }

    [Theory]
    [InlineData(VornPhoneInfoType.DevModel, "Desktop")]
    [InlineData(VornPhoneInfoType.CameraJurisdiction, "false")]
    [InlineData(VornPhoneInfoType.Idfa, "")]
    public void DeviceInfoReadsTheOneMemberOfTheNativeAnswer(VornPhoneInfoType kind, string expected)
    {
        Assert.Equal(expected, UnityNativeExtension.GetDeviceInfo(kind));
    }

    [Fact]
    public void DeviceInfoIsEmptyForAFailedAnswerAndWithoutANativeSide()
    {
        _rig.native.Fail("vorn_base_get_device_system_info", NativeFailure.Answer);
        Assert.Equal("", UnityNativeExtension.GetDeviceInfo(VornPhoneInfoType.TimeZone));

        OS = 0;
        Assert.Equal("", UnityNativeExtension.GetDeviceInfo(VornPhoneInfoType.TimeZone));
    }

    [Fact]
    public void DeviceInfoTakesATextMemberAndNothingElse()
    {
        Func<string, string?, string?> envelope = UnityVORNSDKCallNativeBase;
        UnityVORNSDKCallNativeBase = (_, _) => "{\"TimeZone\":\"8\",\"IsBand\":true}";
        try
        {
            Assert.Equal("8", UnityNativeExtension.GetDeviceInfo(VornPhoneInfoType.TimeZone));
            Assert.Null(UnityNativeExtension.GetDeviceInfo(VornPhoneInfoType.IsBand));
            Assert.Equal("", UnityNativeExtension.GetDeviceInfo(VornPhoneInfoType.DevModel));
        }
        finally
        {
            UnityVORNSDKCallNativeBase = envelope;
        }
    }

    [Fact]
    public void OpenUrlOnTheDesktopTrimsAndUsesTheEnginesOpener()
    {
        UnityNativeExtension.OpenURL("  https://example.org/download \n");

        Assert.Equal(["https://example.org/download"], _rig.opened);
        Assert.Empty(_rig.native.CallsOf("vorn_base_jump_app"));
        Assert.Throws<ArgumentNullException>(() => UnityNativeExtension.OpenURL(null!));
    }

    [Fact]
    public void OnAPhoneOpenUrlAndTheConfigurationGoThroughTheNativeSide()
    {
        Application.platform = RuntimePlatform.Android;

        UnityNativeExtension.OpenURL(" https://example.org ");
        Assert.Equal("false", UnityNativeExtension.GetGameConfig());

        Assert.Equal("https://example.org", _rig.native.CallsOf("vorn_base_jump_app")[0]["jumpBrowserUrl"]);
        Assert.Equal("game_config.properties", _rig.native.calls[^1].Text);
        Assert.Equal(["https://example.org"], _rig.opened);
    }

    [Fact]
    public void LoginIsRememberedForTheAccountSwitch()
    {
        UnityNativeExtension extension = UnityNativeExtension.Instance!;
        extension.SwitchAccount();
        extension.Login(VornSDKType.TUSKOM_GOOGLE);
        extension.SwitchAccount();

        Assert.Equal(["Vorn", "TUSKOM_GOOGLE"], _rig.native.CallsOf("vorn_base_sdk_logout").Select(c => c.Text));
        Assert.Equal("TUSKOM_GOOGLE", _rig.native.CallsOf("vorn_base_sdk_login")[0].Text);
    }

    [Fact]
    public void AppleLoginAndReplayKitAreFalseOffTheIPhoneWithoutAsking()
    {
        Application.platform = RuntimePlatform.Android;
        _rig.native.ClearCalls();

        Assert.False(UnityNativeExtension.Instance!.IsSupportAppleLogin());
        Assert.False(UnityNativeExtension.IsReplayKit());
        Assert.Empty(_rig.native.calls);
    }

    public static TheoryData<string, Action<AnalysisModule>, string[]> Reports => new()
    {
        { "login", a => a.OnLogin("u1"), ["roleId", "roleName", "zoneId", "zoneName", "traceWayType", "traceType"] },
        { "register", a => a.OnRegister("u1"), ["roleId", "roleName", "zoneId", "zoneName", "traceWayType", "traceType"] },
        {
            "pay", a => a.OnPay("p", "pid", "card", "USD", "100", "u1", "9.99", "o1"),
            ["orderId", "productName", "productId", "currencyAmount", "paymentType", "currencyType", "virtualCurrencyAmount",
                "roleId", "roleName", "zoneId", "zoneName", "traceWayType", "traceType"]
        },
        { "gain", a => a.GainCoin(5, "gem", 10, "r"), ["reason", "num", "roleId", "roleName", "zoneId", "zoneName", "traceWayType", "traceType"] },
        { "loss", a => a.LostCoin(5, "gem", 10, "r"), ["item", "num", "reason", "roleId", "roleName", "zoneId", "zoneName", "traceWayType", "traceType"] },
        { "event", a => a.OnEvent("e", 3), ["eventId", "count", "roleId", "roleName", "zoneId", "zoneName", "traceWayType", "traceType"] },
    };

    [Theory]
    [MemberData(nameof(Reports))]
    public void EachReportSendsItsKeysThenRoleZoneAndTrace(string report, Action<AnalysisModule> send, string[] keys)
    {
        AnalysisModule analysis = UnityNativeExtension.AnalysisModule;
        analysis.InitInfo("Rex", "z1", "Zone One");
        _rig.native.ClearCalls();

        send(analysis);

        NativeCall trace = Assert.Single(_rig.native.CallsOf("vorn_base_sdk_trace"));
        Assert.True(keys.SequenceEqual(trace.Keys), report + ": " + string.Join(",", trace.Keys));
        Assert.Equal("ALL", trace["traceWayType"]);
        Assert.Equal("Rex", trace["roleName"]);
    }

    [Fact]
    public void ADevelopmentBuildAndTheDroppedRecordsSendNothing()
    {
        AnalysisModule analysis = UnityNativeExtension.AnalysisModule;
        _rig.native.ClearCalls();

        for (int i = 0; i < 100; i++) analysis.ReportError("t", "e");
        analysis.OnCreateRole("r");
        analysis.OnEvent("e", new Dictionary<string, string?> { ["k"] = "v" });
        analysis.TraceEvent("e", ANALYTICS_ID.ONEVENT_WITHDIC);
        analysis.SetCoin(1, "gem");
        Application.isDebugBuild = true;
        analysis.OnLogin("u");

        Assert.Empty(_rig.native.calls);
        Assert.Equal("u", analysis.RoleId);
    }

    [Fact]
    public void TheDictionaryEventWithoutADictionaryHasNoEffect()
    {
        AnalysisModule analysis = UnityNativeExtension.AnalysisModule;
        analysis.ReportError("t", "e");
        var before = new Dictionary<string, string>(analysis.LastRecord);
        _rig.native.ClearCalls();

        analysis.OnEvent("e", (Dictionary<string, string?>)null!);

        Assert.Equal(before, analysis.LastRecord);
        Assert.Empty(_rig.native.calls);
    }

    [Fact]
    public void TheGameCodesOwnDictionaryMayNotHoldTheRoleKeys()
    {
        Assert.Throws<ArgumentException>(() => UnityNativeExtension.AnalysisModule.BaseSdkDoAnalystics(VornTraceType.OnEvent,
            new Dictionary<string, string?> { ["zoneId"] = "x" }, VornTraceSDKType.Adjust));
    }
}
