using Engine;

namespace Client.Boot;

/// <summary>
/// The loading overlay of the start scene. Its show count lets several waiters overlap: the overlay
/// goes away when the last one hides it. Shows that follow a hide closely show the dimmed panel at
/// once; others wait for their delay first. Main thread only.
/// </summary>
public sealed class LoadingController : Behaviour
{
    private const float QuickReshowWindow = 0.2f;
    private const string PanelName = "Panel";
    private const string TextName = "Text";
    private const string DelayedEffect = nameof(ShowDelayedEffect);

    private static LoadingController? _instance;

    private SceneObject? _panel;
    private int _showCount;
    private string _loadingCmd = "";

    /// <summary>Game time (scaled) of the last hide of a visible panel; 0 at start.</summary>
    public float hideTime;

    static LoadingController() => EngineHost.ProcessReset += () => _instance = null;

    /// <summary>The overlay's component, or none before it is created.</summary>
    public static LoadingController? Instance => _instance.IsAlive() ? _instance : null;

    /// <summary>The outstanding shows.</summary>
    public int ShowCount => _showCount;

    /// <summary>Activates the overlay and counts one more show; the dimmed panel follows after the delay, or at once right after a hide.</summary>
    public void Show(float delayTime, string cmd)
    {
        _loadingCmd = cmd;
        if (!sceneObject.IsAlive()) return;

        sceneObject.SetActive(true);
        if (Time.time - hideTime <= QuickReshowWindow)
        {
            SetPanelActive(true);
        }
        else
        {
            SetPanelActive(false);
            Invoke(DelayedEffect, delayTime);
        }
        _showCount++;
    }

    /// <summary>Counts one show less; the last one cancels the pending effect and deactivates the overlay.</summary>
    public void Hide()
    {
        _showCount--;
        if (_showCount > 0) return;

        _panel?.transform.Find(TextName)?.sceneObject.SetActive(true);
        _showCount = 0;
        CancelInvoke();
        if (_panel != null && _panel.activeInHierarchy) hideTime = Time.time;
        sceneObject.SetActive(false);
    }

    /// <summary>Forgets every outstanding show and hides at once.</summary>
    public void Reset()
    {
        _showCount = 0;
        Hide();
    }

    /// <summary>Whether the overlay exists and is active in the hierarchy.</summary>
    public bool IsShowing() => this.IsAlive() && sceneObject.activeInHierarchy;

    /// <summary>Whether the dimmed panel is visible (after the delay of a show).</summary>
    public bool IsPanelShowing() => _panel != null && _panel.activeInHierarchy;

    /// <summary>The label of the last show; it has no effect.</summary>
    public string LoadingCmd => _loadingCmd;

    protected override void Awake()
    {
        _instance = this;
        DontDestroyOnLoad(sceneObject);
        _panel = transform.Find(PanelName)?.sceneObject;
        SetPanelActive(false);
        sceneObject.SetActive(false);
        _showCount = 0;
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(_instance, this)) _instance = null;
    }

    private void ShowDelayedEffect() => SetPanelActive(true);

    private void SetPanelActive(bool active) => _panel?.SetActive(active);
}
