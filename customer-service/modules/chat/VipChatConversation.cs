namespace Client.CustomerService;

/// <summary>
/// The conversation cache's rules: where a message of this device and where polled messages go. Polled
/// messages whose id (above 0) is already cached are skipped, so a poll that overlaps a send or a full
/// fetch shows nothing twice.
/// </summary>
public static class VipChatConversation
{
    /// <summary>
    /// Stores a message written on this device: on the last ticket when its id is above 0 and matches,
    /// else on a new ticket of that id. Answers the message and the cache, new when it was absent or empty.
    /// </summary>
    public static (VipChatContentData Message, List<VipTicketData> Cache) AddNewVipContents(List<VipTicketData>? cache, bool isLeft, string content, long createTime, long ticketId)
    {
        if (cache == null || cache.Count == 0) cache = new List<VipTicketData>();
        var message = new VipChatContentData
        {
            creatorType = isLeft ? 0 : VipChatContentData.PlayerCreator,
            content = content,
            ticketId = ticketId,
            createTime = createTime,
        };
        VipTicketData? last = cache.Count > 0 ? cache[^1] : null;
        if (ticketId > 0 && last != null && last.id == ticketId) last.vipContents.Add(message);
        else cache.Add(new VipTicketData { id = ticketId, vipContents = { message } });
        return (message, cache);
    }

    /// <summary>
    /// Files polled messages under the last ticket when it is the first message's ticket, else under a
    /// new ticket of that id appended to the cache; answers those added, in order, for showing.
    /// </summary>
    public static List<VipChatContentData> AddPolled(List<VipTicketData> cache, IReadOnlyList<VipChatContentData> polled)
    {
        var added = new List<VipChatContentData>();
        if (polled.Count == 0) return added;
        var known = new HashSet<long>();
        foreach (VipTicketData ticket in cache)
            foreach (VipChatContentData message in ticket.vipContents)
                if (message.id > 0) known.Add(message.id);
        VipTicketData? target = cache.Count > 0 && cache[^1].id == polled[0].ticketId ? cache[^1] : null;
        foreach (VipChatContentData message in polled)
        {
            if (message.id > 0 && !known.Add(message.id)) continue;
            if (target == null)
            {
                target = new VipTicketData { id = polled[0].ticketId };
                cache.Add(target);
            }
            target.vipContents.Add(message);
            added.Add(message);
        }
        return added;
    }
}
