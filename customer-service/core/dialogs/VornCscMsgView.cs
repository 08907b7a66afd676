using Client.Sdk;
using Engine;
using Engine.UI;
using VornAccount;
using static Client.CustomerService.VornCSCBaseView;

namespace Client.CustomerService;

/// <summary>The toast: a text that closes itself 1.5 s after it shows, on a tap, or when the next toast replaces it.</summary>
public class VornCscMsgView : VornCSCBaseUIView
{
    public const float ShowSeconds = 1.5f;

    /// <summary>The text of the next toast.</summary>
    public static string _showMsg = "";

    /// <summary>A toast is shown.</summary>
    public static bool _isShow;

    public string _msg = "";
    Button? _backBtn;
    Image? _image;
    Text? _msgText;

    static VornCscMsgView() => EngineHost.ProcessReset += () =>
    {
        _showMsg = "";
        _isShow = false;
    };

    public Text? MsgText => _msgText;

    /// <summary>Shows a toast; one shown already is closed first when it is on top.</summary>
    public static void ShowMsg(string msg)
    {
        if (_isShow) VornPopupManager.Instance?.Close(true, VornServiceModuleConfig.MODULE_SERVICE_MSG);
        _isShow = true;
        _showMsg = msg;
        VornPopupManager.Instance?.ShowModule(VornServiceModuleConfig.MODULE_SERVICE_MSG, true);
    }

    protected override void Awake()
    {
        sceneObject.AddScriptComponent<PlatformSetSymmetry>();
        _msg = _showMsg;
        _backBtn = Find<Button>("backBtn");
        if (_backBtn != null)
        {
            ((RectTransform)_backBtn.transform).sizeDelta = 1.5f * new Vector2(Screen.width, Screen.height);
            _backBtn.onClick.AddListener(CloseMsg);
        }
        _msgText = Find<Text>("Image/MsgText");
        _image = Find<Image>("Image");
        LoadUISettingImageColor(VornAccountBaseSetting.MainImageColor, _image);
        LoadUISettingTextColor(VornAccountBaseSetting.MainFontColor, _msgText);
    }

    public override void Show(float delay)
    {
        if (_msgText != null) _msgText.text = _msg;
        Invoke(nameof(CloseMsg), ShowSeconds);
        if (sceneObject.activeSelf) PlatformTransformExtension.MyPageAnimation(transform);
        else sceneObject.SetActive(true);
        if (!VornCSCDataManager.Instance.isLandscape && _image != null)
            PlatformTransformExtension.SetLocalScale(_image.transform, new Vector3(1.4f, 1.4f, 1f));
    }

    public override void Hide() => sceneObject.SetActive(false);

    /// <summary>Closes this toast when it is on top.</summary>
    public void CloseMsg()
    {
        _isShow = false;
        VornPopupManager.Instance?.Close(true, VornServiceModuleConfig.MODULE_SERVICE_MSG);
    }
}
