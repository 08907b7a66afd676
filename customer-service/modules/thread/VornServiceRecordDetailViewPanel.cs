using Client.Sdk;
using VornAccount;

namespace Client.CustomerService;

/// <summary>The thread page of one ticket; the records module sets the ticket before showing it.</summary>
public class VornServiceRecordDetailViewPanel : CscDialogPanel<VornServiceRecordDetailController, VornServiceRecordDetailView>
{
    public TicketData? _ticketData;

    public VornServiceRecordDetailController? _mainController => _controller;

    protected override string TemplatePath => VornCSCDataManager.Instance.VornCscPath + "/" + VornServiceRecordDetailView.TemplateName;

    public override void Show(float delay)
    {
        if (_ticketData != null) _controller?.Show(delay, _ticketData);
    }
}
