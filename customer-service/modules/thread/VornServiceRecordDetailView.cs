/*
 * Feeds one ticket to a recycling scroll list and turns button clicks into module messages. Awake
 * configures the list and registers OnCell as its data source; SetData then stores the ticket and
 * refills, and the list calls OnCell for the cells it places. OnCell reads everything from
 * _ticketData, so a new ticket has to arrive through SetData. Each entry view gets this page as
 * its callback, and GoEvaluation and GoReply answer by sending the ticket's id in a message,
 * without opening the next page themselves.
 */
using Client.Sdk;
using Engine;
using Engine.UI;
using SG;
using VornAccount;
using static Client.CustomerService.VornCSCBaseView;

namespace Client.CustomerService;

/// <summary>
/// The thread page: the question first, then each reply in server order, in a recycling list that
/// binds an entry view to every cell it places. Entries ask it to rate or to reply.
/// </summary>
public class VornServiceRecordDetailView : VornCSCBaseUIView, VornServiceRecordDetailView.ICallBack
{
    public const string TemplateName = "ServiceRecordDetailView";
    public const string ContentPath = "QuestionList/ViewPort/QuestionContent";
    public const string CellName = "/ListItem/QuestionDetailItem";
    public const int PoolSize = 3;
    public const float Threshold = 420f;

    /// <summary>What an entry asks of its page.</summary>
    public interface ICallBack
    {
        void GoEvaluation(bool isDeal);
        void GoReply();
    }

    public TicketData? _ticketData;
    /// <summary>
    /// The question as an entry, built when cell 0 is first bound and reused when scrolling brings
    /// that cell back. SetData clears it, or the next ticket would show the previous question.
    /// </summary>
    public SimpleContentData? firstContent;
    public LoopVerticalScrollRect? list;

    protected override void Awake()
    {
        Transform? listObject = transform.Find("QuestionList");
        if (listObject != null)
        {
            list = listObject.sceneObject.GetComponent<LoopVerticalScrollRect>() ?? listObject.sceneObject.AddComponent<LoopVerticalScrollRect>();
            list.vertical = true;
            list.content = transform.Find(ContentPath) as RectTransform;
            list.prefabSource = new LoopScrollPrefabSource { prefabName = VornCSCDataManager.Instance.VornCscPath + CellName, poolSize = PoolSize };
            list.threshold = Threshold;
            // The link between list and data: without it placed cells would stay unbound.
            list.dataSource = OnCell;
        }
        Find<Button>("BackBtn")?.onClick.AddListener(OnClick);
        Find<Button>("CloseBtn")?.onClick.AddListener(OnClick);
        LoadUISettingImageColor(VornAccountBaseSetting.TitleColor, "TitleBack");
        InitBaseUI();
    }

    /// <summary>
    /// The delay is ignored; the page appears at once.
    /// </summary>
    public override void Show(float delay) => sceneObject.SetActive(true);

    public override void Hide() => sceneObject.SetActive(false);

    public void SetData(TicketData ticket)
    {
        // Stored before the refill because OnCell reads it while cells are being placed.
        _ticketData = ticket;
        firstContent = null;
        if (list == null) return;
        // One cell more than there are entries, for the question at index 0: three entries give
        // four cells.
        list.totalCount = ticket.simpleContents.Count + 1;
        list.RefillCells();
    }

    /// <summary>Binds a placed cell: index 0 is the question, index i the thread's entry i - 1.</summary>
    void OnCell(Transform cell, int index)
    {
        TicketData? ticket = _ticketData;
        if (ticket == null) return;
        // A recycled cell already carries the view and keeps it, so its listeners are not added
        // twice; a new cell gets one here.
        VornServiceQuestionDetailItemView item = cell.sceneObject.GetComponent<VornServiceQuestionDetailItemView>() ?? cell.sceneObject.AddComponent<VornServiceQuestionDetailItemView>();
        bool closed = ticket.state == TicketData.StateClosed;
        int entries = ticket.simpleContents.Count;
        if (index == 0)
        {
            bool landscape = VornCSCDataManager.Instance.isLandscape;
            firstContent ??= ThreadHeader.QuestionEntry(ticket, ThreadHeader.QuestionHeader(ticket, Text, landscape));
            // The question carries the solved and reply buttons only while it is the sole cell of
            // an open ticket. Its rating prompt is allowed only once the ticket is closed.
            item.SetData(this, firstContent, entries == 0 && !closed, closed);
        }
        else if (index <= entries)
        {
            // Only the last entry of an open ticket has the bottom buttons. With two entries,
            // index 2 shows them and 0 and 1 do not; on a closed ticket no cell does.
            item.SetData(this, ticket.simpleContents[index - 1], index == entries && !closed, false);
        }
    }

    static string Text(string key) => VornSDKLanguageService.Instance.GetStringByKey(key, "");

    void OnClick()
    {
        SceneObject? selected = EventSystem.current?.currentSelectedGameObject;
        if (!sceneObject.activeInHierarchy || selected == null) return;
        Log.Info("点击了" + selected.name);
        // Back leaves the page change to whoever receives the message, while Close shuts the
        // popups directly.
        if (selected.name == "BackBtn") SendMessage(new VornSDKMessage(VornServiceRecordModuleMessages.MODULE_BACK, VornSDKMessage.MessageReciverType.DEFAULT, new object[] { "" }));
        else if (selected.name == "CloseBtn") VornPopupManager.Instance?.CloseAll(true);
    }

    /// <summary>
    /// Passes the entry's flag on unchanged beside the ticket id. Before any SetData there is no
    /// ticket, and nothing is sent.
    /// </summary>
    public void GoEvaluation(bool isDeal)
    {
        Log.Info("点击了已解决");
        if (_ticketData != null)
            SendMessage(new VornSDKMessage(VornServiceRecordModuleMessages.MODULE_OPEN_EVALUATION, VornSDKMessage.MessageReciverType.DEFAULT, new object[] { _ticketData.id, isDeal }));
    }

    public void GoReply()
    {
        Log.Info("点击了继续回复");
        if (_ticketData != null)
            SendMessage(new VornSDKMessage(VornServiceRecordModuleMessages.MODULE_OPEN_REPLYVIEW, VornSDKMessage.MessageReciverType.DEFAULT, new object[] { _ticketData.id }));
    }
}
