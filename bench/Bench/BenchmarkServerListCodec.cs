/*
 * Compares two ways of turning one large reply into bytes and back. Setup fills the reply once,
 * and both benchmarks encode that same object. Each then decodes the bytes into a new object and
 * returns its server count. The decoding call is the same in both, so a difference in time or
 * allocation comes from the encoding half.
 */
using BenchmarkDotNet.Attributes;
using Client.Network;
using game_server;
using ProtoBuf;

namespace Bench;

/// <summary>
/// Encoding and decoding a full server list through the HTTP layer's own calls, against the protocol
/// runtime called directly on the same object (goal: at most 1.1×).
/// </summary>
[MemoryDiagnoser]
public class BenchmarkServerListCodec
{
    GameServerRes _reply = null!;
    byte[] _bytes = null!;

    [GlobalSetup]
    public void Setup()
    {
        _reply = new GameServerRes { ret = 0, servers = Server(0), img_server = Server(1), matching_server = Server(2) };
        for (int i = 0; i < 50; i++) _reply.test_server.Add(Server(i));
        for (int i = 0; i < 5; i++) _reply.version.Add(new VersionInfoPB { channel = "c" + i, context = "MAIN", max_version = 2005014 + i, patch_url = "http://127.0.0.1/lua/" + i });
        for (int i = 0; i < 10; i++) _reply.notice.Add(new NoticePB { title = "notice " + i, content = new string('n', 200) });
        for (int i = 0; i < 10; i++) _reply.@switch.Add(new SwitchControlPB { channel = "c" + i, version = 2005014 });
        _bytes = NetWorkManager.GetByteData(_reply);
    }

    /// <summary>
    /// Builds an entry from its index: Server(3) has id "3", name "Server 3" and port 8003.
    /// </summary>
    static GamerServerPB Server(int i) => new() { server_id = i.ToString(System.Globalization.CultureInfo.InvariantCulture), name = "Server " + i, addr = "127.0.0.1", port = 8000 + i, desc = "a@b" };

    [Benchmark(Baseline = true)]
    public int RuntimeDirectly()
    {
        using var buffer = new MemoryStream();
        Serializer.Serialize(buffer, _reply);
        // ToArray copies the written part of the stream, so this copy counts in the baseline's
        // allocations.
        GameServerRes back = Serializer.Deserialize<GameServerRes>(new ReadOnlyMemory<byte>(buffer.ToArray()));
        return back.test_server.Count;
    }

    [Benchmark]
    public int ThroughTheLayer()
    {
        byte[] body = NetWorkManager.GetByteData(_reply);
        GameServerRes back = Serializer.Deserialize<GameServerRes>(new ReadOnlyMemory<byte>(body));
        return back.test_server.Count;
    }
}
