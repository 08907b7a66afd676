using net.diroredova.csc.bean.protocol;

namespace Client.CustomerService;

/// <summary>
/// One ticket of the player as the pages keep it. Most fields are carried as the server sent them;
/// the pages read the title, state, stars, question, attachments, thread and creation time.
/// </summary>
public class TicketData
{
    public const int StateWaiting = 0;
    public const int StateInProcess = 1;
    public const int StateClosed = 2;

    public long id;
    public string title = "";
    public string userAccount = "";
    public string creatorId = "";
    public int creatorType;
    public int state;
    public int gameType;
    public string serverId = "";
    public int userCode;
    public string teamName = "";
    public int vipLevel;
    public int totalRecharge;
    /// <summary>Stars of the player's evaluation; 0 when not evaluated.</summary>
    public int replyLevel;
    public string replyContent = "";
    public int replyLabel;
    public string question = "";
    public string appVersion = "";
    public int type;
    public string processorId = "";
    public string ip = "";
    public string deviceType = "";
    public string os = "";
    public long labelId;
    public int titleType;
    public string channel = "";
    public string extra = "";
    public int accountId;
    public List<LabelData> labels = new();
    public long happenTime;
    public List<AttachmentData> attachments = new();
    /// <summary>The replies in server order.</summary>
    public List<SimpleContentData> simpleContents = new();
    public int ret;
    public string message = "";
    public long createTime;
    public long modifyTime;

    /// <summary>The entry with the greatest creation time (the first of equals); none for an empty thread.</summary>
    public SimpleContentData? NewestEntry()
    {
        SimpleContentData? newest = null;
        foreach (SimpleContentData entry in simpleContents)
            if (newest == null || entry.createTime > newest.createTime) newest = entry;
        return newest;
    }

    /// <summary>The newest entry is the service's and not read yet.</summary>
    public bool HasUnreadServiceReply() => NewestEntry() is { IsPlayers: false, read: 0 };

    public static TicketData ParesData(TicketCreateRes res) => new()
    {
        id = res.Id,
        title = res.Title,
        userAccount = res.UserAccount,
        creatorId = res.CreatorId,
        creatorType = res.CreatorType,
        state = res.State,
        gameType = res.GameType,
        serverId = res.ServerId,
        userCode = res.UserCode,
        teamName = res.TeamName,
        vipLevel = res.VipLevel,
        totalRecharge = res.TotalRecharge,
        replyLevel = res.ReplyLevel,
        replyContent = res.ReplyContent,
        replyLabel = res.ReplyLabel,
        question = res.Question,
        appVersion = res.AppVersion,
        type = res.Type,
        processorId = res.ProcessorId,
        ip = res.Ip,
        deviceType = res.DeviceType,
        os = res.Os,
        labelId = res.LabelId,
        titleType = res.TitleType,
        channel = res.Channel,
        extra = res.Extra,
        accountId = res.AccountId,
        labels = res.Labels.Select(LabelData.ParesData).ToList(),
        happenTime = res.HappenTime,
        attachments = AttachmentData.ParesList(res.Attachments),
        simpleContents = res.SimpleContents.Select(SimpleContentData.ParesData).ToList(),
        ret = res.Ret,
        message = res.Message,
        createTime = res.CreateTime,
        modifyTime = res.ModifyTime,
    };
}
