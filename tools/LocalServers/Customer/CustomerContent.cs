using Google.Protobuf;
using Tools.LocalServers.Customer.Protocol;

namespace Tools.LocalServers.Customer;

/// <summary>
/// What the customer-service stand-in answers on each path when nothing is scripted: the seeded
/// labels and articles, a ticket store per account, signed upload addresses on its own storage, and
/// a VIP agent for the seeded VIP player. Requests are read as the server reads them (protoc's
/// classes). Thread-safe: one lock over the state.
/// </summary>
public sealed class CustomerContent
{
    const int MaxKeywordLength = 64;
    const int MaxNamePartLength = 32;

    readonly object _gate = new();
    readonly ObjectStore _storage;
    readonly Func<long> _nowMs;
    readonly TicketStore _tickets;
    readonly VipAgent _vip;
    readonly Dictionary<string, int> _videoTimes = new(StringComparer.Ordinal);
    readonly List<SimpleAdviceReq> _advice = new();
    readonly List<Grade> _grades = new();
    long _uploads;

    public CustomerContent(ObjectStore storage, Func<long> nowMs)
    {
        _storage = storage;
        _nowMs = nowMs;
        _tickets = new TicketStore(nowMs);
        _vip = new VipAgent(nowMs);
    }

    /// <summary>Where the category icons are stored; a seeded icon name follows it.</summary>
    public string PictureBase { get; init; } = "";

    /// <summary>The ticket store; change it only inside <see cref="Change"/>.</summary>
    public TicketStore Tickets => _tickets;

    /// <summary>The VIP agent; change it only inside <see cref="Change"/>.</summary>
    public VipAgent Vip => _vip;

    /// <summary>Suggestions received, oldest first.</summary>
    public IReadOnlyList<SimpleAdviceReq> Advice
    {
        get { lock (_gate) return _advice.ToArray(); }
    }

    /// <summary>Article votes received, oldest first.</summary>
    public IReadOnlyList<Grade> Grades
    {
        get { lock (_gate) return _grades.ToArray(); }
    }

    /// <summary>Runs <paramref name="change"/> on the state under its lock, as a test's setup.</summary>
    public void Change(Action<CustomerContent> change)
    {
        lock (_gate) change(this);
    }

    /// <summary>The reply body for one request on <paramref name="path"/>; an unreadable request throws <see cref="InvalidProtocolBufferException"/>.</summary>
    public byte[] Reply(string path, byte[] request)
    {
        lock (_gate) return Answer(path, request).ToByteArray();
    }

    IMessage Answer(string path, byte[] body) => path switch
    {
        "/labelC/normal" => Labels(CustomerSeed.Categories, body),
        "/labelC/questionType" => Labels(CustomerSeed.QuestionTypes, body),
        "/labelC/evaluation" => Labels(CustomerSeed.EvaluationLabels, body),
        "/knowledgeC/searchHot" => Articles(SimpleKnowledge.Parser.ParseFrom(body), a => a.Hot),
        "/knowledgeC/searchNormal" => Articles(SimpleKnowledge.Parser.ParseFrom(body), null),
        "/knowledgeC/searchByKeyWord" => Articles(SimpleKnowledge.Parser.ParseFrom(body), null),
        "/knowledgeC/grade" => Vote(Grade.Parser.ParseFrom(body)),
        "/OssC/getUrl" => SignUpload(OssReq.Parser.ParseFrom(body)),
        "/OssC/addVideoTimes" => CountVideo(OssReq.Parser.ParseFrom(body)),
        "/ticketC/create" => _tickets.Create(TicketCreateReq.Parser.ParseFrom(body)),
        "/contentC/create" => _tickets.AddReply(SimpleContentReq.Parser.ParseFrom(body)),
        "/adviceC/create" => Suggest(SimpleAdviceReq.Parser.ParseFrom(body)),
        "/ticketC/show" => _tickets.Show(TicketReq.Parser.ParseFrom(body)),
        "/ticketC/del" => _tickets.Delete(TicketReq.Parser.ParseFrom(body)),
        "/ticketC/addEvaluation" => Evaluate(TicketReq.Parser.ParseFrom(body)),
        "/ticketC/read" => _tickets.Read(TicketReq.Parser.ParseFrom(body)),
        "/ticketC/deal" => _tickets.Deal(TicketReq.Parser.ParseFrom(body)),
        "/apiC/getReplyState" => _tickets.State(ReplyStateReq.Parser.ParseFrom(body)),
        "/apiC/checkVip" => _vip.Check(VipReplyStateReq.Parser.ParseFrom(body)),
        "/apiC/getVipReplyState" => _vip.State(VipReplyStateReq.Parser.ParseFrom(body)),
        "/vipContentC/queryNew" => _vip.QueryNew(VipContentReq.Parser.ParseFrom(body)),
        "/vipContentC/create" => _vip.Post(VipContentReq.Parser.ParseFrom(body)),
        "/vipContentC/read" => _vip.MarkRead(VipContentReq.Parser.ParseFrom(body)),
        "/vipTicketC/query" => _vip.Tickets(VipTicketReq.Parser.ParseFrom(body)),
        "/vipTicketC/deal" => _vip.End(VipTicketReq.Parser.ParseFrom(body)),
        "/vipTicketC/fill" => _vip.Fill(VipTicketReq.Parser.ParseFrom(body)),
        _ => throw new ArgumentException("not a path of the server: " + path, nameof(path)),
    };

    LabelListRes Labels(IReadOnlyList<Label> seeded, byte[] body)
    {
        LabelReq request = LabelReq.Parser.ParseFrom(body);
        var reply = new LabelListRes();
        foreach (Label label in seeded)
        {
            Label copy = label.Clone();
            copy.GameType = request.GameType;
            copy.Language = request.Language;
            if (copy.ImgUrl.Length > 0) copy.ImgUrl = PictureBase + copy.ImgUrl;
            reply.Labels.Add(copy);
        }
        return reply;
    }

    static AccKnowledgeRes Articles(SimpleKnowledge request, Func<(long LabelId, string Name, string Content, bool Hot), bool>? filter)
    {
        string keyword = request.KeyWord.Length > MaxKeywordLength ? request.KeyWord[..MaxKeywordLength] : request.KeyWord;
        var reply = new AccKnowledgeRes();
        long id = 0;
        foreach (var article in CustomerSeed.Articles)
        {
            id++;
            if (filter != null && !filter(article)) continue;
            if (request.LabelId != 0 && article.LabelId != request.LabelId) continue;
            if (keyword.Length > 0 && !article.Name.Contains(keyword, StringComparison.OrdinalIgnoreCase)
                && !article.Content.Contains(keyword, StringComparison.OrdinalIgnoreCase)) continue;
            reply.SimpleKnowLedge.Add(new SimpleKnowledge
            {
                Id = id,
                LabelId = article.LabelId,
                Name = article.Name,
                Content = article.Content,
                GameType = request.GameType,
                Language = request.Language,
                Level = article.Hot ? 1 : 0,
            });
        }
        return reply;
    }

    // The chat's rating prompt rates a VIP ticket through the same path as the records rate theirs.
    RetMsg Evaluate(TicketReq request)
    {
        VipTicketRes? vip = _vip.All.FirstOrDefault(t => t.Id == request.Id);
        if (vip == null) return _tickets.Evaluate(request);
        vip.ReplyLevel = request.ReplyLevel;
        return new RetMsg();
    }

    RetMsg Vote(Grade grade)
    {
        _grades.Add(grade);
        return new RetMsg();
    }

    OssRes SignUpload(OssReq request)
    {
        // The proposed name is the client's; only its letters and digits reach a stored name.
        string stem = new(request.FileName.Where(char.IsAsciiLetterOrDigit).Take(MaxNamePartLength).ToArray());
        string objectName = (stem.Length > 0 ? stem : "file") + "-" + ++_uploads + (request.AttachmentType == 3 ? ".mp4" : ".jpg");
        return new OssRes
        {
            Url = _storage.SignPut(objectName),
            ObjectName = objectName,
            VideoTimes = VideoTimesOf(request.Account),
            VideoSize = CustomerSeed.VideoSizeMegabytes,
        };
    }

    RetMsg CountVideo(OssReq request)
    {
        _videoTimes[request.Account] = Math.Max(0, VideoTimesOf(request.Account) - 1);
        return new RetMsg();
    }

    int VideoTimesOf(string account) => _videoTimes.TryGetValue(account, out int times) ? times : CustomerSeed.VideoTimes;

    RetMsg Suggest(SimpleAdviceReq advice)
    {
        _advice.Add(advice);
        return new RetMsg();
    }
}
