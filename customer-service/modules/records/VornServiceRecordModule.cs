/*
 * Runs the records tab as a stack of panels driven by messages. Init puts the list at index 0;
 * OnMessage hides the top page, prepares the new one, pushes it and calls ShowPanel, while going
 * back pops and destroys the top before showing the page below. The list stays at the bottom until
 * Close empties the stack. Fetching is left to the list's controller, which runs when the list is
 * shown.
 */
using Client.CustomerService;
using Client.Sdk;
using Engine;
using VornAccount;
using static Client.CustomerService.VornServiceRecordModuleMessages;

namespace VornCSCSystem.Scripts.Module.VornServiceModule.VornServiceRecord;

/// <summary>
/// The records tab: a stack of pages with the ticket list at the bottom and the reply form or the
/// rating page above it. Returning to the tab shows the list again and drops every page above it.
/// </summary>
public class VornServiceRecordModule : VornSDKModuleBase, VornSDKIPopup
{
    public const float PageDelay = 0.4f;

    readonly List<VornSDKPanel> _stack = new();

    public IReadOnlyList<VornSDKPanel> Stack => _stack;

    public override void Init()
    {
        var list = new VornServiceRecordMainPanel();
        list.Init(this);
        _stack.Clear();
        _stack.Add(list);
        Show(PageDelay);
    }

    public override void OnMessage(VornSDKMessage message)
    {
        // Missing parameters become an empty array, so the patterns below simply fail to match and
        // the message is ignored.
        object[] p = message.Params ?? Array.Empty<object>();
        switch (message.Name)
        {
            case MODULE_BACK:
                // The list itself is never popped; a back message on it only shows it again.
                if (_stack.Count > 1) Pop();
                ShowPanel();
                break;
            case MODULE_OPEN_QUESTION_DETAIL when p is [TicketData ticket, ..]:
                Top()?.Hide();
                var detail = new VornServiceRecordDetailViewPanel { _ticketData = ticket };
                detail.Init(this);
                _stack.Add(detail);
                ShowPanel();
                break;
            // Needs exactly two values, a long and a bool, unlike the neighbouring cases, which
            // accept further values. A ticket not yet dealt with is marked so on the server first,
            // and the rating page opens only if that succeeds.
            case MODULE_OPEN_EVALUATION when p is [long id, bool isDeal]:
                if (isDeal) OpenEvaluation(id);
                else DealThenEvaluate(id);
                break;
            case MODULE_OPEN_REPLYVIEW when p is [long id, ..]:
                Top()?.Hide();
                var form = new ProblemSubmitViewPanel();
                // The id is written with the invariant culture, so its text does not depend on the
                // device's language.
                ProblemSubmitViewPanel.LoadType(VornSubmitType.reply, id.ToString(System.Globalization.CultureInfo.InvariantCulture));
                form.Init(this);
                _stack.Add(form);
                ShowPanel();
                break;
            case MODULE_BACK_TOOR:
                ShowRootPanel();
                break;
            case MODULE_REPLY_DATA_REFRENSH:
                // Only sets the flag; the fetch happens the next time the list is shown.
                RecordRefresh._isNeedRefresh = true;
                break;
        }
    }

    void DealThenEvaluate(long id) =>
        CscNetWorkManager.Instance?.DealTicket(id, _ =>
        {
            Log.Info("标记解决成功");
            OpenEvaluation(id);
        }, error => Log.Info("标记解决失败" + error));

    void OpenEvaluation(long id)
    {
        Top()?.Hide();
        var page = new VornServiceEvaluationSubmitPanel();
        page.Init(this);
        page.SetData(id);
        _stack.Add(page);
        ShowPanel();
    }

    VornSDKPanel? Top() => _stack.Count > 0 ? _stack[^1] : null;

    /// <summary>
    /// Callers check that the stack is longer than 1, which keeps the list in place.
    /// </summary>
    void Pop()
    {
        VornSDKPanel top = _stack[^1];
        _stack.RemoveAt(_stack.Count - 1);
        top.Destroy();
    }

    /// <summary>
    /// The given delay is not used; pages are shown with PageDelay.
    /// </summary>
    public override void Show(float delay) => ShowRootPanel();

    void ShowRootPanel()
    {
        while (_stack.Count > 1) Pop();
        if (_stack.Count > 0) _stack[0].Show(PageDelay);
    }

    void ShowPanel()
    {
        Top()?.Show(PageDelay);
        // Outside landscape the shell is told whether the list is the only page: true with 1 panel
        // on the stack, false with 2 or more.
        if (!VornCSCDataManager.Instance.isLandscape)
            VornCSCDataManager.Instance.SendMessage(new VornSDKMessage(VornCSCMessageConst.MODULE_SHOW_ROOT, VornSDKMessage.MessageReciverType.DEFAULT, new object[] { _stack.Count == 1 }));
    }

    public override void Hide()
    {
        for (int i = _stack.Count - 1; i >= 0; i--) _stack[i].Hide();
    }

    public override void Remove(float delay)
    {
        base.Remove(delay);
        Close();
    }

    public void Close()
    {
        foreach (VornSDKPanel panel in _stack) panel.Destroy();
        // Once emptied, the stack makes Show and Hide do nothing until Init builds a new list.
        _stack.Clear();
    }
}
