using Client.Sdk;
using Engine;
using Engine.UI;
using VornAccount;

namespace Client.CustomerService;

/// <summary>
/// The centre's manager behind the facade, created on first use: it owns the centre's root object and
/// canvas, installs the HTTP client and the popup manager, reads the device once, keeps the game's
/// settings and player in the state store and answers the native call-module events. Main thread only.
/// </summary>
public sealed partial class VornCSCManager : IVornCSCManager
{
    public const string RootPath = "ServiceSDK/CustomerGameobj";
    public const string CanvasPath = "ServiceSDK/CustomerCanvas";

    /// <summary>Seconds between two asks of the new-reply poller, and of the VIP poller when the server names none.</summary>
    public const int NewReplyPollSeconds = 60;

    /// <summary>The only member of <see cref="ShowType"/>; it changes nothing where it is passed.</summary>
    public enum ShowType { AWARD = 0 }

    static VornCSCManager? _instance;

    static VornCSCManager() => EngineHost.ProcessReset += () => _instance = null;

    public static VornCSCManager Instance => _instance ??= new VornCSCManager();

    /// <summary>Told whether a reply waits: by the new-reply poller, and with the VIP flag by the VIP-reply poller.</summary>
    public Action<bool>? _newReplyCallback;

    /// <summary>The centre's root object, kept across scene loads.</summary>
    public SceneObject? CustomerGameobj;

    /// <summary>The centre's canvas, a child of <see cref="CustomerGameobj"/>.</summary>
    public SceneObject? popGavies;

    /// <summary>Run each time the centre's popup manager hides itself.</summary>
    public Action? _cscHideCallback;

    public bool hasInit;

    static VornCSCDataManager Store => VornCSCDataManager.Instance;

    /// <summary>
    /// Makes the centre's objects once. When the root or the canvas resource does not load, the centre
    /// stays uninitialised (logged) and the calls that need it log and return.
    /// </summary>
    public void Init()
    {
        if (hasInit)
        {
            Log.Warning("已经初始化过客服系统了,请勿重复出初始化");
            return;
        }
        SceneObject? root = VornCSCBaseUIView.fetchGameobject(RootPath);
        if (root == null)
        {
            Log.Error("customer service centre: no resource " + RootPath + ", the centre stays closed");
            return;
        }
        SceneObject? canvas = VornCSCBaseUIView.fetchGameobject(CanvasPath);
        if (canvas == null)
        {
            Log.Error("customer service centre: no resource " + CanvasPath + ", the centre stays closed");
            EngineObject.Destroy(root);
            return;
        }
        hasInit = true;
        CustomerGameobj = root;
        root.AddComponent<VornSDKMonoObject>();
        VornSDKAssetManager.Initialize();
        root.AddComponent<VornSDKUIAtlasController>();
        root.AddComponent<CscNetWorkManager>().ErrorCallback = HandleAccountCenterError;
        popGavies = canvas;
        FetchScreenScale(canvas);
        canvas.transform.SetParent(root.transform, true);
        canvas.AddComponent<VornPopupManager>();
        InitDeviceInfo();
        VornSDKBaseCallBack? bridge = VornSDKBaseCallBack.Instance;
        if (bridge == null)
        {
            Log.Warning("customer service centre: no native callback object, call-module events are not heard");
            return;
        }
        bridge.VORNSDKCallModuleEvent -= onLanguageChanged;
        bridge.VORNSDKCallModuleEvent += onLanguageChanged;
    }

    public void FetchScreenScale(SceneObject canvasObject) => Store.screenScale = canvasObject.GetComponent<Canvas>()?.scaleFactor ?? 1f;

    public void SetCustomerServiceUrl(string url) => CscNetWorkManager.SERVERURL = url;

    /// <summary>Stores the callback and starts the new-reply poller every 60 s; the interval asked for is not used.</summary>
    public void SetNewReplyCallback(Action<bool>? callback, long interval)
    {
        _newReplyCallback = callback;
        if (Centre(nameof(SetNewReplyCallback))) CscNetWorkManager.Instance?.StartCheckNewReplyTask(NewReplyPollSeconds);
    }

    /// <summary>No camera: the canvas is drawn over everything; a camera: the canvas is drawn by it.</summary>
    public void SetShowCamera(Camera? camera)
    {
        if (!Centre(nameof(SetShowCamera))) return;
        Canvas? canvas = popGavies!.GetComponent<Canvas>();
        if (canvas == null) return;
        if (camera == null) canvas.renderMode = RenderMode.ScreenSpaceOverlay;
        else
        {
            canvas.renderMode = RenderMode.ScreenSpaceCamera;
            canvas.worldCamera = camera;
        }
    }

    public void ShowCustomer(Camera? camera)
    {
        SetShowCamera(camera);
        showRoot();
    }

    public void showRoot()
    {
        if (Centre(nameof(showRoot))) VornPopupManager.Instance?.ShowModule(VornServiceModuleConfig.MODULE_SERVICEROOT, true);
    }

    /// <summary>Opens the shell with a request the self-help module reads ("submitType", "showTip", "extraTag").</summary>
    public void showModuleWithMessage(ShowType type, Dictionary<string, string> dic)
    {
        Store.isOpenSpecifiedModule = true;
        Store.showModuleDic = dic;
        showRoot();
    }

    public void HandleAccountCenterError(int code, string text) => VornCscMsgView.ShowMsg(text);

    public static Color HexToColor(string hex) => CscHexColor.Parse(hex);

    public void SettingCustomerHideCallBack(Action? callback) => _cscHideCallback = callback;

    public void SetLanguageDicFromGame(Dictionary<string, string>? dic) => VornSDKLanguageService.Instance.SetLangFromGame(dic);

    /// <summary>The back key: true when the centre handled it.</summary>
    public bool goBack() => VornPopupManager.Instance?.goBack() ?? false;

    // True when the centre's objects exist; otherwise the call is logged.
    bool Centre(string operation)
    {
        if (hasInit && popGavies.IsAlive()) return true;
        Log.Error("customer service centre not initialised: " + operation + " ignored");
        return false;
    }
}
