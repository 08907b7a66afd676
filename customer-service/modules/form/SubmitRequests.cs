/*
 * Builds the messages that the form sends, without sending them itself. Suggestion and Ticket copy
 * the player and device values from the store and add text and attachments; AddChoices then
 * completes a ticket with what its type's pickers supplied. The form calls Ticket before
 * AddChoices, because the login branch replaces a value that Ticket has set.
 */
using net.diroredova.csc.bean.protocol;
using VornAccount;

namespace Client.CustomerService;

/// <summary>The form's requests filled from the state store's player and device values.</summary>
public static class SubmitRequests
{
    public static SimpleAdviceReq Suggestion(VornCSCDataManager store, string text, IEnumerable<AttachmentReq> attachments)
    {
        var request = new SimpleAdviceReq
        {
            UserAccount = store.userAccount,
            GameType = store.gameType,
            ServerId = store.serverId,
            UserCodeStr = store.userCode,
            TeamName = store.teamName,
            VipLevelStr = store.vipLevel,
            TotalRechargeStr = store.totalRecharge,
            DeviceType = store.deviceType,
            Os = store.os,
            Channel = store.channel,
            AppVersion = store.AppVersion,
            RegisTime = store.regisTime,
            TeamLevelStr = store.teamLevel,
            Extra = store.teamOtherInfo,
            Content = text,
        };
        request.Attachments.AddRange(attachments);
        return request;
    }

    /// <summary>
    /// The type travels as its enum number in TitleType, so renumbering VornSubmitType would change
    /// what the service receives.
    /// </summary>
    public static TicketCreateReq Ticket(VornCSCDataManager store, VornSubmitType type, string title, string text, IEnumerable<AttachmentReq> attachments)
    {
        var request = new TicketCreateReq
        {
            UserAccount = store.userAccount,
            GameType = store.gameType,
            ServerId = store.serverId,
            UserCodeStr = store.userCode,
            TeamName = store.teamName,
            VipLevelStr = store.vipLevel,
            TotalRechargeStr = store.totalRecharge,
            DeviceType = store.deviceType,
            Os = store.os,
            Channel = store.channel,
            AppVersion = store.AppVersion,
            RegisTime = store.regisTime,
            TeamLevelStr = store.teamLevel,
            Extra = store.teamOtherInfo,
            Title = title,
            TitleType = (int)type,
            Question = text,
        };
        request.Attachments.AddRange(attachments);
        return request;
    }

    /// <summary>What the chosen values add to a ticket of <paramref name="type"/>; the choices passed the checks.</summary>
    public static void AddChoices(TicketCreateReq request, VornSubmitType type, SubmitChoices choices)
    {
        switch (type)
        {
            case VornSubmitType.game:
                // The game's name goes into the same request field as an activity's name;
                // TitleType tells the two apart.
                request.ActiveName = choices.selectGame;
                request.HappenTime = TimeUtil.GetTimeSpan(choices.selectTime);
                break;
            case VornSubmitType.active:
                request.ActiveName = choices.selectActive;
                request.HappenTime = TimeUtil.GetTimeSpan(choices.selectTime);
                break;
            case VornSubmitType.login:
                // AccountId holds the kind and AccountInfo the text: the answer "1#player01" sends
                // 1 and "player01".
                request.AccountId = choices.selectAccountType;
                request.AccountInfo = choices.selectAccountId;
                request.ErrorInfo = choices.selectError;
                // Overrides the store's server id with the server the player picked. A login
                // ticket gets no HappenTime, as its form has no time field.
                request.ServerId = choices.selectService;
                break;
            // Payment and the other timed types need only the time; replies and suggestions take
            // other branches in the form and do not come here.
            default:
                request.HappenTime = TimeUtil.GetTimeSpan(choices.selectTime);
                break;
        }
    }
}
