using System.Globalization;
using Client.Foundation;
using Engine;
using Engine.UI;
using Platform.Tweening;

namespace Client.Services;

/// <summary>
/// The loading overlay: a dimmed full-screen panel with an animated figure and a loading text. Its
/// show count lets several waiters overlap: the overlay goes away when the last one hides it. Shows
/// that follow a hide closely show the dimmed panel at once; others wait for their delay first.
/// Kept across scene loads; main thread only.
/// </summary>
public sealed class LoadingController : Behaviour
{
    public static readonly string PATH = "AppDelegate/Prefabs/LoadingOverlay";

    /// <summary>The resource folder of the figure's frames.</summary>
    public const string FRAMES_PATH = "AppDelegate/Texture/LoadingMc";

    public const string LABEL_KEY = "UILogin/LabelLoading";
    public const string LABEL_FALLBACK = "加载中...";

    const float FigureStep = 0.042f;
    const float FadeTime = 0.6f;
    const float QuickReshowWindow = 0.2f;
    const int ProgressAfterSteps = 60;
    static readonly Color Dimmed = new(0f, 0f, 0f, 0.4f);
    static readonly Color Clear = new(0f, 0f, 0f, 0f);

    const string PanelName = "Panel";
    const string FigureName = "Image";
    const string TextName = "Text";
    const string DelayedEffect = nameof(ShowDelayedEffect);
    const string FigureStepCall = nameof(StepFigure);

    private static Sprite[] _animTextures = [];
    private static LoadingController? _instance;

    private SceneObject? _panel;
    private Image? _panelImage;
    private Image? _loadingMan;
    private Text? _loadingText;
    private int _showCount;
    private int _animationIndex;
    private int _showTime;
    private string _loadingCmd = "";

    /// <summary>Game time (scaled) of the last hide of a visible panel; 0 at start.</summary>
    public float hideTime;

    static LoadingController() => EngineHost.ProcessReset += () =>
    {
        _instance = null;
        _animTextures = [];
    };

    /// <summary>The overlay's component, or none before it is created.</summary>
    public static LoadingController? Instance => _instance.IsAlive() ? _instance : null;

    /// <summary>Makes the overlay from its template when there is none; then (always) loads the figure's frames.</summary>
    public static void Initialize()
    {
        if (Instance == null)
        {
            ObjectTemplate? template = ResourceRegistry.Load<ObjectTemplate>(PATH);
            if (template == null) Log.Error("LoadingOverlay template missing: " + PATH);
            else Instantiate<EngineObject>(template);
        }
        _animTextures = ResourceRegistry.LoadAll<Sprite>(FRAMES_PATH).ToArray();
    }

    /// <summary>The outstanding shows.</summary>
    public int ShowCount => _showCount;

    /// <summary>The label of the last show; it has no effect.</summary>
    public string LoadingCmd => _loadingCmd;

    /// <summary>Activates the overlay and counts one more show; the dimmed panel follows after the delay, or at once right after a hide.</summary>
    public void Show(float delayTime, string cmd)
    {
        _loadingCmd = cmd;
        _showTime = 0;
        if (!sceneObject.IsAlive()) return;

        sceneObject.SetActive(true);
        if (Time.time - hideTime <= QuickReshowWindow)
        {
            SetPanelActive(true);
            if (_panelImage != null) _panelImage.color = Dimmed;
            RestartFigure();
        }
        else
        {
            SetPanelActive(false);
            Invoke(DelayedEffect, delayTime);
        }
        _showCount++;
    }

    /// <summary>Counts one show less; the last one cancels the pending effect and the figure, and deactivates the overlay.</summary>
    public void Hide()
    {
        _showCount--;
        if (_showCount > 0) return;

        _panel?.transform.Find(TextName)?.sceneObject.SetActive(true);
        _showCount = 0;
        CancelInvoke();
        if (_panelImage != null) TweenHost.StopByTarget(_panelImage);
        if (_panel != null && _panel.activeInHierarchy) hideTime = Time.time;
        sceneObject.SetActive(false);
    }

    /// <summary>Forgets every outstanding show and hides at once.</summary>
    public void Reset()
    {
        _showCount = 0;
        Hide();
    }

    /// <summary>Hides at once without touching the last hide time or restoring the text.</summary>
    public void ForceHide()
    {
        _showCount = 0;
        CancelInvoke();
        if (_panelImage != null) TweenHost.StopByTarget(_panelImage);
        sceneObject.SetActive(false);
    }

    /// <summary>An invisible wait that blocks input: overlay and panel active, the panel fully transparent, no text; counted.</summary>
    public void ShowPanelAlpha()
    {
        if (!sceneObject.IsAlive()) return;
        sceneObject.SetActive(true);
        SetPanelActive(true);
        if (_panelImage != null) _panelImage.color = Clear;
        _panel?.transform.Find(TextName)?.sceneObject.SetActive(false);
        _showCount++;
    }

    /// <summary>Activates overlay and panel and counts one more show; colour and figure stay as they are.</summary>
    public void ShowImmediately()
    {
        sceneObject.SetActive(true);
        SetPanelActive(true);
        _showCount++;
    }

    /// <summary>
    /// After the overlay has been up for more than 60 figure steps, the label followed by the whole
    /// part of <paramref name="progress"/> × 100, kept within 0 to 100, and "%".
    /// </summary>
    public void SetProgress(float progress)
    {
        if (_showTime <= ProgressAfterSteps || _loadingText == null) return;
        int percent = Math.Clamp((int)(progress * 100f), 0, 100);
        _loadingText.text = Label() + percent.ToString(CultureInfo.InvariantCulture) + "%";
    }

    /// <summary>Whether the overlay exists and is active in the hierarchy.</summary>
    public bool IsShowing() => this.IsAlive() && sceneObject.activeInHierarchy;

    /// <summary>Whether the dimmed panel is visible (after the delay of a show).</summary>
    public bool IsPanelShowing() => _panel != null && _panel.activeInHierarchy;

    protected override void Awake()
    {
        _instance = this;
        DontDestroyOnLoad(sceneObject);
        _panel = transform.Find(PanelName)?.sceneObject;
        _panelImage = _panel?.GetComponent<Image>();
        _loadingMan = _panel?.transform.Find(FigureName)?.GetComponent<Image>();
        _loadingText = _panel?.transform.Find(TextName)?.GetComponent<Text>();
        SetPanelActive(false);
        sceneObject.SetActive(false);
        _showCount = 0;
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(_instance, this)) _instance = null;
    }

    private void ShowDelayedEffect()
    {
        SetPanelActive(true);
        if (_loadingText != null) _loadingText.text = Label();
        if (_panelImage != null)
        {
            _panelImage.color = Clear;
            TweenHost.to(_panelImage, FadeTime, new TweenConfig().colorProp("color", Dimmed));
        }
        RestartFigure();
    }

    private void RestartFigure()
    {
        CancelInvoke(FigureStepCall);
        InvokeRepeating(FigureStepCall, FigureStep, FigureStep);
    }

    private void StepFigure()
    {
        if (_panel == null || !_panel.activeInHierarchy) return;
        if (_animTextures.Length > 0 && _loadingMan != null)
        {
            if (_animationIndex >= _animTextures.Length) _animationIndex = 0;
            _loadingMan.sprite = _animTextures[_animationIndex];
            _animationIndex = (_animationIndex + 1) % _animTextures.Length;
        }
        _showTime++;
    }

    private static string Label() => LanguageService.Instance.GetStringByKey(LABEL_KEY, LABEL_FALLBACK);

    private void SetPanelActive(bool active) => _panel?.SetActive(active);
}
