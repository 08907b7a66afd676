using Client.CustomerService;
using Client.Sdk;
using VornAccount;

namespace VornCSCSystem.Scripts.Module.VornServiceModule;

/// <summary>
/// The root module: it owns the tabbed service shell and, while open, listens on the centre's bus for
/// the messages that switch tabs, show or hide the tab bar and close the centre.
/// </summary>
public class VornSdkServiceModule : VornSDKModuleBase, VornSDKIPopup
{
    VornSdkServicePanel? _panel;

    public VornSdkServicePanel? Panel => _panel;

    public override void Init()
    {
        VornCSCDataManager.Instance.MouleAddListener(this);
        base.Init();
        _panel = new VornSdkServicePanel();
        _panel.Init(this);
        _panel.Show(0f);
        _allPanel = new List<VornSDKPanel> { _panel };
    }

    public override void OnMessage(VornSDKMessage message)
    {
        base.OnMessage(message);
        switch (message.Name)
        {
            case VornCSCMessageConst.MODULE_SHOW_ADD: _panel?.ShowContentModule(0); break;
            case VornCSCMessageConst.MODULE_SHOW_LIST: _panel?.ShowContentModule(1); break;
            case VornCSCMessageConst.MODULE_SHOW_SUGGEST: _panel?.ShowContentModule(2); break;
            case VornCSCMessageConst.MODULE_CLOSE_ROOT: VornPopupManager.Instance?.CloseAll(true); break;
            case VornCSCMessageConst.MODULE_SHOW_ROOT:
                if (message.Params is { Length: > 0 } && message.Params[0] is bool show) _panel?.ShowRootBar(show);
                break;
        }
    }

    public override void Hide() => _panel?.Hide();

    public override void Show(float delay) => _panel?.Show(delay);

    public void Close()
    {
        VornCSCDataManager.Instance.RemoveListener(this);
        _panel?.Destroy();
    }

    /// <summary>The shell's back step inside its tabs; false when it has none to take.</summary>
    public bool GoBackInShell() => _panel?.goBack() ?? false;
}
