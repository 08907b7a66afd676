/*
 * Feeds Packet byte chunks cut in various ways and checks that it delivers whole frames, in order,
 * whatever the cuts. A frame is three big-endian ints, namely length, command and index, followed
 * by the payload; the length counts all but its own four bytes. Callbacks collect delivered frames
 * and failures in two lists, which start empty because xUnit builds a new instance per case. Later
 * tests cover the limits of the length and how parsing recovers after a bad one.
 */
using Tools.LocalServers;
using com.diroredova.orvelane.Service.Sockets;
using Engine;
using static Tools.LocalServers.FrameServer;
using static Network.Tests.Wire;

namespace Network.Tests;

[Collection(EngineCollection.Name)]
public class FrameAssemblyTests
{
    readonly List<string> _frames = new();
    readonly List<string> _failures = new();

    public FrameAssemblyTests() => EngineHost.CreateHeadless();

    Packet NewPacket() => new((cmd, index, data) => _frames.Add($"{cmd}/{index}/{Hex(data)}"), _failures.Add);

    /// <summary>
    /// The frames take 13, 12 and 15 bytes, a 12-byte header plus the payload, 40 in total. The
    /// offsets in the tests below depend on these sizes.
    /// </summary>
    static readonly byte[] Three = [.. Frame(1, 10, [0xAA]), .. Frame(2, 11, []), .. Frame(3, 12, [0xB0, 0xB1, 0xB2])];
    static readonly string[] ThreeDelivered = ["1/10/AA", "2/11/", "3/12/B0B1B2"];

    public static TheoryData<string, int[], int> Chunkings => new()
    {
        { "whole", [], 3 },
        { "header split 7 + 5", [7], 3 },
        { "two frames and 5 bytes of a third", [13 + 12 + 5], 3 },
        { "byte by byte", Enumerable.Range(1, Three.Length - 1).ToArray(), 3 },
    };

    [Theory]
    [MemberData(nameof(Chunkings))]
    public void ChunksBecomeFramesInOrder(string what, int[] splitAt, int expected)
    {
        Packet packet = NewPacket();
        int start = 0;
        // The list holds the inner cut points, and the total length closes the last chunk: [30]
        // gives 0 to 30 and 30 to 40, and an empty list gives a single chunk.
        foreach (int end in splitAt.Append(Three.Length))
        {
            packet.Write(Three[start..end]);
            start = end;
        }
        Assert.True(ThreeDelivered.Take(expected).SequenceEqual(_frames), what);
        Assert.Empty(_failures);
    }

    [Fact]
    public void EverySplitPointOfAThreeFrameStreamDeliversTheSameFrames()
    {
        for (int split = 1; split < Three.Length; split++)
        {
            // The loop runs within one test instance, so the frames of the previous split must be
            // cleared by hand.
            _frames.Clear();
            Packet packet = NewPacket();
            packet.Write(Three[..split]);
            int deliveredEarly = _frames.Count;
            packet.Write(Three[split..]);
            Assert.Equal(ThreeDelivered, _frames);
            // Min reduces the early count to none or some: the first frame is 13 bytes long, so
            // something must arrive early exactly when the split is at 13 or later.
            Assert.Equal(split >= 13 ? 1 : 0, Math.Min(deliveredEarly, 1));
        }
    }

    [Fact]
    public void AFrameWaitsForItsLastByteAndThePartialThirdWaits()
    {
        Packet packet = NewPacket();
        packet.Write([.. Three[..(13 + 12)], .. Three[25..30]]);
        Assert.Equal(ThreeDelivered[..2], _frames);
        packet.Write(Three[30..]);
        Assert.Equal(ThreeDelivered, _frames);
    }

    [Theory]
    [InlineData(48 * 1024)]
    [InlineData(384 * 1024)]
    public void ABufferOfThousandsOfSmallFramesIsParsedOnASmallStack(int bufferBytes)
    {
        // An empty frame is 12 bytes, so the two sizes hold 4096 and 32768 frames.
        int frames = bufferBytes / 12;
        byte[] buffer = Enumerable.Range(0, frames).SelectMany(i => Frame(1, i, [])).ToArray();
        int delivered = 0, lastIndex = -1;
        var packet = new Packet((_, index, _) => { delivered++; lastIndex = index; }, _failures.Add);

        // A parser that recursed once per frame would overflow this stack and take the process with it.
        var parser = new Thread(() => packet.Write(buffer), maxStackSize: 1024 * 1024);
        parser.Start();
        // Join also makes the counters written by the parser thread visible here, so they are read
        // only after it.
        Assert.True(parser.Join(TimeSpan.FromSeconds(30)), "the parser did not finish");

        Assert.Equal((frames, frames - 1), (delivered, lastIndex));
        Assert.Empty(_failures);
    }

    [Fact]
    public void ALengthOf8IsDeliveredAtOnceWithAnEmptyPayload()
    {
        NewPacket().Write(Frame(4, 5, []));
        Assert.Equal(["4/5/"], _frames);
    }

    [Fact]
    public void TheLargestFrameIsAccepted()
    {
        // The length field counts the 8 bytes of command and index, so this payload brings it to
        // exactly MaxLength.
        NewPacket().Write(Frame(1, 1, new byte[Packet.MaxLength - 8]));
        Assert.Single(_frames);
    }

    public static TheoryData<int, string> BadLengths => new()
    {
        { 100001, "Packet Handle Length Invalid -->length:100001" },
        { 0, "Packet Handle Length Invalid -->length:0" },
        { -1, "Packet Handle Length Invalid -->length:-1" },
    };

    [Theory]
    [MemberData(nameof(BadLengths))]
    public void ALengthOutsideTheRangeDropsTheBufferAndParsesAfresh(int length, string logged)
    {
        using var log = CapturingLogSink.Attach();
        Packet packet = NewPacket();
        // The last argument overrides the length field, which would otherwise be 12 for four
        // payload bytes.
        packet.Write(Frame(9, 9, [1, 2, 3, 4], length));
        Assert.Equal([logged], log.MessagesAt(LogLevel.Error));
        Assert.Equal([logged], _failures);

        // Had any of the bad frame's bytes stayed in the buffer, this frame would be read out of
        // step.
        packet.Write(Frame(1, 2, [7]));
        Assert.Equal(["1/2/07"], _frames);
    }

    [Fact]
    public void ALengthTooShortForItsHeaderFailsAsADecodeError()
    {
        using var log = CapturingLogSink.Attach();
        Packet packet = NewPacket();
        // A length of 4 passes the range check but is less than the 8 bytes of command and index.
        // Both have been read by then, so the message can name them, yet no frame is delivered.
        packet.Write(Frame(6, 3, [], length: 4));
        string error = Assert.Single(log.MessagesAt(LogLevel.Error));
        Assert.StartsWith("Packet Handle errer:", error);
        Assert.EndsWith(",length:4,cmd:6,index:3", error);
        Assert.Empty(_frames);
        packet.Write(Frame(1, 1, []));
        Assert.Equal(["1/1/"], _frames);
    }

    [Fact]
    public void PackBuildsTheHeaderAndPayload()
    {
        // A null payload packs as an empty one with length 8; two payload bytes below make it 10,
        // or 0A.
        Assert.Equal("000000080000000500000009", Hex(Packet.Pack(5, 9, null)!));
        Assert.Equal("0000000A000000050000000901FF", Hex(Packet.Pack(5, 9, [0x01, 0xFF])!));
    }
}
