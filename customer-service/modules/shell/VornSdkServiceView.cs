using Client.Sdk;
using Engine;
using Engine.UI;
using VornAccount;
using static Client.CustomerService.VornCSCBaseView;

namespace Client.CustomerService;

/// <summary>
/// The service shell: a tab bar of four tabs over a content area. Each tab is a module created by
/// name the first time it is selected and then shown or hidden; the bar shows who may see which tab,
/// the red points of unread replies, and answers the back key for the pages inside the tabs.
/// </summary>
public class VornSdkServiceView : VornCSCBaseUIView
{
    public const string TemplateName = "/ServiceCenter";
    public const float TabShowDelay = 0.4f;

    /// <summary>Each tab's button path and its module; the title keys are chosen in <see cref="Show"/>.</summary>
    public static readonly (string Button, string Module)[] Tabs =
    {
        ("Root/Item1", VornServiceModuleConfig.MODULE_SERVICE_CUSTOMER),
        ("Root/Item2", VornServiceModuleConfig.MODULE_SERVICE_RECORD),
        ("Root/Item3", VornServiceModuleConfig.MODULE_SERVICE_SUGGEST),
        ("Root/Item4", VornServiceModuleConfig.MODULE_SERVICE_VIPCHAT),
    };

    public const string TitleLoggedOut = "VORN_CSC_SERVICE_NORMALQUESTION";
    public const string TitleLoggedIn = "VORN_CSC_SERVICE_CUSTOMESERVICE";
    static readonly string[] LaterTitles = { "VORN_CSC_SERVICE_SERVICEHISTORY", "VORN_CSC_SERVICE_SUGGEST", "VORN_CSC_SERVICE_VIP_CUSTOMERSERVICE" };

    /// <summary>The first pages of the four tabs: with only these open, the back key leaves the centre.</summary>
    static readonly string[] FirstPages = { "CustomService", "ServiceRecordMain", "ProblemSubmitView", "VornServiceVipChatMainView" };

    VornSDKModuleBase? _currentPopup;
    readonly List<VornSDKModuleBase> _showList = new();
    SceneObject? _container;
    Button? _btn1, _btn2, _btn3, _btn4;
    SceneObject? _shadow1, _shadow2, _shadow3;
    static SceneObject? _shadow4;
    int _nowShowIndex = -1;
    SceneObject? _rootBar;
    static SceneObject? _redPointImage;
    static SceneObject? _vipRedPointImage;

    public int NowShowIndex => _nowShowIndex;
    public IReadOnlyList<VornSDKModuleBase> ShowList => _showList;
    public VornSDKModuleBase? CurrentPopup => _currentPopup;
    public SceneObject? RootBar => _rootBar;

    Button?[] Buttons => new[] { _btn1, _btn2, _btn3, _btn4 };
    SceneObject?[] Shadows => new[] { _shadow1, _shadow2, _shadow3, _shadow4 };

    protected override void Awake()
    {
        CscNetWorkManager.SetVipReadPoint = SetVipReadPoint;
        sceneObject.AddComponent<PlatformSetSymmetry>();
        _container = transform.Find("Content")?.sceneObject;
        _rootBar = transform.Find("Root")?.sceneObject;
        Image? bar = _rootBar?.GetComponent<Image>();
        if (bar != null) bar.color = LoadColorWithSetting(VornAccountBaseSetting.MainImageColor);

        _btn1 = Find<Button>(Tabs[0].Button);
        _btn2 = Find<Button>(Tabs[1].Button);
        _btn3 = Find<Button>(Tabs[2].Button);
        _btn4 = Find<Button>(Tabs[3].Button);
        _redPointImage = transform.Find("Root/Item2/RedPointImage")?.sceneObject;
        _vipRedPointImage = transform.Find("Root/Item4/RedPointImage")?.sceneObject;
        _shadow1 = transform.Find("Root/Item1/Shadow")?.sceneObject;
        _shadow2 = transform.Find("Root/Item2/Shadow")?.sceneObject;
        _shadow3 = transform.Find("Root/Item3/Shadow")?.sceneObject;
        _shadow4 = transform.Find("Root/Item4/Shadow")?.sceneObject;
        Button?[] buttons = Buttons;
        for (int i = 0; i < buttons.Length; i++)
        {
            int index = i;
            buttons[i]?.onClick.AddListener(() => HandleClick(index));
            buttons[i]?.transform.Find("Icon")?.sceneObject.GetComponent<Image>()?.SetNativeSize();
        }

        if (!VornCSCDataManager.Instance.isLandscape)
        {
            Vector2 screen = ScreenSize();
            if (transform is RectTransform own) own.sizeDelta = screen;
            if (_container?.transform is RectTransform content) content.sizeDelta = screen;
        }
        HandleClick(0);
    }

    protected override void OnDestroy()
    {
        // The static red points and shadow belong to the shell created last; a closed shell leaves none.
        if (_shadow4 != null && _shadow4.transform.IsChildOf(transform)) _shadow4 = null;
        if (_redPointImage != null && _redPointImage.transform.IsChildOf(transform)) _redPointImage = null;
        if (_vipRedPointImage != null && _vipRedPointImage.transform.IsChildOf(transform)) _vipRedPointImage = null;
    }

    /// <summary>Selects a tab: repaints the bar, then shows its module (created the first time) and hides the others.</summary>
    public void HandleClick(int index)
    {
        ResetBtnStatus(index);
        if (index == _nowShowIndex) return;
        _nowShowIndex = index;
        string name = GetModuleNameByIndex(index);
        bool found = false;
        foreach (VornSDKModuleBase module in _showList)
        {
            if (module.ModuleName == name)
            {
                module.Show(TabShowDelay);
                found = true;
            }
            else module.Hide();
        }
        if (!found) ShowContain(index);
    }

    public void ShowRootBar(bool show) => _rootBar?.SetActive(show);

    /// <summary>Removes every tab module, first created first.</summary>
    public void CloseChildModule()
    {
        while (_showList.Count > 0)
        {
            _showList[0].Remove(TabShowDelay);
            _showList.RemoveAt(0);
        }
    }

    /// <summary>The back key inside the tabs: the selected tab closes its top page; true while a page other than a tab's first one stays open.</summary>
    public bool goBack()
    {
        Log.Error("_showList：size" + _showList.Count);
        if (_showList.Count == 0) return false;
        // The selected tab's pages are the ones on screen, whichever tab was created last.
        string selected = GetModuleNameByIndex(_nowShowIndex);
        (_showList.Find(m => m.ModuleName == selected) ?? _showList[^1]).goBack();
        if (_container == null) return false;
        Transform content = _container.transform;
        for (int i = 0; i < content.childCount; i++)
        {
            Transform child = content.GetChild(i);
            if (IsFirstPage(child.name)) continue;
            if (!child.sceneObject.activeSelf && !child.sceneObject.activeInHierarchy) continue;
            return true;
        }
        return false;
    }

    static bool IsFirstPage(string name)
    {
        foreach (string first in FirstPages)
            if (name.Contains(first, StringComparison.Ordinal)) return true;
        return false;
    }

    public static string GetModuleNameByIndex(int index) => index is >= 0 and < 4 ? Tabs[index].Module : "";

    /// <summary>
    /// Creates the tab's module inside the content area. A module the centre's table does not hold is
    /// logged and the tab stays empty.
    /// </summary>
    public void ShowContain(int index)
    {
        string name = GetModuleNameByIndex(index);
        if (VornCSCModuleTable.Create(name) is not VornSDKModuleBase module)
        {
            Log.Error("VornSdkServiceView: no tab module " + name);
            return;
        }
        module.Parent = _container;
        _currentPopup = module;
        module.ModuleName = name;
        _showList.Add(module);
        module.Init();
    }

    /// <summary>Paints the bar for the selected tab: its text and icon in the selection colour, its shadow shown.</summary>
    public void ResetBtnStatus(int index)
    {
        if (index is < 0 or > 3) return;
        Color selected = LoadColorWithSetting(VornAccountBaseSetting.BarSelectColor);
        Color normal = LoadColorWithSetting(VornAccountBaseSetting.BarDefaultColor);
        Button?[] buttons = Buttons;
        SceneObject?[] shadows = Shadows;
        for (int i = 0; i < buttons.Length; i++)
        {
            Color colour = i == index ? selected : normal;
            Transform? button = buttons[i]?.transform;
            Graphic? text = button?.Find("Text")?.sceneObject.GetComponent<Text>();
            Graphic? icon = button?.Find("Icon")?.sceneObject.GetComponent<Image>();
            if (text != null) text.color = colour;
            if (icon != null) icon.color = colour;
            shadows[i]?.SetActive(i == index);
        }
        if (index == 1) SetReadPoint(VornCSCDataManager.isHaveNewReply);
        if (index == 3) SetVipReadPoint(VornCSCDataManager.isVipHaveNewReply);
    }

    public override void Show(float delay)
    {
        base.Show(delay);
        VornCSCDataManager store = VornCSCDataManager.Instance;
        if (store.isLandscape) PlatformTransformExtension.MyPageAnimation(transform);
        SetReadPoint(VornCSCDataManager.isHaveNewReply);
        SetVipReadPoint(VornCSCDataManager.isVipHaveNewReply);
        if (store.hasLogin)
        {
            _btn3?.sceneObject.SetActive(true);
            SetTitle(_btn1, TitleLoggedIn);
            _btn4?.sceneObject.SetActive(store.isVIP);
        }
        else
        {
            _btn3?.sceneObject.SetActive(false);
            SetTitle(_btn1, TitleLoggedOut);
        }
        SetTitle(_btn2, LaterTitles[0]);
        SetTitle(_btn3, LaterTitles[1]);
        SetTitle(_btn4, LaterTitles[2]);
        if (CscLanguage.IsArabic) MirrorFirstIcons();
    }

    // The first two bar icons face the reading direction. Each display sets them mirrored rather than
    // flipping them, so showing the shell again cannot turn them back.
    void MirrorFirstIcons()
    {
        if (_rootBar == null) return;
        int mirrored = 0;
        foreach (Image image in _rootBar.GetComponentsInChildren<Image>(true))
        {
            if (image.name != "Icon") continue;
            Vector3 scale = image.transform.localScale;
            image.transform.localScale = new Vector3(-Mathf.Abs(scale.x), scale.y, scale.z);
            if (++mirrored == 2) return;
        }
    }

    static void SetTitle(Button? button, string key)
    {
        Text? text = button?.transform.Find("Text")?.sceneObject.GetComponent<Text>();
        if (text != null) text.text = VornSDKLanguageService.Instance.GetStringByKey(key, "");
    }

    /// <summary>The records tab's red point; nothing while no shell is on screen.</summary>
    public static void SetReadPoint(bool active)
    {
        if (_redPointImage.IsAlive()) _redPointImage!.SetActive(active);
    }

    /// <summary>The chat tab's red point: shown while a VIP reply waits and the chat tab is not the selected one.</summary>
    public static void SetVipReadPoint(bool active)
    {
        if (!_vipRedPointImage.IsAlive()) return;
        Transform? tab = _vipRedPointImage!.transform.parent;
        if (tab == null || !tab.sceneObject.activeInHierarchy) return;
        _vipRedPointImage.SetActive(active && !(_shadow4.IsAlive() && _shadow4!.activeSelf));
    }
}
