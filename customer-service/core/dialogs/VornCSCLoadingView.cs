using Client.Sdk;
using Engine;
using Engine.UI;
using VornAccount;

namespace Client.CustomerService;

/// <summary>
/// The loading overlay: a full-screen button that blocks input while a request runs; after half a
/// second it darkens the screen and shows one of two animations. One overlay at a time.
/// </summary>
public class VornCSCLoadingView : VornSDKView
{
    public const float TintDelay = 0.5f;
    public const string ClearTint = "00000000";
    public const string DarkTint = "00000096";

    /// <summary>An overlay is open or being opened.</summary>
    public static bool hasShowLoading;

    SceneObject? _ballAnimation;
    SceneObject? _otherAnimation;
    Image? _backBtn;

    static VornCSCLoadingView() => EngineHost.ProcessReset += () => hasShowLoading = false;

    public SceneObject? BallAnimation => _ballAnimation;
    public SceneObject? OtherAnimation => _otherAnimation;
    public Image? BackButton => _backBtn;

    /// <summary>Opens the overlay unless one is open.</summary>
    public static void ShowLoading()
    {
        if (hasShowLoading) return;
        hasShowLoading = true;
        VornPopupManager.Instance?.ShowModule(VornServiceModuleConfig.MODULE_SERVICE_LOADING, true);
    }

    /// <summary>Closes the overlay wherever it sits in the stack, so a toast or dialog above it stays; nothing when none was opened.</summary>
    public static void CloseLoading()
    {
        if (!hasShowLoading) return;
        hasShowLoading = false;
        VornPopupManager.Instance?.CloseNamed(VornServiceModuleConfig.MODULE_SERVICE_LOADING);
    }

    public static Color HexToColor(string hex) => CscHexColor.Parse(hex);

    protected override void Awake()
    {
        _ballAnimation = transform.Find("ballAnimation")?.sceneObject;
        _otherAnimation = transform.Find("otherAnimation")?.sceneObject;
        _ballAnimation?.SetActive(false);
        _otherAnimation?.SetActive(false);
        _backBtn = transform.Find("backBtn")?.sceneObject.GetComponent<Image>();
        if (_backBtn != null) _backBtn.rectTransform.sizeDelta = 1.5f * new Vector2(Screen.width, Screen.height);
    }

    public override void Show(float delay)
    {
        sceneObject.SetActive(true);
        if (_backBtn != null) _backBtn.color = HexToColor(ClearTint);
        VornSDKGo.DelayCall(AnimationStep, TintDelay);
    }

    public override void Hide() => sceneObject.SetActive(false);

    void AnimationStep()
    {
        if (!hasShowLoading || !_backBtn.IsAlive() || !_backBtn!.sceneObject.activeInHierarchy) return;
        _backBtn.color = HexToColor(DarkTint);
        SceneObject? animation = VornCSCDataManager.Instance.loadingType == 1 ? _ballAnimation : _otherAnimation;
        animation?.SetActive(true);
    }
}
