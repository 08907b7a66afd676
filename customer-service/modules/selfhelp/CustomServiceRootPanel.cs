using Client.Sdk;
using VornAccount;

namespace Client.CustomerService;

/// <summary>The self-help home's page: its requests start as the page is made; in portrait showing it brings the tab bar back.</summary>
public class CustomServiceRootPanel : CscDialogPanel<CustomerServiceController, CustomerServiceView>
{
    public const string Template = "/CustomService";

    protected override string TemplatePath => VornCSCDataManager.Instance.VornCscPath + Template;

    public override void Init(VornSDKIModule module)
    {
        base.Init(module);
        _controller?.GetAllNormalData();
    }

    public override void Show(float delay)
    {
        base.Show(delay);
        if (!VornCSCDataManager.Instance.isLandscape)
            VornCSCDataManager.Instance.SendMessage(new VornSDKMessage(VornCSCMessageConst.MODULE_SHOW_ROOT,
                VornSDKMessage.MessageReciverType.DEFAULT, new object[] { true }));
    }
}
