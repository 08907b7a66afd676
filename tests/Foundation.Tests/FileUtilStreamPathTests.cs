/*
 * Swaps the process-wide `Application.platform` value to check the streaming-assets URL on four
 * platforms. The class joins the non-parallel collection because a test running beside it could
 * see the swapped value.
 */
using Client.Foundation;
using Engine;

namespace Foundation.Tests;

[Collection(FileUtilProcessWideCollection.Name)]
public sealed class FileUtilStreamPathTests
{
    [Theory]
    [InlineData(RuntimePlatform.Android, "jar:file://{data}!/assets/")]
    [InlineData(RuntimePlatform.IPhonePlayer, "file://{data}/Raw")]
    [InlineData(RuntimePlatform.LinuxPlayer, "file://{data}/StreamingAssets")]
    [InlineData(RuntimePlatform.WindowsPlayer, "file://{data}/StreamingAssets")]
    public void TheStreamingAssetsUrlFollowsThePlatform(RuntimePlatform platform, string pattern)
    {
        // Read before the `try`, so the `finally` can restore it even when the assertion fails.
        RuntimePlatform saved = Application.platform;
        try
        {
            Application.platform = platform;
            Assert.Equal(pattern.Replace("{data}", Application.dataPath), PathUtil.GetStreamAssetsPath());
        }
        finally
        {
            Application.platform = saved;
        }
    }
}
