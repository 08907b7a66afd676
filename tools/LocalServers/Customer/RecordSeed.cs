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

    /// <summary>
    /// The titles oldest first in the order a screen shows best: the list's first rows are the question
    /// with its media, the unread reply and the rated ticket.
    /// </summary>
    public static readonly string[] ScreenOrder = { "Closed", "Own reply two", "Own reply", "Rated", "Unread reply", "No reply" };

    public static void Seed(TicketStore tickets, string account, int gameType, long start) =>
        Seed(tickets, account, gameType, start, RecordMedia.Unstored, Titles);

    /// <summary>The tickets made in <paramref name="order"/> (every title once), the question without a reply carrying <paramref name="media"/>.</summary>
    public static void Seed(TicketStore tickets, string account, int gameType, long start, RecordMedia media, IReadOnlyList<string> order)
    {
        if (order.Count != Titles.Length || Titles.Except(order).Any()) throw new ArgumentException("every seeded title once", nameof(order));
        long time = start;
        long Next() => time += 1000;

        TicketCreateRes Make(string title, string question, int state)
        {
            var request = new TicketCreateReq { Title = title, Question = question, UserAccount = account, GameType = gameType };
            tickets.Create(request);
            TicketCreateRes made = tickets.All[^1];
            made.CreateTime = Next();
            made.State = state;
            return made;
        }

        void Entry(TicketCreateRes ticket, int creatorType, int read) =>
            ticket.SimpleContents.Add(new SimpleContentRes { Content = "entry " + ticket.SimpleContents.Count, CreateTime = Next(), CreatorType = creatorType, Read = read });

        // An agent's answer, read, then the player's own entry by the given author.
        void Answered(TicketCreateRes ticket, int playerCreatorType)
        {
            Entry(ticket, TicketStore.AgentEntry, 1);
            Entry(ticket, playerCreatorType, 1);
        }

        foreach (string title in order)
            switch (title)
            {
                case "No reply":
                    TicketCreateRes noReply = Make(title, "My login fails", TicketStore.Waiting);
                    noReply.Attachments.Add(new AttachmentRes { Url = media.Picture1, Type = 0 });
                    noReply.Attachments.Add(new AttachmentRes { Url = media.Picture2, Type = 0 });
                    noReply.Attachments.Add(new AttachmentRes { Url = media.Video, Type = 3 });
                    noReply.Attachments.Add(new AttachmentRes { Url = media.Link, Type = 2 });
                    break;
                case "Unread reply":
                    Entry(Make(title, "Payment missing!", TicketStore.Processing), TicketStore.AgentEntry, 0);
                    break;
                case "Own reply":
                    Answered(Make(title, "[VORNgiftVORN]Where is my award?", TicketStore.Processing), TicketStore.PlayerEntry);
                    break;
                case "Own reply two":
                    Answered(Make(title, "Event rewards", TicketStore.Processing), 2);
                    break;
                case "Closed":
                    Entry(Make(title, "Match lag", TicketStore.Closed), TicketStore.AgentEntry, 0);
                    break;
                case "Rated":
                    TicketCreateRes rated = Make(title, "Player report", TicketStore.Closed);
                    Entry(rated, TicketStore.AgentEntry, 1);
                    rated.ReplyLevel = 4;
                    break;
            }
    }

    /// <summary>
    /// The tickets of <paramref name="account"/> on a running stand-in, their media stored in its own
    /// object store first; the media's addresses.
    /// </summary>
    public static RecordMedia Seed(CustomerServer server, string account, int gameType, long start, IReadOnlyList<string>? order = null)
    {
        RecordMedia media = RecordMedia.Store(server.Storage);
        server.Content.Change(c => Seed(c.Tickets, account, gameType, start, media, order ?? Titles));
        return media;
    }
}
