/*
 * Gathers the request paths of the customer service client as compile-time constants, one for each
 * server action, with the first segment naming the group of actions. Each path starts with a slash
 * and the built-in origins end without one, so plain joining puts exactly one slash between them.
 * Being constants, the values are copied into the assemblies that use them, so a changed path
 * reaches such an assembly only when it is rebuilt.
 */
using Engine;

namespace Client.CustomerService;

/// <summary>The paths of the centre's server, each appended to its base address.</summary>
public class CscNetworkValue : Behaviour
{
    public const string SEARCH_NORMAL_LABEL = "/labelC/normal";
    public const string GET_TICKETC_CLASS_LIST = "/labelC/questionType";
    public const string FIND_EVALUATION_LABEL_BY_LEVEL = "/labelC/evaluation";
    public const string SEARCH_HOT_KNOWLEDGE = "/knowledgeC/searchHot";
    public const string SEARCH_NORMAL_KNOWLEDGE_BY_LABEL = "/knowledgeC/searchNormal";
    public const string SEARCH_KNOWLEDGE_BY_KEYWORD = "/knowledgeC/searchByKeyWord";
    public const string KNOWLEDGE_PROS_AND_CONS_CHANGE = "/knowledgeC/grade";
    /// <summary>
    /// This group starts with a capital letter, unlike the other groups, and must keep it wherever
    /// the server matches paths by case.
    /// </summary>
    public const string FILE_GETOSSURL = "/OssC/getUrl";
    public const string FILE_ADD_VIDEO_COUNT = "/OssC/addVideoTimes";
    public const string TICKETC_CREATE = "/ticketC/create";
    public const string REPLY_ADD = "/contentC/create";
    public const string SUGGEST_ADD = "/adviceC/create";
    public const string TICKETC_SHOW = "/ticketC/show";
    public const string TICKETC_DEL = "/ticketC/del";
    public const string TICKETC_ADDEVALUATION = "/ticketC/addEvaluation";
    public const string TICKETC_READ = "/ticketC/read";
    public const string TICKETC_DEAL = "/ticketC/deal";
    public const string CHECK_REPLY_STATE = "/apiC/getReplyState";
    public const string CHECK_VIP = "/apiC/checkVip";
    /// <summary>
    /// Reaches the VIP counterpart of CHECK_REPLY_STATE, although the name does not say so.
    /// </summary>
    public const string CHECK_NEW_MSG = "/apiC/getVipReplyState";
    public const string VIP_QUERY_NEW = "/vipContentC/queryNew";
    public const string VIP_SEND_MSG = "/vipContentC/create";
    public const string VIP_HAS_READ = "/vipContentC/read";
    public const string VIP_QUERY_TICKET = "/vipTicketC/query";
    public const string VIP_END_TICKET = "/vipTicketC/deal";
    public const string VIP_UPDATE_TICKET_USER_INFO = "/vipTicketC/fill";
}
