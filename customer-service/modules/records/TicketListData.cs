using net.diroredova.csc.bean.protocol;

namespace Client.CustomerService;

/// <summary>The player's tickets in the order of the server's list.</summary>
public class TicketListData
{
    public List<TicketData> Datas = new();

    /// <summary>None when the reply or its list is absent.</summary>
    public static TicketListData? ParesData(TicketListRes? res) =>
        res?.TicketList == null ? null : new TicketListData { Datas = res.TicketList.Select(TicketData.ParesData).ToList() };

    public TicketData? Find(long id) => Datas.Find(t => t.id == id);
}
