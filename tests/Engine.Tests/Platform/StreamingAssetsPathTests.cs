/*
 * Checks that the folder of shipped files can be moved and returned to its standard place beside
 * the data path.
 */
using Engine.Tests.Core;

namespace Engine.Tests.Platform;

[Collection(EngineCollection.Name)]
public sealed class StreamingAssetsPathTests : IDisposable
{
    /// <summary>
    /// The moved path survives ResetProcessState, as the test shows, so it must be undone here or
    /// later tests would see it.
    /// </summary>
    public void Dispose() => Application.SetStreamingAssetsPath(null);

    [Fact]
    public void TheShippedFilesFolderCanBeMovedAndSetBack()
    {
        string standard = Path.Combine(Application.dataPath, "StreamingAssets");
        Assert.Equal(standard, Application.streamingAssetsPath);

        string moved = Path.Combine(Path.GetTempPath(), "streaming-" + Guid.NewGuid().ToString("N"));
        // The trailing slash is dropped from the path read back.
        Application.SetStreamingAssetsPath(moved + "/");
        Assert.Equal(moved, Application.streamingAssetsPath);
        EngineHost.ResetProcessState();
        Assert.Equal(moved, Application.streamingAssetsPath);

        Application.SetStreamingAssetsPath("");
        Assert.Equal(standard, Application.streamingAssetsPath);
    }
}
