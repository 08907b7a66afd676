using Client.Sdk;

namespace Client.CustomerService;

/// <summary>
/// The service shell's controller. The shell has no tabs yet: it remembers the tab asked for and
/// whether the tab bar should show, and has no page to go back from.
/// </summary>
public class VornSdkServiceController : VornSDKController
{
    /// <summary>The tab asked for last; -1 before any.</summary>
    public int RequestedTab { get; private set; } = -1;

    public bool RootBarShown { get; private set; } = true;

    public override void OnMessage(VornSDKMessage message) { }

    public void ShowContentModule(int index) => RequestedTab = index;

    public void ShowRootBar(bool show) => RootBarShown = show;

    public void Show(float delay) { }

    public void Hide() { }

    /// <summary>No tab page is open, so the back key is not handled here.</summary>
    public bool goBack() => false;
}
