using Client.Foundation;

namespace Client.Gameplay;

/// <summary>One round event: its frame, acting team and court position (after inversion) and event id.</summary>
public sealed class RDEventData
{
    public int frameId;
    public int teamId;
    public int posId;
    public int rdEventId;

    /// <summary>
    /// Reads the event list: an 8-bit count, then per record 11 bits frame, 1 bit team, 3 bits position,
    /// 4 bits id. The team is swapped when <paramref name="invertType"/> is 1 or 3; positions are remapped
    /// by <paramref name="invertPlayerType"/>.
    /// </summary>
    public static List<RDEventData> Read(BitReader bitReader, int invertType, int invertPlayerType)
    {
        int n = bitReader.ReadNext(8);
        var list = new List<RDEventData>(n);
        bool swapTeam = (invertType | 2) == 3;
        for (int i = 0; i < n; i++)
        {
            var e = new RDEventData { frameId = bitReader.ReadNext(11) };
            e.teamId = bitReader.ReadNext(1) + 1;
            if (swapTeam) e.teamId = RDDataMgr.GetOppoTeam(e.teamId);
            e.posId = RDDataMgr.GetConvertPlayerType(bitReader.ReadNext(3) + 1, invertPlayerType);
            e.rdEventId = bitReader.ReadNext(4);
            list.Add(e);
        }
        return list;
    }

    /// <summary>True for the six shot events, ids 0 to 5.</summary>
    public static bool IsShootEvent(int id) => id >= RDEventIDConst.SHOT_1_FAIL && id <= RDEventIDConst.SHOT_3_SCORE;
}
