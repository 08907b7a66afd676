using System.Collections;
using Client.Sdk;
using Engine;
using VornAccount;
using VornCSCSystem.Scripts.Module.VornServiceModule;

namespace Client.CustomerService;

/// <summary>
/// The centre's stack of modules, opened by full class name (without "Module") and closed top first.
/// Its object holds every module's views and the background panel "BgPanel"; it is active exactly
/// while a module is open. For half a second after each opening a close that is not forced is
/// refused, so the tap that opened a module cannot close it. Main thread only.
/// </summary>
public class VornPopupManager : Behaviour
{
    public const float ClickGuardSeconds = 0.5f;
    public const string BgPanelName = "BgPanel";

    static VornPopupManager? _instance;

    SceneObject? _container;
    SceneObject? _bgPanel;
    readonly List<VornSDKIPopup> _showList = new();
    VornSDKIPopup? _currentPopup;
    Routine? _clickGuard;

    /// <summary>Seconds left of the click guard.</summary>
    public float bgClickDelay;

    // The mask flag of the last opening; stored for the openers' sake, read by nothing.
    bool _isMaskClickAble = true;

    static VornPopupManager() => EngineHost.ProcessReset += () => _instance = null;

    public static VornPopupManager? Instance => _instance;

    public VornSDKIPopup? CurrentPopup => _currentPopup;

    /// <summary>The open modules, bottom first.</summary>
    public IReadOnlyList<VornSDKIPopup> ShowList => _showList;

    protected override void Awake()
    {
        _instance = this;
        _container = sceneObject;
        _bgPanel = transform.Find(BgPanelName)?.sceneObject;
        if (_bgPanel != null) PlatformTransformExtension.SetLocalScale(_bgPanel.transform, new Vector3(1.2f, 1.2f, 0f));
        sceneObject.SetActive(false);
    }

    /// <summary>
    /// Opens the module of that name on top. A name the centre's table does not know opens nothing:
    /// it is logged and the manager stays as it was (hidden when nothing is open).
    /// </summary>
    public void ShowModule(string moduleName, bool isMaskClickAble)
    {
        VornSDKIPopup? popup = VornCSCModuleTable.Create(moduleName);
        if (popup == null)
        {
            Log.Error("VornPopupManager: no module " + moduleName);
            return;
        }
        Open(isMaskClickAble);
        popup.ModuleName = moduleName;
        popup.Parent = _container;
        _currentPopup = popup;
        _showList.Add(popup);
        popup.Init();
    }

    /// <summary>
    /// Closes the top module, when <paramref name="moduleName"/> is empty or is the top module's name;
    /// refused while the click guard runs unless <paramref name="isCloseNow"/>.
    /// </summary>
    public void Close(bool isCloseNow, string moduleName)
    {
        if (_currentPopup == null || !sceneObject.activeSelf) return;
        if (!isCloseNow && bgClickDelay > 0f) return;
        if (!string.IsNullOrEmpty(moduleName) && moduleName != _currentPopup.ModuleName) return;
        VornSDKIPopup closing = _currentPopup;
        _showList.Remove(closing);
        closing.Close();
        AfterRemoval();
    }

    /// <summary>
    /// Closes the topmost module of that name wherever it sits in the stack; false when none is open.
    /// An overlay closed this way cannot take a module above it along.
    /// </summary>
    public bool CloseNamed(string moduleName)
    {
        int index = _showList.FindLastIndex(p => p.ModuleName == moduleName);
        if (index < 0) return false;
        VornSDKIPopup closing = _showList[index];
        _showList.RemoveAt(index);
        closing.Close();
        AfterRemoval();
        return true;
    }

    /// <summary>Closes every module, bottom first, and hides the centre; marks the VIP tickets for a refetch even when refused.</summary>
    public void CloseAll(bool isCloseNow)
    {
        VornCSCDataManager.isNeedUpdateAllVIPTicket = true;
        if (!isCloseNow && bgClickDelay > 0f) return;
        VornSDKIPopup[] open = _showList.ToArray();
        foreach (VornSDKIPopup popup in open) popup.Close();
        _showList.Clear();
        _bgPanel?.transform.SetAsFirstSibling();
        HidePopManager();
        UnloadAtlas();
        _currentPopup = null;
    }

    /// <summary>The centre's back action: the shell goes back a page when it can; otherwise the whole centre closes.</summary>
    public bool goBack()
    {
        if (_showList.Count == 0)
        {
            Log.Info("VornPopupManager goBack: nothing open");
            return false;
        }
        if (_showList[^1] is VornSdkServiceModule root && root.GoBackInShell()) return true;
        CloseAll(true);
        return true;
    }

    /// <summary>Deactivates the manager and tells the facade the centre is hidden.</summary>
    public void HidePopManager()
    {
        sceneObject.SetActive(false);
        VornCSCManager.Instance._cscHideCallback.Execute();
    }

    /// <summary>Opens a module object again (for the loaded game code); it joins the stack once.</summary>
    public void ShowAgain(VornSDKIPopup pop, bool isMaskClickAble)
    {
        Open(isMaskClickAble);
        pop.Parent = _container;
        pop.Init();
        _currentPopup = pop;
        if (!_showList.Contains(pop)) _showList.Add(pop);
    }

    /// <summary>Opens a view template from the built-in resources as a popup of its own (for the loaded game code).</summary>
    public T? Show<T>(string resourcePath, bool isMaskClickAble) where T : Component, VornSDKIPopup, new()
    {
        Open(isMaskClickAble);
        ObjectTemplate? template = ResourceRegistry.Load<ObjectTemplate>(resourcePath);
        if (template == null)
        {
            Log.Error("VornPopupManager: no template " + resourcePath);
            return null;
        }
        SceneObject copy = EngineObject.Instantiate(template, transform, false);
        PlatformTransformExtension.SetLocalScale(copy.transform, Vector3.one);
        copy.transform.localPosition = Vector3.zero;
        T popup = copy.AddScriptComponent<T>();
        _currentPopup = popup;
        _showList.Add(popup);
        return popup;
    }

    /// <summary>Moves the background panel just below the last views (one place higher when the last child is active).</summary>
    public void SetBgPanelToTop()
    {
        if (_bgPanel == null) return;
        int count = transform.childCount;
        int place = count - 3 + (count > 0 && transform.GetChild(count - 1).sceneObject.activeSelf ? 1 : 0);
        _bgPanel.transform.SetSiblingIndex(Math.Max(0, place));
    }

    /// <summary>The click guard: <see cref="bgClickDelay"/> counts down by each frame's duration.</summary>
    public IEnumerator OnBgClickDelay(float delay)
    {
        bgClickDelay = delay;
        while (bgClickDelay > 0f)
        {
            yield return null;
            bgClickDelay -= Time.deltaTime;
        }
    }

    void Open(bool isMaskClickAble)
    {
        sceneObject.SetActive(true);
        _isMaskClickAble = isMaskClickAble;
        if (_clickGuard != null) StopRoutine(_clickGuard);
        _clickGuard = StartRoutine(OnBgClickDelay(ClickGuardSeconds));
    }

    void AfterRemoval()
    {
        _bgPanel?.transform.SetAsFirstSibling();
        if (_showList.Count == 0)
        {
            _currentPopup = null;
            HidePopManager();
            UnloadAtlas();
        }
        else _currentPopup = _showList[^1];
    }

    static void UnloadAtlas() => VornSDKUIAtlasController.instance?.UnLoadSpritesAtlas(VornCSCDataManager.SPRITE_ATLAS_PATH);
}
