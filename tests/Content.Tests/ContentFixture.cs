namespace Content.Tests;

/// <summary>
/// A fresh headless engine, a temporary persistent folder (the bundle cache lives there) and a log
/// capture for one test; everything process-wide is reset afterwards.
/// </summary>
public abstract class ContentFixture : IDisposable
{
    protected ContentFixture()
    {
        Host = EngineHost.CreateHeadless();
        Folder = Path.Combine(Path.GetTempPath(), "content-tests-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Folder);
        Application.SetPersistentDataPath(Path.Combine(Folder, "persistent"));
        Logs = CapturingLogSink.Attach();
    }

    protected EngineHost Host { get; }
    protected string Folder { get; }
    protected CapturingLogSink Logs { get; }

    protected IEnumerable<string> Errors => Logs.MessagesAt(LogLevel.Error);

    /// <summary>Steps frames of 10 ms until <paramref name="done"/> holds; worker threads get a moment between frames.</summary>
    protected void StepUntil(Func<bool> done, int maxFrames = 3000)
    {
        for (int i = 0; i < maxFrames && !done(); i++)
        {
            Host.Step(0.01f);
            if (!done()) Thread.Sleep(1);
        }
        Assert.True(done(), "the awaited work never finished");
    }

    protected string PathIn(string relative)
    {
        string path = Path.Combine(Folder, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        return path;
    }

    public virtual void Dispose()
    {
        AssetBundle.UnloadAllAssetBundles(true);
        Logs.Dispose();
        EngineHost.ResetProcessState();
        Application.SetPersistentDataPath(null);
        try
        {
            Directory.Delete(Folder, true);
        }
        catch (IOException)
        {
            // A file still held by a finishing transfer; the temporary folder goes with the machine's clean-up.
        }
        GC.SuppressFinalize(this);
    }
}
