using net.diroredova.csc.bean.protocol;

namespace Client.CustomerService;

/// <summary>A VIP ticket of the conversation with its messages in reply order.</summary>
public class VipTicketData
{
    public const int ClosedState = 2;
    public const int ClosedWithoutEvaluation = 1;

    public long id;
    public int state;
    public int closeType;
    public long createTime;
    public int replyLevel;
    public List<VipChatContentData> vipContents = new();

    /// <summary>A closed ticket the player has not rated, unless it was closed in a way that asks for no rating.</summary>
    public bool WantsEvaluation => state == ClosedState && closeType != ClosedWithoutEvaluation && replyLevel == 0;

    /// <summary>The ticket with its messages; a message whose id is already in the list is skipped.</summary>
    public static VipTicketData ParesData(VipTicketRes res)
    {
        var data = new VipTicketData
        {
            id = res.Id,
            state = res.State,
            closeType = res.CloseType,
            createTime = res.CreateTime,
            replyLevel = res.ReplyLevel,
        };
        foreach (VipContentRes message in res.VipContents)
            if (!data.vipContents.Exists(m => m.id == message.Id)) data.vipContents.Add(VipChatContentData.ParesData(message));
        return data;
    }
}
