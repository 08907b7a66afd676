/*
 * Builds sample data with fixed defaults, so a test states just the values its rule depends on.
 */
using Client.CustomerService;

namespace CustomerService.Tests.Records;

/// <summary>Small tickets and thread entries for the records' tables.</summary>
static class TicketSamples
{
    public static SimpleContentData Entry(int creatorType, long time, int read = 0) => new() { creatorType = creatorType, createTime = time, read = read, content = "reply" };

    /// <summary>
    /// Without thread entries simpleContents is an empty list, not null. Tests that need several
    /// tickets must replace the fixed id.
    /// </summary>
    public static TicketData Ticket(int state, params SimpleContentData[] thread) => new()
    {
        id = 7,
        title = "Login",
        state = state,
        question = "question",
        createTime = 1_700_000_000_000,
        simpleContents = thread.ToList(),
    };

    public static AttachmentData Attachment(long type, string url) => new() { type = type, url = url };
}
