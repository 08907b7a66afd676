using Client.CustomerService;
using VornAccount;

namespace VornCSCSystem.Scripts.Module.VornServicePopModule;

/// <summary>The choice dialog's module.</summary>
public class VornServicePopModule : CscDialogModule<ChoosePopViewPanel>
{
}

/// <summary>The choice dialog's panel: the view from the layout's "ChoosePopView".</summary>
public class ChoosePopViewPanel : CscDialogPanel<ChoosePopViewController, VornChoosePopView>
{
    public const int NAME_MIN = 1;
    public const int NAME_MAX = 18;
    public const int CARD_MIN = 6;
    public const int CARD_MAX = 18;

    protected override string TemplatePath => VornCSCDataManager.Instance.VornCscPath + "/ChoosePopView";
}

public class ChoosePopViewController : CscDialogController<VornChoosePopView>
{
}
