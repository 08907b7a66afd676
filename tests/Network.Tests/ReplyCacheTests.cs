/*
 * Exercises the file cache for replies: how a stored file is named, when a reply is stored, and
 * when a stored file answers in place of the network. Requests go through the fixture's network
 * object to a scripted local server, and both callbacks write into one list of numbers. Tests step
 * the fixture until the expected count is reached, then inspect the files and the requests the
 * server received. A stored answer is recognised by the reply count growing while the server still
 * has a single request.
 */
using Client.Network;
using Client.Services;
using com.proto;
using Tools.LocalServers;

namespace Network.Tests;

[Collection(EngineCollection.Name)]
public sealed class ReplyCacheTests : IDisposable
{
    readonly GameServerFixture _f = new();
    readonly List<int> _replies = new();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Route halves turn from camel case to snake case: the first names the folder, the second
    /// starts the file name. Version and server id follow, each behind an underscore that stays
    /// when the value is empty, hence the double underscore in the third row. The blank ending the
    /// last route is kept in the file name.
    /// </summary>
    public static TheoryData<string, string, string, string, string> Names => new()
    {
        { "teamC/initTeamRule", "3", "", "team_c", "init_team_rule_3_.info" },
        { "blackMarketC/playerBlackMarketRule", "3", "12", "black_market_c", "player_black_market_rule_3_12.info" },
        { "teamC/initTeamRule", "", "", "team_c", "init_team_rule__.info" },
        { "playerTradeC/recallPlayer ", "1", "", "player_trade_c", "recall_player _1_.info" },
    };

    [Theory]
    [MemberData(nameof(Names))]
    public void TheFileIsNamedByRouteVersionAndServer(string cmd, string version, string serverId, string folder, string name)
    {
        // The server id comes from the shared AppConfig instance, not from an argument, so it has
        // to be set before the place is computed.
        AppConfig.Instance.serverId = serverId;
        var msg = new HttpMessage<IntRes>(cmd, [], null, "", null, null, true, version, false, false, 1, 5, true);
        var place = msg.CachePlace(version)!.Value;
        Assert.Equal((Path.Combine(_f.Folder, folder), name), place);
    }

    /// <summary>
    /// The second row stays below the folder but still contains a separator, and the third shows
    /// that the server id is checked as well as the version.
    /// </summary>
    [Theory]
    [InlineData("../../x", "")]
    [InlineData("a/b", "")]
    [InlineData("1", "../../etc")]
    public void AVersionOrServerIdLeadingOutOfTheFolderTurnsTheCacheOff(string version, string serverId)
    {
        AppConfig.Instance.serverId = serverId;
        var msg = new HttpMessage<IntRes>("blackMarketC/playerBlackMarketRule", [], null, "", null, null, true, version, false, false, 1, 5, true);
        Assert.Null(msg.CachePlace(version));
        // A null place turns off storing, not sending: the request must still reach the server.
        msg.RequestHandler();
        _f.StepUntil(() => _f.Servers.Received.Count == 1, "the request");
        // Gives a late file write time to happen, so that the empty search below means something.
        _f.StepFor(0.3f);
        Assert.Empty(Directory.EnumerateFiles(_f.Folder, "*.info", SearchOption.AllDirectories));
    }

    /// <summary>
    /// Errors are recorded as -999, so a wrong callback shows up in the same list as the replies.
    /// The default version 7 is what puts _7_ into the file names below.
    /// </summary>
    void Send(string cmd, string version = "7") => _f.Network.Send<IntRes>(cmd, [], r => _replies.Add(r.res), _ => _replies.Add(-999), cache: true, version: version);

    [Fact]
    public void ASuccessIsStoredAndAnsweredFromTheFileEvenAfterTheAddressChanged()
    {
        _f.Servers.Script("teamC/initTeamRule", GameAnswer.Reply(NetWorkManager.GetByteData(new IntRes { res = 5 })));
        Send("teamC/initTeamRule");
        _f.StepUntil(() => _replies.Count == 1, "the first reply");
        // The reply callback does not prove that the file is written yet, so a few more frames are
        // stepped first.
        _f.StepFor(0.2f);
        Assert.True(File.Exists(Path.Combine(_f.Folder, "team_c", "init_team_rule_7_.info")));

        // With the base address pointing elsewhere, a 5 can come back only from the file; the
        // address is therefore no part of the cache key.
        NetWorkManager.SERVERURL = "http://127.0.0.1:1/elsewhere/";
        _f.Now += 1000;
        Send("teamC/initTeamRule");
        _f.StepUntil(() => _replies.Count == 2, "the cached reply");
        Assert.Equal([5, 5], _replies);
        Assert.Single(_f.Servers.Received);
    }

    [Fact]
    public void AnErrorCodeIsNeverStored()
    {
        _f.Servers.Script("teamC/initTeamRule", GameAnswer.Ret(200044));
        Send("teamC/initTeamRule");
        // An error code runs both callbacks, so one request adds two entries: the reply's res and
        // -999.
        _f.StepUntil(() => _replies.Count == 2, "both callbacks");
        _f.StepFor(0.2f);
        // Even the route's folder must be missing, which is stricter than looking for the file.
        Assert.False(Directory.Exists(Path.Combine(_f.Folder, "team_c")));
    }

    [Fact]
    public void AnUnreadableStoredFileIsDeletedAndTheRequestGoesToTheNetwork()
    {
        Directory.CreateDirectory(Path.Combine(_f.Folder, "team_c"));
        // Each 0xFF says that another byte follows, so the first varint never ends and decoding
        // fails.
        File.WriteAllBytes(Path.Combine(_f.Folder, "team_c", "init_team_rule_7_.info"), [0xFF, 0xFF, 0xFF]);
        _f.Servers.Script("teamC/initTeamRule", GameAnswer.Reply(NetWorkManager.GetByteData(new IntRes { res = 9 })));
        Send("teamC/initTeamRule");
        _f.StepUntil(() => _replies.Count == 1, "the network reply");
        Assert.Equal([9], _replies);
        Assert.Single(_f.Servers.Received);
    }

    /// <summary>
    /// The second row decodes without trouble but carries a non-zero ret, so a decoding check alone
    /// would let it through.
    /// </summary>
    public static TheoryData<string, byte[]> DamagedFiles => new()
    {
        { "bytes that do not decode", [0xFF, 0xFF, 0xFF] },
        { "a reply with an error code", NetWorkManager.GetByteData(new IntRes { ret = 5, res = 1 }) },
    };

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void ADamagedStoredReplyIsReplacedFromTheNetworkAndServesTheNextRequest(string what, byte[] stored)
    {
        string file = Path.Combine(_f.Folder, "team_c", "init_team_rule_7_.info");
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllBytes(file, stored);
        byte[] fresh = NetWorkManager.GetByteData(new IntRes { res = 9 });
        _f.Servers.Script("teamC/initTeamRule", GameAnswer.Reply(fresh));

        Send("teamC/initTeamRule");
        _f.StepUntil(() => _replies.Count == 1, "the network reply for " + what);
        _f.StepFor(0.2f);
        // The fresh reply must have overwritten the damaged bytes; otherwise the second request
        // below would need the network again.
        Assert.Equal(fresh, File.ReadAllBytes(file));

        _f.Now += 1000;
        Send("teamC/initTeamRule");
        _f.StepUntil(() => _replies.Count == 2, "the stored reply");
        // The damaged reply's res is 1, so two nines show that it was never handed to the caller.
        Assert.Equal([9, 9], _replies);
        Assert.Single(_f.Servers.Received);
    }

    [Fact]
    public void AStoredGzipRouteHoldsTheInflatedBytes()
    {
        byte[] plain = NetWorkManager.GetByteData(new IntRes { res = 3 });
        _f.Servers.Script("challengeInstanceC/rule", GameAnswer.Gzip(plain));
        Send("challengeInstanceC/rule");
        _f.StepUntil(() => _replies.Count == 1, "the reply");
        _f.StepFor(0.2f);
        // The file must equal the plain bytes, not the gzip body that was sent. Reading it back
        // therefore must not inflate again, which the second request checks.
        Assert.Equal(plain, File.ReadAllBytes(Path.Combine(_f.Folder, "challenge_instance_c", "rule_7_.info")));
        Send("challengeInstanceC/rule");
        _f.StepUntil(() => _replies.Count == 2, "the cached reply");
        Assert.Equal([3, 3], _replies);
    }
}
