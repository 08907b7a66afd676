/*
 * Builds one reply of 50 tickets with the centre's classes and encodes it to a byte array that
 * everything else starts from. The peer's reply is parsed from those bytes, so both encoders work
 * on the same content, and all decoders read the same array. Encode and decode are separate
 * categories, each with the peer as its baseline. Every benchmark returns a length or a count, so
 * its work has a used result.
 */
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using Google.Protobuf;
using net.diroredova.csc.bean.protocol;
using Peer = Tools.LocalServers.Customer.Protocol;

namespace Bench;

/// <summary>
/// The centre's ticket list, 50 tickets with their threads and attachments, encoded and decoded by the
/// centre's classes against protoc's classes of the same schema (goal: at most 1.2× each way). Decoding
/// is measured twice for the centre: into a new reply, as the client reads every reply, and into the same
/// reply again, whose old elements the pool hands back (goal: allocates no more than the peer's decode).
/// </summary>
[MemoryDiagnoser]
[GroupBenchmarksBy(BenchmarkLogicalGroupRule.ByCategory)]
[CategoriesColumn]
public class BenchmarkCscProtocol
{
    TicketListRes _centre = null!;
    Peer.TicketListRes _peer = null!;
    /// <summary>
    /// Filled once in setup, so even the first measured reread finds old elements to replace.
    /// </summary>
    TicketListRes _reread = null!;
    byte[] _bytes = null!;

    [GlobalSetup]
    public void Setup()
    {
        _centre = new TicketListRes { Ret = 0, Message = "ok" };
        for (int i = 0; i < 50; i++) _centre.TicketList.Add(Ticket(i));
        _bytes = _centre.ToByteArray();
        _peer = Peer.TicketListRes.Parser.ParseFrom(_bytes);
        _reread = new TicketListRes();
        MessageInput.ReadInto(_reread, _bytes);
    }

    /// <summary>
    /// The index varies the small fields by remainders, so tickets differ yet each run builds the
    /// same data: i = 13 gives State 1, ServerId "s3", VipLevel 1 and a CreateTime 13 minutes after
    /// the first ticket's.
    /// </summary>
    static TicketCreateRes Ticket(int i)
    {
        var ticket = new TicketCreateRes
        {
            Id = 1_700_000_000_000 + i,
            Title = "Payment problem",
            UserAccount = "player" + i,
            State = i % 3,
            GameType = 7,
            ServerId = "s" + i % 10,
            UserCode = 100_000 + i,
            TeamName = "Team " + i,
            VipLevel = i % 12,
            ReplyLevel = i % 6,
            Question = new string('q', 120),
            AppVersion = "2.5.14_3",
            DeviceType = "Model X1 Android 14",
            Os = "Android",
            TitleType = 1,
            Channel = "store",
            Extra = "{\"league\":3}",
            HappenTime = 1_700_000_000_000,
            Ret = 0,
            CreateTime = 1_700_000_000_000 + i * 60_000,
            ModifyTime = 1_700_000_100_000,
            UserCodeStr = "100" + i,
            VipLevelStr = "3",
            TotalRechargeStr = "640",
            TeamLevelStr = "27",
        };
        ticket.Labels.Add(new Label { Id = 11, Name = "Recharge", Level = 5 });
        ticket.Labels.Add(new Label { Id = 12, Name = "Missing item", Level = 4 });
        // Attachment numbers are 0 to 2 here and 10 to 14 and 20 to 24 in the thread below, so
        // none repeats within a ticket. That makes 13 per ticket and 650 in the whole list.
        for (int a = 0; a < 3; a++) ticket.Attachments.Add(Attachment(i, a));
        for (int c = 0; c < 5; c++)
        {
            var entry = new SimpleContentRes { Content = new string('c', 80), CreateTime = 1_700_000_000_000 + c * 3_600_000, Read = c % 2, CreatorType = c % 2 == 0 ? 1 : 3 };
            entry.Attachments.Add(Attachment(i, 10 + c));
            entry.Attachments.Add(Attachment(i, 20 + c));
            ticket.SimpleContents.Add(entry);
        }
        return ticket;
    }

    /// <summary>
    /// Ids stay unique across tickets only while n is below 100: ticket 7 with n = 12 gives 712.
    /// Type is 3 when n leaves 3 on division by 4, which here means n = 11 and n = 23.
    /// </summary>
    static AttachmentRes Attachment(int ticket, int n) => new()
    {
        Id = ticket * 100 + n,
        ForeignId = ticket,
        Name = $"2026122908{n:D2}.jpg",
        Desc = $"2026122908{n:D2}.jpg",
        Url = $"https://storage.example/csc/{ticket}/2026122908{n:D2}.jpg",
        Type = n % 4 == 3 ? 3 : 0,
        CreateTime = 1_700_000_000_000,
    };

    [Benchmark(Baseline = true), BenchmarkCategory("Encode")]
    public int EncodePeer() => _peer.ToByteArray().Length;

    [Benchmark, BenchmarkCategory("Encode")]
    public int EncodeCentre() => _centre.ToByteArray().Length;

    [Benchmark(Baseline = true), BenchmarkCategory("Decode")]
    public int DecodePeer() => Peer.TicketListRes.Parser.ParseFrom(_bytes).TicketList.Count;

    [Benchmark, BenchmarkCategory("Decode")]
    public int DecodeCentreIntoANewReply()
    {
        var reply = new TicketListRes();
        MessageInput.ReadInto(reply, _bytes);
        return reply.TicketList.Count;
    }

    /// <summary>
    /// The reply lives on between invocations, so what one call reads is the old content the next
    /// call replaces.
    /// </summary>
    [Benchmark, BenchmarkCategory("Decode")]
    public int DecodeCentreAgainIntoTheSameReply()
    {
        MessageInput.ReadInto(_reread, _bytes);
        return _reread.TicketList.Count;
    }
}
