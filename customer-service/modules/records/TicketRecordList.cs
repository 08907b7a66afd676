namespace Client.CustomerService;

/// <summary>
/// The tickets of the records page with its counts: tickets with no reply at all, and tickets whose
/// newest entry is the service's unread reply (closed ones included: they still light the shell's
/// red point). Rows are removed by ticket id, so two deletes in flight each remove their own row.
/// </summary>
public class TicketRecordList
{
    public const string StatisticsKey = "VORN_CSC_SERVICE_RECORD_MAIN_STATISTICS";

    readonly List<TicketData> _ticketList = new();
    TicketListData? _source;

    public IReadOnlyList<TicketData> Tickets => _ticketList;
    public int _noReply { get; private set; }
    public int _newReplyNum { get; private set; }
    public bool HasNewReply => _newReplyNum > 0;

    /// <summary>Takes the fetched list (none counts as empty) and counts it.</summary>
    public void Load(TicketListData? list)
    {
        _source = list;
        _ticketList.Clear();
        if (list != null) _ticketList.AddRange(list.Datas);
        Recount();
    }

    /// <summary>The row of <paramref name="ticketId"/>; -1 when it is not listed.</summary>
    public int IndexOf(long ticketId) => _ticketList.FindIndex(t => t.id == ticketId);

    /// <summary>Removes the ticket's row from the page and from the fetched list, and counts again; false when it is not listed.</summary>
    public bool Remove(long ticketId)
    {
        int index = IndexOf(ticketId);
        if (index < 0) return false;
        TicketData ticket = _ticketList[index];
        _ticketList.RemoveAt(index);
        _source?.Datas.Remove(ticket);
        Recount();
        return true;
    }

    /// <summary>The player opens a ticket: an unread reply of the service no longer counts.</summary>
    public TicketData? Open(long ticketId)
    {
        int index = IndexOf(ticketId);
        if (index < 0) return null;
        TicketData ticket = _ticketList[index];
        if (ticket.HasUnreadServiceReply()) _newReplyNum--;
        return ticket;
    }

    /// <summary>Marks the ticket's newest entry read in the kept record.</summary>
    public static void MarkRead(TicketData ticket)
    {
        SimpleContentData? newest = ticket.NewestEntry();
        if (newest != null) newest.read = 1;
    }

    /// <summary>The statistics line: "$1" the tickets, "$2" those with no reply.</summary>
    public string Statistics(Func<string, string> text) =>
        text(StatisticsKey).Replace("$1", _ticketList.Count.ToString(System.Globalization.CultureInfo.InvariantCulture))
            .Replace("$2", _noReply.ToString(System.Globalization.CultureInfo.InvariantCulture));

    void Recount()
    {
        _noReply = 0;
        _newReplyNum = 0;
        foreach (TicketData ticket in _ticketList)
        {
            if (ticket.simpleContents.Count == 0) _noReply++;
            if (ticket.HasUnreadServiceReply()) _newReplyNum++;
        }
    }
}
