/*
 * Sends a server list request to the version server and follows it both ways. The scripted reply
 * has a non-zero ret and a field the client does not know; the test checks that it reaches the
 * success callback, that the request arrived unchanged at the right path, and that encoding the
 * received message again gives the same bytes.
 */
using Client.Network;
using com.diroredova.orvelane.NetWork;
using game_server;
using Tools.LocalServers;
using static Network.Tests.Wire;

namespace Network.Tests;

[Collection(EngineCollection.Name)]
public sealed class ServerListExchangeTests : IDisposable
{
    readonly GameServerFixture _f = new();

    public void Dispose() => _f.Dispose();

    [Fact]
    public void TheServerListRequestReachesTheVersionServerAndAnyRetReachesTheSender()
    {
        var reply = new GameServerRes { ret = 1, servers = new GamerServerPB { server_id = "12", name = "East-3" } };
        reply.version.Add(new VersionInfoPB { context = "MAIN", max_version = 2005014 });
        // Appends a field that GameServerRes does not declare: F8 07 is 120 + 7 * 128 = 1016, the
        // key of field 127 as a varint, and 05 is its value.
        byte[] body = [.. NetWorkManager.GetByteData(reply), .. Bytes("F8 07 05")];
        _f.Servers.Script("version", CMD.SERVERC_GAMESERVERS, GameAnswer.Reply(body));

        var request = new GameServerReq { channel = "desktop", channel_info = "0", version = 2005014, language = 1 };
        GameServerRes? received = null;
        string? error = null;
        _f.Network.SendWithServer<GameServerRes>(_f.Servers.VersionServer, CMD.SERVERC_GAMESERVERS, NetWorkManager.GetByteData(request),
            r => received = r, e => error = e, false, "", false, true);
        // Waits for either callback, so an error ends the wait at once and its text appears in the
        // assertion below.
        _f.StepUntil(() => received != null || error != null, "the server list");

        Assert.Null(error);
        // A ret of 1 still arrives through the success callback, with the error callback left
        // uncalled.
        Assert.Equal((1, "East-3", 2005014), (received!.ret, received.servers!.name, received.version[0].max_version));
        HttpRequest sent = _f.Servers.Received.Single();
        Assert.Equal("/version/serverC/gameServers", sent.Target);
        Assert.Equal(Hex(NetWorkManager.GetByteData(request)), Hex(sent.Body));
        // What the client does not declare is kept, so the stored copy is the reply as it came.
        Assert.Equal(Hex(body), Hex(NetWorkManager.GetByteData(received)));
    }
}
