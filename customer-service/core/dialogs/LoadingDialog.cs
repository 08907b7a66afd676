using Client.CustomerService;

namespace VornCSCSystem.Scripts.Module.VornServiceLoadingModule;

/// <summary>The loading overlay's module; its close also empties its panel list.</summary>
public class VornServiceLoadingModule : CscDialogModule<VornCSCLoadingViewPanel>
{
    public override void Close()
    {
        base.Close();
        _allPanel.Clear();
    }
}

/// <summary>The loading overlay's panel: one template for both layouts.</summary>
public class VornCSCLoadingViewPanel : CscDialogPanel<VornCSCLoadingViewController, VornCSCLoadingView>
{
    public const string LoadingTemplatePath = "ServiceSDK/VornCSCLoadingView";

    protected override string TemplatePath => LoadingTemplatePath;
}

public class VornCSCLoadingViewController : CscDialogController<VornCSCLoadingView>
{
}
