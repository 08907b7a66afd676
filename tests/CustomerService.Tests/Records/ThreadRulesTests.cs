/*
 * Tables for the rules that word a ticket's thread: its header, question body, entry titles, link
 * text, media slots and thumbnails. The helpers under test take their texts through a lookup
 * function, and Key stands in for it with short templates, so the expected strings show which
 * value lands in which placeholder. The tickets, entries and attachments come from TicketSamples,
 * and no scene is needed.
 */
using Client.CustomerService;
using static CustomerService.Tests.Records.TicketSamples;

namespace CustomerService.Tests.Records;

public class ThreadRulesTests
{
    /// <summary>
    /// Keys without a template return themselves. For "[$3]$1|$2" the values are title, state text
    /// and font size, so a landscape header reads "[28]Login|" followed by the state's key.
    /// </summary>
    static string Key(string key) => key switch
    {
        ThreadHeader.QuestionModuleKey => "[$3]$1|$2",
        ThreadHeader.ReplyKey => "$1 at $2",
        ThreadHeader.QuestionDescKey => "[$2]$1",
        ThreadHeader.ReplyLinkKey => "link $1",
        _ => key,
    };

    /// <summary>
    /// The last row shows that neither a read entry nor ticket state 2 matters here: the newest
    /// entry is of type 3, so the header still announces a reply. In the second row the player's
    /// entry at 200 is newer than the reply at 100, so the state stays.
    /// </summary>
    public static TheoryData<TicketData, string> Headers => new()
    {
        { Ticket(1), "[28]Login|VORN_CSC_TICKET_STATE_ON_PROCESS" },
        { Ticket(1, Entry(3, 100), Entry(1, 200)), "[28]Login|VORN_CSC_TICKET_STATE_ON_PROCESS" },
        { Ticket(1, Entry(2, 200)), "[28]Login|VORN_CSC_SERVICE_RECORD_HAVE_NEW_REPLY" },
        { Ticket(2, Entry(3, 200, read: 1)), "[28]Login|VORN_CSC_SERVICE_RECORD_HAVE_NEW_REPLY" },
    };

    [Theory]
    [MemberData(nameof(Headers))]
    public void TheHeaderShowsTheStateUnlessTheNewestEntryIsNotThePlayersCreatorTypeOne(TicketData ticket, string header) =>
        Assert.Equal(header, ThreadHeader.QuestionHeader(ticket, Key, landscape: true));

    [Theory]
    [InlineData(true, "[28]", "[24]", "link 22")]
    [InlineData(false, "[40]", "[36]", "link 30")]
    public void SizesPerLayout(bool landscape, string header, string body, string link)
    {
        Assert.StartsWith(header, ThreadHeader.QuestionHeader(Ticket(0), Key, landscape));
        // The leading "[VORNxVORN]" tag is removed from the question before it goes into the
        // template.
        Assert.Equal(body + "q", ThreadHeader.QuestionBody("[VORNxVORN]q", Key, landscape));
        Assert.Equal(link, ThreadHeader.LinkText(Key, landscape));
    }

    /// <summary>
    /// Types 1 and 2 share the user's title here, although the header above treats them
    /// differently.
    /// </summary>
    [Theory]
    [InlineData(1, "VORN_CSC_SERVICE_RECORD_CREATOR_USER at d")]
    [InlineData(2, "VORN_CSC_SERVICE_RECORD_CREATOR_USER at d")]
    [InlineData(3, "VORN_CSC_SERVICE_RECORD_CREATOR_CSC at d")]
    [InlineData(0, "VORN_CSC_SERVICE_RECORD_CREATOR_CSC at d")]
    public void EntryTitlesNameTheirCreator(int creatorType, string title) => Assert.Equal(title, ThreadHeader.EntryTitle(Entry(creatorType, 1), Key, "d"));

    [Fact]
    public void TheQuestionEntryCarriesTheTicketsStarsAndAttachments()
    {
        TicketData ticket = Ticket(2);
        ticket.replyLevel = 4;
        ticket.attachments.Add(Attachment(0, "http://h/a.png"));
        SimpleContentData entry = ThreadHeader.QuestionEntry(ticket, "head");
        Assert.Equal((0, "head", 4, ticket.createTime, "question"), (entry.creatorType, entry.message, entry.ret, entry.createTime, entry.content));
        // The entry shares the ticket's own list, so a later change to the attachments shows in
        // both.
        Assert.Same(ticket.attachments, entry.attachments);
    }

    /// <summary>
    /// Type 0 fills a picture slot, 3 a video slot and 2 sets the link; type 7 is skipped without
    /// leaving a gap, so the two lists stay aligned.
    /// </summary>
    [Fact]
    public void MediaFillSlotsInAttachmentOrderAndTheLastLinkWins()
    {
        ThreadEntryMedia media = new();
        media.Read(new[]
        {
            Attachment(0, "p1"), Attachment(2, "http://a"), Attachment(7, "ignored"), Attachment(0, "p2"), Attachment(3, "v1"), Attachment(2, "https://b"),
        });
        Assert.Equal(new[] { "p1", "p2", "v1" }, media._urlList);
        Assert.Equal(new[] { true, true, false }, media._isPicList);
        Assert.Equal("https://b", media._linkUrl);
        Assert.Equal(3, media.ShownCount);
    }

    [Fact]
    public void MoreThanFourMediaShowFour()
    {
        ThreadEntryMedia media = new();
        media.Read(Enumerable.Range(0, 6).Select(i => Attachment(0, "p" + i)));
        Assert.Equal(4, media.ShownCount);
    }

    /// <summary>
    /// The address names height before width, while ThumbnailSize gives width first: landscape asks
    /// for h_110,w_200 and has the size (200, 110).
    /// </summary>
    [Theory]
    [InlineData(true, "u?x-oss-process=image/resize,m_lfit,h_110,w_200", 200, 110)]
    [InlineData(false, "u?x-oss-process=image/resize,m_lfit,h_270,w_230", 230, 270)]
    public void ThumbnailsAskTheSlotsSize(bool landscape, string url, float width, float height)
    {
        Assert.Equal(url, ThreadEntryMedia.ThumbnailUrl("u", landscape));
        Assert.Equal(new Engine.Vector2(width, height), ThreadEntryMedia.ThumbnailSize(landscape));
    }

    /// <summary>
    /// A link opens when it is absolute and uses http or https; empty and null give false and do
    /// not throw.
    /// </summary>
    [Theory]
    [InlineData("https://example.test/page", true)]
    [InlineData("http://example.test", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("/relative/path", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void OnlyAbsoluteWebAddressesOpen(string? url, bool opens) => Assert.Equal(opens, ThreadEntryMedia.IsOpenableLink(url));
}
