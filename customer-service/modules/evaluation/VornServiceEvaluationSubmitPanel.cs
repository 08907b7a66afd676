using Client.Sdk;
using VornAccount;

namespace Client.CustomerService;

/// <summary>The rating page of a ticket; the opening module sets the ticket right after Init.</summary>
public class VornServiceEvaluationSubmitPanel : CscDialogPanel<VornServiceEvaluationSubmitController, VornServiceEvaluationSubmitView>
{
    public long _ticketId;

    public VornServiceEvaluationSubmitController? _mainController => _controller;

    protected override string TemplatePath => VornCSCDataManager.Instance.VornCscPath + "/" + VornServiceEvaluationSubmitView.TemplateName;

    public override void Show(float delay) => _controller?.Show(delay, _ticketId);

    public void SetData(long id) => _ticketId = id;
}
