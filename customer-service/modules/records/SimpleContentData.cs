using net.diroredova.csc.bean.protocol;

namespace Client.CustomerService;

/// <summary>
/// One entry of a ticket's thread. creatorType 1 and 2 are the player's own entries, any other value
/// the service's; 0 marks the question entry a thread page builds itself.
/// </summary>
public class SimpleContentData
{
    public int ret;
    public string message = "";
    public string content = "";
    public long createTime;
    /// <summary>1 when read.</summary>
    public int read;
    public List<AttachmentData> attachments = new();
    public int creatorType;

    public bool IsPlayers => creatorType == 1 || creatorType == 2;

    public static SimpleContentData ParesData(SimpleContentRes res) => new()
    {
        ret = res.Ret,
        message = res.Message,
        content = res.Content,
        createTime = res.CreateTime,
        read = res.Read,
        attachments = AttachmentData.ParesList(res.Attachments),
        creatorType = res.CreatorType,
    };
}
