/*
 * Holds one message in the client's own form: ParesData copies a server reply field by field and
 * converts its attachments, while VipChatConversation builds a message written on this device
 * directly.
 */
using net.diroredova.csc.bean.protocol;

namespace Client.CustomerService;

/// <summary>One message of a VIP ticket: the player's (creatorType 1) or the service's (any other value).</summary>
public class VipChatContentData
{
    public const int PlayerCreator = 1;

    /// <summary>
    /// Stays 0 for a message written on this device; AddPolled checks only ids above 0 for
    /// duplicates.
    /// </summary>
    public long id;
    public string content = "";
    public int game;
    public long ticketId;
    public long createTime;
    public int creatorType;
    public string creator = "";
    public List<AttachmentData> attachments = new();

    public bool IsPlayer => creatorType == PlayerCreator;

    public static VipChatContentData ParesData(VipContentRes res) => new()
    {
        id = res.Id,
        content = res.Content,
        game = res.Game,
        ticketId = res.TicketId,
        createTime = res.CreateTime,
        creatorType = res.CreatorType,
        creator = res.Creator,
        attachments = AttachmentData.ParesList(res.Attachments),
    };
}
