/*
 * Builds the chat page and passes its life cycle on. Init comes first: it creates the controller,
 * gives it the view and registers it, and until then Show and Hide do nothing. Showing goes
 * through the controller, which may fetch first, while hiding goes straight to the view.
 */
using Client.Sdk;
using Engine.UI;
using VornAccount;

namespace Client.CustomerService;

/// <summary>The chat's page: its view from the layout's "/ServiceVIPChat" and its controller.</summary>
public class VornServiceVipChatMainPanel : VornSDKPanel
{
    VornServiceVipChatMainController? _controller;

    public VornServiceVipChatMainController? Controller => _controller;

    public VornServiceVipChatMainView? View => _controller?.View;

    public override void Init(VornSDKIModule module)
    {
        base.Init(module);
        _controller = new VornServiceVipChatMainController();
        string path = VornCSCDataManager.Instance.VornCscPath + VornServiceVipChatMainView.TemplateName;
        _controller.View = (VornServiceVipChatMainView)InstantiateView<VornServiceVipChatMainView>(path, module.Parent?.transform, RenderMode.ScreenSpaceCamera);
        RegisterController(_controller);
    }

    public override void Show(float delay) => _controller?.Show(delay);

    public override void Hide() => _controller?.View?.Hide();

    public override void Destroy()
    {
        base.Destroy();
        if (_controller == null) return;
        // Clears the controller's View, so a late reply finds no page and Show and Hide have no
        // effect.
        _controller.Destroy();
        Module?.UnregisterController(_controller);
    }
}
