/*
 * Drives requests through NetWorkManager over real loopback transfers and checks what reaches the
 * server and what comes back to the caller. A test scripts the answers for a route, sends, steps
 * engine frames until a count of callbacks or received requests is reached, and then asserts on
 * the recorded calls, the requests the server saw and the top bar. xUnit builds a new instance for
 * each test, so the fixture and the call list start fresh, and the fixture's constructor sets the
 * static server addresses again. Replies arrive while frames are stepped, so assertions on them
 * must follow a wait.
 */
using Client.Network;
using Client.Services;
using com.diroredova.orvelane.NetWork;
using com.proto;
using Engine;
using Tools.LocalServers;
using static Network.Tests.Wire;

namespace Network.Tests;

[Collection(EngineCollection.Name)]
public sealed class HttpExchangeTests : IDisposable
{
    readonly GameServerFixture _f = new();
    /// <summary>
    /// Both callbacks append here, so one comparison checks their number, order and content. A null
    /// error text is written as "null", which keeps it apart from an empty one.
    /// </summary>
    readonly List<string> _calls = new();

    public void Dispose() => _f.Dispose();

    void Succ(IntRes reply) => _calls.Add("succ " + reply.ret);
    void Err(string? text) => _calls.Add("err " + (text ?? "null"));

    /// <summary>
    /// The expected count is the total in the list, not the calls of this request alone. A later
    /// send in the same test must count the earlier ones too, or the wait ends at once: the third
    /// request of the cookie test passes 3.
    /// </summary>
    void SendAndWait(string cmd, int expectedCalls = 1, float frame = 0.05f)
    {
        // The body is protobuf for field 1 holding the varint 2, which the header test reads back
        // as 0802.
        _f.Network.Send<IntRes>(cmd, new byte[] { 0x08, 0x02 }, Succ, Err);
        _f.StepUntil(() => _calls.Count >= expectedCalls, cmd, frame);
    }

    [Fact]
    public void ARequestIsAPutOfTheBodyWithTheProtobufHeadersAndNoHandshake()
    {
        SendAndWait("teamC/showTeam");
        HttpRequest sent = _f.Servers.Received.Single();
        Assert.Equal(("PUT", "/logic/teamC/showTeam"), (sent.Method, sent.Target));
        Assert.Equal("application/x-protobuf", sent.Header("Content-Type"));
        Assert.Equal("application/x-protobuf", sent.Header("Accept"));
        // An Expect header would make the client hold back the body until the server sent an
        // interim answer.
        Assert.Null(sent.Header("Expect"));
        Assert.Null(sent.Header("Cookie"));
        Assert.Equal("0802", Hex(sent.Body));
        Assert.Equal(["succ 0"], _calls);
    }

    [Fact]
    public void TheLogicServersCookieIsStoredAndSentBackVerbatimCookies2Winning()
    {
        // Both headers come in one answer, so the test shows which wins: the value of Cookies2 is
        // stored, not sid=1.
        _f.Servers.Script("userC/login", GameAnswer.Ret(0).WithHeader("Set-Cookie", "sid=1; Path=/").WithHeader("Cookies2", "token=two"));
        // This cookie comes from the version server and must not replace the one stored from the
        // logic server, which the second check of CookieStr proves.
        _f.Servers.Script("version", "serverC/gameServers", GameAnswer.Ret(0).WithHeader("Set-Cookie", "other=3"));
        SendAndWait("userC/login");
        Assert.Equal("token=two", NetWorkManager.CookieStr);

        _f.Network.SendWithServer<IntRes>(_f.Servers.VersionServer, CMD.SERVERC_GAMESERVERS, [], Succ, Err);
        _f.StepUntil(() => _calls.Count == 2, "the server list");
        SendAndWait("teamC/showTeam", 3);

        Assert.Equal("token=two", NetWorkManager.CookieStr);
        // In order: the login goes out before any cookie is stored, then the version server and
        // the logic server are both sent the stored one.
        Assert.Equal([null, "token=two", "token=two"], _f.Servers.Received.Select(r => r.Header("Cookie")));
        Assert.DoesNotContain(_f.Engine.Log.Entries, e => e.Message.Contains("token=two"));
    }

    [Fact]
    public void ARouteEndingInABlankKeepsItInTheRequestLine()
    {
        // The route constant ends in a blank, which must arrive escaped as %20. Trimming the route
        // on the way would ask the server for a different one.
        SendAndWait(CMD.CARNIVALC_INFO);
        Assert.Equal("/logic/carnivalC/carnivalInfo%20", _f.Servers.Received.Single().Target);
    }

    /// <summary>
    /// Columns are the route, whether a progress callback is given, and the expected seconds.
    /// Progress raises an ordinary route from 15 to 100. The rule route gets 300 with progress but
    /// falls back to 15 without it, and bidInfo has a shorter limit of 5.
    /// </summary>
    public static TheoryData<string, bool, int> TimeOuts => new()
    {
        { "teamC/showTeam", false, 15 },
        { "playerTradeC/bidInfo", false, 5 },
        { "teamC/showTeam", true, 100 },
        { "challengeInstanceC/rule", true, 300 },
        { "challengeInstanceC/rule", false, 15 },
    };

    [Theory]
    [MemberData(nameof(TimeOuts))]
    public void TheTimeOutIsChosenByRouteAndProgress(string cmd, bool withProgress, int seconds)
    {
        // The message is built directly, past the manager's queue, because the test needs its
        // Transfer object to read the chosen time-out.
        var msg = new HttpMessage<IntRes>(cmd, [], null, "", withProgress ? _ => { } : null, null, false, "", false, false, 1, 5, true);
        // Holding the answer back for two seconds keeps the transfer open while its time-out is
        // read after a single frame.
        _f.Servers.Script(cmd, GameAnswer.Ret(0).After(TimeSpan.FromSeconds(2)));
        msg.RequestHandler();
        _f.Engine.Step(0.01f);
        Assert.Equal(seconds, msg.Transfer!.timeout);
    }

    [Fact]
    public void ATransferThatOutlivesItsTimeOutFails()
    {
        // TimeOut is static, so the shortened value would leak into later tests of the same reply
        // type. The finally block puts it back even when an assertion fails.
        int saved = HttpMessage<IntRes>.TimeOut;
        HttpMessage<IntRes>.TimeOut = 1;
        try
        {
            _f.Servers.Script("teamC/slow", GameAnswer.Ret(0).After(TimeSpan.FromSeconds(5)));
            _f.Network.Send<IntRes>("teamC/slow", [], Succ, Err, notAutoLogin: true);
            _f.StepUntil(() => _calls.Count == 1, "the time-out", 0.01f);
            Assert.Equal(["err null"], _calls);
        }
        finally
        {
            HttpMessage<IntRes>.TimeOut = saved;
        }
    }

    [Fact]
    public void TransportFailuresAreRetriedASecondApartThenSendThePlayerToTheStartScene()
    {
        _f.Servers.Script("teamC/down", GameAnswer.Error(500));
        _f.Network.Send<IntRes>("teamC/down", [], Succ, Err);
        _f.StepUntil(() => _f.Servers.Received.Count == 1, "the first attempt");
        // Stops short of the full second between attempts, so a retry that came too early would
        // show up as a second request.
        _f.StepFor(0.9f);
        Assert.Single(_f.Servers.Received);
        _f.StepUntil(() => _calls.Count == 1, "the last failure");

        // Six requests are the first attempt and five retries. The error callback runs once, after
        // the last of them, and not for each failure.
        Assert.Equal(6, _f.Servers.Received.Count);
        Assert.Equal(["err HTTP/1.1 500 Internal Server Error"], _calls);
        // This is the text the fixture registers for gameServer code 200002.
        Assert.Equal("network trouble", _f.TopBar);
    }

    [Fact]
    public void ALoginRequestTriesThreeTimesAndGivesItsRoute()
    {
        // A login request stops after three attempts instead of six, hands its route to the error
        // callback instead of the status line, and leaves the top bar empty.
        _f.Servers.Script("userC/login", GameAnswer.Error(500));
        _f.Network.SendLogin<IntRes>("userC/login", [], Succ, Err);
        _f.StepUntil(() => _calls.Count == 1, "the last failure");
        Assert.Equal(3, _f.Servers.Received.Count);
        Assert.Equal(["err userC/login"], _calls);
        Assert.Equal("", _f.TopBar);
    }

    /// <summary>
    /// Both requests have the same reply type, so a retry limit kept in a static of the generic
    /// message class would be shared. The login request allows three attempts; if its limit reached
    /// the running request, that one would stop before its six.
    /// </summary>
    [Fact]
    public void ALaterRequestOfTheSameTypeDoesNotChangeTheRetriesOfOneRunning()
    {
        _f.Servers.Script("teamC/down", GameAnswer.Error(500));
        _f.Network.Send<IntRes>("teamC/down", [], Succ, Err);
        _f.Network.SendLogin<IntRes>("userC/other", [], null, null);
        _f.StepUntil(() => _calls.Count == 1, "the last failure");
        // Both requests go to the same server, so the count is narrowed to the first route.
        Assert.Equal(6, _f.Servers.Received.Count(r => r.Target.EndsWith("teamC/down", StringComparison.Ordinal)));
    }

    [Fact]
    public void Code401001FourTimesThenASuccessSucceeds()
    {
        // Four refusals stay below the limit of six attempts, so the fifth request still goes out
        // and its success is all the caller hears.
        _f.Servers.Script("teamC/a", GameAnswer.Text("401001"), GameAnswer.Text("401001"), GameAnswer.Text("401001"), GameAnswer.Text("401001"), GameAnswer.Ret(0));
        SendAndWait("teamC/a");
        Assert.Equal(5, _f.Servers.Received.Count);
        Assert.Equal(["succ 0"], _calls);
    }

    [Fact]
    public void Code401001SixTimesSendsThePlayerToLoginWithAutomaticLogin()
    {
        int raised = 0;
        Client.Foundation.EventDispatcher.AddEventListener(Client.Foundation.Events.GOTO_LOGIN_SENCE, () => raised++);
        // A script with a single answer keeps giving it, here to all six attempts.
        _f.Servers.Script("teamC/getReamRank", GameAnswer.Text("401001"));
        SendAndWait("teamC/getReamRank");
        Assert.Equal(6, _f.Servers.Received.Count);
        Assert.Equal(["err 401001"], _calls);
        // The bar adds the last part of the route in snake case, so getReamRank becomes
        // (get_ream_rank). The log line checked next carries the full route instead.
        Assert.Equal("link 401001(get_ream_rank)", _f.TopBar);
        Assert.Contains("uri:teamC/getReamRank errorMsg:link 401001", _f.Engine.Log.MessagesAt(LogLevel.Info));
        Assert.Equal(1, raised);
        Assert.True(MonoObject.AutoLogin);
        Assert.Equal(1, _f.Network.reloginTimes);
    }

    /// <summary>
    /// Columns are the code, the expected callbacks, the top bar text and the automatic login flag.
    /// Code 401006 is silent: neither a callback nor a text follows it.
    /// </summary>
    public static TheoryData<string, string[], string, bool> LoginStates => new()
    {
        { "401003", ["err 401003"], "link 401003", false },
        { "401002", ["err 401002"], "link 401002", false },
        { "401006", [], "", false },
    };

    [Theory]
    [MemberData(nameof(LoginStates))]
    public void LoginStateCodesWithoutRetryShowTheirTextAndCallBack(string code, string[] calls, string bar, bool autoLogin)
    {
        _f.Servers.Script("teamC/x", GameAnswer.Text(code));
        _f.Network.Send<IntRes>("teamC/x", [], Succ, Err);
        // Runs for a fixed time because the 401006 row makes no callback that a wait could end on.
        _f.StepFor(0.5f);
        Assert.Single(_f.Servers.Received);
        Assert.Equal(calls, _calls);
        Assert.Equal(bar, _f.TopBar);
        Assert.Equal(autoLogin, MonoObject.AutoLogin);
    }

    /// <summary>
    /// The scroll notice route is retried six times like the others, but its last answer brings no
    /// callback, no text and no switch to login.
    /// </summary>
    [Theory]
    [InlineData("401", "teamC/x", "link 401", true)]
    [InlineData("401004", "teamC/x", "link 401004", true)]
    [InlineData("401004", "noticeC/getNowNoticeScroll", "", false)]
    public void RetriedLoginStateCodesEndAtTheLoginSceneUnlessExempt(string code, string cmd, string bar, bool loggedOut)
    {
        _f.Servers.Script(cmd, GameAnswer.Text(code));
        _f.Network.Send<IntRes>(cmd, [], Succ, Err);
        if (loggedOut) _f.StepUntil(() => _calls.Count == 1, "the last answer");
        else
        {
            // Nothing calls back for the exempt route, so the sixth request marks the end, and
            // half a second more gives an unwanted callback time to appear.
            _f.StepUntil(() => _f.Servers.Received.Count == 6, "six answers");
            _f.StepFor(0.5f);
        }
        Assert.Equal(loggedOut ? ["err " + code] : [], _calls);
        Assert.Equal(bar, _f.TopBar);
        Assert.Equal(loggedOut, MonoObject.AutoLogin);
    }

    /// <summary>
    /// Success depends on the server as well as the ret: the push server succeeds with 200, and the
    /// version server accepts 1 for gameServers but not for another route. Codes 200044, 100037 and
    /// 100032 call the error callback first and the success callback after it. Extra text is joined
    /// to the code by the character U+00EF, so ret 5 with "7" gives "5ï7".
    /// </summary>
    public static TheoryData<string, string, int, string, string[], string> Outcomes => new()
    {
        // role, route, ret, extra text, callbacks in order, top bar
        { "logic", "teamC/a", 300001, "", ["err 300001"], "" },
        { "logic", "teamC/a", 200044, "", ["err 200044", "succ 200044"], "" },
        { "logic", "teamC/a", 100037, "", ["err 100037", "succ 100037"], "" },
        { "logic", "teamC/a", 5, "7", ["err 5\u00EF7"], "" },
        { "acc", "userC/a", 100032, "", ["err 100032", "succ 100032"], "" },
        { "acc", "userC/a", 100001, "", ["err 100001"], "account text 100001" },
        { "push", "pushC/pushToken", 200, "", ["succ 200"], "" },
        { "push", "pushC/pushToken", 3, "", ["err 3"], "" },
        { "version", "serverC/gameServers", 1, "", ["succ 1"], "" },
        { "version", "serverC/other", 1, "", ["err 1"], "" },
    };

    [Theory]
    [MemberData(nameof(Outcomes))]
    public void TheOutcomeFollowsTheServerAndTheRet(string role, string cmd, int ret, string extra, string[] calls, string bar)
    {
        _f.Servers.Script(role, cmd, GameAnswer.Ret(ret));
        // The role is the path segment that tells the servers apart on the one loopback address.
        string server = _f.Servers.Server.BaseUrl + role + "/";
        if (role == "logic")
        {
            if (extra == "") _f.Network.Send<IntRes>(cmd, [], Succ, Err);
            else _f.Network.Send<IntRes>(cmd, [], Succ, extra, Err);
        }
        else
        {
            _f.Network.SendWithServer<IntRes>(server, cmd, [], Succ, Err);
        }
        _f.StepUntil(() => _calls.Count >= calls.Length && calls.Length > 0, cmd);
        // A few more frames let a surplus callback show up before the exact comparison.
        _f.StepFor(0.1f);
        Assert.Equal(calls, _calls);
        Assert.Equal(bar, _f.TopBar);
    }

    [Fact]
    public void AGameServerCodeIsShownOnlyWhenTheGameCodeSaysSo()
    {
        var asked = new List<string>();
        // The hook receives the code as a string, and its true answer puts the text on the bar.
        // Without it the same code 300001 leaves the bar empty, as the outcome table shows.
        NetWorkManager.REAL_SERVER_CODE_CHECK = code => { asked.Add(code); return true; };
        _f.Servers.Script("teamC/a", GameAnswer.Ret(300001));
        SendAndWait("teamC/a");
        Assert.Equal(["300001"], asked);
        Assert.Equal("game text 300001", _f.TopBar);
    }

    [Fact]
    public void GzipRoutesAreInflatedBeforeDecoding()
    {
        // The payload carries res = 77 and the test records res instead of using Succ, so a pass
        // shows that the inflated content was decoded and not only the ret.
        _f.Servers.Script("challengeInstanceC/rule", GameAnswer.Gzip(NetWorkManager.GetByteData(new IntRes { ret = 0, res = 77 })));
        var got = new List<int>();
        _f.Network.Send<IntRes>("challengeInstanceC/rule", [], r => got.Add(r.res), Err);
        _f.StepUntil(() => got.Count == 1, "the reply");
        Assert.Equal([77], got);
    }

    [Fact]
    public void CleanDropsTheQueueAndAbortsTransfersWithoutCallbacks()
    {
        // The delayed answers keep both transfers open, so Clean has something in flight to abort
        // as well as a queue to drop.
        _f.Servers.Script("teamTrainC/trainInfo", GameAnswer.Ret(0).After(TimeSpan.FromSeconds(3)));
        _f.Servers.Script("teamC/second", GameAnswer.Ret(0).After(TimeSpan.FromSeconds(3)));
        _f.Network.Send<IntRes>("teamTrainC/trainInfo", [], Succ, Err);
        _f.Network.Send<IntRes>("teamC/second", [], Succ, Err);
        // After "buildingC/finish" every start waits 140 ms, and the clock stands still.
        NetWorkManager.lastCmd = "buildingC/finish";
        for (int i = 0; i < 5; i++) _f.Network.Send<IntRes>("teamTrainC/trainInfo", [], Succ, Err);
        Assert.Equal(5, _f.Network.QueuedCount);
        _f.StepUntil(() => _f.Servers.Received.Count == 2, "two in flight");

        _f.Network.Clean();
        _f.StepFor(4f);

        Assert.Empty(_calls);
        Assert.Equal(0, _f.Network.QueuedCount);
        // Moves the clock well past the 140 ms, since the spacing rule could otherwise hold this
        // request in the queue.
        _f.Now += 1000;
        SendAndWait("teamC/after");
        Assert.Equal(["succ 0"], _calls);
    }

    /// <summary>
    /// Replies that arrive but cannot be decoded end with code -1, while a failed transfer gives a
    /// null text. Cutting the gzip body to ten bytes leaves no more than the fixed gzip header, so
    /// there is nothing to inflate.
    /// </summary>
    public static TheoryData<string, GameAnswer, string> BadAnswers => new()
    {
        { "an empty body", GameAnswer.Reply([]), "err -1" },
        { "a truncated gzip body", GameAnswer.Reply(GameAnswer.Gzip(GameAnswer.RetBody(0)).Body[..10]), "err -1" },
        { "a garbage body", GameAnswer.Reply([0xFF, 0xFF, 0xFF]), "err -1" },
        { "status 500", GameAnswer.Error(500), "err null" },
        { "an abrupt close", GameAnswer.Dropped(), "err null" },
    };

    [Theory]
    [MemberData(nameof(BadAnswers))]
    public void BadAnswersEndClearlyAndTheQueueMovesOn(string what, GameAnswer answer, string outcome)
    {
        // The truncated body needs a route whose replies are inflated; on an ordinary route it
        // would only be another garbage body.
        string cmd = what == "a truncated gzip body" ? "challengeInstanceC/rule" : "teamC/bad";
        _f.Servers.Script(cmd, answer);
        // With notAutoLogin set, a status 500 reaches the callback as null, where the plain send
        // of the retry test passes the status line.
        _f.Network.Send<IntRes>(cmd, [], Succ, Err, notAutoLogin: true);
        _f.StepUntil(() => _calls.Count == 1, what);
        Assert.StartsWith(outcome, _calls[0]);

        _f.Now += 1000;
        // The count of 2 includes the failure above, so this waits for the new request and proves
        // that the bad answer did not block the queue.
        SendAndWait("teamC/good", 2);
        Assert.Equal("succ 0", _calls[1]);
    }

    /// <summary>
    /// The two sizes sit on either side of the limit: a body of exactly 100 bytes is accepted and
    /// one of 101 is refused.
    /// </summary>
    [Theory]
    [InlineData(100, "succ 0")]
    [InlineData(101, "err null")]
    public void AReplyPastTheBodyLimitIsATransportFailure(int size, string outcome)
    {
        WebLimits.MaxBodyBytes = 100;
        // The padding field spends one byte on its tag and one on its length, so the zeros number
        // size minus the ret minus 2 and the body comes to exactly size bytes. The length stays
        // below 128 and fits its single byte.
        byte[] ret = GameAnswer.RetBody(0);
        // The ret, then an unknown length-delimited field padding the reply to its size.
        byte[] body = [.. ret, 0x7A, (byte)(size - ret.Length - 2), .. new byte[size - ret.Length - 2]];
        _f.Servers.Script("teamC/big", GameAnswer.Reply(body));
        _f.Network.Send<IntRes>("teamC/big", [], Succ, Err, notAutoLogin: true);
        _f.StepUntil(() => _calls.Count == 1, "the outcome");
        Assert.Equal([outcome], _calls);
    }

    [Fact]
    public void WithoutABaseAddressTheRequestIsRefusedAndTheOverlayHiddenASecondLater()
    {
        var overlay = new SceneObject("LoadingOverlay");
        new SceneObject("Panel").transform.SetParent(overlay.transform, false);
        LoadingController loading = overlay.AddComponent<LoadingController>();
        loading.Show(0f, "teamC/a");
        NetWorkManager.SERVERURL = null;
        _f.Network.Send<IntRes>("teamC/a", [], Succ, Err);
        // No frame has been stepped yet, so the refusal is delivered inside Send itself.
        Assert.Equal(["err SERVER NULL"], _calls);
        Assert.Contains("NetWorkManager.SERVER 为空！", _f.Engine.Log.MessagesAt(LogLevel.Error));
        // The steps of 0.9 and 0.2 seconds straddle the one-second delay: still showing before it,
        // hidden after it.
        _f.StepFor(0.9f);
        Assert.True(loading.IsShowing());
        _f.StepFor(0.2f);
        Assert.False(loading.IsShowing());

        // This call brings its own server, so it works while the base address is still null.
        _f.Network.SendWithServer<IntRes>(_f.Servers.LogicServer, "teamC/b", [], Succ, Err);
        _f.StepUntil(() => _calls.Count == 2, "the request with its own server");
        Assert.Equal("succ 0", _calls[1]);
    }

    [Fact]
    public void AChangedBaseAddressReachesAQueuedMessage()
    {
        using var other = GameServers.Start();
        _f.Network.Send<IntRes>("teamTrainC/trainInfo", [], Succ, Err);
        // The clock stands still, so the second send of the same route has to wait in the queue
        // while the first has already started.
        _f.Network.Send<IntRes>("teamTrainC/trainInfo", [], Succ, Err);
        Assert.Equal(1, _f.Network.QueuedCount);
        NetWorkManager.SERVERURL = other.LogicServer;
        // Passes the spacing interval after the address has changed. The queued message then goes
        // to the new server, which shows that its address is settled when it starts and not when
        // it is queued.
        _f.Now += 200;
        _f.StepUntil(() => _calls.Count == 2, "both replies");
        Assert.Single(other.Received);
    }

    [Fact]
    public void TheTextBodyGoesOutAsUtf8Json()
    {
        // The ü takes two bytes in UTF-8, so a body sent in a single-byte encoding would not read
        // back equal.
        _f.Network.SendWithServerStringData<IntRes>(_f.Servers.LogicServer, "teamC/json", "{\"a\":\"ü\"}", Succ, Err);
        _f.StepUntil(() => _calls.Count == 1, "the reply");
        HttpRequest sent = _f.Servers.Received.Single();
        Assert.Equal("application/json;charset=utf-8", sent.Header("Content-Type"));
        Assert.Equal("{\"a\":\"ü\"}", System.Text.Encoding.UTF8.GetString(sent.Body));
    }
}
