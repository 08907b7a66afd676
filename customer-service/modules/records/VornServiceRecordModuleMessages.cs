/*
 * Names the messages VornServiceRecordModule.OnMessage compares as strings, so senders should use
 * these constants.
 */
namespace Client.CustomerService;

/// <summary>The messages the records tab's module acts on.</summary>
public static class VornServiceRecordModuleMessages
{
    /// <summary>
    /// The first parameter must be the TicketData.
    /// </summary>
    public const string MODULE_OPEN_QUESTION_DETAIL = "MODULE_OPEN_QUESTION_DETAIL";
    public const string MODULE_BACK = "MODULE_BACK";
    public const string MODULE_OPEN_EVALUATION = "MODULE_OPEN_EVALUATION";
    /// <summary>
    /// The first parameter must be the ticket's id as a long.
    /// </summary>
    public const string MODULE_OPEN_REPLYVIEW = "MODULE_OPEN_REPLYVIEW";
    public const string MODULE_BACK_TOOR = "MODULE_BACK_TOOR";
    public const string MODULE_REPLY_DATA_REFRENSH = "MODULE_REPLY_DATA_REFRENSH";
}
