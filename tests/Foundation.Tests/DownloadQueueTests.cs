/*
 * Runs AsyncDownloadManager on a headless engine against a loopback HTTP server, with a temporary
 * folder as the persistent data path. The constructor points the static settings at these, and
 * Dispose sets the data path and server address back to null. A test puts its replies in _routes,
 * adds items through Init or Queue, then steps the engine by hand: ticks and the time-out follow
 * the stepped time, while requests really travel to the server. Since the settings are static, the
 * class belongs to a collection, whose classes xUnit does not run in parallel with one another.
 */
using Client.Boot;
using Client.Foundation;
using Client.Resources;
using Engine;

namespace Foundation.Tests;

[Collection(FileUtilProcessWideCollection.Name)]
public sealed class DownloadQueueTests : IDisposable
{
    private const string StripePath = "/assets/stripe/android/qor_stripe";

    private readonly HeadlessEngine _engine = new();
    private readonly FileUtilTempFolder _temp = new();
    /// <summary>
    /// Looked up at each request, so a test may add a path after the constructor has started the
    /// server; a path that is absent gets a 404.
    /// </summary>
    private readonly Dictionary<string, Func<RecordedRequest, Task<byte[]>>> _routes = new();
    private readonly LoopbackHttpServer _server;
    private readonly AsyncDownloadManager _manager;
    /// <summary>
    /// Counts calls of the callback given to Init, which must come once whether the queue completes
    /// or times out.
    /// </summary>
    private int _finished;

    public DownloadQueueTests()
    {
        _server = LoopbackHttpServer.Deferred(request =>
            _routes.TryGetValue(request.Path, out var route) ? route(request) : Task.FromResult(LoopbackHttpServer.Error(404)));
        Application.SetPersistentDataPath(_temp.Path);
        VersionController.RESOURCES_SERVER = _server.BaseUrl + "/";
        // path1 goes into the URL and path2 into the cache folder: a type 4 asset named x is
        // fetched from /assets/stripe/android/x and saved as cache/stripe/x under the data path.
        LoadNetworkAssetsManager.instance.SetData(
            "[{\"type\":4,\"path1\":\"stripe\",\"path2\":\"cache/stripe\"},{\"type\":5,\"path1\":\"logo\",\"path2\":\"cache/logo\"}]", "assets");
        _manager = new SceneObject("Downloads").AddComponent<AsyncDownloadManager>();
    }

    public void Dispose()
    {
        _server.Dispose();
        Application.SetPersistentDataPath(null);
        VersionController.RESOURCES_SERVER = null;
        _engine.Dispose();
        _temp.Dispose();
    }

    /// <summary>
    /// Gives the replies in order and then repeats the last one: with an error and an OK, call 1
    /// gets the error and calls 2, 3 and later get the OK. Interlocked keeps the count right if
    /// requests are handled on different threads.
    /// </summary>
    private void Answer(string path, params byte[][] replies)
    {
        int calls = 0;
        _routes[path] = _ => Task.FromResult(replies[Math.Min(Interlocked.Increment(ref calls) - 1, replies.Length - 1)]);
    }

    private int RequestsFor(string path) => _server.Requests.Count(r => r.Path == path);

    /// <summary>
    /// Single throws when the name is missing or queued twice, so each lookup also checks that it
    /// is unique.
    /// </summary>
    private AsyncDownloadItem Item(string name) => _manager.Items.Single(i => i.Name == name);

    /// <summary>
    /// Waits only while the status is Downloading. An item that is NotStarted counts as settled and
    /// returns at once, so a test must first make sure that its download has begun.
    /// </summary>
    private void PumpUntilSettled(string name)
        => _engine.StepUntil(() => Item(name).Status != Client.Foundation.TaskStatus.Downloading, name + " to settle");

    private NetworkAssetItem Logos => LoadNetworkAssetsManager.instance.GetNetworkAssetItemByType(NetworkAssetType.TeamLogo)!;

    [Fact]
    public void ACachedPreloadCompletesInTheFirstFrameWithoutDownloading()
    {
        // The file has to exist before Init, which then finds the asset in the cache and has
        // nothing to request.
        _temp.Write("cache/stripe/qor_stripe", "cached");

        _manager.Init(() => _finished++);
        _engine.Step(0.02f);

        Assert.Equal(1, _finished);
        Assert.Contains("AsyncDownloadManager allCompleted", _engine.Log.MessagesAt(LogLevel.Info));
        Assert.Empty(_server.Requests);
        Assert.True(_manager.IsCompleted("qor_stripe"));
    }

    [Fact]
    public void ADownloadIsSavedToTheCacheAndCompletesTheQueue()
    {
        byte[] picture = { 1, 2, 3, 250 };
        Answer(StripePath, LoopbackHttpServer.Ok(picture));

        _manager.Init(() => _finished++);
        // Init starts the first download itself, before any frame is stepped.
        Assert.Equal(Client.Foundation.TaskStatus.Downloading, Item("qor_stripe").Status);
        PumpUntilSettled("qor_stripe");
        // The item can settle before the queue as a whole reports, so one more frame is given for
        // the finish callback.
        _engine.Step(0.02f);

        Assert.Equal(Client.Foundation.TaskStatus.Completed, Item("qor_stripe").Status);
        Assert.Equal(picture, File.ReadAllBytes(_temp.At("cache/stripe/qor_stripe")));
        Assert.Equal(_server.BaseUrl + StripePath, Item("qor_stripe").ServerPath);
        Assert.Equal(1, _finished);
        // Another 5 s of frames would bring out a second call, from a later tick or from the
        // time-out.
        _engine.StepFrames(10, 0.5f);
        Assert.Equal(1, _finished);
    }

    [Fact]
    public void AFailedDownloadIsTriedAgainAtTheNextTick()
    {
        Answer(StripePath, LoopbackHttpServer.Error(500), LoopbackHttpServer.Ok("ok"));

        _manager.Init(() => _finished++);
        PumpUntilSettled("qor_stripe");
        Assert.Equal(Client.Foundation.TaskStatus.Failed, Item("qor_stripe").Status);
        Assert.Contains(_engine.Log.MessagesAt(LogLevel.Error), m => m.StartsWith("qor_stripe asset download failed due to ", StringComparison.Ordinal));

        // 1.05 s is enough for one tick of the monitor, and it is the tick that starts the second
        // attempt.
        _engine.Step(1.05f);
        PumpUntilSettled("qor_stripe");

        Assert.Equal(Client.Foundation.TaskStatus.Completed, Item("qor_stripe").Status);
        Assert.Equal(2, RequestsFor(StripePath));
    }

    [Fact]
    public void RetriesAreLimitedAndAFailingItemDoesNotHoldUpTheRest()
    {
        Answer(StripePath, LoopbackHttpServer.Error(500));
        Answer("/assets/logo/android/team.png", LoopbackHttpServer.Ok("logo"));
        int logoCallbacks = 0;

        _manager.Init(() => _finished++);
        _manager.Queue("team.png", Logos, () => logoCallbacks++, false);
        PumpUntilSettled("qor_stripe");
        // Runs for more ticks than there are attempts allowed, so a request count that stops at
        // MaxAttempts shows the limit and not merely the end of the test. Pumping both items in
        // each pass lets running requests end before the next tick.
        for (int tick = 0; tick < AsyncDownloadManager.MaxAttempts + 4; tick++)
        {
            _engine.Step(1.05f);
            PumpUntilSettled("qor_stripe");
            PumpUntilSettled("team.png");
        }

        Assert.Equal(1, logoCallbacks);
        Assert.Equal(1, RequestsFor("/assets/logo/android/team.png"));
        Assert.Equal(AsyncDownloadManager.MaxAttempts, RequestsFor(StripePath));
        Assert.Equal(Client.Foundation.TaskStatus.Failed, Item("qor_stripe").Status);
        // The stripe never completes, so the finish callback can come only through the time-out.
        Assert.Contains("AsyncDownloadManager timeout", _engine.Log.MessagesAt(LogLevel.Info));
        Assert.Equal(1, _finished);
    }

    [Fact]
    public void AFailingSaveMarksTheItemFailedAndSkipsItsCallback()
    {
        // A plain file occupies the name of the cache folder, so the download succeeds and only
        // the save can fail.
        _temp.Write("cache/stripe", "a file where the cache folder should be");
        Answer("/assets/stripe/android/blocked.png", LoopbackHttpServer.Ok("bytes"));
        int callbacks = 0;

        _manager.Queue("blocked.png", LoadNetworkAssetsManager.instance.GetNetworkAssetItemByType(NetworkAssetType.QorStripe), () => callbacks++, false);
        // Init is not called here, so Proceed is what sets the queued item going.
        _manager.Proceed();
        PumpUntilSettled("blocked.png");

        Assert.Equal(Client.Foundation.TaskStatus.Failed, Item("blocked.png").Status);
        Assert.Equal(0, callbacks);
        Assert.Contains(_engine.Log.MessagesAt(LogLevel.Error), m => m.StartsWith("blocked.png asset could not be saved: ", StringComparison.Ordinal));
    }

    [Fact]
    public void ADownloadLongerThanTheTimeOutCallsBackOnceWithTheTimeOut()
    {
        // Holds the reply back until SetResult. Asynchronous continuations keep the server's
        // remaining work off the test thread that calls it.
        var release = new TaskCompletionSource<byte[]>(TaskCreationOptions.RunContinuationsAsynchronously);
        _routes[StripePath] = _ => release.Task;

        _manager.Init(() => _finished++);
        _engine.StepUntil(() => _server.Requests.Count == 1, "the request to arrive");
        // Ten steps of 0.5 s make 5 s with the callback still outstanding; the next half second
        // brings it.
        _engine.StepFrames(10, 0.5f);
        Assert.Equal(0, _finished);
        _engine.Step(0.5f);
        Assert.Equal(1, _finished);
        Assert.Contains("AsyncDownloadManager timeout", _engine.Log.MessagesAt(LogLevel.Info));

        // A reply after the time-out still completes the item, but must neither repeat the
        // callback nor log allCompleted.
        release.SetResult(LoopbackHttpServer.Ok("late"));
        PumpUntilSettled("qor_stripe");
        _engine.Step(0.02f);

        Assert.Equal(Client.Foundation.TaskStatus.Completed, Item("qor_stripe").Status);
        Assert.Equal(1, _finished);
        Assert.DoesNotContain("AsyncDownloadManager allCompleted", _engine.Log.MessagesAt(LogLevel.Info));
    }

    [Fact]
    public void TheSecondItemStartsOneTickLaterWhileTheFirstIsStillRunning()
    {
        // Both routes share this one task, so a single SetResult later answers both requests.
        var hold = new TaskCompletionSource<byte[]>(TaskCreationOptions.RunContinuationsAsynchronously);
        _routes[StripePath] = _ => hold.Task;
        _routes["/assets/logo/android/second.png"] = _ => hold.Task;

        _manager.Init(null);
        _manager.Queue("second.png", Logos, null, false);
        _engine.StepUntil(() => _server.Requests.Count == 1, "the first request");
        _engine.Step(0.6f);
        // Gives a request started too early real time to reach the server; the step of 0 s then
        // runs a frame without moving the clock.
        Thread.Sleep(20);
        _engine.Step(0f);
        Assert.Single(_server.Requests);

        // Brings the stepped time to 1.1 s, past the tick that 0.6 s had not reached.
        _engine.Step(0.5f);
        _engine.StepUntil(() => _server.Requests.Count == 2, "the second request");
        Assert.Equal(Client.Foundation.TaskStatus.Downloading, Item("qor_stripe").Status);
        hold.SetResult(LoopbackHttpServer.Ok("x"));
        PumpUntilSettled("qor_stripe");
        PumpUntilSettled("second.png");
    }

    [Fact]
    public void QueueingANameTwiceChangesNothing()
    {
        _temp.Write("cache/logo/dup.png", "cached");
        int first = 0, second = 0;

        _manager.Queue("dup.png", Logos, () => first++, false);
        // Differs from the first call in callback and flag, so anything it overwrote would show.
        _manager.Queue("dup.png", Logos, () => second++, true);

        AsyncDownloadItem item = Assert.Single(_manager.Items);
        Assert.Equal(Client.Foundation.TaskStatus.Completed, item.Status);
        // Calling the stored callback by hand reveals which of the two was kept.
        item.SuccessCallback!();
        Assert.Equal((1, 0), (first, second));
    }

    [Fact]
    public void PauseThenProceedLeavesTheMonitorStopped()
    {
        Answer(StripePath, LoopbackHttpServer.Ok("x"));
        _manager.Init(null);
        _manager.Pause();
        _manager.Proceed();
        _manager.Queue("later.png", Logos, null, false);

        // Time for four ticks, ample for a running monitor to start later.png. It stays
        // NotStarted, because Proceed after Pause does not set the monitor going again.
        for (int i = 0; i < 4; i++) _engine.Step(1.05f);
        PumpUntilSettled("qor_stripe");

        Assert.Equal(Client.Foundation.TaskStatus.NotStarted, Item("later.png").Status);
        Assert.Single(_server.Requests);
    }

    [Theory]
    [InlineData("../escape.png")]
    [InlineData("..")]
    [InlineData("sub/file.png")]
    [InlineData("sub\\file.png")]
    [InlineData("")]
    public void OnlyPlainNamesAreQueued(string name)
    {
        // The name ends up in both a URL and a file path, so separators of either kind, a parent
        // reference and an empty name are refused with a log entry and no exception.
        _manager.Queue(name, Logos, null, false);

        Assert.Empty(_manager.Items);
        Assert.Contains(_engine.Log.MessagesAt(LogLevel.Error), m => m.StartsWith("AsyncDownloadManager refused the asset name", StringComparison.Ordinal));
    }

    [Fact]
    public void NamesAreEscapedInTheUrl()
    {
        // A space becomes %20 and a hash sign %23; left bare, the hash would begin a fragment and
        // cut the path short. The cached file keeps the unescaped name.
        Answer("/assets/logo/android/a%20b%23c.png", LoopbackHttpServer.Ok("odd"));

        _manager.Queue("a b#c.png", Logos, null, false);
        _manager.Proceed();
        PumpUntilSettled("a b#c.png");

        Assert.Equal(Client.Foundation.TaskStatus.Completed, Item("a b#c.png").Status);
        Assert.Equal("odd", File.ReadAllText(_temp.At("cache/logo/a b#c.png")));
    }

    [Fact]
    public void AMissingTableRowIsRefusedAndUnknownNamesAreNotCompleted()
    {
        // Replaces the constructor's table with an empty one, so Init finds no row for its preload
        // and logs that instead of queueing it.
        LoadNetworkAssetsManager.instance.SetData("[]", "assets");

        _manager.Init(() => _finished++);

        Assert.Empty(_manager.Items);
        Assert.False(_manager.IsCompleted("qor_stripe"));
        Assert.Contains("AsyncDownloadManager has no network asset row for qor_stripe", _engine.Log.MessagesAt(LogLevel.Error));
        Assert.Same(_manager, AsyncDownloadManager.Instance);
    }
}
