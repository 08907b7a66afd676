/*
 * Hosts the submission form as a tab module: Init builds and shows the single page, Show and Hide
 * pass through to it, and Remove destroys it.
 */
using Client.CustomerService;
using Client.Sdk;

namespace VornCSCSystem.Scripts.Module.VornServiceModule.VornServiceSuggestModule;

/// <summary>The suggestion tab: one page, the submission form in suggestion mode, kept while the tab lives.</summary>
public class VornServiceSuggestModule : VornSDKModuleBase, VornSDKIPopup
{
    ProblemSubmitViewPanel? _panel;

    public ProblemSubmitViewPanel? Panel => _panel;

    public override void Init()
    {
        base.Init();
        // The mode is set by a static call rather than passed to the panel, so it comes before the
        // panel is created.
        ProblemSubmitViewPanel.LoadType(VornSubmitType.suggest, "");
        _panel = new ProblemSubmitViewPanel();
        _panel.Init(this);
        _panel.Show(0f);
        _allPanel = new List<VornSDKPanel> { _panel };
    }

    public override void Show(float delay) => _panel?.Show(delay);

    public override void Hide() => _panel?.Hide();

    public override void Remove(float delay)
    {
        base.Remove(delay);
        Close();
    }

    /// <summary>
    /// Clearing the list and the field makes later Show and Hide calls do nothing.
    /// </summary>
    public void Close()
    {
        foreach (VornSDKPanel page in _allPanel) page.Destroy();
        _allPanel.Clear();
        _panel = null;
    }
}
