using Tools.LocalServers.Customer.Protocol;

namespace Tools.LocalServers.Customer;

/// <summary>
/// A player's tickets in every state the records pages tell apart, made through the store's own
/// operations: no reply with two pictures, a video and a link; the service's newest reply unread;
/// the player's own newest entry (creatorType 1 and 2); closed unrated, and closed rated four stars.
/// Entry times are one second apart from the given start so the newest entry is never a tie.
/// </summary>
public static class RecordSeed
{
    public const string Picture1 = "http://store.test/pic-red.png";
    public const string Picture2 = "http://store.test/pic-green.png";
    public const string Video = "http://store.test/clip.mp4";
    public const string Link = "https://help.test/answer";

    /// <summary>The seeded tickets' titles, oldest first; the list shows them newest first.</summary>
    public static readonly string[] Titles = { "No reply", "Unread reply", "Own reply", "Own reply two", "Closed", "Rated" };

    public static void Seed(TicketStore tickets, string account, int gameType, long start)
    {
        long time = start;
        long Next() => time += 1000;

        TicketCreateRes Make(string title, string question)
        {
            var request = new TicketCreateReq { Title = title, Question = question, UserAccount = account, GameType = gameType };
            tickets.Create(request);
            TicketCreateRes made = tickets.All[^1];
            made.CreateTime = Next();
            return made;
        }

        void Entry(TicketCreateRes ticket, int creatorType, int read) =>
            ticket.SimpleContents.Add(new SimpleContentRes { Content = "entry " + ticket.SimpleContents.Count, CreateTime = Next(), CreatorType = creatorType, Read = read });

        TicketCreateRes noReply = Make(Titles[0], "My login fails");
        noReply.Attachments.Add(new AttachmentRes { Url = Picture1, Type = 0 });
        noReply.Attachments.Add(new AttachmentRes { Url = Picture2, Type = 0 });
        noReply.Attachments.Add(new AttachmentRes { Url = Video, Type = 3 });
        noReply.Attachments.Add(new AttachmentRes { Url = Link, Type = 2 });

        TicketCreateRes unread = Make(Titles[1], "Payment missing!");
        unread.State = TicketStore.Processing;
        Entry(unread, TicketStore.AgentEntry, 0);

        TicketCreateRes own = Make(Titles[2], "[VORNgiftVORN]Where is my award?");
        own.State = TicketStore.Processing;
        Entry(own, TicketStore.AgentEntry, 1);
        Entry(own, TicketStore.PlayerEntry, 1);

        TicketCreateRes ownTwo = Make(Titles[3], "Event rewards");
        ownTwo.State = TicketStore.Processing;
        Entry(ownTwo, TicketStore.AgentEntry, 1);
        Entry(ownTwo, 2, 1);

        TicketCreateRes closed = Make(Titles[4], "Match lag");
        closed.State = TicketStore.Closed;
        Entry(closed, TicketStore.AgentEntry, 0);

        TicketCreateRes rated = Make(Titles[5], "Player report");
        rated.State = TicketStore.Closed;
        Entry(rated, TicketStore.AgentEntry, 1);
        rated.ReplyLevel = 4;
    }
}
