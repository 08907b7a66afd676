using net.diroredova.csc.bean.protocol;

namespace Client.CustomerService;

/// <summary>A list of help articles, in the order of the reply they came from.</summary>
public class AccKnowledgeData
{
    public List<SimpleKnowledgeData> LablelList = new();

    public static AccKnowledgeData PharesData(AccKnowledgeRes reply)
    {
        var data = new AccKnowledgeData();
        foreach (SimpleKnowledge article in reply.SimpleKnowLedge) data.LablelList.Add(SimpleKnowledgeData.PharesData(article));
        return data;
    }
}
