using System.Collections;
using Client.Foundation;
using Client.Resources;
using Client.Sdk;
using Client.Services;
using Engine;
using Engine.Content;

using LanguageType = Client.Foundation.LanguageType;
namespace Client.Boot;

/// <summary>
/// The start scene's one component: brings up the process-wide services, lets the native side show
/// its intro, runs the version check and the update it opens, then warms the shaders up, binds the
/// scene classes, loads the game code and switches to "Login". It runs again whenever the start
/// scene is loaded anew; three process-wide flags keep some steps to the first run.
/// </summary>
public sealed partial class AppDelegate : Behaviour
{
    public const string StartSceneName = "AppDelegate";
    public const string LoginSceneName = "Login";
    const string HotfixInitType = "Hotfix.Init";

    static bool _hasInitCustomSdk;
    static bool _initIL;
    static bool _dllLoaded;

    static AppDelegate() => EngineHost.ProcessReset += () => _hasInitCustomSdk = _initIL = _dllLoaded = false;

    /// <summary>The log viewer of test builds, looked up by this object name.</summary>
    public const string LogViewerName = "InGameLogViewer";

    protected override void Start()
    {
        UnityNativeExtension.Initialize();
        MonoObject.Initialize();
        ScreenLock.Initialize();
        LanguageService.Instance.Language = new LanguageInfo(LanguageName(AppConfig.Instance.language));
        TopMessageBarController.Initialize();
        LoadingController.Initialize();
        _ = SG.ResourceManager.Instance;
        HotfixMgr.Instance.Transfer ??= new DownloaderPatchTransfer();
        HotfixMgr.Instance.QuitPopup ??= BigActivityPopWindowController.OpenQuitConfirm;
        SDKShowCG(CheckRuleDatas);
        Log.MinimumLevel = Application.isDebugBuild || AppConfig.Instance.IsTest ? LogLevel.Error : LogLevel.Warning;
        if (AppConfig.Instance.IsTest && SceneObject.Find(LogViewerName) == null) CreateLogViewer();
        if (!_hasInitCustomSdk)
        {
            InitCustomService();
            InitMusicSetting();
            _hasInitCustomSdk = true;
        }
        ScreenLock.Instance?.UnlockAll();
    }

    /// <summary>The member name of a language value, its decimal text when it has none.</summary>
    public static string LanguageName(int language)
        => Enum.IsDefined(typeof(LanguageType), language) ? ((LanguageType)language).ToString() : language.ToString(System.Globalization.CultureInfo.InvariantCulture);

    static void CreateLogViewer()
    {
        ObjectTemplate? template = ResourceRegistry.Load<ObjectTemplate>(LogViewerName);
        if (template == null) return;
        var viewer = Instantiate<EngineObject>(template) as SceneObject;
        if (viewer != null) viewer.name = LogViewerName;
    }

    /// <summary>Asks for the intro; <paramref name="cb"/> runs once, on the answer "true" or on "show_cg_completed".</summary>
    void SDKShowCG(Action? cb)
    {
        UnityNativeExtension.DebugLog("showcg");
        VornSDKBaseCallBack? callbacks = VornSDKBaseCallBack.Instance;
        Action<string, string?>? listener = null;
        listener = OnCustomCallbackEvent(() =>
        {
            if (callbacks != null) callbacks.VORNSDKCustomCallBackEvent -= listener;
            cb?.Invoke();
        });
        if (callbacks != null) callbacks.VORNSDKCustomCallBackEvent += listener;
        if (VornSDKBaseFunction.CustomFunction("show_cg", "") != "true") return;
        if (callbacks != null) callbacks.VORNSDKCustomCallBackEvent -= listener;
        cb?.Invoke();
    }

    static Action<string, string?> OnCustomCallbackEvent(Action cb) => (type, _) =>
    {
        if (type == "show_cg_completed") cb();
    };

    void CheckRuleDatas()
    {
        VornSDKBaseFunction.CustomFunction("unity_ready", "");
        VersionCheck();
    }

    void VersionCheck()
    {
        Log.Info("VersionCheck");
        VersionController.Instance.successCallback = GotoLoginScene;
        VersionController.Instance.CheckVersion(AppConfig.Instance.needChooseServer);
    }

    async void GotoLoginScene()
    {
        try
        {
            await GotoLoginSceneAsync();
        }
        catch (Exception e)
        {
            // A dead end of the boot: the player gets the way out, the log the reason.
            Log.Exception(e);
            HotfixMgr.Instance.ShowBackToGameTips("Appdelegate/BackToGame");
        }
    }

    async GTask GotoLoginSceneAsync()
    {
        Log.Info("VersionCheckSuccessCallback");
        if (!_initIL)
        {
            await LoadShaderVariant();
            Quorrin.Core.ClassBindMgr.Instantiate();
            _initIL = true;
        }
        // Before the first loading there is nothing to compare with, so the file is not hashed for it.
        string loadedMd5 = HybridLauncher.Instance.loadDllMd5;
        string fileMd5 = loadedMd5.Length > 0 ? HotfixMgr.Instance.GetLocalDllMd5() : "";
        if (fileMd5.Length > 0 && loadedMd5.Length > 0 && !string.Equals(fileMd5, loadedMd5, StringComparison.Ordinal))
        {
            HotfixMgr.Instance.ShowBackToGameTips("Appdelegate/BackToGame");
            return;
        }
        if (!_dllLoaded)
        {
            await HybridLauncher.Instance.Init();
            HybridLauncher.Instance.InvokeHotfix(HotfixInitType, null, "InitVersion", []);
            HybridLauncher.Instance.InvokeHotfix(HotfixInitType, null, "InitConfig", []);
            _dllLoaded = true;
        }
        CustomerService.VornCSCManagerWrap.Instance.UpdateVornHotVersionInfo(VersionController.GetFullVersionString());
        ResMgr.Instance.PreLoadCommonAtlas(() =>
        {
            EventDispatcher.TriggerEvent(Events.HOTFIX_PROGRESS_EVENT, 10f);
            if (this.IsAlive()) StartRoutine(GotoLoginSceneIEnumerator());
        });
    }

    IEnumerator GotoLoginSceneIEnumerator()
    {
        // The catalogue's scene when it names one; otherwise the scene made in code, which replaces
        // the start scene as it completes: its completion, not this routine, reports the end.
        if (!ContentSystem.Locate(LoginSceneName, null, out _))
        {
            AddressableHandle code = CodeAddressableContent.Shared.LoadSceneAsync(LoginSceneName, LoadSceneMode.Single, false, 100);
            code.Completed += done =>
            {
                EventDispatcher.TriggerEvent(Events.HOTFIX_PROGRESS_EVENT, 100f);
                if (done.Result is Scene scene) SceneManager.SetActiveScene(scene);
            };
            yield break;
        }
        ContentHandle<SceneInstance> load = ContentSystem.LoadSceneAsync(LoginSceneName, LoadSceneMode.Single, false, 100);
        while (!load.IsDone)
        {
            EventDispatcher.TriggerEvent(Events.HOTFIX_PROGRESS_EVENT, 10f + 90f * load.PercentComplete);
            yield return new WaitForEndOfFrame();
        }
        EventDispatcher.TriggerEvent(Events.HOTFIX_PROGRESS_EVENT, 100f);
        if (load.Status == ContentStatus.Succeeded && load.Result.Scene != null) load.Result.Activate();
    }

    static async GTask LoadShaderVariant()
    {
        TaskResult<ShaderVariantCollection?> loaded = await VornResources.LoadAssetAsync<ShaderVariantCollection>("ShaderVariants", null, ResReleaseType.Always);
        ShaderVariantCollection? variants = loaded.result;
        if (variants == null) throw new InvalidOperationException("ShaderVariants did not load");
        variants.WarmUp();
    }
}
