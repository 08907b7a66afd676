/*
 * Holds the client's own copy of a help article, filled from the protocol message by PharesData
 * and changeable afterwards without touching that message.
 */
using net.diroredova.csc.bean.protocol;

namespace Client.CustomerService;

/// <summary>One help article as the article pages keep it; a vote changes the record in place.</summary>
public class SimpleKnowledgeData
{
    public long ID;
    public string Name = "";
    public long LableId;
    public string Content = "";
    public int GameType;
    public int State;
    public int UserState;
    public long Count;
    public int Type;
    public int Level;
    public int Good;
    public int Bad;
    public string KeyWord = "";

    /// <summary>
    /// Copies field by field, so a new field must be added both to the class and here to be carried
    /// over. The message's LabelId lands in LableId.
    /// </summary>
    public static SimpleKnowledgeData PharesData(SimpleKnowledge message) => new()
    {
        ID = message.Id,
        Name = message.Name,
        LableId = message.LabelId,
        Content = message.Content,
        GameType = message.GameType,
        State = message.State,
        UserState = message.UserState,
        Count = message.Count,
        Type = message.Type,
        Level = message.Level,
        Good = message.Good,
        Bad = message.Bad,
        KeyWord = message.KeyWord,
    };
}
