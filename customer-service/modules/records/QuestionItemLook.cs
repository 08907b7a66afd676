namespace Client.CustomerService;

/// <summary>What one row of the records list shows for a ticket: its state text and colour, the red point, the short question.</summary>
public readonly record struct QuestionItemLook(string StateKey, string StateColor, bool RedPoint, string Description)
{
    public const string NewReplyKey = "VORN_CSC_SERVICE_RECORD_HAVE_NEW_REPLY";
    public const string UnreadColor = "2AB6F6FF";
    public const string QuietColor = "C0C0C0FF";
    public const int DescriptionUnits = 8;

    static readonly string[] StateKeys =
    {
        "VORN_CSC_TICKET_STATE_WAIT_PROCESS", "VORN_CSC_TICKET_STATE_ON_PROCESS", "VORN_CSC_TICKET_STATE_CLOSED",
    };

    /// <summary>The state's own text key; an unknown state has the "unknown" text.</summary>
    public static string StateText(int state) => state >= 0 && state < StateKeys.Length ? StateKeys[state] : "VORN_CSC_SERVICE_RECORD_UNKNOWN";

    /// <summary>The question without its award tag, cut to its first eight UTF-16 units and "......" when longer.</summary>
    public static string ShortQuestion(string question)
    {
        string text = VornStringUtil.removeAwardTag(question);
        return text.Length > DescriptionUnits ? text[..DescriptionUnits] + "......" : text;
    }

    public static QuestionItemLook Of(TicketData ticket)
    {
        string description = ShortQuestion(ticket.question);
        SimpleContentData? newest = ticket.NewestEntry();
        if (newest is { IsPlayers: false } && ticket.state != TicketData.StateClosed)
        {
            bool unread = newest.read == 0;
            return new(NewReplyKey, unread ? UnreadColor : QuietColor, unread, description);
        }
        return new(StateText(ticket.state), QuietColor, false, description);
    }
}
