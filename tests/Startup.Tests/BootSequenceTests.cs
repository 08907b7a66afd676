/*
 * Boots the whole client headlessly against loopback servers and checks what a healthy boot leaves
 * behind: the login view, the cached versions, the files on disk and the requests the servers
 * received. The tests work through the BootWalk in _walk: StartApp loads the start scene, and
 * StepUntil advances frames until the login view's title reads "Login". EntryCalls reads the game
 * code's entry messages back out of the engine log, which works once StartAndFollowEntries has
 * lowered the log level.
 */
using Client.CustomerService;
using Client.Boot;
using Client.Foundation;
using Client.Services;
using Engine;
using VornAccount;

namespace Startup.Tests;

/// <summary>
/// Boots write process-wide state such as the log level, the application paths and the native
/// transport, and xunit does not run the tests of one collection in parallel with each other.
/// </summary>
[Collection(StartupCollection.Name)]
public sealed class BootSequenceTests : IDisposable
{
    /// <summary>
    /// xunit builds a new instance of the class for each test, so a test gets its own data folder,
    /// servers and engine.
    /// </summary>
    readonly BootWalk _walk = new();

    public void Dispose() => _walk.Dispose();

    string[] EntryCalls() => _walk.Engine.Log.Entries.Select(e => e.Message).Where(m => m.StartsWith("Hotfix.Init.", StringComparison.Ordinal)).ToArray();

    /// <summary>The boot passes warnings up; the game code's entries report at information level, which the tests follow.</summary>
    void StartAndFollowEntries()
    {
        _walk.StartApp();
        _walk.Engine.StepFrames(2, 0.05f);
        // Set after two frames because the boot sets its own level while starting; set earlier, it
        // would be overwritten and EntryCalls would miss the entries.
        Log.MinimumLevel = LogLevel.Info;
    }

    [Fact]
    public void AFreshBootPatchesTheGameCodeAndShowsTheLoginViewWithItsVersion()
    {
        var progress = new List<float>();
        EventDispatcher.AddEventListener<float>(Events.HOTFIX_PROGRESS_EVENT, progress.Add);
        StartAndFollowEntries();

        _walk.StepUntil(() => Screens.LoginText("Title") == "Login", "the login view");

        Assert.Equal("Login", SceneManager.GetActiveScene().name);
        // The fourth number is the content update's: 1 here, and 0 when the boot falls back to the
        // packaged catalog.
        Assert.Equal("2.5.14.1.37", Screens.LoginText("Version"));
        Assert.Equal(2005, VersionController.GetCachedVersion());
        Assert.Equal(1, VersionController.GetCachedHotfixVersion());
        Assert.True(File.Exists(Path.Combine(_walk.Persistent, "addressable", "Update", "ch_test", "Android", "catalog_2005_1.json")));
        Assert.Contains(_walk.Version.Files.RequestLog, r => r.Target.EndsWith("/update_news.bundle", StringComparison.Ordinal) && r.Status == 200);
        // The packaged bundles the catalog names too are read from the first-run copy, not downloaded.
        Assert.DoesNotContain(_walk.Version.Files.RequestLog, r => r.Target.Contains("/commonui_", StringComparison.Ordinal));
        Assert.Equal("build 2", Screens.LoginText("Label"));
        Assert.Equal(BootWalk.Md5(_walk.Stored2), BootWalk.Md5(File.ReadAllBytes(_walk.LocalDll)));
        Assert.Equal(["Hotfix.Init.Awake", "Hotfix.Init.InitVersion", "Hotfix.Init.InitConfig"], EntryCalls());
        Assert.Equal(10f, progress[0]);
        Assert.Equal(100f, progress[^1]);
        // Sorting changes nothing exactly when progress never falls: 10, 40, 40, 100 would pass,
        // 10, 40, 30 would not.
        Assert.Equal(progress.OrderBy(p => p), progress);
        Assert.True(AddressableManager.LocalInited());
        Assert.Equal((10, 9, 6), (VornChoosePopView._gameList.Count, VornChoosePopView._activeList.Count, VornChoosePopView._errorList.Count));
        Assert.Equal("Cannot log in", VornChoosePopView._errorList[0]);
        Assert.Equal("VORN_CSC_ADDTICKET_INFO_OTHER", VornChoosePopView._errorList[^1]);
        VornCSCDataManager store = VornCSCDataManager.Instance;
        Assert.Equal("ch_test_ci_test", store.channel);
        Assert.Equal("2.5.14.1.37", store.hotVersion);
        Assert.Equal((true, 1, true), (store.isChina, store.gameType, store.isLandscape));
        Assert.Equal(["Loopback"], VornChoosePopView._serviceList);
        Assert.True(Client.CustomerService.VornCSCManager.Instance.hasInit);
        Assert.NotNull(Client.CustomerService.VornPopupManager.Instance);
        Assert.Equal(store.DeviceId, store.userAccount);
        Assert.False(store.hasLogin);
        Assert.Equal(1, _walk.Servers.Received.Count(r => r.Target.Contains("serverC/gameServers", StringComparison.Ordinal)));
    }

    [Fact]
    public void ASecondStartNeitherCopiesNorPatches()
    {
        var first = _walk.StartApp();
        _walk.StepUntil(() => Screens.LoginText("Title") == "Login", "the login view");
        Assert.Single(first.CallsOf("vorn_base_copy_file_2_path"));
        // The file server outlives Restart and its log goes on growing, so the second start is
        // judged by this count staying equal, not by zero.
        int patchRequests = _walk.Version.Files.RequestLog.Count(r => r.Target.Contains("/lua/", StringComparison.Ordinal));

        _walk.Restart();
        var sdk = _walk.StartApp();
        _walk.StepUntil(() => Screens.LoginText("Title") == "Login", "the login view after a restart");

        Assert.Empty(sdk.CallsOf("vorn_base_copy_file_2_path"));
        Assert.Equal(patchRequests, _walk.Version.Files.RequestLog.Count(r => r.Target.Contains("/lua/", StringComparison.Ordinal)));
        Assert.Equal("2.5.14.1.37", Screens.LoginText("Version"));
        Assert.Equal("build 2", Screens.LoginText("Label"));
    }

    [Fact]
    public void AReturnToTheStartSceneRunsTheBootAgainWithoutItsOnceOnlySteps()
    {
        StartAndFollowEntries();
        _walk.StepUntil(() => Screens.LoginText("Title") == "Login", "the login view");
        int centreLists = VornChoosePopView._errorList.Count;

        MonoObject.Instance!.GotoStartScene();
        _walk.StepUntil(() => SceneManager.GetActiveScene().name == AppDelegate.StartSceneName, "the start scene");
        _walk.Engine.StepFrames(2, 0.05f);
        // The second boot sets the level again, so it has to be lowered again after the same two
        // frames.
        Log.MinimumLevel = LogLevel.Info;
        _walk.StepUntil(() => Screens.LoginText("Title") == "Login", "the login view again");

        // The engine was not restarted, so the log spans both boots: the first three entries come
        // from the first, and the second adds LoadAppScene alone.
        Assert.Equal(["Hotfix.Init.Awake", "Hotfix.Init.InitVersion", "Hotfix.Init.InitConfig", "Hotfix.Init.LoadAppScene"], EntryCalls());
        Assert.Equal(centreLists, VornChoosePopView._errorList.Count);
        Assert.Equal(2, _walk.Servers.Received.Count(r => r.Target.Contains("serverC/gameServers", StringComparison.Ordinal)));
        Assert.Equal("build 2", Screens.LoginText("Label"));
    }

    [Fact]
    public void LowMemoryIsRelayedToTheGameCodeAtMostOnceAMinute()
    {
        StartAndFollowEntries();
        _walk.StepUntil(() => Screens.LoginText("Title") == "Login", "the login view");
        int Relayed() => EntryCalls().Count(c => c == "Hotfix.Init.OnLowMemeory");
        var unused = new UnusedAssetProbe("low-memory");

        // Ten frames of 6.1 s make 61 s, so more than a minute has passed before the first
        // notification.
        _walk.Engine.StepFrames(10, 6.1f);
        _walk.Engine.Host.NotifyLowMemory();
        Assert.Equal(1, Relayed());
        // The probe's constructor built the asset once; a second build shows that the notification
        // also freed unreferenced assets.
        Assert.Equal(2, unused.LoadAgain());

        // This is 30 s after the relayed notification, so neither the relay nor the freeing
        // happens again and both counts stay.
        _walk.Engine.StepFrames(10, 3f);
        _walk.Engine.Host.NotifyLowMemory();
        Assert.Equal(1, Relayed());
        Assert.Equal(2, unused.LoadAgain());

        // 30 s and 31 s make 61 s since the last relay, which also shows that the dropped
        // notification did not restart the minute.
        _walk.Engine.StepFrames(10, 3.1f);
        _walk.Engine.Host.NotifyLowMemory();
        Assert.Equal(2, Relayed());
    }

    [Fact]
    public void TwoReturnsToTheLoginSceneInOneFrameStartOneSwitch()
    {
        StartAndFollowEntries();
        _walk.StepUntil(() => Screens.LoginText("Title") == "Login", "the login view");
        var unused = new UnusedAssetProbe("login-switch");

        // No frame is stepped until after the third call, so the requests meet in one frame.
        MonoObject.Instance!.GotoLoginSence(false);
        Assert.DoesNotContain("Hotfix.Init.ClearData", EntryCalls());
        MonoObject.Instance.GotoLoginSence(true);
        MonoObject.Instance.GotoLoginSence(true);
        _walk.Engine.StepFrames(5, 0.05f);

        Assert.Single(EntryCalls(), c => c == "Hotfix.Init.ClearData");
        Assert.False(MonoObject.AutoLogin);
        Assert.Equal(2, unused.LoadAgain());
    }

    [Fact]
    public void OnAPhonePlayerErrorsAndExceptionsGoToTheNativeLogWithTheirTrace()
    {
        StartAndFollowEntries();
        _walk.StepUntil(() => Screens.LoginText("Title") == "Login", "the login view");
        // Throwing and catching gives the exception a stack trace, which a merely constructed one
        // lacks; the last assertion looks for this method's name in it.
        Exception thrown;
        try { throw new InvalidOperationException("broken"); }
        catch (InvalidOperationException e) { thrown = e; }
        var sent = new List<string>();
        RuntimePlatform platform = Application.platform;
        (int os, int logNew) = (Client.Sdk.VornSDKBaseFunction.OS, VersionController.LOG_NEW);
        Func<string, string, string?> transport = Client.Sdk.VornSDKBaseFunction.UnityVORNSDKCallNative;
        try
        {
            (Client.Sdk.VornSDKBaseFunction.OS, VersionController.LOG_NEW) = (2, 0);
            // Collects the log calls and answers everything with an empty string, so nothing
            // reaches the real transport while the platform is switched.
            Client.Sdk.VornSDKBaseFunction.UnityVORNSDKCallNative = (_, data) => { if (data.Contains("vorn_base_sdk_log", StringComparison.Ordinal)) sent.Add(data); return ""; };
            Log.Error("on the desktop");
            Application.platform = RuntimePlatform.Android;
            Log.Warning("only a warning");
            Log.Error("boom");
            Log.Exception(thrown);
        }
        finally
        {
            // These are static, so they are put back even when a step throws; later tests run in
            // the same process.
            Client.Sdk.VornSDKBaseFunction.UnityVORNSDKCallNative = transport;
            (Client.Sdk.VornSDKBaseFunction.OS, VersionController.LOG_NEW) = (os, logNew);
            Application.platform = platform;
        }

        // Four messages were logged; the desktop error and the warning are not forwarded, which
        // leaves two.
        Assert.Equal(2, sent.Count);
        Assert.Contains("Error boom,trace:", sent[0], StringComparison.Ordinal);
        Assert.Contains("Exception System.InvalidOperationException: broken,trace:", sent[1], StringComparison.Ordinal);
        Assert.Contains(nameof(OnAPhonePlayerErrorsAndExceptionsGoToTheNativeLogWithTheirTrace), sent[1], StringComparison.Ordinal);
    }

    /// <summary>A loaded asset nothing holds: freeing unreferenced assets makes its next load build it again.</summary>
    sealed class UnusedAssetProbe
    {
        readonly string _path;
        int _made;

        public UnusedAssetProbe(string name)
        {
            _path = "probe/unused-" + name;
            // The factory runs when the registry has to build the asset, not when it still holds
            // it, so _made counts builds rather than loads.
            ResourceRegistry.Register(_path, () => { _made++; return new object(); });
            LoadAgain();
        }

        /// <summary>Loads it and answers how often it has been built.</summary>
        public int LoadAgain()
        {
            ResourceRegistry.Load<object>(_path);
            return _made;
        }
    }
}
