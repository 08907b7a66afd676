/*
 * Drives the VIP chat page from a static conversation cache that outlives the page, turning its
 * messages into bubbles in a scroll list. Awake finds the controls and routes button presses by
 * name through OnClick; Show builds the bubbles if there are none and starts the polling
 * repetition. Typed, polled and cached messages take one path: showNewMsg splits a message into
 * text and attachments, and addMsgToPanel creates the bubble, resizes the list and schedules the
 * scroll. New messages enter the cache first and the list after, so a rebuilt page can be drawn
 * from the cache alone.
 */
using Client.Foundation;
using Client.Sdk;
using Engine;
using Engine.UI;
using VornAccount;

namespace Client.CustomerService;

/// <summary>
/// The VIP chat page: the conversation cache shown as bubbles (the player on the right, the service
/// on the left), the greeting when there is no conversation yet, evaluation prompts after closed
/// tickets, sending text, copying marked words, polling for the agent's replies and ending the service.
/// </summary>
public partial class VornServiceVipChatMainView : VornCSCBaseUIView
{
    public const string TemplateName = "/ServiceVIPChat";
    public const string BubbleTemplate = "/ListItem/ServiceVIPChatMessageItem";
    public const string OpenEvaluation = "MODULE_OPEN_EVALUATION";
    public const float HintSeconds = 2f;
    public const float ScrollDelay = 0.5f;

    /// <summary>The conversation, in display order; it outlives the page and the module.</summary>
    public static List<VipTicketData>? ticketDatasCache;

    public readonly List<SceneObject> messageList = new();
    public float msgMaxWidth = VipChatText.MaxWidth;
    /// <summary>
    /// Second, on the NowSecond clock, of the last request for new messages. Show reads it to keep
    /// the polling rhythm across a reopening; at zero the first poll comes at once.
    /// </summary>
    public long requestVipMsgTime;
    public long currentTicketId;

    SceneObject? leftCopyHint;
    SceneObject? rightCopyHint;
    Routine? _hideHints;
    InputField? _input;
    ScrollRect? _scroll;
    RectTransform? _listContent;
    SceneObject? _operateGroup;

    static VornServiceVipChatMainView() => EngineHost.ProcessReset += () => ticketDatasCache = null;

    /// <summary>The second the centre counts in: its own time zone's seconds since 1970.</summary>
    public static long NowSecond() => TimeUtil.GetTimeSpan(DeviceClock.UtcNow()) / 1000;

    protected override void Awake()
    {
        _input = Find<InputField>("InputField");
        _scroll = Find<ScrollRect>("ScrollView");
        _listContent = _scroll?.content;
        _operateGroup = transform.Find("OperateGroup")?.sceneObject;
        // Each pass of the loop has its own name variable, so every listener keeps the name of its
        // own button. The same strings are the object paths here and the cases in OnClick, so a
        // renamed object needs both changed.
        foreach (string name in new[] { "SendButton", "MoreOperateBtn", "EndServiceBtn", "CloseBtn" })
            Find<Button>(name)?.onClick.AddListener(() => OnClick(name));
        foreach (string name in new[] { "PhotoButton", "TakePhotoButton" })
            Find<Button>("OperateGroup/" + name)?.onClick.AddListener(() => OnClick(name));
        SetText("SendButton/Text", "VORN_CSC_SEND");
        SetText("EndServiceBtn/Text", "VORN_CSC_END_TICKET");
        SetText("InputField/Placeholder", "VORN_CSC_PLEASE_SEND_MESSAGE");
        SetText("OperateGroup/PhotoButton/Text", "VORN_CSC_GALLERY");
        SetText("OperateGroup/TakePhotoButton/Text", "VORN_CSC_TAKE_PICTURES");
        SetText("ScrollView/Viewport/Content/TipsText", "VORN_CSC_VIP_TIPS");
    }

    static string Lang(string key) => VornSDKLanguageService.Instance.GetStringByKey(key, "");

    void SetText(string path, string key)
    {
        Text? text = Find<Text>(path);
        if (text != null) text.text = Lang(key);
    }

    public InputField? Input => _input;

    public override void Show(float delay)
    {
        sceneObject.SetActive(true);
        if (_input != null) CscInputEmoji.AddEmojiFilterEvent(_input);
        // Bubbles survive Hide, so they are built only when none exist; building again would show
        // the whole conversation twice.
        if (messageList.Count == 0) ShowConversation();
        // Hide leaves the polling repetition in place, so it is cancelled before a new one starts;
        // otherwise each reopening would add another.
        CancelInvoke(nameof(GetNewMsg));
        VornCSCDataManager store = VornCSCDataManager.Instance;
        // Waits out what is left of the current polling period. With the last request at second
        // 1000, a period of 10 and the time 1004, the first poll comes after 6 seconds; at 1015
        // the difference is -5 and is raised to 0.
        float first = MathF.Max(0f, requestVipMsgTime + store.VIPPollingTime - NowSecond());
        InvokeRepeating(nameof(GetNewMsg), first, store.VIPPollingTime);
    }

    public override void Hide()
    {
        if (_input != null) CscInputEmoji.RemoveEmojiFilterEvent(_input);
        sceneObject.SetActive(false);
    }

    void ShowConversation()
    {
        if (ticketDatasCache is { Count: > 0 })
        {
            foreach (VipTicketData ticket in ticketDatasCache)
            {
                foreach (VipChatContentData message in ticket.vipContents) showNewMsg(message);
                // The prompt goes straight to the list and not into the cache, so each rebuild
                // derives it anew from WantsEvaluation. It carries the id of the ticket to be
                // rated, where ordinary messages pass 0.
                if (ticket.WantsEvaluation) addMsgToPanel(0, true, AttachmentType.Text, Lang("VORN_CSC_GO_VIP_EVALUATION"), ticket.id);
            }
            return;
        }
        VipChatContentData greeting = addNewVipContents(true, Lang("VORN_CSC_VIP_AUTO_MSG"), TimeUtil.GetTimeSpan(DeviceClock.UtcNow()), 0);
        showNewMsg(greeting);
    }

    /// <summary>Stores a message written on this device in the conversation cache.</summary>
    public VipChatContentData addNewVipContents(bool isLeft, string content, long createTime, long ticketId)
    {
        (VipChatContentData message, List<VipTicketData> cache) = VipChatConversation.AddNewVipContents(ticketDatasCache, isLeft, content, createTime, ticketId);
        ticketDatasCache = cache;
        return message;
    }

    /// <summary>A message's bubbles: its text first, all of them with the message's time.</summary>
    public void showNewMsg(VipChatContentData message)
    {
        bool isLeft = !message.IsPlayer;
        if (message.content.Length > 0) addMsgToPanel(message.createTime, isLeft, AttachmentType.Text, message.content, 0);
        foreach (AttachmentData attachment in message.attachments)
            addMsgToPanel(message.createTime, isLeft, VipChatMedia.KindOfAttachment(attachment.type), attachment.url, 0);
    }

    /// <summary>One bubble at the end of the list; an empty content adds nothing.</summary>
    public void addMsgToPanel(long time, bool isLeft, AttachmentType kind, string content, long ticketId)
    {
        if (content.Length == 0)
        {
            Log.Error("未传入消息内容或者图片地址，无法显示！");
            return;
        }
        SceneObject? bubble = fetchGameobject(VornCSCDataManager.Instance.VornCscPath + BubbleTemplate);
        if (bubble == null || _listContent == null) return;
        bubble.transform.SetParent(_listContent, false);
        var item = bubble.AddComponent<VipChatBubble>();
        item.Fill(this, time, isLeft, kind, content, ticketId);
        messageList.Add(bubble);
        LayOutList();
        ScrollToBottom();
        if (_input != null) _input.text = "";
    }

    /// <summary>The list's height follows its bubbles, so that the newest can be scrolled into view.</summary>
    internal void LayOutList()
    {
        if (_listContent == null) return;
        VerticalLayoutGroup? layout = _listContent.sceneObject.GetComponent<VerticalLayoutGroup>();
        // Padding plus one gap between neighbours, then the height of each active child. With a
        // vertical padding of 20, a spacing of 10 and three active children of 50 the list is 20 +
        // 20 + 150 = 190 high. Children that are not bubbles count as well.
        float height = (layout?.padding.vertical ?? 0) + (layout?.spacing ?? 0f) * (_listContent.childCount - 1);
        foreach (Transform child in _listContent.children)
            if (child.sceneObject.activeSelf && child is RectTransform rect) height += rect.sizeDelta.y;
        _listContent.sizeDelta = new Vector2(_listContent.sizeDelta.x, height);
        layout?.ApplyLayout();
    }

    void ScrollToBottom()
    {
        // Restarts the delay, so a burst of bubbles ends in one scroll, ScrollDelay after the last
        // of them.
        CancelInvoke(nameof(SnapToLast));
        Invoke(nameof(SnapToLast), ScrollDelay);
    }

    void SnapToLast()
    {
        if (_scroll == null || _listContent == null || messageList.Count == 0) return;
        // The list hangs from its top: moving it up by what exceeds the view brings the last bubble in.
        float viewHeight = _scroll.viewport?.rect.height ?? 0f;
        // A list 900 high in a view of 600 moves up by 300; one of 400 gives -200, which becomes 0
        // so that a short conversation stays at the top.
        _listContent.anchoredPosition = new Vector2(_listContent.anchoredPosition.x, MathF.Max(0f, _listContent.sizeDelta.y - viewHeight));
    }

    /// <summary>The bubbles are taken out of the list, last first, and destroyed.</summary>
    public void resetMessagePanel()
    {
        for (int i = messageList.Count - 1; i >= 0; i--)
        {
            // Detached first, so the bubble no longer counts among the children LayOutList
            // measures, whenever its destruction takes effect.
            messageList[i].transform.SetParent(null, false);
            EngineObject.Destroy(messageList[i]);
        }
        messageList.Clear();
        leftCopyHint = rightCopyHint = null;
    }

    /// <summary>A tap on a blue word: this bubble's hint offers to copy it for two seconds.</summary>
    internal void ShowCopyHint(SceneObject hint, SceneObject otherHint, bool isLeft, string word)
    {
        // Stops the earlier countdown, which would otherwise cut the new hint short: with one word
        // tapped at 0 s and another at 1.5 s, the second hint stays up until 3.5 s, not 2 s.
        if (_hideHints != null) StopRoutine(_hideHints);
        HideHints();
        leftCopyHint = isLeft ? hint : otherHint;
        rightCopyHint = isLeft ? otherHint : hint;
        Button? button = hint.GetComponent<Button>();
        // Listeners from earlier taps are dropped, or the press would run them too and each would
        // write its own word to the clipboard.
        button?.onClick.RemoveAllListeners();
        button?.onClick.AddListener(() =>
        {
            Clipboard.text = word;
            HideHints();
        });
        hint.SetActive(true);
        VipChatBubble.RelayoutRow(hint);
        _hideHints = StartRoutine(HideHintsLater());
    }

    System.Collections.IEnumerator HideHintsLater()
    {
        yield return new WaitForSeconds(HintSeconds);
        HideHints();
        _hideHints = null;
    }

    void HideHints()
    {
        leftCopyHint?.SetActive(false);
        rightCopyHint?.SetActive(false);
        VipChatBubble.RelayoutRow(leftCopyHint);
        VipChatBubble.RelayoutRow(rightCopyHint);
    }

    public void OnClick(string name)
    {
        if (!sceneObject.activeInHierarchy) return;
        Log.Info("点击了" + name);
        switch (name)
        {
            case "SendButton": SendText(); break;
            case "MoreOperateBtn": ToggleOperateGroup(); break;
            case "EndServiceBtn": AskToEndService(); break;
            case "PhotoButton": PickMedia(VornSDKBaseFunction.VornGetMediaFilesType.ALL_FROM_GALLERY); break;
            case "TakePhotoButton": PickMedia(VornSDKBaseFunction.VornGetMediaFilesType.IMAGE_FROM_CAMERA); break;
            case "CloseBtn": VornCSCDataManager.Instance.SendMessage(new VornSDKMessage(VornCSCMessageConst.MODULE_CLOSE_ROOT)); break;
        }
    }

    void ToggleOperateGroup()
    {
        if (_operateGroup == null || _scroll?.transform is not RectTransform list) return;
        bool show = !_operateGroup.activeSelf;
        _operateGroup.SetActive(show);
        float change = _operateGroup.transform is RectTransform group ? group.sizeDelta.y : 0f;
        // Showing a group 100 high makes the list 100 shorter and moves it up 50, which for a
        // centred pivot keeps the top edge in place and lifts the bottom edge by 100. Hiding
        // applies the exact opposite, so repeated toggling does not shift the list.
        list.sizeDelta += new Vector2(0f, show ? -change : change);
        list.anchoredPosition += new Vector2(0f, show ? change / 2f : -change / 2f);
        ScrollToBottom();
    }

    void SendText()
    {
        string text = _input?.text ?? "";
        // Trimming serves only the test: text made of blanks is refused, while other text is sent
        // with its blanks as typed.
        if (text.Trim().Length == 0)
        {
            Log.Error("空消息不发送");
            return;
        }
        CscNetWorkManager? client = CscNetWorkManager.Instance;
        // Checked before the overlay opens, because it is the callbacks of the request that close
        // it.
        if (client == null) return;
        VornCSCLoadingView.ShowLoading();
        // The bubble appears only after the server has accepted the text, with the server's time
        // and ticket id; a failure leaves the list and the input as they are.
        client.SendVIPNewMsg(text, currentTicketId, new List<net.diroredova.csc.bean.protocol.AttachmentReq>(), reply =>
        {
            VornCSCLoadingView.CloseLoading();
            Log.Info("消息发送成功！");
            updateUserInfo(reply.TicketId);
            showNewMsg(addNewVipContents(false, _input?.text ?? text, reply.ContentCreateTime, reply.TicketId));
        }, _ =>
        {
            VornCSCLoadingView.CloseLoading();
            Log.Error("消息发送失败！请检查网络");
        });
    }

    /// <summary>The player's details for the ticket the server named; only for a real ticket.</summary>
    public static void updateUserInfo(long ticketId)
    {
        if (ticketId <= 0) return;
        VornCSCDataManager store = VornCSCDataManager.Instance;
        var request = new net.diroredova.csc.bean.protocol.VipTicketReq
        {
            Id = ticketId,
            UserAccount = store.userAccount,
            TeamName = store.teamName,
            VipLevel = Number(store.vipLevel),
            TotalRecharge = Number(store.totalRecharge),
            TeamLevel = Number(store.teamLevel),
            AppVersion = store.AppVersion,
            DeviceType = store.deviceType,
            Os = store.os,
            Channel = store.channel,
            RegisTime = store.regisTime,
        };
        CscNetWorkManager.Instance?.UpdateTicketUserInfo(request, _ => Log.Info("更新工单用户信息成功"), _ => Log.Error("更新工单用户信息失败"));
    }

    /// <summary>
    /// Null, text that is no number and values outside the int range give 0, so "12" becomes 12 and
    /// "12a" becomes 0.
    /// </summary>
    static int Number(string? text) => int.TryParse(text, out int value) ? value : 0;

    void AskToEndService()
    {
        VornChoosePopView._didSelectAction = _ => EndService();
        VornChoosePopView.ShowPopViewWithType(VornPopType.notice, Lang("VORN_CSC_TIPS_END_TICKET"));
    }

    void EndService()
    {
        // The dialog goes first: the loading overlay would otherwise sit above it and keep it open.
        VornPopupManager.Instance?.Close(true, VornServiceModuleConfig.MODULE_SERVICE_POP);
        VornCSCLoadingView.ShowLoading();
        CscNetWorkManager.Instance?.EndVIPTicket(_ =>
        {
            VornCSCLoadingView.CloseLoading();
            Log.Info("结束工单成功");
            VornCscMsgView.ShowMsg(Lang("VORN_CSC_TICKET_END_SUCCESS"));
            // Only the cache changes here: the last ticket in display order is marked closed, and
            // no bubble is added or redrawn.
            if (ticketDatasCache is { Count: > 0 }) ticketDatasCache[^1].state = VipTicketData.ClosedState;
        }, _ =>
        {
            VornCSCLoadingView.CloseLoading();
            Log.Error("结束工单失败");
        });
    }

    /// <summary>One polling repetition: a refetch when a ticket was closed, else the new messages when there are any.</summary>
    public void GetNewMsg()
    {
        if (!sceneObject.activeInHierarchy) return;
        VornCSCDataManager store = VornCSCDataManager.Instance;
        if (!store.isVIP) return;
        // A full refetch takes precedence over fetching new messages. The flag is not cleared
        // here, so the message to the controller repeats at each poll until something else clears
        // it.
        if (VornCSCDataManager.isNeedUpdateAllVIPTicket)
        {
            SendMessage(new VornSDKMessage(VornServiceVipChatMainController.REFRSH_PAGE, null, VornSDKMessage.MessageReciverType.CONTROLLER));
            return;
        }
        if (!VornCSCDataManager.isVipHaveNewReply) return;
        // Taken before the request goes out, so a failed one counts for the rhythm as well.
        requestVipMsgTime = NowSecond();
        CscNetWorkManager.Instance?.GetVIPNewMsg(reply =>
        {
            // Cleared only on a successful answer; after a failure it stays set and the next poll
            // tries again.
            VornCSCDataManager.isVipHaveNewReply = false;
            VornSdkServiceView.SetVipReadPoint(false);
            if (reply.VipContents.Count == 0)
            {
                Log.Info("没有新消息可发送");
                return;
            }
            var polled = reply.VipContents.Select(VipChatContentData.ParesData).ToList();
            ticketDatasCache ??= new List<VipTicketData>();
            foreach (VipChatContentData message in VipChatConversation.AddPolled(ticketDatasCache, polled)) showNewMsg(message);
            ReportRead();
        }, _ => Log.Error("新消息拉取失败！！"));
    }

    /// <summary>Tells the server the shown messages were read.</summary>
    public static void ReportRead() =>
        CscNetWorkManager.Instance?.VIPHasReadMsg(_ => Log.Info("VIP消息已读上报成功"), _ => Log.Error("VIP消息已读上报失败"));
}
