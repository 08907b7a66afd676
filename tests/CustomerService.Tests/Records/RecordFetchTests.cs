/*
 * Runs the ticket list request against the loopback server and checks the parsed answer through
 * the rules that draw it. The constructor seeds the server's ticket store, Fetch sends the request
 * and pumps the fixture until an answer arrives, and the tests pass the resulting tickets to the
 * row, count, media and header helpers. The expected values therefore depend on the contents and
 * order of RecordSeed.
 */
using Client.CustomerService;
using CustomerService.Tests.Client;
using net.diroredova.csc.bean.protocol;
using Tools.LocalServers.Customer;
using VornAccount;

namespace CustomerService.Tests.Records;

[Collection(ClientCollection.Name)]
public sealed class RecordFetchTests : IDisposable
{
    const string Account = "player-records";
    readonly CentreFixture _centre = new();

    public RecordFetchTests()
    {
        // The client's game type and the seed below use the same 3; change them together.
        VornCSCDataManager.Instance.gameType = 3;
        _centre.Server.Content.Change(c => RecordSeed.Seed(c.Tickets, Account, 3, CustomerServer.Epoch));
    }

    public void Dispose() => _centre.Dispose();

    /// <summary>
    /// Turns the callback request into a plain call. Both callbacks set done, so a failure ends the
    /// wait as well; reply then stays null, ParesData gives null, and the error text goes out
    /// through the parameter.
    /// </summary>
    TicketListData? Fetch(out string? error)
    {
        TicketListRes? reply = null;
        string? failed = null;
        bool done = false;
        _centre.Client.GetServiceRecordList(Account, r => { reply = r; done = true; }, e => { failed = e; done = true; });
        _centre.Until(() => done, "the ticket list");
        error = failed;
        return TicketListData.ParesData(reply);
    }

    [Fact]
    public void TheSeededTicketsShowEveryStateNewestFirst()
    {
        TicketListData list = Fetch(out string? error)!;
        Assert.Null(error);
        // The seed lists its titles oldest first, so the newest-first answer is that list
        // reversed.
        Assert.Equal(RecordSeed.Titles.Reverse(), list.Datas.Select(t => t.title));
        (string, string, bool)[] rows = list.Datas.Select(t => QuestionItemLook.Of(t)).Select(l => (l.StateKey, l.StateColor, l.RedPoint)).ToArray();
        Assert.Equal(new[]
        {
            ("VORN_CSC_TICKET_STATE_CLOSED", "C0C0C0FF", false),
            ("VORN_CSC_TICKET_STATE_CLOSED", "C0C0C0FF", false),
            ("VORN_CSC_TICKET_STATE_ON_PROCESS", "C0C0C0FF", false),
            ("VORN_CSC_TICKET_STATE_ON_PROCESS", "C0C0C0FF", false),
            ("VORN_CSC_SERVICE_RECORD_HAVE_NEW_REPLY", "2AB6F6FF", true),
            ("VORN_CSC_TICKET_STATE_WAIT_PROCESS", "C0C0C0FF", false),
        }, rows);
        Assert.Equal(4, list.Datas[0].replyLevel);
        Assert.Equal("Where is......", QuestionItemLook.ShortQuestion(list.Datas[3].question));

        TicketRecordList records = new();
        records.Load(list);
        // Two unread replies against a single red point above: the count also takes in the one in
        // a closed ticket, whose row shows its closed state without a red point.
        Assert.Equal((1, 2), (records._noReply, records._newReplyNum));
    }

    [Fact]
    public void TheFirstTicketsMediaAndLinkComeThroughInOrder()
    {
        // Newest first puts the first seeded ticket at the end of the list.
        TicketData first = Fetch(out _)!.Datas[^1];
        ThreadEntryMedia media = new();
        media.Read(first.attachments);
        Assert.Equal(new[] { RecordSeed.Picture1, RecordSeed.Picture2, RecordSeed.Video }, media._urlList);
        Assert.Equal(new[] { true, true, false }, media._isPicList);
        Assert.Equal(RecordSeed.Link, media._linkUrl);
        Assert.True(ThreadEntryMedia.IsOpenableLink(media._linkUrl));
    }

    [Fact]
    public void ThreadHeadersTellCreatorTypesOneAndTwoApart()
    {
        List<TicketData> tickets = Fetch(out _)!.Datas;
        // Reduces the header template to its second placeholder, the state text, so size and title
        // stay out of the comparison.
        static string Key(string key) => key == ThreadHeader.QuestionModuleKey ? "$2" : key;
        Assert.Equal("VORN_CSC_TICKET_STATE_ON_PROCESS", ThreadHeader.QuestionHeader(tickets[3], Key, true));
        // The list row of this same ticket shows ON_PROCESS, as checked above; the thread header
        // differs because its newest entry is not of creator type one.
        Assert.Equal("VORN_CSC_SERVICE_RECORD_HAVE_NEW_REPLY", ThreadHeader.QuestionHeader(tickets[2], Key, true));
    }

    [Fact]
    public void AFailedFetchGivesNoListAndReportsTheError()
    {
        _centre.Server.Script("/ticketC/show", CustomerAnswer.HttpStatus(500));
        Assert.Null(Fetch(out string? error));
        Assert.NotNull(error);
        Assert.Single(_centre.Global);
    }
}
