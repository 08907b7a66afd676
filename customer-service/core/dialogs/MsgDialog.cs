/*
 * Binds the toast's module, panel and controller to the shared one-view dialog classes, which do
 * the creating, showing and destroying; only the template path is supplied here.
 */
using Client.CustomerService;
using VornAccount;

namespace VornCSCSystem.Scripts.Module.VornServiceMsgModule;

/// <summary>The toast's module.</summary>
public class VornServiceMsgModule : CscDialogModule<VornCscMsgViewPanel>
{
}

/// <summary>The toast's panel: the view from the layout's "MsgShowView".</summary>
public class VornCscMsgViewPanel : CscDialogPanel<VornCscMsgViewController, VornCscMsgView>
{
    public const int NAME_MIN = 1;
    public const int NAME_MAX = 18;
    public const int CARD_MIN = 6;
    public const int CARD_MAX = 18;

    /// <summary>
    /// Read from the data manager at each access, so the layout folder set at opening counts, for
    /// example "ServiceSDK/Landscape/MsgShowView".
    /// </summary>
    protected override string TemplatePath => VornCSCDataManager.Instance.VornCscPath + "/MsgShowView";
}

public class VornCscMsgViewController : CscDialogController<VornCscMsgView>
{
}
