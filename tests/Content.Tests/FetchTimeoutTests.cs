using TestSupport;

namespace Content.Tests;

/// <summary>A bundle server that never answers ends every fetch as a failed download after the time-out, counted on the engine clock.</summary>
[Collection(ContentCollection.Name)]
public sealed class FetchTimeoutTests : ContentFixture
{
    readonly LoopbackHttpServer _stalling = new(_ => null);

    public FetchTimeoutTests()
    {
        byte[] bundle = new BundleWriter("slow").AddText("slow/a.txt", new TextAsset("a", "late")).ToBytes();
        var catalog = new ContentCatalog();
        catalog.AddBundle("slow", "slow.bundle", _stalling.Url("/slow.bundle"), bundle);
        catalog.AddEntry("Slow", BundleAssetKind.Text, "slow", "slow/a.txt");
        string path = PathIn("catalog_1_1.json");
        catalog.WriteTo(path);
        BundleCache.path = Path.Combine(Folder, "cache");
        ContentHandle<ContentLocator> load = ContentSystem.LoadContentCatalogAsync(path);
        StepUntil(() => load.IsDone);
        Assert.Equal(ContentStatus.Succeeded, load.Status);
    }

    public override void Dispose()
    {
        _stalling.Dispose();
        base.Dispose();
    }

    /// <summary>Steps frames of one second of engine time; the wall clock only lets the transfer threads run.</summary>
    void StepSeconds(int seconds)
    {
        for (int i = 0; i < seconds; i++)
        {
            Host.Step(1f);
            Thread.Sleep(2);
        }
    }

    /// <summary>Steps frames that take no engine time until <paramref name="done"/> holds, giving the transfer threads a moment each.</summary>
    void StepWithoutTime(Func<bool> done, int maxFrames = 5000)
    {
        for (int i = 0; i < maxFrames && !done(); i++)
        {
            Host.Step(0f);
            Thread.Sleep(1);
        }
    }

    public static TheoryData<string> Fetches() => new() { "download", "load" };

    [Theory]
    [MemberData(nameof(Fetches))]
    public void AStalledFetchFailsAsADownloadAfterSixtySecondsOfEngineTime(string kind)
    {
        ContentHandle handle = kind == "download"
            ? ContentSystem.DownloadDependenciesAsync(new object[] { "Slow" }, MergeMode.Union)
            : ContentSystem.LoadAssetAsync<TextAsset>("Slow");
        StepWithoutTime(() => _stalling.Requests.Count > 0);
        Assert.Single(_stalling.Requests);

        StepSeconds(ContentSystem.BundleFetchTimeoutSeconds - 5);
        StepWithoutTime(() => handle.IsDone, 100);
        Assert.False(handle.IsDone);

        StepSeconds(10);
        StepWithoutTime(() => handle.IsDone);
        Assert.True(handle.IsDone, "the stalled fetch never ended");
        Assert.Equal(ContentStatus.Failed, handle.Status);
        Assert.Contains("Request timeout", handle.Error);
        Assert.Contains("slow.bundle", handle.Error);
        Assert.Empty(Directory.Exists(BundleCache.path) ? Directory.GetFiles(BundleCache.path, "*", SearchOption.AllDirectories) : Array.Empty<string>());
    }
}
