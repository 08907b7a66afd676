using Client.Boot;
using Client.Foundation;
using Client.Resources;
using Client.Services;
using Engine;
using Engine.UI;

namespace Client.UI;

/// <summary>
/// Modal windows on a stack of four levels above the screen. Each level has a dimming mask under its
/// window; a tap on any mask closes the top popup. Each level keeps one close callback. The component
/// sits on the popup root, whose children are "Level1".."Level4" (each holding "Mask1".."Mask4") and
/// "BgRenderImage". Main thread only.
/// </summary>
public sealed class PopupController : Behaviour
{
    /// <summary>The close callback of one popup.</summary>
    public delegate void CallBack();

    const int LevelCount = 4;
    const string MaskColorHex = "00041eD9";
    // Read once: every popup dims its level with this colour, its alpha replaced.
    static readonly Color MaskColor = Util.HexToColor(MaskColorHex);

    static PopupController? _instance;

    readonly List<SceneObject> _masks = new(LevelCount);
    readonly List<SceneObject> _levels = new(LevelCount);
    Level _currentLevel = Level.None;
    Camera? _popupCamera;
    Camera? _uiCamera;
    RawImage? _rawImg;
    readonly CallBack?[] _closeCallbacks = new CallBack?[LevelCount];
    bool _setUp;

    /// <summary>The controller created last.</summary>
    public static PopupController? instance => _instance;

    /// <summary>The top open level; <see cref="Level.None"/> when no popup is open.</summary>
    public Level currentLevel => _currentLevel;

    /// <summary>0 with no popup open, then 100 per open level (400 for <see cref="Level.Level4"/>).</summary>
    public int CurrentLevelOrder => 100 * (int)_currentLevel + 100;

    /// <summary>The camera of the active "PopupCamera" object, found once and kept; none while there is no such object.</summary>
    public Camera? popupCamera
    {
        get
        {
            if (_popupCamera.IsAlive()) return _popupCamera;
            SceneObject? obj = SceneObject.Find("PopupCamera");
            _popupCamera = obj?.GetComponent<Camera>();
            return _popupCamera;
        }
    }

    /// <summary>Loads the template at <paramref name="resourcePath"/> from the built-in resources, shows it as a popup and returns the window, also when the stack refused it.</summary>
    public SceneObject Popup(string resourcePath, CallBack? closeCallback = null, bool useStaticBackground = true, float alpha = 0.85f, bool isLock = true, bool HideResUnitView = true)
    {
        LogOpening(resourcePath);
        ObjectTemplate template = ResourceRegistry.Load<ObjectTemplate>(resourcePath)
            ?? throw new ArgumentException("The object you want to instantiate is null: " + resourcePath, nameof(resourcePath));
        SceneObject window = Instantiate(template);
        Popup(window, alpha, closeCallback, false, false, false, isLock, false);
        return window;
    }

    /// <summary>Loads the template asynchronously, shows the popup and completes with the window's component of type T (none without one).</summary>
    /// <remarks>A load that yields no window fails the task with an error and leaves the stack as it was.</remarks>
    public async GTask<T?> PopupAsync<T>(string resourcePath, CallBack? closeCallback = null, bool useStaticBackground = true, float alpha = 0.85f, bool isLock = true, bool HideResUnitView = true) where T : class
    {
        LogOpening(resourcePath);
        SceneObject? window = (await VornResources.InstantiateAsync(resourcePath, null, false, false, ResReleaseType.AutoRelease)).result;
        if (!window.IsAlive()) throw new InvalidOperationException("Popup: no window could be made from " + resourcePath);
        Popup(window!, alpha, closeCallback, false, useStaticBackground, true, isLock, HideResUnitView);
        return window!.GetComponent<T>();
    }

    /// <summary>Closes the top popup; nothing happens with none open.</summary>
    /// <remarks>
    /// The level's callback slot is emptied before the callback runs, so a popup the callback opens at the
    /// same level keeps its own callback. The live-scene restore and the event follow even when the
    /// callback throws; the exception then reaches the caller.
    /// </remarks>
    public void ClosePopup(bool showBtnAudioEffect = true)
    {
        if (_currentLevel == Level.None) return;
        int closed = (int)_currentLevel;
        SceneObject level = _levels[closed];
        DestroyWindows(level.transform);
        level.SetActive(false);
        _masks[closed].SetActive(false);
        _currentLevel--;

        CallBack? callback = _closeCallbacks[closed];
        _closeCallbacks[closed] = null;
        try
        {
            callback?.Invoke();
        }
        finally
        {
            AfterClose();
        }
    }

    /// <summary>Enables the UI camera when it is off and clears and hides the background picture.</summary>
    public void RenderLiveScene()
    {
        if (_uiCamera.IsAlive() && !_uiCamera!.isActiveAndEnabled) _uiCamera.enabled = true;
        if (_rawImg.IsAlive())
        {
            _rawImg!.texture = null;
            _rawImg.sceneObject.SetActive(false);
        }
    }

    protected override void Awake() => _instance = this;

    protected override void Start() => SetUp();

    void SetUp()
    {
        if (_setUp) return;
        _setUp = true;
        for (int i = 0; i < LevelCount; i++)
        {
            string name = "Level" + (i + 1);
            SceneObject level = transform.Find(name)!.sceneObject;
            SceneObject mask = transform.Find(name + "/Mask" + (i + 1))!.sceneObject;
            _levels.Add(level);
            _masks.Add(mask);
        }
        for (int i = 0; i < LevelCount; i++) _levels[i].SetActive(false);
        _currentLevel = Level.None;
        for (int i = 0; i < LevelCount; i++) _masks[i].GetComponent<Button>()?.onClick.AddListener(CloseFromMask);
        _uiCamera = SceneObject.Find("UICamera")?.GetComponent<Camera>();
        _rawImg = transform.Find("BgRenderImage")?.sceneObject.GetComponent<RawImage>();
    }

    // Every opening is logged; the text is only built when someone reads it.
    static void LogOpening(string resourcePath)
    {
        if (Log.IsEnabled(LogLevel.Info)) Log.Info("Popup: " + resourcePath);
    }

    void CloseFromMask() => ClosePopup(false);

    /// <summary>The showing step both openers share; only the window, alpha, callback and lock take effect.</summary>
    void Popup(SceneObject window, float alpha = 0.85f, CallBack? closeCallback = null, bool isHidePreLevel = false, bool useStaticBackground = true, bool isNeedPop = true, bool isLock = true, bool HideResUnitView = true)
    {
        SetUp();
        if (_currentLevel > Level.Level3)
        {
            Log.Warning("Popup refused, all four levels are open: " + window.name);
            return;
        }
        _currentLevel++;
        int index = (int)_currentLevel;
        SceneObject level = _levels[index];
        level.SetActive(true);
        window.transform.SetParent(level.transform, false);
        window.transform.SetAsLastSibling();

        SceneObject mask = _masks[index];
        mask.SetActive(true);
        Image? image = mask.GetComponent<Image>();
        if (image != null)
        {
            Color c = MaskColor;
            c.a = alpha;
            image.color = c;
        }
        window.transform.localPosition = Vector3.zero;
        _closeCallbacks[index] = closeCallback;
        if (isLock) ScreenLock.Instance?.LockUI(0.5f);
        EventDispatcher.TriggerEvent(Events.PLAYERBREAKTHROUGH_POPUPEFFECT);
    }

    static readonly List<Transform> ChildScratch = new();

    static void DestroyWindows(Transform level)
    {
        ChildScratch.Clear();
        for (int i = 0; i < level.childCount; i++) ChildScratch.Add(level.GetChild(i));
        foreach (Transform child in ChildScratch)
        {
            if (child.sceneObject.name.StartsWith("Mask", StringComparison.Ordinal)) continue;
            RawImage? raw = child.sceneObject.GetComponent<RawImage>();
            if (raw != null) raw.texture = null;
            Destroy(child.sceneObject);
        }
        ChildScratch.Clear();
    }

    void AfterClose()
    {
        if (_currentLevel == Level.None)
        {
            RenderLiveScene();
        }
        else
        {
            int index = (int)_currentLevel;
            if (!_levels[index].activeInHierarchy)
            {
                _levels[index].SetActive(true);
                _masks[index].SetActive(true);
            }
        }
        EventDispatcher.TriggerEvent(Events.PLAYERBREAKTHROUGH_POPUPEFFECT);
    }
}
