namespace Client.CustomerService;

/// <summary>The texts around a thread: the question entry's header, an entry's title and the sizes per layout.</summary>
public static class ThreadHeader
{
    public const string QuestionModuleKey = "VORN_CSC_SERVICE_RECORD_QUESTION_MODULE";
    public const string ReplyKey = "VORN_CSC_SERVICE_RECORD_REPLY";
    public const string CreatorUserKey = "VORN_CSC_SERVICE_RECORD_CREATOR_USER";
    public const string CreatorServiceKey = "VORN_CSC_SERVICE_RECORD_CREATOR_CSC";
    public const string QuestionDescKey = "VORN_CSC_SERVICE_RECORD_QUESTION_DESC";
    public const string ReplyLinkKey = "VORN_CSC_SERVICE_RECORD_REPLY_LINK";

    /// <summary>
    /// The state shown in the header: the new-reply text when the newest entry is not the player's
    /// creatorType 1 (so a creatorType 2 entry counts here as a reply), otherwise the state's text.
    /// </summary>
    public static string StateKey(TicketData ticket)
    {
        SimpleContentData? newest = ticket.NewestEntry();
        return newest != null && newest.creatorType != 1 ? QuestionItemLook.NewReplyKey : QuestionItemLook.StateText(ticket.state);
    }

    /// <summary>The question entry's header with the ticket's title, the state text and the layout's size.</summary>
    public static string QuestionHeader(TicketData ticket, Func<string, string> text, bool landscape) =>
        text(QuestionModuleKey).Replace("$1", ticket.title).Replace("$2", text(StateKey(ticket))).Replace("$3", landscape ? "28" : "40");

    public static string EntryTitle(SimpleContentData entry, Func<string, string> text, string date) =>
        text(ReplyKey).Replace("$1", text(entry.IsPlayers ? CreatorUserKey : CreatorServiceKey)).Replace("$2", date);

    public static string QuestionBody(string question, Func<string, string> text, bool landscape) =>
        text(QuestionDescKey).Replace("$1", VornStringUtil.removeAwardTag(question)).Replace("$2", landscape ? "24" : "36");

    public static string LinkText(Func<string, string> text, bool landscape) => text(ReplyLinkKey).Replace("$1", landscape ? "22" : "30");

    /// <summary>The entry the page puts first: the question itself with the ticket's stars in ret.</summary>
    public static SimpleContentData QuestionEntry(TicketData ticket, string header) => new()
    {
        creatorType = 0,
        message = header,
        createTime = ticket.createTime,
        content = ticket.question,
        ret = ticket.replyLevel,
        attachments = ticket.attachments,
    };
}
