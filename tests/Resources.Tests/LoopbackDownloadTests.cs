/*
 * Runs LoadNetworkAssetMgr against an HTTP server on this machine, which serves a folder filled
 * for each test and can be told to spoil requests to a path. Tests start a load, pump frames until
 * its callbacks have been heard, then use the server's request log or the retry messages to see
 * how many attempts were made. A load gets three attempts before its error callback runs once.
 */
using Client.Boot;
using Client.Resources;
using Engine;
using Tools.LocalServers;

namespace Resources.Tests;

[Collection(ResourceEngineCollection.Name)]
public sealed class LoopbackDownloadTests : NetworkFixture
{
    readonly string _served;
    readonly HttpServer _server;

    /// <summary>
    /// The files are written before the server starts. Its address goes into a static setting,
    /// which outlives the test and is therefore cleared in Dispose.
    /// </summary>
    public LoopbackDownloadTests()
    {
        _served = Path.Combine(Root, "served");
        Directory.CreateDirectory(Path.Combine(_served, "res/logo"));
        File.WriteAllBytes(Path.Combine(_served, "res/logo/team.png"), Png(4, 4, new Color32(0, 200, 0, 255)));
        File.WriteAllText(Path.Combine(_served, "res/words"), "words");
        _server = ResourceServer.Start(_served);
        VersionController.RESOURCES_SERVER = _server.BaseUrl;
    }

    public override void Dispose()
    {
        _server.Dispose();
        VersionController.RESOURCES_SERVER = null;
        base.Dispose();
    }

    string Cache => Persistent + "/cache";

    [Fact]
    public void AHitIsDownloadedOnceAndThenReadFromItsCopy()
    {
        var got = new List<Texture2D>();
        LoadNetworkAssetMgr.Instance.LoadTextureAsset(_server.Url("res/logo/team.png"), Cache, "team", got.Add, true, null);
        // Waits for the info file as well as the callback, so that the copy is on disk before the
        // second load; otherwise that load could go to the server again.
        PumpUntil(() => got.Count == 1 && File.Exists(Cache + "/team.info"));
        LoadNetworkAssetMgr.Instance.LoadTextureAsset(_server.Url("res/logo/team.png"), Cache, "team", got.Add, true, null);
        PumpUntil(() => got.Count == 2);
        Assert.Single(_server.RequestLog);
        Assert.Equal(200, got[1].GetPixels32()[0].g);
    }

    [Fact]
    public void AMissIsTriedThreeTimesAndEndsInOneError()
    {
        int errors = 0;
        LoadNetworkAssetMgr.Instance.LoadTextureAsset(_server.Url("res/logo/none.png"), Cache, "none", null, true, () => errors++);
        PumpUntil(() => errors > 0);
        Settle();
        Assert.Equal(1, errors);
        // One first attempt and two retries make three requests, which is why two retry messages
        // are expected below.
        Assert.Equal(3, _server.RequestLog.Count);
        Assert.All(_server.RequestLog, r => Assert.Equal(404, r.Status));
        Assert.Equal(2, LogSink.MessagesAt(LogLevel.Info).Count(m => m.StartsWith("Retry::http", StringComparison.Ordinal)));
    }

    public static TheoryData<FaultKind> TransientFaults => new() { FaultKind.Status, FaultKind.Drop, FaultKind.CutBody };

    [Theory]
    [MemberData(nameof(TransientFaults))]
    public void TwoFailedAttemptsAndASuccessCallOnlyTheFinishAndTheNextLoadStartsAfresh(FaultKind kind)
    {
        // Spoils two requests, so the third and last attempt succeeds and the error callback must
        // stay silent.
        _server.AddFault(new Fault("/res/words", kind, 2));
        var got = new List<string>();
        int errors = 0;
        LoadNetworkAssetMgr.Instance.LoadTextAsset(_server.Url("res/words"), Cache, "words", got.Add, false, _ => errors++);
        PumpUntil(() => got.Count == 1);
        Assert.Equal(("words", 0), (got[0], errors));
        Assert.Empty(LoadNetworkAssetMgr.Instance.LoadsInProgress);

        // Two more failures test the attempt count: if it carried over from the first load, this
        // one would run out of attempts and report an error.
        _server.AddFault(new Fault("/res/words", FaultKind.Status, 2));
        LoadNetworkAssetMgr.Instance.LoadTextAsset(_server.Url("res/words"), Cache, "words", got.Add, false, _ => errors++);
        PumpUntil(() => got.Count == 2);
        Assert.Equal(0, errors);
    }

    [Fact]
    public void ACorruptPictureIsAnErrorOfItsAttempt()
    {
        // The response arrives, but its body cannot be read as a picture. That must count as a
        // failed attempt, so a second request fetches the good one.
        _server.AddFault(new Fault("/res/logo", FaultKind.CorruptBody, 1));
        Texture2D? got = null;
        LoadNetworkAssetMgr.Instance.LoadTextureAsset(_server.Url("res/logo/team.png"), Cache, "team", t => got = t, false, null);
        PumpUntil(() => got != null);
        Assert.Equal(2, _server.RequestLog.Count);
    }

    [Fact]
    public void AStalledBundleDownloadTimesOutAfterTenSecondsAndIsRetried()
    {
        // No count is given here, and the test relies on every attempt stalling.
        _server.AddFault(new Fault("/res/bundle", FaultKind.Stall));
        int errors = 0;
        LoadNetworkAssetMgr.Instance.LoadBundleAsset(_server.Url("res/bundle"), Cache, "bundle", null, () => errors++, true);
        var clock = System.Diagnostics.Stopwatch.StartNew();
        // Each step moves game time on by half a second, so a ten-second timeout passes in about
        // 20 steps and three of them in about 60. The stopwatch measures real time and only ends
        // the loop if no error ever comes.
        while (errors == 0 && clock.Elapsed < TimeSpan.FromSeconds(20))
        {
            Thread.Sleep(2);
            Host.StepFrames(1, 0.5f);
        }
        Assert.Equal(1, errors);
        Assert.Equal(2, LogSink.MessagesAt(LogLevel.Info).Count(m => m == "Retry::bundle"));
        // Three attempts of ten seconds each cannot end before 30 seconds of game time.
        Assert.True(Time.realtimeSinceStartup >= 30f);
    }
}
