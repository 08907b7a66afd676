using Client.Resources;
using Client.Foundation;
using Client.Sdk;
using Client.UI;
using Engine;
using Engine.Content;
using Engine.UI;

namespace Client.Boot;

/// <summary>
/// The update window between the version check and the login scene: a forced store update, or a
/// content update that copies the packaged bundles on a build's first start, updates the catalog,
/// confirms the size off a local network, checks free space, patches the game code, downloads the
/// bundles and hands over to the boot, with one progress bar throughout.
/// </summary>
public sealed partial class BigActivityPopWindowController : Behaviour
{
    public const float BarWidth = 1800f;

    public static FileMgr? fileMgr;

    Button? _maskBtn;
    SceneObject? _defaultBg;
    Transform? _newVersionUI;
    Button? _leftBtn, _rightBtn;
    ScrollPage? _scrollPage;
    Transform? _content;
    Transform? _forceUpdateRoot;
    Button? _forceUpdateBtn;
    Transform? _hotfixRoot;
    Transform? _horfixCellular;
    Button? _hotfixUpdateBtn;
    Text? _hotfixSize;
    Button? _hotfixCancelBtn;
    Transform? _progressRoot;
    RectTransform? _hotfixProgress;
    Text? _hotfixProgressText;
    int _currentPage;
    List<SceneObject> _texList = new();
    SceneObject? _window;
    int _totleImageCount;
    bool _needUnzipBundle;
    GameUpdateType _updateType;
    bool _isWifi;
    bool _updateLock = true;
    AssetBundle? _bundle;
    Texture2D[] _textures = [];
    float totalCount = 1600f;

    /// <summary>The bar's width now, for checks of the progress.</summary>
    public float ProgressWidth => _hotfixProgress?.sizeDelta.x ?? 0f;

    /// <summary>The progress text now.</summary>
    public string ProgressText => _hotfixProgressText?.text ?? "";

    protected override void Awake()
    {
        Transform t = transform;
        _defaultBg = t.Find("Bg1")?.gameObject;
        _newVersionUI = t.Find("NewVersionUI");
        _leftBtn = _newVersionUI?.Find("LeftBtn")?.GetComponent<Button>();
        _rightBtn = _newVersionUI?.Find("RightBtn")?.GetComponent<Button>();
        _scrollPage = _newVersionUI?.Find("ListHolder/ScrollView")?.GetComponent<ScrollPage>();
        _content = _newVersionUI?.Find("ListHolder/ScrollView/Panel/Content");
        _forceUpdateRoot = t.Find("Force");
        _forceUpdateBtn = _forceUpdateRoot?.Find("BtnUpdate")?.GetComponent<Button>();
        _hotfixRoot = t.Find("Hotfix");
        _horfixCellular = _hotfixRoot?.Find("cellular");
        _hotfixUpdateBtn = _horfixCellular?.Find("BtnUpdate")?.GetComponent<Button>();
        _hotfixSize = _hotfixUpdateBtn?.transform.Find("SizeText")?.GetComponent<Text>();
        _hotfixCancelBtn = _horfixCellular?.Find("BtnCancel")?.GetComponent<Button>();
        _progressRoot = _hotfixRoot?.Find("ProgressRoot");
        _hotfixProgress = _progressRoot?.Find("ProgressBg/Progress") as RectTransform;
        _hotfixProgressText = _progressRoot?.Find("DetailText")?.GetComponent<Text>();
        _texList = new List<SceneObject>();

        _leftBtn?.onClick.AddListener(OnClickLeftBtnHandler);
        _rightBtn?.onClick.AddListener(OnClickRightBtnHandler);
        _forceUpdateBtn?.onClick.AddListener(OnForceUpdate);
        _hotfixUpdateBtn?.onClick.AddListener(DoUpdate);
        _hotfixCancelBtn?.onClick.AddListener(Application.Quit);

        Image dim = sceneObject.GetComponent<Image>() ?? sceneObject.AddComponent<Image>();
        dim.SetNativeSize();
        dim.color = new Color(0f, 0f, 0f, 110f / 255f);

        if (VornSDKBaseCallBack.Instance != null) VornSDKBaseCallBack.Instance.VORNSDKCopyFile2PathStateEvent += OnCopyBundle;
        _isWifi = Application.internetReachability == NetworkReachability.ReachableViaLocalAreaNetwork;
        EventDispatcher.AddEventListener<float>(Events.HOTFIX_PROGRESS_EVENT, UpdateProgress);
    }

    protected override void Start()
    {
        // The mask of the window's own popup level, which the level holds: a tap on it must not close
        // the window mid-update.
        Transform? parent = transform.parent;
        if (parent == null || parent.name.Length < 6) return;
        Transform? mask = parent.Find("Mask" + parent.name[5]);
        _maskBtn = mask?.GetComponent<Button>();
        if (_maskBtn != null) _maskBtn.interactable = false;
    }

    protected override void OnDestroy()
    {
        if (_maskBtn.IsAlive()) _maskBtn!.interactable = true;
        if (_bundle != null) _bundle.Unload(true);
        if (VornSDKBaseCallBack.Instance != null) VornSDKBaseCallBack.Instance.VORNSDKCopyFile2PathStateEvent -= OnCopyBundle;
        EventDispatcher.RemoveEventListener<float>(Events.HOTFIX_PROGRESS_EVENT, UpdateProgress);
    }

    /// <summary>Fills the window for <paramref name="updateType"/> and starts its flow.</summary>
    public void SetData(bool showNewVersionInfo, GameUpdateType updateType)
    {
        _updateType = updateType;
        _forceUpdateRoot?.gameObject.SetActive(updateType == GameUpdateType.Force);
        _hotfixRoot?.gameObject.SetActive(updateType != GameUpdateType.Force);
        if (!showNewVersionInfo)
        {
            ShowWithoutPictures();
            InitHotfix(updateType);
            return;
        }
        LoadNetworkAssetsManager.instance.LoadUpdateGameImgBundle(bundle =>
        {
            if (!this.IsAlive()) return;
            _bundle = bundle;
            _textures = bundle?.LoadAllAssets<Texture2D>() ?? [];
            // No bundle, or one without pictures, leaves no page to show: the window goes on without them.
            if (_textures.Length == 0) ShowWithoutPictures();
            else ShowNewVersionInfoUI();
            InitHotfix(updateType);
        }, () =>
        {
            if (!this.IsAlive()) return;
            ShowWithoutPictures();
            InitHotfix(updateType);
        }, true);
    }

    void ShowWithoutPictures()
    {
        _newVersionUI?.gameObject.SetActive(false);
        _defaultBg?.SetActive(false);
        LoadNetworkAssetsManager.instance.LoadGameUpdateTexture("default_loading", texture =>
        {
            if (!this.IsAlive()) return;
            RawImage? bg = _defaultBg?.transform.Find("bg")?.GetComponent<RawImage>();
            if (bg != null) bg.texture = texture;
            _defaultBg?.SetActive(true);
            transform.Find("BgDefault")?.gameObject.SetActive(false);
            if (_hotfixProgressText != null) _hotfixProgressText.color = Util.HexToColor("04428DFF");
        }, true, () =>
        {
            if (this.IsAlive() && _hotfixProgressText != null) _hotfixProgressText.color = Util.HexToColor("E9AF05FF");
        });
    }

    /// <summary>Bar width for a progress of 0 to 100; the listener of the boot's progress event.</summary>
    public void UpdateProgress(float progressAdd) => SetBar(Math.Min(progressAdd / 100f, 1f));

    /// <summary>Bar width for a progress of 0 to 1.</summary>
    public void SetProgress(float persent) => SetBar(Math.Min(persent, 1f));

    void SetBar(float fraction)
    {
        if (_hotfixProgress == null) return;
        _hotfixProgress.sizeDelta = new Vector2(fraction * BarWidth, _hotfixProgress.sizeDelta.y);
    }

    void SetText(string text)
    {
        if (_hotfixProgressText != null) _hotfixProgressText.text = text;
    }

    static string Key(string key) => LanguageService.Instance.GetStringByKey(key, "");

    /// <summary>The size text: one decimal and GB, MB or KB above each unit, else the bytes and "B".</summary>
    public static string GetSizeStr(float size)
    {
        const float Kb = 1024f, Mb = Kb * 1024f, Gb = Mb * 1024f;
        var c = System.Globalization.CultureInfo.InvariantCulture;
        if (size / Gb > 1) return (size / Gb).ToString("F1", c) + "GB";
        if (size / Mb > 1) return (size / Mb).ToString("F1", c) + "MB";
        if (size / Kb > 1) return (size / Kb).ToString("F1", c) + "KB";
        return size.ToString(c) + "B";
    }

    void InitHotfix(GameUpdateType type)
    {
        if (type == GameUpdateType.Force) return;
        _needUnzipBundle = !AddressableManager.LocalInited();
        _progressRoot?.gameObject.SetActive(true);
        SetBar(0);
        SetText(Key(_needUnzipBundle ? "Appdelegate/UnzipFile" : "Appdelegate/CheckUpdateNew"));
        if (_needUnzipBundle) Go.DelayCall(CopyBundleToPersistentDataPath, 0.1f);
        else Go.DelayCall(CheckUpdateStatus, 0.3f);
    }

    void CheckUpdateStatus()
    {
        if (!this.IsAlive()) return;
        AddressableManager.InitAndCheckUpdateStatus(CheckHotfix);
    }

    static string? FreeSpace() => VornSDKBaseFunction.GetFileInformation("GET_AVAILABLE_SPACE_SIZE", Application.persistentDataPath);

    void CopyBundleToPersistentDataPath()
    {
        if (!this.IsAlive()) return;
        string? platform = AddressablePath.GetPlatformForAssetBundles(Application.platform);
        string? free = FreeSpace();
        Log.Error("log -- 拷贝--- 源文件大小: " + "500" + " 剩余空间大小: " + free + "平台：" + platform);
        if (long.TryParse(free, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out long mb) && mb <= 500)
        {
            OpenQuitConfirm("Appdelegate/SpaceNotEnough");
            return;
        }
        fileMgr = new FileMgr();
        string local = FilePath.PersistentDataPath4Res;
        if (Directory.Exists(local)) Directory.Delete(local, true);
        fileMgr.CopyToPersistentDataPath(_ => { }, platform ?? "");
    }

    /// <summary>Follows the native copy: "copyFileIndex" moves the bar up to 90 %, "copyState" ends the copy.</summary>
    public void OnCopyBundle(string? message)
    {
        if (!this.IsAlive() || string.IsNullOrEmpty(message)) return;
        Newtonsoft.Json.Linq.JObject json;
        try
        {
            json = Newtonsoft.Json.Linq.JObject.Parse(message);
        }
        catch (Newtonsoft.Json.JsonException)
        {
            Log.Error("copy state not understood: " + message);
            return;
        }
        if (json["copyFileIndex"] is { } index && int.TryParse(index.ToString(), out int i)) SetBar(Math.Min(i / totalCount, 0.9f));
        if (json["copyState"] == null) return;
        SetBar(1f);
        SetText(Key("Appdelegate/CheckUpdateNew"));
        if (VornSDKBaseCallBack.Instance != null) VornSDKBaseCallBack.Instance.VORNSDKCopyFile2PathStateEvent -= OnCopyBundle;
        AddressableManager.SetLocalInited();
        Go.DelayCall(CheckUpdateStatus, 0.3f);
    }

    void CheckHotfix()
    {
        if (!this.IsAlive()) return;
        if (_isWifi || AddressableManager.DownloadSize <= 0)
        {
            DoUpdate();
            return;
        }
        HotfixMgr.Instance.GetDownloadDllSize(d =>
        {
            if (!this.IsAlive()) return;
            if (d < 0)
            {
                DoUpdate();
                return;
            }
            string s = GetSizeStr(d + AddressableManager.DownloadSize);
            if (_updateType == GameUpdateType.HotfixMajor)
            {
                _progressRoot?.gameObject.SetActive(false);
                _horfixCellular?.gameObject.SetActive(true);
                if (_hotfixSize != null) _hotfixSize.text = LanguageService.Instance.GetStringFormatByKey("Appdelegate/HotFixSize", s);
                return;
            }
            SceneObject? pop = OpenConfirm("Appdelegate/HotfixPopContent", s);
            pop?.transform.Find("BackBtn")?.GetComponent<Button>()?.onClick.AddListener(Application.Quit);
            pop?.transform.Find("BtnOK")?.GetComponent<Button>()?.onClick.AddListener(() =>
            {
                PopupController.instance?.ClosePopup(true);
                DoUpdate();
            });
        });
    }

    static SceneObject? OpenConfirm(string key, params object?[] args)
    {
        SceneObject? pop = PopupController.instance?.Popup(UpdateTemplatePaths.HotfixConfirmPop, null, true, 0.85f, true, true);
        Text? content = pop?.transform.Find("Content")?.GetComponent<Text>();
        if (content != null) content.text = LanguageService.Instance.GetStringFormatByKey(key, args);
        return pop;
    }

    /// <summary>The quit popup: the text of <paramref name="key"/>, both buttons quit.</summary>
    internal static void OpenQuitConfirm(string key)
    {
        SceneObject? pop = OpenConfirm(key);
        pop?.transform.Find("BackBtn")?.GetComponent<Button>()?.onClick.AddListener(Application.Quit);
        pop?.transform.Find("BtnOK")?.GetComponent<Button>()?.onClick.AddListener(Application.Quit);
    }

    /// <summary>Free-space check, then the patch and the bundle download.</summary>
    public void DoUpdate()
    {
        _horfixCellular?.gameObject.SetActive(false);
        _progressRoot?.gameObject.SetActive(true);
        SetBar(0);
        if (IsSpaceShort(FreeSpace(), AddressableManager.DownloadSize))
        {
            OpenQuitConfirm("Appdelegate/SpaceNotEnough");
            return;
        }
        AddressableManager.DownloadAsset(DownloadAssetCallback);
    }

    /// <summary>
    /// Whether the native free-space answer, in mebibytes, is below <paramref name="downloadBytes"/>; an
    /// answer that is no whole number skips the check. Compared in 128 bits: any 64-bit answer fits.
    /// </summary>
    internal static bool IsSpaceShort(string? freeMebibytes, long downloadBytes)
        => long.TryParse(freeMebibytes, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out long f)
           && (Int128)f * 1048576 < downloadBytes;

    void DownloadAssetCallback(float persent, bool isDown)
    {
        if (!this.IsAlive()) return;
        if (!isDown)
        {
            if (persent != 1f)
            {
                long size = AddressableManager.DownloadSize;
                SetText(LanguageService.Instance.GetStringFormatByKey("Appdelegate/DownLoadTip", GetSizeStr(size * persent), GetSizeStr(size)));
                SetBar(Math.Min(persent, 1f));
            }
            else
            {
                SetText(Key("Appdelegate/DownLoadSucc"));
                SetBar(1f);
            }
            return;
        }
        SetBar(0);
        SetText(Key("Appdelegate/InitFile"));
        Action? success = VersionController.Instance.successCallback;
        VersionController.Instance.successCallback = null;
        success?.Invoke();
    }
}
