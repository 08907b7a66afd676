/*
 * Drives the desktop native side through the static bridge functions and checks both halves of a
 * call: the string answered at once and the callback that arrives on a later frame. The
 * constructor subscribes to the receiver's events and turns each into a short text in _seen, so
 * one assert covers content and order. Building the rig already queues an init callback, so tests
 * that compare later callbacks first step one frame and clear the list. After that they call,
 * check that nothing has arrived yet, step, and compare.
 */
using Client.Sdk;
using Engine;
using Newtonsoft.Json.Linq;
using Platform.NativeSdk;
using static Client.Sdk.VornSDKBaseFunction;

namespace Bridge.Tests;

[Collection(BridgeCollection.Name)]
public sealed class DesktopNativeSdkTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the engine and the receiver exist by
    /// the time events are subscribed. xUnit builds a new instance per test case, which gives each
    /// case its own rig.
    /// </summary>
    readonly BridgeRig _rig = new();
    readonly List<string> _seen = new();

    public DesktopNativeSdkTests()
    {
        // Subscribing after the rig has initialised the SDK still catches the init callback,
        // because it waits in the queue until the first step.
        VornSDKBaseCallBack receiver = _rig.receiver;
        receiver.VORNSDKInitSuccessEvent += d => _seen.Add("init:" + d);
        // Keeps the type and drops the data, so custom callbacks compare by name alone.
        receiver.VORNSDKCustomCallBackEvent += (t, d) => _seen.Add("custom:" + t);
        receiver.VORNSDKCopyFile2PathStateEvent += d => _seen.Add("copy:" + d);
        receiver.VORNSDKLogoutSuccessEvent += d => _seen.Add("logout:" + d);
        receiver.VORNSDKLoginFailEvent += () => _seen.Add("login failed");
        receiver.VORNSDKPayFailEvent += d => _seen.Add("pay failed");
        receiver.VORNSDKShareFailEvent += () => _seen.Add("share failed");
        receiver.VORNSDKGameExitEvent += () => _seen.Add("exit");
        receiver.VORNSDKCallModuleEvent += (m, e, p) => _seen.Add($"module:{m},{e},{p}");
        receiver.VORNSDKGetMediaFilesSuccessEvent += d => _seen.Add("media:" + d);
        receiver.VORNSDKGetMediaFilesFailEvent += () => _seen.Add("media failed");
    }

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void ARegisteredSideMakesTheBridgeAndroidAndItsInitCallbackArrivesOnTheNextFrame()
    {
        // The rig sets OS to 0 before registering, so the 2 comes from bringing up the native
        // side.
        Assert.Equal(2, OS);
        Assert.Equal("vorn_base_init_sdk", Assert.Single(_rig.native.calls).Function);
        Assert.Empty(_seen);

        _rig.Step();

        Assert.Equal(["init:{}"], _seen);
    }

    [Fact]
    public void WithoutARegisteredSideTheBridgeStaysLocal()
    {
        // The two rigs share process-wide state, so the first must be torn down before the second
        // is built. It is disposed again after the test; its folder is gone by then, and the
        // resulting IOException is swallowed by the rig.
        _rig.Dispose();
        using var rig = new BridgeRig(nativeSide: false);

        Assert.Equal(0, OS);
        Assert.Equal("false", InitSDK());
        Assert.Equal("false", CustomFunction("show_cg", ""));
        Assert.Equal("", UnityNativeExtension.GetGameConfig());

        // Told there is a native side while none is registered, every call fails inside the transport.
        OS = 2;
        // The failure comes back as an answer and is not logged as an error, which the next assert
        // checks.
        Assert.Equal("false", ExitGame());
        Assert.Empty(rig.log.MessagesAt(LogLevel.Error));
    }

    [Fact]
    public void TheIntroEndsByItsCallbackAFrameLaterAndTheBootAnswersComeBack()
    {
        _rig.Step();
        _seen.Clear();
        _rig.native.hotVersion = "17";

        // The "false" does not mean that nothing will happen: the intro's end is still posted as a
        // custom callback and seen after the next step.
        Assert.Equal("false", CustomFunction("show_cg", ""));
        Assert.Empty(_seen);
        Assert.Equal("true", CustomFunction("unity_ready", ""));
        Assert.Equal("17", CustomFunction("get_hot_version", ""));
        // The final list holds one entry, so neither this call nor the two before it posts a
        // custom callback.
        Assert.Equal("false", CustomFunction("get_sdk_info", ""));

        _rig.Step();
        Assert.Equal(["custom:show_cg_completed"], _seen);
    }

    [Fact]
    public void FilesPrefsAndDeviceFactsAnswerAsTheClientReadsThem()
    {
        // An absent file is answered by name: empty text for this one, "false" for
        // game_config.properties below.
        Assert.Equal("", GetStringForFile("vorn_sdk_config.properties"));
        File.WriteAllText(Path.Combine(_rig.packageFolder, "vorn_sdk_config.properties"), "channel=1");
        Assert.Equal("channel=1", GetStringForFile("vorn_sdk_config.properties"));
        Assert.Equal("false", GetStringForFile("game_config.properties"));

        Assert.Equal("", PrefsGetString("MusicSwitch"));
        Assert.Equal("true", PrefsSetString("MusicSwitch", "1"));
        // Registering again on the same folder must not lose the preference, so it has to be
        // stored outside the registered object's own memory.
        DesktopNativeSdk.Register(_rig.packageFolder);
        Assert.Equal("1", PrefsGetString("MusicSwitch"));

        _rig.native.clientVersion = "2.5.14";
        JObject facts = JObject.Parse(FetchdeviceSysInfo([VornPhoneInfoType.GameVersion, VornPhoneInfoType.DevModel, VornPhoneInfoType.TimeZone,
            VornPhoneInfoType.VORNID, VornPhoneInfoType.IsBand, VornPhoneInfoType.Imei, VornPhoneInfoType.System])!);
        // The reply holds exactly the requested facts, in the order of the request.
        Assert.Equal(["GameVersion", "DevModel", "TimeZone", "VORNID", "IsBand", "Imei", "System"], facts.Properties().Select(p => p.Name));
        Assert.Equal("Desktop", (string?)facts["DevModel"]);
        // The offset depends on the machine, so the test asks only for a whole number.
        Assert.True(int.TryParse((string?)facts["TimeZone"], out _));
        Assert.Equal(SystemInfo.deviceUniqueIdentifier, (string?)facts["VORNID"]);
        Assert.Equal("false", (string?)facts["IsBand"]);
        Assert.Equal("", (string?)facts["Imei"]);
        Assert.NotEqual("", (string?)facts["System"]);
        Assert.Equal(SystemInfo.deviceUniqueIdentifier, GetDeviceId());
        Assert.False(GetBlueToothState());
        Assert.False(CheckIfAppIsInstalled("com.any"));

        // Free space also varies by machine, hence the check for a non-negative number. A path
        // outside the client's folders and an unknown request type both answer "false".
        Assert.True(long.TryParse(GetFileInformation("GET_AVAILABLE_SPACE_SIZE", Application.persistentDataPath), out long free) && free >= 0);
        Assert.Equal("false", GetFileInformation("GET_AVAILABLE_SPACE_SIZE", "/etc"));
        Assert.Equal("false", GetFileInformation("OTHER", Application.persistentDataPath));
    }

    /// <summary>
    /// Each part weighs a thousand times the next: 2.5.14 gives 2 * 1000000 + 5 * 1000 + 14 =
    /// 2005014. A missing third part counts as zero, so 1.0 gives 1000000, and a part that is not a
    /// number makes the whole result 0.
    /// </summary>
    [Theory]
    [InlineData("2.5.14", "2005014")]
    [InlineData("1.0", "1000000")]
    [InlineData("x.1.2", "0")]
    public void TheClientVersionIsSentAsItsDecimalNumber(string version, string number)
    {
        _rig.native.clientVersion = version;
        Assert.Equal(number, UnityNativeExtension.GetDeviceInfo(VornPhoneInfoType.GameVersion));
    }

    [Fact]
    public void ThePackageCopyReportsEachFileOnLaterFramesThenTheFinalState()
    {
        string source = Path.Combine(_rig.packageFolder, "Android");
        // The nested folder shows that the copy is recursive and that reported names are relative
        // to the source, with forward slashes.
        Directory.CreateDirectory(Path.Combine(source, "sub"));
        File.WriteAllText(Path.Combine(source, "a.bundle"), "a");
        File.WriteAllText(Path.Combine(source, "sub", "b.bundle"), "b");
        string target = Path.Combine(Application.persistentDataPath, "Res");
        _rig.Step();
        _seen.Clear();

        Assert.Equal("true", CopyFile2Path("Android", target));
        // Lets the copying finish before the frame is stepped; otherwise the step could come too
        // early for some reports. Even finished copies stay unseen until then.
        _rig.native.WaitForCopies();
        Assert.Empty(_seen);
        _rig.Step();

        // The index counts from zero and travels as text. The copyState entry comes last, so a
        // listener can take it as the end of the whole copy.
        Assert.Equal([
            "copy:{\"copyFileName\":\"a.bundle\",\"copyFileIndex\":\"0\"}",
            "copy:{\"copyFileName\":\"sub/b.bundle\",\"copyFileIndex\":\"1\"}",
            "copy:{\"copyState\":\"true\"}",
        ], _seen);
        Assert.Equal("b", File.ReadAllText(Path.Combine(target, "sub", "b.bundle")));
    }

    /// <summary>
    /// The rows cover a source climbing out with "..", an absolute target elsewhere, a target that
    /// starts inside and then climbs out, and an absolute source.
    /// </summary>
    [Theory]
    [InlineData("../outside", "Res")]
    [InlineData("Android", "/etc/copied")]
    [InlineData("Android", "Res/../../escape")]
    [InlineData("/etc", "Res")]
    public void APathOutsideItsFoldersIsRefusedAndTheWaiterStillHearsTheEnd(string source, string target)
    {
        _rig.Step();
        _seen.Clear();
        // The path is joined without being normalised, so "Res/../../escape" reaches the bridge
        // with its dots and ends beside the persistent folder, not in it.
        string rootedTarget = target.StartsWith('/') ? target : Path.Combine(Application.persistentDataPath, target);

        Assert.Equal("false", CopyFile2Path(source, rootedTarget));
        _rig.Step();

        // A refusal posts the closing state as well, so code that waits for the callback does not
        // wait forever.
        Assert.Equal(["copy:{\"copyState\":\"false\"}"], _seen);
    }

    [Fact]
    public void AccountPaymentShareExitAndModuleCallbacksFollowInOrder()
    {
        _rig.Step();
        _seen.Clear();

        // The answers and the callbacks are independent: login, payment and share answer "false"
        // here and still post their failure callbacks.
        Assert.Equal("true", SdkLogoutWithType(VornSDKType.Google));
        Assert.Equal("false", SdkLoginWithType(VornSDKType.Google, ""));
        Assert.Equal("false", Pay(VornSDKType.Google, new Dictionary<string, string?> { ["orderId"] = "1" }));
        Assert.Equal("false", Share(VornShareWayType.Facebook, VornShareType.Url, "", "", "", ""));
        Assert.Equal("true", ExitGame());
        Assert.Equal("true", CallModule(VornModule.CSC, CallModuleEventType.on_show_module, "p"));
        Assert.Empty(_seen);
        _rig.Step();

        // One step delivers all six, in the order of the calls.
        Assert.Equal(["logout:Google", "login failed", "pay failed", "share failed", "exit", "module:CSC,on_show_module,p"], _seen);
    }

    [Fact]
    public void MediaPicksTheConfiguredFileOrFails()
    {
        _rig.Step();
        _seen.Clear();
        // No media file is configured yet, so this request fails; the same request succeeds once
        // mediaFile is set.
        Assert.Equal("false", GetMediaFiles(VornGetMediaFilesType.IMAGE_FROM_GALLERY));
        string picture = Path.Combine(Application.persistentDataPath, "pick.png");
        File.WriteAllText(picture, "png");
        _rig.native.mediaFile = picture;
        Assert.Equal("true", GetMediaFiles(VornGetMediaFilesType.IMAGE_FROM_GALLERY));
        _rig.Step();

        Assert.Equal(["media failed", "media:" + picture], _seen);
    }

    [Fact]
    public void LogsGoToALocalFileWithoutTokens()
    {
        // The tokens sit in three places: a dictionary entry, a plain argument, and an object
        // nested inside JSON text.
        UpdateUserInfo(new Dictionary<string, string?> { ["roleId"] = "7", ["accessToken"] = "secret-1" });
        UploadFileToOss("a", "secret-2", "f");
        Log(VornLogLevel.Info, "{\"note\":\"n\",\"inner\":{\"token\":\"secret-3\"}}", "");
        _rig.Step();

        string[] lines = File.ReadAllLines(_rig.native.logFile);
        // Three calls leave two lines: the user info and the log entry. The upload writes none.
        Assert.Equal(2, lines.Length);
        Assert.DoesNotContain("secret", string.Join("\n", lines));
        // The role id has to survive, so removing a token must not drop the rest of the parameter.
        Assert.Equal("7", (string?)JObject.Parse(lines[0])["parameter"]!["roleId"]);
        Assert.Equal("vorn_base_sdk_log", (string?)JObject.Parse(lines[1])["function"]);

        Assert.Equal("true", ClearMemory([VornMemoryType.Logs]));
        Assert.False(File.Exists(_rig.native.logFile));
    }

    [Theory]
    [InlineData("https://example.org/a", "true", 1)]
    [InlineData("http://example.org/a", "true", 1)]
    [InlineData("file:///etc/passwd", "false", 0)]
    [InlineData("javascript:alert(1)", "false", 0)]
    public void BrowserJumpsOpenOnlyWebAddressesWithTheEnginesOpener(string url, string answer, int opened)
    {
        Assert.Equal(answer, OpenUrl(url));
        Assert.Equal(answer, OpenInternalBrowser(url));
        // Each address goes through both functions, so an accepted one reaches the opener twice
        // and a refused one not at all.
        Assert.Equal(opened * 2, _rig.opened.Count);
    }

    [Fact]
    public void CloseAppQuitsTheHost()
    {
        Assert.Equal("true", CloseApp());
        // Quitting only raises a request on the host, so the test process carries on.
        Assert.True(_rig.host.IsQuitRequested);
    }

    /// <summary>
    /// All three kinds of failure answer "false"; only Callback also posts the function's failure
    /// event. An empty string in a row means that no event is expected.
    /// </summary>
    [Theory]
    [InlineData(NativeFailure.Answer, "")]
    [InlineData(NativeFailure.Callback, "login failed")]
    [InlineData(NativeFailure.Throw, "")]
    public void AToldFailureAnswersFalseAndPostsItsCallbackWhenAsked(NativeFailure failure, string callback)
    {
        _rig.Step();
        _seen.Clear();
        _rig.native.Fail("vorn_base_sdk_login", failure);

        Assert.Equal("false", SdkLoginWithType(VornSDKType.Vorn, ""));
        _rig.Step();
        Assert.Equal(callback == "" ? [] : [callback], _seen);

        // A failure set for one function lasts until Heal is called for it, after which the same
        // call answers "true".
        _rig.native.Fail("vorn_base_sdk_exit", failure);
        Assert.Equal("false", ExitGame());
        _rig.native.Heal("vorn_base_sdk_exit");
        Assert.Equal("true", ExitGame());
        Assert.Empty(_rig.log.MessagesAt(LogLevel.Error));
    }

    /// <summary>
    /// The rows are an unknown entry function, cut-off JSON, an array in place of an object, a
    /// missing functionName and an unknown functionName.
    /// </summary>
    [Theory]
    [InlineData("somethingElse", "{\"functionName\":\"vorn_base_sdk_exit\",\"parameter\":\"\"}")]
    [InlineData("onVornBaseCallUnity", "{\"functionName\":\"vorn_base_sdk_exit\"")]
    [InlineData("onVornBaseCallUnity", "[1]")]
    [InlineData("onVornBaseCallUnity", "{\"parameter\":\"\"}")]
    [InlineData("onVornBaseCallUnity", "{\"functionName\":\"vorn_base_no_such_function\",\"parameter\":\"\"}")]
    public void UnknownFunctionsAndMalformedEnvelopesAnswerFalse(string function, string envelope)
    {
        // Calls the transport directly, because the bridge functions build the envelope themselves
        // and could not send these.
        Assert.Equal("false", VornSDKBaseManager.UnityVORNSDKCallNative(function, envelope));
        Assert.Empty(_rig.log.MessagesAt(LogLevel.Error));
    }
}
