using Client.Foundation;

namespace Client.Gameplay;

/// <summary>One round time marker: its frame and time id.</summary>
public sealed class RDTimeData
{
    public int frameId;
    public int rdTimeId;

    /// <summary>Reads the time list: a 6-bit count, then per record 11 bits frame and 3 bits id.</summary>
    public static List<RDTimeData> Read(BitReader bitReader)
    {
        int n = bitReader.ReadNext(6);
        var list = new List<RDTimeData>(n);
        for (int i = 0; i < n; i++)
        {
            int frame = bitReader.ReadNext(11);
            list.Add(new RDTimeData { frameId = frame, rdTimeId = bitReader.ReadNext(3) });
        }
        return list;
    }
}
