/*
 * Runs the update check against a loopback HTTP server and observes its outcome: an address
 * opened, or the caller's continuation invoked. Each test queues replies, starts CheckZorelUpdate,
 * then steps the engine until a log message or counter shows progress. The continuation increments
 * _next, and opened addresses land in _opened instead of reaching the platform. ServiceHost and
 * Application.urlOpener are process-wide, so the constructor redirects them and Dispose puts them
 * back to an empty host and the saved opener.
 */
using Client.Services;
using Engine;

namespace Foundation.Tests;

[Collection(FileUtilProcessWideCollection.Name)]
public sealed class UpdateCheckTests : IDisposable
{
    private readonly HeadlessEngine _engine = new();
    private readonly Queue<byte[]> _replies = new();
    private readonly LoopbackHttpServer _server;
    private readonly LoadingController _loading;
    private readonly List<string> _opened = new();
    /// <summary>
    /// This initializer runs before the constructor body replaces the opener, so it captures the
    /// value Dispose has to restore.
    /// </summary>
    private readonly Action<string> _savedOpener = Application.urlOpener;
    private int _next;

    public UpdateCheckTests()
    {
        _server = new LoopbackHttpServer(_ =>
        {
            // Replies are used in order and the last one repeats, so a single queued error answers
            // every retry. Peek throws on an empty queue, hence Reply has to come before the first
            // request. The lock guards the queue between the server's handler and the test.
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
        Application.urlOpener = _savedOpener;
        ZorelUpdate.ServiceHost = "";
        _engine.Dispose();
    }

    private void Reply(params byte[][] replies)
    {
        lock (_replies)
            foreach (byte[] reply in replies) _replies.Enqueue(reply);
    }

    /// <summary>
    /// Counts failed attempts by their log prefix, which lets tests wait for a given attempt
    /// without access to the check's internals.
    /// </summary>
    private int Failures => _engine.Log.MessagesAt(LogLevel.Error).Count(m => m.StartsWith("error is :", StringComparison.Ordinal));

    private int ZorelMessages => _engine.Log.MessagesAt(LogLevel.Info).Count(m => m.StartsWith("zorel update msg :", StringComparison.Ordinal));

    /// <summary>
    /// Code 1 and code 0 with an empty address are ordinary "no update" answers and log no error.
    /// Unknown or missing codes, unreadable bodies and the file: and javascript: addresses log one,
    /// are not opened, and still let the caller continue.
    /// </summary>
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
        Reply(LoopbackHttpServer.Ok(body));

        new ZorelUpdate().CheckZorelUpdate("player 7", () => _next++);
        Assert.True(_loading.IsShowing());
        _engine.StepUntil(() => ZorelMessages == 1, "the answer");
        // These 2.5 seconds outlast the one-second retry pause, so a second continuation or a late
        // retry would be noticed.
        _engine.StepFrames(5, 0.5f);

        Assert.Equal(1, _next);
        Assert.False(_loading.IsShowing());
        Assert.Empty(_opened);
        Assert.Equal(logsAnError, _engine.Log.MessagesAt(LogLevel.Error).Any());
        Assert.Contains("zorel update msg :" + body, _engine.Log.MessagesAt(LogLevel.Info));
    }

    [Fact]
    public void TheRequestPostsTheUserIdAsAForm()
    {
        Reply(LoopbackHttpServer.Ok("{\"code\":1,\"url\":\"\"}"));

        new ZorelUpdate().CheckZorelUpdate("player 7&x", () => _next++);
        _engine.StepUntil(() => _next == 1, "the continuation");

        RecordedRequest request = Assert.Single(_server.Requests);
        Assert.Equal(("POST", "/update/download/url"), (request.Method, request.Path));
        // A space may be sent as "+" or "%20" and both are valid in a form, so they are unified
        // first; "&" must be escaped or it would split the field.
        Assert.Equal("uid=player+7%26x", request.BodyText.Replace("%20", "+"));
    }

    [Fact]
    public void AnOfferedUpdateOpensItsAddressHidesTheOverlayAndNeverCallsNext()
    {
        Reply(LoopbackHttpServer.Ok("{\"code\":0,\"url\":\"https://store.example.test/app\"}"));

        new ZorelUpdate().CheckZorelUpdate("u", () => _next++);
        _engine.StepUntil(() => _opened.Count == 1, "the address to open");
        _engine.StepFrames(10, 0.5f);

        Assert.Equal(new[] { "https://store.example.test/app" }, _opened);
        Assert.Equal(0, _next);
        Assert.False(_loading.IsShowing());
    }

    /// <summary>
    /// One initial request plus MAX_TIME retries are expected, and the continuation may run only
    /// after the last has failed.
    /// </summary>
    [Fact]
    public void FourFailuresOneSecondApartEndTheCheckOnce()
    {
        Reply(LoopbackHttpServer.Error(500));

        new ZorelUpdate().CheckZorelUpdate("u", () => _next++);
        for (int attempt = 1; attempt <= ZorelUpdate.MAX_TIME + 1; attempt++)
        {
            _engine.StepUntil(() => Failures == attempt, "failure " + attempt);
            Assert.Equal(attempt, _server.Requests.Count);
            // No retry follows the final failure, so the timing checks below do not apply to it.
            if (attempt > ZorelUpdate.MAX_TIME) break;
            Assert.Equal(0, _next);
            // At 0.9 seconds the retry must not have gone out. The sleep gives a premature request
            // real time to reach the server, and the zero step lets the engine run without moving
            // its clock. The following 0.2 brings the wait to 1.1 and releases the retry.
            _engine.Step(0.9f);
            Thread.Sleep(20);
            _engine.Step(0f);
            Assert.Equal(attempt, _server.Requests.Count);
            _engine.Step(0.2f);
        }
        _engine.StepFrames(10, 0.5f);

        Assert.Equal(1, _next);
        Assert.Equal(ZorelUpdate.MAX_TIME + 1, _server.Requests.Count);
        Assert.Contains("error is :HTTP/1.1 500 Internal Server Error", _engine.Log.MessagesAt(LogLevel.Error));
        Assert.False(_loading.IsShowing());
    }

    [Fact]
    public void ARetryThatSucceedsUsesItsAnswer()
    {
        Reply(LoopbackHttpServer.Error(500), LoopbackHttpServer.Error(500),
            LoopbackHttpServer.Ok("{\"code\":1,\"url\":\"\"}"));

        new ZorelUpdate().CheckZorelUpdate("u", () => _next++);
        // Each pass waits for one more failure, or for the continuation, then steps 1.1 seconds to
        // clear the retry pause. Two errors and one success make three requests.
        for (int i = 0; i < 3 && _next == 0; i++)
        {
            _engine.StepUntil(() => Failures > i || _next > 0, "an answer");
            _engine.Step(1.1f);
        }
        _engine.StepUntil(() => _next > 0, "the continuation");

        Assert.Equal(1, _next);
        Assert.Equal(3, _server.Requests.Count);
    }

    /// <summary>
    /// No frame is stepped: the continuation has to run inside the call itself.
    /// </summary>
    [Fact]
    public void WithoutAConfiguredHostTheCheckLetsTheCallerGoOnAtOnce()
    {
        ZorelUpdate.ServiceHost = "";

        new ZorelUpdate().CheckZorelUpdate("u", () => _next++);

        Assert.Equal(1, _next);
        Assert.False(_loading.IsShowing());
        Assert.Empty(_server.Requests);
    }

    /// <summary>
    /// This entry point neither sends a request nor calls the continuation, so a caller waiting on
    /// it would not proceed.
    /// </summary>
    [Fact]
    public void TheGameAndAddIdCheckDoesNothing()
    {
        new ZorelUpdate().CheckZorelUpdateByGameIDAndAddID("https://any.example.test", () => _next++);
        _engine.StepFrames(5, 0.5f);

        Assert.Equal(0, _next);
        Assert.Empty(_server.Requests);
        Assert.False(_loading.IsShowing());
    }
}
