/*
 * Stands between the rating page and the server. Show opens the page, then requests the labels and
 * hands them to the view with the ticket id; the view later sends a MODULE_SEND_EVALUATION
 * message, whose request SubmitEvaluation passes on. Both requests run under the loading overlay,
 * which each of their callbacks closes.
 */
using Client.Sdk;
using Engine;
using net.diroredova.csc.bean.protocol;
using VornAccount;

namespace Client.CustomerService;

/// <summary>Fetches the evaluation labels when the page shows and sends the rating the view builds.</summary>
public class VornServiceEvaluationSubmitController : CscDialogController<VornServiceEvaluationSubmitView>
{
    public const string MODULE_SEND_EVALUATION = "MODULE_SEND_EVALUATION";
    public const string MODULE_REPLY_DATA_REFRENSH = "MODULE_REPLY_DATA_REFRENSH";
    public const string MODULE_BACK_TOOR = "MODULE_BACK_TOOR";

    public void Show(float delay, long id)
    {
        Show(delay);
        VornCSCLoadingView.ShowLoading();
        CscNetWorkManager.Instance?.FindEvaluationLabelByLevel(reply =>
        {
            // The page may be gone by the time the reply arrives, so the view is tested before it
            // is filled.
            if (_view.IsAlive()) _view!.SetData(id, reply);
            VornCSCLoadingView.CloseLoading();
        }, error =>
        {
            Log.Info(error);
            VornCSCLoadingView.CloseLoading();
        });
    }

    public override void OnMessage(VornSDKMessage message)
    {
        if (message.Name == MODULE_SEND_EVALUATION && message.Params is [TicketReq request, ..]) SubmitEvaluation(request);
    }

    void SubmitEvaluation(TicketReq request)
    {
        VornCSCLoadingView.ShowLoading();
        CscNetWorkManager.Instance?.AddEvaluation(request, _ =>
        {
            Log.Info("AddEvaluation success");
            // Raised before the page is left, so that the chat's next poll finds it and asks for a
            // full refetch.
            if (VornCSCDataManager.Instance.isVIP) VornCSCDataManager.isNeedUpdateAllVIPTicket = true;
            Container?.SendMessage(new VornSDKMessage(MODULE_REPLY_DATA_REFRENSH, VornSDKMessage.MessageReciverType.DEFAULT, null));
            Container?.SendMessage(new VornSDKMessage(MODULE_BACK_TOOR, VornSDKMessage.MessageReciverType.DEFAULT, new object[] { "" }));
            VornCSCLoadingView.CloseLoading();
            VornCscMsgView.ShowMsg(VornSDKLanguageService.Instance.GetStringByKey("VORN_CSC_EVALUATION_SUCCESS", ""));
        }, error =>
        {
            // No message goes to the container here, so the page stays open with its picks and the
            // player can submit again.
            VornCSCLoadingView.CloseLoading();
            Log.Info(error);
        });
    }
}
