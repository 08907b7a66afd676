using Client.Foundation;
using Engine;
using Engine.UI;
using Platform.Tweening;

namespace Client.Services;

/// <summary>
/// The top message bar: one line of text that slides in from the top edge and out again after its
/// display time. One message at a time: a new one replaces the current one at once. Kept across scene
/// loads; main thread only.
/// </summary>
public sealed class TopMessageBarController : Behaviour
{
    /// <summary>What the message is about; callers pass it, the bar does not use it.</summary>
    public enum IconType
    {
        Alert = 1,
        Error = 2,
        Check = 3,
        None = 4,
    }

    public static readonly string PATH = "AppDelegate/Prefabs/TopMessageBar";

    const float SlideTime = 0.3f;
    const float SlideDistance = 40f;
    const float NeverHide = 1e6f;
    const string HideCall = nameof(HideBar);

    static TopMessageBarController? _instance;

    Transform? _panel;
    Text? _msgTxt;

    static TopMessageBarController() => EngineHost.ProcessReset += () => _instance = null;

    /// <summary>The bar's component, or none before <see cref="Initialize"/>.</summary>
    public static TopMessageBarController? Instance => _instance.IsAlive() ? _instance : null;

    /// <summary>Makes the bar from its template once; later calls do nothing.</summary>
    public static void Initialize()
    {
        if (Instance != null) return;
        ObjectTemplate? template = ResourceRegistry.Load<ObjectTemplate>(PATH);
        if (template == null)
        {
            Log.Error("TopMessageBar template missing: " + PATH);
            return;
        }
        Instantiate<EngineObject>(template);
    }

    /// <summary>The text on the bar now ("" when hidden).</summary>
    public string CurrentText => _msgTxt?.text ?? "";

    /// <summary>Whether the bar is shown (or sliding).</summary>
    public bool IsShowing => _panel != null && _panel.sceneObject.activeSelf;

    public void ShowMessage(string msg, IconType type, float displayTime)
    {
        if (_panel == null) return;
        if (_msgTxt != null) _msgTxt.text = msg;
        _panel.sceneObject.SetActive(true);
        float top = ScreenHalfHeight();
        Vector3 at = _panel.localPosition;
        _panel.localPosition = new Vector3(at.x, top + SlideDistance, 0f);
        TweenHost.StopByTarget(_panel);
        CancelInvoke(HideCall);
        TweenHost.to(_panel, SlideTime, new TweenConfig().vector3Prop("localPosition", new Vector3(at.x, top, 0f)).SetEaseType(EaseType.ExpoOut));
        CancelInvoke();
        if (displayTime < NeverHide) Invoke(HideCall, displayTime);
    }

    /// <summary>Shows the localised text of a key.</summary>
    public void ShowMessageLanguage(string msg, IconType type, float displayTime)
        => ShowMessage(LanguageService.Instance.GetStringByKey(msg, ""), type, displayTime);

    protected override void Awake()
    {
        _instance = this;
        DontDestroyOnLoad(sceneObject);
        _panel = transform.Find("Panel");
        _msgTxt = _panel?.Find("Text")?.GetComponent<Text>();
        _panel?.sceneObject.SetActive(false);
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(_instance, this)) _instance = null;
    }

    void HideBar()
    {
        if (_panel == null) return;
        Transform panel = _panel;
        Vector3 at = panel.localPosition;
        TweenHost.to(panel, SlideTime, new TweenConfig()
            .vector3Prop("localPosition", new Vector3(at.x, ScreenHalfHeight() + SlideDistance, 0f))
            .SetEaseType(EaseType.ExpoIn)
            .OnComplete(_ =>
            {
                if (_msgTxt != null) _msgTxt.text = "";
                panel.sceneObject.SetActive(false);
            }));
    }

    float ScreenHalfHeight()
    {
        Canvas? canvas = GetComponentInParent<Canvas>() ?? GetComponent<Canvas>();
        float scale = canvas != null && canvas.scaleFactor > 0f ? canvas.scaleFactor : 1f;
        return Screen.height / scale * 0.5f;
    }
}
