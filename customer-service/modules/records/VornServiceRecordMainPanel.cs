/*
 * Ties the records page's controller and view to their template.
 */
using Client.Sdk;
using VornAccount;

namespace Client.CustomerService;

/// <summary>The records list page; making it marks the list for fetching.</summary>
public class VornServiceRecordMainPanel : CscDialogPanel<VornServiceRecordMainController, VornServiceRecordMainView>
{
    protected override string TemplatePath => VornCSCDataManager.Instance.VornCscPath + VornServiceRecordMainView.TemplateName;

    public override void Init(VornSDKIModule module)
    {
        RecordRefresh._isNeedRefresh = true;
        base.Init(module);
    }

    /// <summary>
    /// The controller's own Show decides whether to fetch; without a controller the call does
    /// nothing.
    /// </summary>
    public override void Show(float delay) => _controller?.Show(delay);
}
