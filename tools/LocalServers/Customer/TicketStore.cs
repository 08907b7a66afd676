/*
 * Keeps the tickets in one in-memory list, in creation order, and answers each request by
 * searching or changing that list. Request methods that name a ticket report an unknown id with
 * the reply from NoTicket, while AgentReplies, called from code rather than by a request, throws
 * instead. Player entries are stored as read and agent entries as unread; Read marks a whole
 * thread read, and State works out from those marks whether a reply is waiting. A ticket starts as
 * Waiting, becomes Processing at an agent's reply and Closed through Deal.
 */
using Tools.LocalServers.Customer.Protocol;

namespace Tools.LocalServers.Customer;

/// <summary>
/// The stand-in's tickets, per account: created from the form, listed newest first, replied to by the
/// player and by an agent (<see cref="AgentReplies"/>), read, solved, evaluated and deleted. Not
/// thread-safe by itself: <see cref="CustomerContent"/> holds its lock around every call.
/// </summary>
public sealed class TicketStore
{
    /// <summary>
    /// These values are stored in a ticket's State; VipAgent also uses Closed to end its own
    /// tickets.
    /// </summary>
    public const int Waiting = 0;
    public const int Processing = 1;
    public const int Closed = 2;

    /// <summary>The author of the player's own thread entries.</summary>
    public const int PlayerEntry = 1;

    /// <summary>The author of an agent's thread entries.</summary>
    public const int AgentEntry = 3;

    readonly Func<long> _nowMs;
    readonly List<TicketCreateRes> _tickets = new();
    /// <summary>
    /// Raised before use, so the first ticket gets id 1, and the id of a deleted ticket is not
    /// given out again.
    /// </summary>
    long _lastId;

    public TicketStore(Func<long> nowMs) => _nowMs = nowMs;

    /// <summary>
    /// Exposes the live list, not a copy: later creations and deletions show through it.
    /// </summary>
    public IReadOnlyList<TicketCreateRes> All => _tickets;

    /// <summary>
    /// Returns the stored ticket itself, so changes made to the result change the store; null when
    /// no ticket has the id.
    /// </summary>
    public TicketCreateRes? Find(long id) => _tickets.Find(t => t.Id == id);

    /// <summary>An agent's answer in a ticket's thread, unread until the player reads the ticket; the ticket is then being processed.</summary>
    public void AgentReplies(long ticketId, string content)
    {
        TicketCreateRes ticket = Find(ticketId) ?? throw new ArgumentException("no ticket " + ticketId, nameof(ticketId));
        ticket.SimpleContents.Add(new SimpleContentRes { Content = content, CreateTime = _nowMs(), CreatorType = AgentEntry });
        // Only a waiting ticket moves on; an agent's reply to a closed one is added to the thread
        // but leaves it closed, so State still skips it.
        if (ticket.State == Waiting) ticket.State = Processing;
    }

    internal RetMsg Create(TicketCreateReq request)
    {
        var ticket = new TicketCreateRes
        {
            Id = ++_lastId,
            Title = request.Title,
            UserAccount = request.UserAccount,
            CreatorId = request.CreatorId,
            CreatorType = request.CreatorType,
            State = Waiting,
            GameType = request.GameType,
            ServerId = request.ServerId,
            UserCode = request.UserCode,
            TeamName = request.TeamName,
            VipLevel = request.VipLevel,
            TotalRecharge = request.TotalRecharge,
            Question = request.Question,
            AppVersion = request.AppVersion,
            DeviceType = request.DeviceType,
            Os = request.Os,
            LabelId = request.LabelId,
            TitleType = request.TitleType,
            Channel = request.Channel,
            Extra = request.Extra,
            AccountInfo = request.AccountInfo,
            HappenTime = request.HappenTime,
            CreateTime = _nowMs(),
            ModifyTime = _nowMs(),
            UserCodeStr = request.UserCodeStr,
            VipLevelStr = request.VipLevelStr,
            TotalRechargeStr = request.TotalRechargeStr,
            TeamLevelStr = request.TeamLevelStr,
        };
        foreach (AttachmentReq attachment in request.Attachments) ticket.Attachments.Add(Stored(attachment));
        // Builds a new label from the request's id, level and game type, as the ticket holds a
        // different label type from the request.
        foreach (LabelReq label in request.Labels) ticket.Labels.Add(new Label { Id = label.Id, Level = label.Level, GameType = label.GameType });
        _tickets.Add(ticket);
        return new RetMsg();
    }

    internal RetMsg AddReply(SimpleContentReq request)
    {
        TicketCreateRes? ticket = Find(request.TicketId);
        if (ticket == null) return NoTicket();
        // Stored as read from the start, since the player wrote it and it must not count as a
        // reply waiting for them.
        var entry = new SimpleContentRes { Content = request.Content, CreateTime = _nowMs(), Read = 1, CreatorType = PlayerEntry };
        foreach (AttachmentReq attachment in request.Attachments) entry.Attachments.Add(Stored(attachment));
        ticket.SimpleContents.Add(entry);
        ticket.ModifyTime = _nowMs();
        return new RetMsg();
    }

    internal TicketListRes Show(TicketReq request)
    {
        var reply = new TicketListRes();
        // Walks backwards because Create appends: tickets 1, 2, 3 are listed as 3, 2, 1. Clones go
        // into the reply, so later changes to the stored tickets don't alter it.
        for (int i = _tickets.Count - 1; i >= 0; i--)
            if (_tickets[i].UserAccount == request.UserAccount && _tickets[i].GameType == request.GameType) reply.TicketList.Add(_tickets[i].Clone());
        return reply;
    }

    /// <summary>
    /// The number of tickets removed decides the answer, so deleting the same id twice gives
    /// NoTicket the second time.
    /// </summary>
    internal RetMsg Delete(TicketReq request) => _tickets.RemoveAll(t => t.Id == request.Id) > 0 ? new RetMsg() : NoTicket();

    internal RetMsg Read(TicketReq request)
    {
        TicketCreateRes? ticket = Find(request.Id);
        if (ticket == null) return NoTicket();
        foreach (SimpleContentRes entry in ticket.SimpleContents) entry.Read = 1;
        return new RetMsg();
    }

    internal RetMsg Deal(TicketReq request)
    {
        TicketCreateRes? ticket = Find(request.Id);
        if (ticket == null) return NoTicket();
        // Closes from any state, and closing again also succeeds; the ticket stays listed by Show
        // but no longer counts in State.
        ticket.State = Closed;
        return new RetMsg();
    }

    internal RetMsg Evaluate(TicketReq request)
    {
        TicketCreateRes? ticket = Find(request.Id);
        if (ticket == null) return NoTicket();
        ticket.ReplyLevel = request.ReplyLevel;
        ticket.ReplyContent = request.ReplyContent;
        // The chosen evaluation labels replace whatever the ticket held, including labels given at
        // creation. Ids missing from the seeded labels are skipped, and clones keep the ticket
        // from sharing the seed's objects.
        ticket.Labels.Clear();
        foreach (long id in request.LabelIdList)
            if (CustomerSeed.EvaluationLabels.FirstOrDefault(l => l.Id == id) is Label label) ticket.Labels.Add(label.Clone());
        return new RetMsg();
    }

    /// <summary>Open tickets of the account as the count in progress; a reply waits when an open ticket's newest entry is an agent's, unread.</summary>
    internal ReplyStateRes State(ReplyStateReq request) => State(request.Account, request.GameType);

    ReplyStateRes State(string account, int gameType)
    {
        int open = 0;
        bool waiting = false;
        foreach (TicketCreateRes ticket in _tickets)
        {
            if (ticket.UserAccount != account || ticket.GameType != gameType || ticket.State == Closed) continue;
            open++;
            // Null for an empty thread, which then counts as open but not waiting.
            SimpleContentRes? newest = ticket.SimpleContents.MaxBy(c => c.CreateTime);
            // Only the newest entry matters: an unread agent entry at time 200 after a player's at
            // 100 sets waiting, but a player's reply at 300 clears it even if the agent's is still
            // unread.
            if (newest != null && newest.Read != 1 && newest.CreatorType is not (1 or 2)) waiting = true;
        }
        return new ReplyStateRes { Proccess = open, IsNewReply = waiting ? 1 : 0 };
    }

    static RetMsg NoTicket() => new() { Ret = 20001, Message = "no such ticket" };

    static AttachmentRes Stored(AttachmentReq attachment) => new()
    {
        Name = attachment.Name,
        Desc = attachment.Desc,
        Url = attachment.Url,
        Type = attachment.Type,
        State = attachment.State,
    };
}
