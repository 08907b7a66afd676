/*
 * Shows the fetched tickets as rows and passes the user's actions on as messages. The controller
 * calls ClearData, then SetData, which loads the records and starts the LoadList coroutine; that
 * adds the rows through AddItem and finishes with the red point and the statistics. Rows call back
 * into Delete and OnClickItem, and RemoveItem runs once the server has confirmed a deletion. The
 * records object holds the tickets and _itemList the rows made so far, so the two differ in length
 * while a fill is under way.
 */
using System.Collections;
using Client.Sdk;
using Engine;
using Engine.UI;
using VornAccount;
using static Client.CustomerService.VornCSCBaseView;

namespace Client.CustomerService;

/// <summary>
/// The records list: the player's tickets filled one every 0.1 s, the statistics line, edit mode
/// with a delete cross per ticket, and the shell's red point kept in step with the unread replies.
/// </summary>
public class VornServiceRecordMainView : VornCSCBaseUIView
{
    public const string TemplateName = "/ServiceRecordMain";
    public const string ContentPath = "QuestionList/ViewPort/Content";
    public const float FillStep = 0.1f;

    public readonly List<VornServiceQuestionItemView> _itemList = new();
    public readonly TicketRecordList records = new();
    public bool _isEditState;
    Transform? _content;
    Text? _statistics, _editText;
    SceneObject? _editButton;
    /// <summary>
    /// Number of the current fill. SetData and ClearData raise it, and a coroutine holding an older
    /// number stops at its next step, so two fills never add rows side by side.
    /// </summary>
    int _fill;

    protected override void Awake()
    {
        _content = transform.Find(ContentPath);
        _statistics = Find<Text>("StatisticsText");
        _editButton = transform.Find("RightBottomBtn")?.sceneObject;
        _editText = Find<Text>("RightBottomBtn/Text");
        Find<Button>("CloseBtn")?.onClick.AddListener(OnClick);
        Find<Button>("RightBottomBtn")?.onClick.AddListener(OnClick);
        Text? title = Find<Text>("TitleBack/Title");
        VornCSCDataManager store = VornCSCDataManager.Instance;
        // The title starts with a line break only when isBand is set and the layout is not
        // landscape.
        if (title != null) title.text = (store.isBand && !store.isLandscape ? "\n" : "") + Text("VORN_CSC_SERVICE_RECORD_MAIN_TITLE");
        if (_editText != null) _editText.text = Text("VORN_CSC_SERVICE_RECORD_MAIN_EDIT");
        LoadUISettingImageColor(VornAccountBaseSetting.TitleColor, "TitleBack");
        LoadUISettingTextColor(VornAccountBaseSetting.TitleCharColor, title);
        LoadUISettingImageColor(VornAccountBaseSetting.BtnColor, "RightBottomBtn");
        LoadUISettingTextColor(VornAccountBaseSetting.BtnCharColor, _editText);
        InitBaseUI();
    }

    static string Text(string key) => VornSDKLanguageService.Instance.GetStringByKey(key, "");

    public override void Show(float delay) => sceneObject.SetActive(true);

    public override void Hide() => sceneObject.SetActive(false);

    void OnClick()
    {
        // Both buttons share this handler, so the name of the selected object tells which one was
        // clicked; renaming either in the template breaks its branch.
        SceneObject? selected = EventSystem.current?.currentSelectedGameObject;
        if (!sceneObject.activeInHierarchy || selected == null) return;
        Log.Info("点击了" + selected.name);
        if (selected.name == "CloseBtn") SendMessage(new VornSDKMessage(VornCSCMessageConst.MODULE_CLOSE_ROOT));
        else if (selected.name == "RightBottomBtn") ToggleEdit();
    }

    void ToggleEdit()
    {
        _isEditState = !_isEditState;
        foreach (VornServiceQuestionItemView item in _itemList) item.SetEditState(_isEditState);
        // The label names what the next click does: cancel while editing, edit otherwise.
        if (_editText != null) _editText.text = Text(_isEditState ? "VORN_CSC_SERVICE_RECORD_MAIN_CANCEL" : "VORN_CSC_SERVICE_RECORD_MAIN_EDIT");
    }

    public void SetData(TicketListData? list)
    {
        // While the page is hidden nothing is loaded, and the records keep their former content.
        if (_content == null || !_content.sceneObject.activeInHierarchy) return;
        records.Load(list);
        _editButton?.SetActive(records.Tickets.Count > 0);
        StartCoroutine(LoadList(++_fill));
    }

    IEnumerator LoadList(int fill)
    {
        int count = records.Tickets.Count;
        // An empty list never enters the loop, so its statistics line has to be written here.
        if (count == 0) ShowStatistics();
        int newReplies = 0;
        // With 3 tickets, rows appear at about 0, 0.1 and 0.2 s; the last one is followed by the
        // statistics instead of another wait.
        for (int i = 0; i < count; i++)
        {
            // Checked again for each ticket, because the page may have been cleared, refilled or
            // hidden during the wait.
            if (fill != _fill || _content == null || !_content.sceneObject.activeInHierarchy) yield break;
            TicketData ticket = records.Tickets[i];
            if (ticket.HasUnreadServiceReply()) newReplies++;
            // The unread count is complete only at the last ticket, so a fill that is broken off
            // leaves the shell's red point as it was.
            if (i == count - 1)
            {
                VornCSCDataManager.isHaveNewReply = newReplies > 0;
                VornSdkServiceView.SetReadPoint(VornCSCDataManager.isHaveNewReply);
            }
            CscNetWorkManager? net = CscNetWorkManager.Instance;
            // A ticket that is not closed may still get a reply, so one such ticket is enough to
            // start the polling, unless it is already running.
            if (ticket.state != TicketData.StateClosed && net != null && !CscNetWorkManager.isCheckNewReplyTaskRunning)
            {
                Log.Info("重新开启轮询:");
                net.StartCheckNewReplyTask(60);
            }
            AddItem(ticket);
            if (i == count - 1) ShowStatistics();
            else yield return new WaitForSeconds(FillStep);
        }
    }

    void AddItem(TicketData ticket)
    {
        ObjectTemplate? template = ResourceRegistry.Load<ObjectTemplate>(VornCSCDataManager.Instance.VornCscPath + VornServiceQuestionItemView.TemplateName);
        if (template == null || _content == null) return;
        SceneObject made = EngineObject.Instantiate(template, _content, false);
        // Uses the row component the template carries, or adds one if it has none.
        VornServiceQuestionItemView item = made.GetComponent<VornServiceQuestionItemView>() ?? made.AddComponent<VornServiceQuestionItemView>();
        item.SetData(this, ticket);
        _itemList.Add(item);
    }

    void ShowStatistics()
    {
        if (_statistics != null) _statistics.text = records.Statistics(Text);
    }

    public void ClearData()
    {
        _fill++;
        foreach (VornServiceQuestionItemView item in _itemList)
        {
            // Detached first, so the content holds no old rows when the next fill begins, whenever
            // the destruction takes effect.
            item.transform.SetParent(null, false);
            EngineObject.Destroy(item.sceneObject);
        }
        _itemList.Clear();
    }

    /// <summary>Asks the controllers to delete the ticket; its row goes when the server agrees.</summary>
    public void Delete(long ticketId) =>
        SendMessage(new VornSDKMessage(VornServiceRecordMainController.MODULE_DELETE_TICKET, VornSDKMessage.MessageReciverType.CONTROLLER, new object[] { ticketId }));

    public void OnClickItem(long ticketId)
    {
        TicketData? ticket = records.Open(ticketId);
        // An id the records do not know opens nothing and leaves the red point alone.
        if (ticket == null) return;
        VornCSCDataManager.isHaveNewReply = records.HasNewReply;
        VornSdkServiceView.SetReadPoint(VornCSCDataManager.isHaveNewReply);
        SendMessage(new VornSDKMessage(VornServiceRecordModuleMessages.MODULE_OPEN_QUESTION_DETAIL, VornSDKMessage.MessageReciverType.DEFAULT, new object[] { ticket }));
    }

    /// <summary>The server deleted <paramref name="ticketId"/>: its row goes, from the page and the fetched list, and the counts are redone.</summary>
    public void RemoveItem(long ticketId)
    {
        // When the records hold no such ticket, the rows, button and statistics stay untouched.
        if (!records.Remove(ticketId)) return;
        VornServiceQuestionItemView? item = _itemList.Find(i => i.Ticket?.id == ticketId);
        if (item != null)
        {
            _itemList.Remove(item);
            EngineObject.Destroy(item.sceneObject);
        }
        // The edit button goes away with the last ticket, as there is nothing left to delete.
        _editButton?.SetActive(records.Tickets.Count > 0);
        ShowStatistics();
    }
}
