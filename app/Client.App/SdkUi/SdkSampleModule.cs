using Client.Sdk;
using Engine;

namespace Client.App;

/// <summary>
/// The development view's sample module: its first panel on opening, a second one pushed by the first
/// panel's button, and back again. It handles navigation in its own <c>OnMessage</c>.
/// </summary>
public sealed class SdkSampleModule : VornSDKModuleBase, VornSDKIPopup
{
    public const string OpenSecond = "OPEN_SECOND";
    public const string Back = "MODULE_BACK";

    /// <summary>The panel stack, bottom first.</summary>
    public IReadOnlyList<VornSDKPanel> Panels => _allPanel;

    public override void Init() => Push(new SdkSamplePanel(SdkSampleView.Main));

    public override void OnMessage(VornSDKMessage message)
    {
        if (message.Name == OpenSecond) Push(new SdkSamplePanel(SdkSampleView.Second));
        else if (message.Name == Back) goBack();
    }

    public void Close()
    {
        while (goBack()) { }
        Remove(0f);
    }

    private void Push(VornSDKPanel panel)
    {
        if (_allPanel.Count > 0) _allPanel[^1].Hide();
        panel.Init(this);
        _allPanel.Add(panel);
        panel.Show(0f);
    }
}

/// <summary>One page of the sample: a view from a bundle and the controller that hears the module.</summary>
public sealed class SdkSamplePanel : VornSDKPanel
{
    private readonly SdkSampleView.Page _page;
    private readonly SdkSampleController _controller = new();
    private SdkSampleView? _view;

    public SdkSamplePanel(SdkSampleView.Page page) => _page = page;

    public SdkSampleView? View => _view;

    public override void Init(VornSDKIModule module)
    {
        base.Init(module);
        _view = (SdkSampleView)InstantiateView<SdkSampleView>(_page.TemplatePath, module.Parent!.transform, Engine.UI.RenderMode.ScreenSpaceOverlay);
        _view.page = _page;
        _view.Init();
        RegisterController(_controller);
    }

    public override void Show(float delay) => _view?.Show(delay);

    public override void Hide() => _view?.Hide();

    public override void Destroy()
    {
        base.Destroy();
        _controller.Destroy();
        Module?.UnregisterController(_controller);
    }
}

/// <summary>Counts the module's messages it hears; the sample's logic needs no more.</summary>
public sealed class SdkSampleController : VornSDKController
{
    public int heard { get; private set; }

    public override void OnMessage(VornSDKMessage message) => heard++;
}
