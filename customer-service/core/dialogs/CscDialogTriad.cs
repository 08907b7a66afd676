using Client.Sdk;
using Engine;
using Engine.UI;

namespace Client.CustomerService;

/// <summary>
/// The module of a one-view dialog: it creates its panel, shows it after 0.4 s of page delay, and
/// destroys it on close. The three common dialogs differ only in their panel.
/// </summary>
public abstract class CscDialogModule<TPanel> : VornSDKModuleBase, VornSDKIPopup where TPanel : VornSDKPanel, new()
{
    public const float ShowDelay = 0.4f;

    protected TPanel? _panel;

    public TPanel? Panel => _panel;

    public override void Init()
    {
        _panel = new TPanel();
        _panel.Init(this);
        Show(ShowDelay);
    }

    public override void OnMessage(VornSDKMessage message) { }

    public override void Hide() => _panel?.Hide();

    public override void Show(float delay) => _panel?.Show(delay);

    public virtual void Close() => _panel?.Destroy();
}

/// <summary>The panel of a one-view dialog: one view from its template under the module's parent, and its controller.</summary>
public abstract class CscDialogPanel<TController, TView> : VornSDKPanel
    where TController : CscDialogController<TView>, new()
    where TView : VornSDKView, new()
{
    protected TController? _controller;

    public TController? Controller => _controller;

    /// <summary>The path of the view's template.</summary>
    protected abstract string TemplatePath { get; }

    public override void Init(VornSDKIModule module)
    {
        base.Init(module);
        _controller = new TController();
        var view = (TView)InstantiateView<TView>(TemplatePath, module.Parent?.transform, RenderMode.ScreenSpaceCamera);
        _controller.View = view;
        RegisterController(_controller);
    }

    public override void Show(float delay) => _controller?.Show(delay);

    public override void Hide() => _controller?.Hide();

    public override void Destroy()
    {
        base.Destroy();
        if (_controller == null) return;
        _controller.Destroy();
        Module?.UnregisterController(_controller);
    }
}

/// <summary>The controller of a one-view dialog: it passes Show and Hide to the view while the view exists.</summary>
public abstract class CscDialogController<TView> : VornSDKController where TView : VornSDKView
{
    protected TView? _view;

    public TView? View
    {
        get => _view;
        set => _view = value;
    }

    public void Show(float delay)
    {
        if (_view.IsAlive()) _view!.Show(delay);
    }

    public void Hide()
    {
        if (_view.IsAlive()) _view!.Hide();
    }

    public override void OnMessage(VornSDKMessage message) { }

    public override void Destroy()
    {
        base.Destroy();
        _view = null;
    }
}
