using Client.Sdk;
using Engine.UI;
using VornAccount;

namespace Client.CustomerService;

/// <summary>The service shell's panel: it makes the shell view from the layout's "/ServiceCenter" and its controller, and passes the root module's requests on.</summary>
public class VornSdkServicePanel : VornSDKPanel
{
    VornSdkServiceController? _controller;

    public VornSdkServiceController? Controller => _controller;

    public override void Init(VornSDKIModule module)
    {
        base.Init(module);
        _controller = new VornSdkServiceController();
        string path = VornCSCDataManager.Instance.VornCscPath + VornSdkServiceView.TemplateName;
        var view = (VornSdkServiceView)InstantiateView<VornSdkServiceView>(path, module.Parent?.transform, RenderMode.ScreenSpaceCamera);
        _controller.View = view;
        RegisterController(_controller);
    }

    public void ShowContentModule(int index) => _controller?.ShowContentModule(index);

    public void ShowRootBar(bool show) => _controller?.ShowRootBar(show);

    public override void Show(float delay) => _controller?.Show(delay);

    public override void Hide() => _controller?.Hide();

    /// <summary>The shell's back action inside its tabs.</summary>
    public bool goBack() => _controller?.goBack() ?? false;

    public override void Destroy()
    {
        base.Destroy();
        if (_controller == null) return;
        _controller.Destroy();
        Module?.UnregisterController(_controller);
    }
}
