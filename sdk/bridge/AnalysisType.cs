/*
 * Holds the Chinese label texts of analytics items as plain static strings: currencies, match
 * modes, progress, squad counts by grade, tactic levels and update-panel actions. The fields are
 * neither const nor readonly, so an assignment anywhere changes the label for the whole process,
 * and they cannot serve as case labels or attribute arguments.
 */
namespace Client.Sdk;

/// <summary>Labels of analytics items, for the game code; the client reads none of them.</summary>
public class AnalysisType
{
    public static string Gem = "宝石";
    public static string Dollor = "美元";
    public static string TrainPoint = "训练点";
    public static string GymPoint = "健身点";
    public static string CoachPoint = "战术点";
    public static string Energy = "体能";
    public static string DraftTicket = "选秀劵";
    public static string EasterEgg = "复活节彩蛋";
    public static string JoinPvE = "参加职业联赛";
    public static string JoinPvp = "参加PVP";
    public static string JoinCareer = "参加统治赛";
    /// <summary>
    /// The text means regular-season progress, while QORProgress2 means the playoff round, so the
    /// digits tell two measures apart rather than steps of one.
    /// </summary>
    public static string QORProgress1 = "QOR常规赛进度";
    public static string QORProgress2 = "QOR季后赛轮次";
    public static string PVPRank = "PVP排名";
    public static string Training = "训练次数";
    public static string Gyming = "健身次数";
    public static string Commercial = "商业活动次数";
    public static string PlayerLevel = "球队等级";
    public static string PlayerNum = "拥有球员数量";
    public static string CLPlayerNum = "拥有CL球员数量";
    public static string SUpPlayerNum = "拥有S+球员数量";
    public static string SPlayerNum = "拥有S球员数量";
    public static string SDownPlayerNum = "拥有S-球员数量";
    public static string ADownPlayerNum = "拥有A-球员数量";
    public static string APlayerNum = "拥有A球员数量";
    public static string AUpPlayerNum = "拥有A+球员数量";
    public static string AttackMax = "最高进攻战力";
    public static string DefMax = "最高防守战力";
    /// <summary>
    /// The digit pairs attack with defence: DefTactical0 labels the tactic that counters this
    /// twin-tower one, and so on up to 4, so renumbering one run breaks the match.
    /// </summary>
    public static string AttackTactical0 = "双塔战术等级";
    public static string AttackTactical1 = "小球战术等级";
    public static string AttackTactical2 = "摇摆人战术等级";
    public static string AttackTactical3 = "锋位战术等级";
    public static string AttackTactical4 = "高低位战术等级";
    public static string DefTactical0 = "紧盯双塔战术等级";
    public static string DefTactical1 = "主防小球战术等级";
    public static string DefTactical2 = "防守摇摆人战术等级";
    public static string DefTactical3 = "严防锋位战术等级";
    public static string DefTactical4 = "盯防高低位战术等级";
    public static string Bidding = "竞拍次数";
    public static string FinshTask = "完成任务";
    public static string VoiceMsgNum = "语音消息";
    public static string ShowUpdatePanel = "打开更新预告面板";
    public static string SlideTheLastOage = "更新面板滑动至更新提醒页";
    public static string ClickUpdateBtn = "点击更新按钮";
}
