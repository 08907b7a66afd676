using Client.Sdk;

namespace Client.CustomerService;

/// <summary>The service shell's controller: it passes the root module's requests to the shell view while the view exists.</summary>
public class VornSdkServiceController : VornSDKController
{
    VornSdkServiceView? _view;

    public VornSdkServiceView? View
    {
        get => _view;
        set => _view = value;
    }

    public override void OnMessage(VornSDKMessage message) { }

    public void ShowContentModule(int index) => _view?.HandleClick(index);

    public void ShowRootBar(bool show) => _view?.ShowRootBar(show);

    public void Show(float delay) => _view?.Show(delay);

    public void Hide() => _view?.Hide();

    /// <summary>The shell's back step inside its tabs; false without a view.</summary>
    public bool goBack() => _view?.goBack() ?? false;

    public override void Destroy()
    {
        _view?.CloseChildModule();
        base.Destroy();
        _view = null;
    }
}
