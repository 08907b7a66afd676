using Tools.LocalServers.Customer.Protocol;

namespace Tools.LocalServers.Customer;

/// <summary>
/// The VIP agent of the seeded VIP player: one open service at a time, opened with a greeting; the
/// player's messages, the agent's (<see cref="Says"/>, unread until the player reports them read), the
/// end of a service and the player's details. Other players are not VIP and have no chat. Not
/// thread-safe by itself: <see cref="CustomerContent"/> holds its lock around every call.
/// </summary>
public sealed class VipAgent
{
    public const int PlayerMessage = 1;
    public const int AgentMessage = 2;

    /// <summary>VIP tickets are numbered apart from the ordinary ones: a rating names only the ticket's id.</summary>
    public const long FirstTicketId = 20001;

    readonly Func<long> _nowMs;
    readonly List<VipTicketRes> _tickets = new();
    readonly HashSet<long> _unread = new();
    long _lastTicket = FirstTicketId - 1;
    long _lastMessage;
    bool _closedSincePoll;

    public VipAgent(Func<long> nowMs) => _nowMs = nowMs;

    public IReadOnlyList<VipTicketRes> All => _tickets;

    /// <summary>The player's details last sent for a ticket.</summary>
    public VipTicketReq? Details { get; private set; }

    /// <summary>An agent's message in the open service (one is opened when none is).</summary>
    public VipContentRes Says(string content) => Add(Open(), content, AgentMessage);

    /// <summary>A message of the player in the open service, as if sent from another device.</summary>
    public VipContentRes PlayerSays(string content) => Add(Open(), content, PlayerMessage);

    static bool IsVip(string serverId, string roleId) => serverId == CustomerSeed.VipServerId && roleId == CustomerSeed.VipRoleId;

    internal VipStateRes Check(VipReplyStateReq request) =>
        new() { State = IsVip(request.ServerId, request.RoleId) ? 1 : 0, Polling = CustomerSeed.VipPolling };

    internal VipReplyStateRes State(VipReplyStateReq request)
    {
        if (!IsVip(request.ServerId, request.RoleId)) return new VipReplyStateRes();
        var reply = new VipReplyStateRes { IsNewReply = _unread.Count > 0 ? 1 : 0, TicketClose = _closedSincePoll ? 1 : 0 };
        _closedSincePoll = false;
        return reply;
    }

    internal VipContentListRes QueryNew(VipContentReq request)
    {
        var reply = new VipContentListRes();
        if (!IsVip(request.ServerId, request.RoleId)) return reply;
        foreach (VipTicketRes ticket in _tickets)
            foreach (VipContentRes message in ticket.VipContents)
                if (_unread.Contains(message.Id)) reply.VipContents.Add(message.Clone());
        return reply;
    }

    internal VipContentCreateRes Post(VipContentReq request)
    {
        if (!IsVip(request.ServerId, request.RoleId)) return new VipContentCreateRes { Ret = 30001 };
        VipTicketRes ticket = Open();
        VipContentRes message = Add(ticket, request.Content, PlayerMessage);
        foreach (AttachmentReq attachment in request.Attachments)
            message.Attachments.Add(new AttachmentRes { Name = attachment.Name, Desc = attachment.Desc, Url = attachment.Url, Type = attachment.Type });
        return new VipContentCreateRes { ContentCreateTime = message.CreateTime, TicketId = ticket.Id };
    }

    internal RetMsg MarkRead(VipContentReq request)
    {
        if (IsVip(request.ServerId, request.RoleId)) _unread.Clear();
        return new RetMsg();
    }

    internal VipTicketListRes Tickets(VipTicketReq request)
    {
        var reply = new VipTicketListRes();
        if (!IsVip(request.ServerId, request.RoleId)) return reply;
        if (_tickets.Count == 0) Open();
        foreach (VipTicketRes ticket in _tickets) reply.VipTickets.Add(ticket.Clone());
        return reply;
    }

    internal RetMsg End(VipTicketReq request)
    {
        if (!IsVip(request.ServerId, request.RoleId)) return new RetMsg { Ret = 30001, Message = "not a VIP player" };
        VipTicketRes? open = _tickets.LastOrDefault(t => t.State != TicketStore.Closed);
        if (open != null)
        {
            open.State = TicketStore.Closed;
            _closedSincePoll = true;
        }
        return new RetMsg();
    }

    internal RetMsg Fill(VipTicketReq request)
    {
        Details = request.Clone();
        return new RetMsg();
    }

    VipTicketRes Open()
    {
        VipTicketRes? open = _tickets.LastOrDefault(t => t.State != TicketStore.Closed);
        if (open != null) return open;
        open = new VipTicketRes { Id = ++_lastTicket, CreateTime = _nowMs() };
        _tickets.Add(open);
        Add(open, CustomerSeed.VipGreeting, AgentMessage);
        return open;
    }

    VipContentRes Add(VipTicketRes ticket, string content, int creatorType)
    {
        var message = new VipContentRes
        {
            Id = ++_lastMessage,
            Content = content,
            TicketId = ticket.Id,
            CreateTime = _nowMs(),
            CreatorType = creatorType,
            Creator = creatorType == PlayerMessage ? CustomerSeed.VipRoleId : "agent",
        };
        ticket.VipContents.Add(message);
        if (creatorType != PlayerMessage) _unread.Add(message.Id);
        return message;
    }
}
