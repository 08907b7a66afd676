using Client.Foundation;

namespace Client.Tools.Rounds;

/// <summary>
/// Writes the bit-packed event list (8-bit count, then 11-bit frame, 1-bit team, 3-bit position,
/// 4-bit id per record) and time-marker list (6-bit count, then 11-bit frame, 3-bit id), with no padding.
/// </summary>
public static class RoundEventListWriter
{
    /// <summary>An event as stored: team 0 or 1, position 0 to 7 (court position minus one).</summary>
    public readonly record struct StoredEvent(int Frame, int Team, int Position, int EventId);

    public readonly record struct StoredTime(int Frame, int TimeId);

    public static void WriteEvents(BitWriter writer, IReadOnlyList<StoredEvent> events)
    {
        writer.Write(events.Count, 8);
        foreach (StoredEvent e in events)
        {
            writer.Write(e.Frame, 11);
            writer.Write(e.Team, 1);
            writer.Write(e.Position, 3);
            writer.Write(e.EventId, 4);
        }
    }

    public static void WriteTimes(BitWriter writer, IReadOnlyList<StoredTime> times)
    {
        writer.Write(times.Count, 6);
        foreach (StoredTime t in times)
        {
            writer.Write(t.Frame, 11);
            writer.Write(t.TimeId, 3);
        }
    }

    /// <summary>Both lists in one byte array, the time list right behind the event list.</summary>
    public static byte[] Write(IReadOnlyList<StoredEvent> events, IReadOnlyList<StoredTime> times)
    {
        using var stream = new MemoryStream();
        using var binary = new BinaryWriter(stream);
        var writer = new BitWriter(binary);
        WriteEvents(writer, events);
        WriteTimes(writer, times);
        writer.Flush();
        binary.Flush();
        return stream.ToArray();
    }
}
