/*
 * Turns each server function into a typed call: a protobuf request is filled from the arguments
 * and the state store, or taken ready-made from the caller, and Post serialises it and passes it
 * to Send for the paced queue. The store is read and the bytes are made during the call, so a
 * later change of account, role or language does not reach a request still waiting. The methods
 * return nothing; the outcome comes through the success or error callback, which Clean leaves
 * uncalled for requests it drops. The VIP requests built here name the player by server id and
 * role id, while the others that take the player from the store use the account.
 */
using Client.Sdk;
using Google.Protobuf;
using net.diroredova.csc.bean.protocol;
using VornAccount;

namespace Client.CustomerService;

// One builder per server function: the message filled from the arguments and the state store as it
// stands at the call, then queued with the caller's two callbacks.
public partial class CscNetWorkManager
{
    static VornCSCDataManager Store => VornCSCDataManager.Instance;

    static int Language => VornSDKLanguageService.Instance.GetLanguageIndex();

    /// <summary>
    /// TRes is inferred from the success callback and decides how the reply is parsed, so the
    /// callback's type must match the path. Success also runs for reply code -1, not just 0, so
    /// callers that care must check the reply. When the queue is free and there is no routine host,
    /// error runs before this returns; callers should set up their state first.
    /// </summary>
    void Post<TReq, TRes>(string cmd, TReq request, Action<TRes> success, Action<string>? error) where TReq : IMessage where TRes : IMessage, new()
        => Send(cmd, GetByteData(request), success, error);

    /// <summary>
    /// The label requests share this body and differ only in path and caller. Each call builds a
    /// new message with the language index current at that moment.
    /// </summary>
    LabelReq Labels() => new() { GameType = Store.gameType, Language = Language };

    public void SearchNormalLabel(Action<LabelListRes> success, Action<string>? error) => Post(CscNetworkValue.SEARCH_NORMAL_LABEL, Labels(), success, error);

    public void GetTicketClassList(Action<LabelListRes> success, Action<string>? error) => Post(CscNetworkValue.GET_TICKETC_CLASS_LIST, Labels(), success, error);

    public void FindEvaluationLabelByLevel(Action<LabelListRes> success, Action<string>? error)
        => Post(CscNetworkValue.FIND_EVALUATION_LABEL_BY_LEVEL, Labels(), success, error);

    /// <summary>
    /// IsLogin is a number here, not a flag: 2 when the store has a login, 1 when it has none. The
    /// searches by label and by keyword leave it unset.
    /// </summary>
    public void SearchHotKnowledge(Action<AccKnowledgeRes> success, Action<string>? error)
        => Post(CscNetworkValue.SEARCH_HOT_KNOWLEDGE, new SimpleKnowledge
        {
            GameType = Store.gameType,
            UserAccount = Store.userAccount,
            IsLogin = Store.hasLogin ? 2 : 1,
            Language = Language,
        }, success, error);

    public void SearchNormalKnowledgeByLabel(long labelId, Action<AccKnowledgeRes> success, Action<string>? error)
        => Post(CscNetworkValue.SEARCH_NORMAL_KNOWLEDGE_BY_LABEL, new SimpleKnowledge
        {
            LabelId = labelId,
            GameType = Store.gameType,
            UserAccount = Store.userAccount,
            Language = Language,
        }, success, error);

    public void SearchKnowledgeByKeyword(string keyword, Action<AccKnowledgeRes> success, Action<string>? error)
        => Post(CscNetworkValue.SEARCH_KNOWLEDGE_BY_KEYWORD, new SimpleKnowledge
        {
            GameType = Store.gameType,
            KeyWord = keyword,
            UserAccount = Store.userAccount,
            Language = Language,
        }, success, error);

    /// <summary>
    /// The trailing underscore in Grade_ comes from the protobuf generator, because a C# property
    /// cannot share its class's name.
    /// </summary>
    public void KnowledgeProsAndConsChange(long knowledgeId, int grade, Action<RetMsg> success, Action<string>? error)
        => Post(CscNetworkValue.KNOWLEDGE_PROS_AND_CONS_CHANGE, new Grade { KnowledgeId = knowledgeId, Grade_ = grade, UserAccount = Store.userAccount }, success, error);

    /// <summary>
    /// Sends the file's name and type only; the file's bytes do not pass through here.
    /// </summary>
    public void GetImageOSS(string fileName, Action<OssRes> success, Action<string>? error, int type)
        => Post(CscNetworkValue.FILE_GETOSSURL, new OssReq
        {
            FileName = fileName,
            Game = Store.gameType,
            Account = Store.userAccount,
            AttachmentType = type,
        }, success, error);

    /// <summary>Removing an attachment asks nothing of the server: the caller clears its slot itself.</summary>
    public void DeleImageOSS(string imageObjectname, Action<RetMsg> success, Action<string>? error) { }

    public void AddVideoUpCountOSS(Action<RetMsg> success, Action<string>? error)
        => Post(CscNetworkValue.FILE_ADD_VIDEO_COUNT, new OssReq { Game = Store.gameType, Account = Store.userAccount }, success, error);

    /// <summary>
    /// The message goes out as the caller filled it. Nothing is added from the store, so any game,
    /// account or language it needs must be set beforehand.
    /// </summary>
    public void AddTicket(TicketCreateReq ticketCreateReq, Action<RetMsg> success, Action<string>? error)
        => Post(CscNetworkValue.TICKETC_CREATE, ticketCreateReq, success, error);

    public void AddReply(SimpleContentReq contentReq, Action<RetMsg> success, Action<string>? error)
        => Post(CscNetworkValue.REPLY_ADD, contentReq, success, error);

    public void AddSuggest(SimpleAdviceReq contentReq, Action<RetMsg> success, Action<string>? error)
        => Post(CscNetworkValue.SUGGEST_ADD, contentReq, success, error);

    /// <summary>The ticket list of the account the caller names, not necessarily the store's.</summary>
    public void GetServiceRecordList(string userID, Action<TicketListRes> success, Action<string>? error)
        => Post(CscNetworkValue.TICKETC_SHOW, new TicketReq { GameType = Store.gameType, UserAccount = userID, Language = Language }, success, error);

    public void DeleteTicket(long ticketId, Action<RetMsg> success, Action<string>? error)
        => Post(CscNetworkValue.TICKETC_DEL, new TicketReq { Id = ticketId }, success, error);

    public void AddEvaluation(TicketReq ticketReq, Action<RetMsg> success, Action<string>? error)
        => Post(CscNetworkValue.TICKETC_ADDEVALUATION, ticketReq, success, error);

    public void TicketRead(long ticketId, Action<RetMsg> success, Action<string>? error)
        => Post(CscNetworkValue.TICKETC_READ, new TicketReq { Id = ticketId }, success, error);

    public void DealTicket(long ticketId, Action<RetMsg> success, Action<string>? error)
        => Post(CscNetworkValue.TICKETC_DEAL, new TicketReq { Id = ticketId }, success, error);

    /// <summary>
    /// The new-reply poller asks through this. On /apiC/getReplyState, CscHttpMessage treats code
    /// 10002 as an answer and hands it to success, where any other code besides 0 and -1 counts as
    /// an error.
    /// </summary>
    public void CheckReplyState(Action<ReplyStateRes> success, Action<string>? error)
        => Post(CscNetworkValue.CHECK_REPLY_STATE, new ReplyStateReq { Account = Store.userAccount, GameType = Store.gameType }, success, error);

    /// <summary>
    /// RoleId is taken from the store's userCode, not from userAccount. This message calls its game
    /// field GameType, while the VIP content and ticket messages call it Game.
    /// </summary>
    VipReplyStateReq VipState() => new() { ServerId = Store.serverId, RoleId = Store.userCode, GameType = Store.gameType };

    public void CheckIfVip(Action<VipStateRes> success, Action<string>? error) => Post(CscNetworkValue.CHECK_VIP, VipState(), success, error);

    public void CheckIfHaveNewVIPMsg(Action<VipReplyStateRes> success, Action<string>? error) => Post(CscNetworkValue.CHECK_NEW_MSG, VipState(), success, error);

    /// <summary>
    /// Must return a new message each time, because SendVIPNewMsg goes on to fill the one it gets.
    /// </summary>
    VipContentReq VipContent() => new() { ServerId = Store.serverId, RoleId = Store.userCode, Game = Store.gameType };

    public void GetVIPNewMsg(Action<VipContentListRes> success, Action<string>? error) => Post(CscNetworkValue.VIP_QUERY_NEW, VipContent(), success, error);

    public void SendVIPNewMsg(string content, long ticketId, List<AttachmentReq> attachmentReqs, Action<VipContentCreateRes> success, Action<string>? error)
    {
        VipContentReq request = VipContent();
        request.Content = content;
        request.TicketId = ticketId;
        // The items are copied into the message's own repeated field. AddRange throws on a null
        // list, before anything is queued and without either callback, so pass an empty list when
        // there are no attachments.
        request.Attachments.AddRange(attachmentReqs);
        Post(CscNetworkValue.VIP_SEND_MSG, request, success, error);
    }

    public void VIPHasReadMsg(Action<RetMsg> success, Action<string>? error) => Post(CscNetworkValue.VIP_HAS_READ, VipContent(), success, error);

    VipTicketReq VipTicket() => new() { ServerId = Store.serverId, RoleId = Store.userCode, Game = Store.gameType };

    public void VIPGetTicket(Action<VipTicketListRes> success, Action<string>? error) => Post(CscNetworkValue.VIP_QUERY_TICKET, VipTicket(), success, error);

    /// <summary>
    /// No ticket id is sent; the request carries just the server, role and game.
    /// </summary>
    public void EndVIPTicket(Action<RetMsg> success, Action<string>? error) => Post(CscNetworkValue.VIP_END_TICKET, VipTicket(), success, error);

    /// <summary>
    /// Unlike the other VIP ticket calls, this one does not start from VipTicket, so the caller
    /// must fill in the server, role and game itself where they are needed.
    /// </summary>
    public void UpdateTicketUserInfo(VipTicketReq req, Action<RetMsg> success, Action<string>? error)
        => Post(CscNetworkValue.VIP_UPDATE_TICKET_USER_INFO, req, success, error);
}
