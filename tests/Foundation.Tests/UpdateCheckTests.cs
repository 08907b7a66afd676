using Client.Boot;
using Client.Foundation;
using Engine;

namespace Foundation.Tests;

[Collection(FileUtilProcessWideCollection.Name)]
public sealed class UpdateCheckTests : IDisposable
{
    private readonly EngineHost _host = EngineHost.CreateHeadless();
    private readonly CapturingLogSink _log = CapturingLogSink.Attach();
    private readonly Queue<NetUtilLoopbackServer.Response> _replies = new();
    private readonly NetUtilLoopbackServer _server;
    private readonly LoadingController _loading;
    private readonly List<string> _opened = new();
    private readonly Action<string> _savedOpener = Application.urlOpener;
    private int _next;

    public UpdateCheckTests()
    {
        _server = new NetUtilLoopbackServer(_ =>
        {
            lock (_replies) return _replies.Count > 1 ? _replies.Dequeue() : _replies.Peek();
        });
        ZorelUpdate.ServiceHost = _server.BaseUrl;
        Application.urlOpener = _opened.Add;
        new SceneObject("Mono").AddComponent<MonoObject>();
        var overlay = new SceneObject("Loading");
        new SceneObject("Panel").transform.SetParent(overlay.transform);
        _loading = overlay.AddComponent<LoadingController>();
    }

    public void Dispose()
    {
        _server.Dispose();
        _log.Dispose();
        Application.urlOpener = _savedOpener;
        ZorelUpdate.ServiceHost = "";
        EngineHost.ResetProcessState();
    }

    private void Reply(params NetUtilLoopbackServer.Response[] replies)
    {
        lock (_replies)
            foreach (NetUtilLoopbackServer.Response reply in replies) _replies.Enqueue(reply);
    }

    private int Failures => _log.MessagesAt(LogLevel.Error).Count(m => m.StartsWith("error is :", StringComparison.Ordinal));

    private int ZorelMessages => _log.MessagesAt(LogLevel.Info).Count(m => m.StartsWith("zorel update msg :", StringComparison.Ordinal));

    [Theory]
    [InlineData("{\"code\":0,\"url\":\"\"}", false)]
    [InlineData("{\"code\":1,\"url\":\"https://store.example.test/app\"}", false)]
    [InlineData("{\"code\":2}", true)]
    [InlineData("{\"url\":\"https://store.example.test/app\"}", true)]
    [InlineData("not json", true)]
    [InlineData("{\"code\":0,\"url\":\"file:///etc/passwd\"}", true)]
    [InlineData("{\"code\":0,\"url\":\"javascript:alert(1)\"}", true)]
    public void AnswersWithoutAnUpdateLetTheCallerGoOnOnce(string body, bool logsAnError)
    {
        Reply(NetUtilLoopbackServer.Response.Ok(body));

        new ZorelUpdate().CheckZorelUpdate("player 7", () => _next++);
        Assert.True(_loading.IsShowing());
        NetUtilPump.Until(_host, () => ZorelMessages == 1, "the answer");
        _host.StepFrames(5, 0.5f);

        Assert.Equal(1, _next);
        Assert.False(_loading.IsShowing());
        Assert.Empty(_opened);
        Assert.Equal(logsAnError, _log.MessagesAt(LogLevel.Error).Any());
        Assert.Contains("zorel update msg :" + body, _log.MessagesAt(LogLevel.Info));
    }

    [Fact]
    public void TheRequestPostsTheUserIdAsAForm()
    {
        Reply(NetUtilLoopbackServer.Response.Ok("{\"code\":1,\"url\":\"\"}"));

        new ZorelUpdate().CheckZorelUpdate("player 7&x", () => _next++);
        NetUtilPump.Until(_host, () => _next == 1, "the continuation");

        NetUtilLoopbackServer.Request request = Assert.Single(_server.Received);
        Assert.Equal(("POST", "/update/download/url"), (request.Method, request.Path));
        Assert.Equal("uid=player+7%26x", request.Body.Replace("%20", "+"));
    }

    [Fact]
    public void AnOfferedUpdateOpensItsAddressHidesTheOverlayAndNeverCallsNext()
    {
        Reply(NetUtilLoopbackServer.Response.Ok("{\"code\":0,\"url\":\"https://store.example.test/app\"}"));

        new ZorelUpdate().CheckZorelUpdate("u", () => _next++);
        NetUtilPump.Until(_host, () => _opened.Count == 1, "the address to open");
        _host.StepFrames(10, 0.5f);

        Assert.Equal(new[] { "https://store.example.test/app" }, _opened);
        Assert.Equal(0, _next);
        Assert.False(_loading.IsShowing());
    }

    [Fact]
    public void FourFailuresOneSecondApartEndTheCheckOnce()
    {
        Reply(NetUtilLoopbackServer.Response.Error(500));

        new ZorelUpdate().CheckZorelUpdate("u", () => _next++);
        for (int attempt = 1; attempt <= ZorelUpdate.MAX_TIME + 1; attempt++)
        {
            NetUtilPump.Until(_host, () => Failures == attempt, "failure " + attempt);
            Assert.Equal(attempt, _server.Received.Count);
            if (attempt > ZorelUpdate.MAX_TIME) break;
            Assert.Equal(0, _next);
            _host.Step(0.9f);
            Thread.Sleep(20);
            _host.Step(0f);
            Assert.Equal(attempt, _server.Received.Count);
            _host.Step(0.2f);
        }
        _host.StepFrames(10, 0.5f);

        Assert.Equal(1, _next);
        Assert.Equal(ZorelUpdate.MAX_TIME + 1, _server.Received.Count);
        Assert.Contains("error is :HTTP/1.1 500 Internal Server Error", _log.MessagesAt(LogLevel.Error));
        Assert.False(_loading.IsShowing());
    }

    [Fact]
    public void ARetryThatSucceedsUsesItsAnswer()
    {
        Reply(NetUtilLoopbackServer.Response.Error(500), NetUtilLoopbackServer.Response.Error(500),
            NetUtilLoopbackServer.Response.Ok("{\"code\":1,\"url\":\"\"}"));

        new ZorelUpdate().CheckZorelUpdate("u", () => _next++);
        for (int i = 0; i < 3 && _next == 0; i++)
        {
            NetUtilPump.Until(_host, () => Failures > i || _next > 0, "an answer");
            _host.Step(1.1f);
        }
        NetUtilPump.Until(_host, () => _next > 0, "the continuation");

        Assert.Equal(1, _next);
        Assert.Equal(3, _server.Received.Count);
    }

    [Fact]
    public void WithoutAConfiguredHostTheCheckLetsTheCallerGoOnAtOnce()
    {
        ZorelUpdate.ServiceHost = "";

        new ZorelUpdate().CheckZorelUpdate("u", () => _next++);

        Assert.Equal(1, _next);
        Assert.False(_loading.IsShowing());
        Assert.Empty(_server.Received);
    }

    [Fact]
    public void TheGameAndAddIdCheckDoesNothing()
    {
        new ZorelUpdate().CheckZorelUpdateByGameIDAndAddID("https://any.example.test", () => _next++);
        _host.StepFrames(5, 0.5f);

        Assert.Equal(0, _next);
        Assert.Empty(_server.Received);
        Assert.False(_loading.IsShowing());
    }
}
