using Client.CustomerService;
using net.diroredova.csc.bean.protocol;

namespace CustomerService.Tests.Client;

/// <summary>One call of every request builder, each with the path it posts to.</summary>
public static class Builders
{
    public delegate void Call(CscNetWorkManager client, Outcome outcome);

    public static readonly IReadOnlyDictionary<string, Call> ByPath = new Dictionary<string, Call>
    {
        ["/labelC/normal"] = (c, o) => c.SearchNormalLabel(o.Succeeded, o.Failed),
        ["/labelC/questionType"] = (c, o) => c.GetTicketClassList(o.Succeeded, o.Failed),
        ["/labelC/evaluation"] = (c, o) => c.FindEvaluationLabelByLevel(o.Succeeded, o.Failed),
        ["/knowledgeC/searchHot"] = (c, o) => c.SearchHotKnowledge(o.Succeeded, o.Failed),
        ["/knowledgeC/searchNormal"] = (c, o) => c.SearchNormalKnowledgeByLabel(31, o.Succeeded, o.Failed),
        ["/knowledgeC/searchByKeyWord"] = (c, o) => c.SearchKnowledgeByKeyword("login", o.Succeeded, o.Failed),
        ["/knowledgeC/grade"] = (c, o) => c.KnowledgeProsAndConsChange(7, 1, o.Succeeded, o.Failed),
        ["/OssC/getUrl"] = (c, o) => c.GetImageOSS("202635789", o.Succeeded, o.Failed, 3),
        ["/OssC/addVideoTimes"] = (c, o) => c.AddVideoUpCountOSS(o.Succeeded, o.Failed),
        ["/ticketC/create"] = (c, o) => c.AddTicket(new TicketCreateReq { Question = "lost my team" }, o.Succeeded, o.Failed),
        ["/contentC/create"] = (c, o) => c.AddReply(new SimpleContentReq { Content = "still broken", TicketId = 5 }, o.Succeeded, o.Failed),
        ["/adviceC/create"] = (c, o) => c.AddSuggest(new SimpleAdviceReq { Content = "more courts" }, o.Succeeded, o.Failed),
        ["/ticketC/show"] = (c, o) => c.GetServiceRecordList("other-account", o.Succeeded, o.Failed),
        ["/ticketC/del"] = (c, o) => c.DeleteTicket(11, o.Succeeded, o.Failed),
        ["/ticketC/addEvaluation"] = (c, o) => c.AddEvaluation(new TicketReq { Id = 12, ReplyLevel = 4 }, o.Succeeded, o.Failed),
        ["/ticketC/read"] = (c, o) => c.TicketRead(13, o.Succeeded, o.Failed),
        ["/ticketC/deal"] = (c, o) => c.DealTicket(14, o.Succeeded, o.Failed),
        ["/apiC/getReplyState"] = (c, o) => c.CheckReplyState(o.Succeeded, o.Failed),
        ["/apiC/checkVip"] = (c, o) => c.CheckIfVip(o.Succeeded, o.Failed),
        ["/apiC/getVipReplyState"] = (c, o) => c.CheckIfHaveNewVIPMsg(o.Succeeded, o.Failed),
        ["/vipContentC/queryNew"] = (c, o) => c.GetVIPNewMsg(o.Succeeded, o.Failed),
        ["/vipContentC/create"] = (c, o) => c.SendVIPNewMsg("hello", 9, [], o.Succeeded, o.Failed),
        ["/vipContentC/read"] = (c, o) => c.VIPHasReadMsg(o.Succeeded, o.Failed),
        ["/vipTicketC/query"] = (c, o) => c.VIPGetTicket(o.Succeeded, o.Failed),
        ["/vipTicketC/deal"] = (c, o) => c.EndVIPTicket(o.Succeeded, o.Failed),
        ["/vipTicketC/fill"] = (c, o) => c.UpdateTicketUserInfo(new VipTicketReq { Id = 15, TeamName = "Owls" }, o.Succeeded, o.Failed),
    };

    public static readonly string[] Exempt = ["/knowledgeC/grade", "/apiC/getReplyState", "/apiC/getVipReplyState", "/vipContentC/queryNew"];
}
