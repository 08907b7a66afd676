using net.diroredova.csc.bean.protocol;

namespace Client.CustomerService;

/// <summary>A label the server offers: a ticket's class or an evaluation's reason, by star level.</summary>
public class LabelData
{
    public long id;
    public int gameType;
    public string name = "";
    public string remark = "";
    public string imgUrl = "";
    public int questionType;
    public int level;

    public static LabelData ParesData(Label label) => new()
    {
        id = label.Id,
        gameType = label.GameType,
        name = label.Name,
        remark = label.Remark,
        imgUrl = label.ImgUrl,
        questionType = label.QuestionType,
        level = label.Level,
    };
}
