/*
 * Checks how a ticket appears as a row in the list: the shortened question, and the state text,
 * colour and red point that QuestionItemLook.Of derives from the ticket's state and its newest
 * entry.
 */
using Client.CustomerService;
using static CustomerService.Tests.Records.TicketSamples;

namespace CustomerService.Tests.Records;

public class QuestionItemLookTests
{
    /// <summary>
    /// The leading gift mark is removed before counting. Eight units stay whole; with nine, the
    /// first eight remain and six dots follow.
    /// </summary>
    [Theory]
    [InlineData("12345678", "12345678")]
    [InlineData("123456789", "12345678......")]
    [InlineData("[VORNgiftVORN]123456789", "12345678......")]
    [InlineData("[VORNgiftVORN]abc", "abc")]
    [InlineData("", "")]
    public void TheQuestionIsCutAfterEightUnits(string question, string shown) => Assert.Equal(shown, QuestionItemLook.ShortQuestion(question));

    /// <summary>
    /// An entry of kind 3 with the highest time turns states 0 and 1 into a new reply. If it is
    /// already read, the text stays but the blue and the red point go.
    /// </summary>
    public static TheoryData<TicketData, string, string, bool> Rows => new()
    {
        { Ticket(0), "VORN_CSC_TICKET_STATE_WAIT_PROCESS", "C0C0C0FF", false },
        { Ticket(1), "VORN_CSC_TICKET_STATE_ON_PROCESS", "C0C0C0FF", false },
        { Ticket(2), "VORN_CSC_TICKET_STATE_CLOSED", "C0C0C0FF", false },
        { Ticket(9), "VORN_CSC_SERVICE_RECORD_UNKNOWN", "C0C0C0FF", false },
        // The newest entry decides, not the last in the list.
        { Ticket(1, Entry(1, 300), Entry(3, 200)), "VORN_CSC_TICKET_STATE_ON_PROCESS", "C0C0C0FF", false },
        { Ticket(1, Entry(3, 300), Entry(1, 200)), "VORN_CSC_SERVICE_RECORD_HAVE_NEW_REPLY", "2AB6F6FF", true },
        { Ticket(0, Entry(3, 300, read: 1)), "VORN_CSC_SERVICE_RECORD_HAVE_NEW_REPLY", "C0C0C0FF", false },
        { Ticket(1, Entry(2, 300)), "VORN_CSC_TICKET_STATE_ON_PROCESS", "C0C0C0FF", false },
        // A closed ticket with an unread reply shows its state, grey, without red point.
        { Ticket(2, Entry(3, 300)), "VORN_CSC_TICKET_STATE_CLOSED", "C0C0C0FF", false },
    };

    [Theory]
    [MemberData(nameof(Rows))]
    public void StateTextColourAndRedPointFollowTheNewestEntry(TicketData ticket, string key, string colour, bool redPoint)
    {
        QuestionItemLook look = QuestionItemLook.Of(ticket);
        Assert.Equal((key, colour, redPoint), (look.StateKey, look.StateColor, look.RedPoint));
    }

    /// <summary>
    /// The row hides the red point for this same ticket, so the unread check must not be derived
    /// from the row's look.
    /// </summary>
    [Fact]
    public void AClosedTicketsUnreadReplyStillCountsAsUnread() => Assert.True(Ticket(2, Entry(3, 300)).HasUnreadServiceReply());
}
