/*
 * Starts offline runs and checks the configuration, the folder and the servers each one owns.
 * Start brings up the servers, and PrepareBoot, allowed once per run, then makes the folder with a
 * copy of the streaming assets and writes game_config.properties into it. Disposing the run must
 * take down both the folder and the servers, so the tests hold runs in using declarations, except
 * the one that looks at what is left afterwards.
 */
using Tools.LocalServers;
using Tools.LocalServers.Offline;

namespace Startup.Tests;

/// <summary>The offline run: one configuration for its servers, its own folder, and nothing left once it ends.</summary>
public sealed class OfflineRunTests
{
    [Fact]
    public void ABootsConfigurationNamesTheRunsServersAndChannelInItsOwnCopyOfTheStreamingAssets()
    {
        using OfflineRun run = OfflineRun.Start();
        run.PrepareBoot(BootWalk.Channel);

        string config = File.ReadAllText(Path.Combine(run.Streaming!, "game_config.properties"));
        Assert.StartsWith(Path.GetFullPath(run.Folder!), Path.GetFullPath(run.Streaming!), StringComparison.Ordinal);
        Assert.Contains("channelInfo=ci_test\nchannel=ch_test\n", config, StringComparison.Ordinal);
        Assert.Contains("versionServer=" + run.Servers.VersionServer + "\n", config, StringComparison.Ordinal);
        Assert.Contains("assetsServer=" + run.Version!.Files.BaseUrl + "\n", config, StringComparison.Ordinal);
        Assert.Contains("customerServiceServer=" + run.Customer.BaseUrl + "\n", config, StringComparison.Ordinal);
        Assert.Contains("version=" + VersionServerContent.MaxVersion + "\n", config, StringComparison.Ordinal);
        // The newline on both sides makes the 32 uppercase hex digits the whole value, with
        // nothing before or after them on the line.
        Assert.Matches("\narchivePassword=[0-9A-F]{32}\n", config);
        // Compares the sorted lists of relative paths: the copy holds each shipped file and
        // exactly one more, the configuration.
        Assert.Equal(Files(Path.Combine(run.Shipped, "StreamingAssets")).Append("game_config.properties").Order(), Files(run.Streaming!).Order());
        if (!OperatingSystem.IsWindows())
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute, File.GetUnixFileMode(run.Folder!));
    }

    [Fact]
    public void EachRunWritesAPasswordOfItsOwn()
    {
        using OfflineRun first = OfflineRun.Start(), second = OfflineRun.Start();
        first.PrepareBoot(BootWalk.Channel);
        second.PrepareBoot(BootWalk.Channel);
        Assert.NotEqual(Password(first), Password(second));
    }

    [Fact]
    public void AnEndedRunLeavesNoFolderAndNoServerBehind()
    {
        OfflineRun run = OfflineRun.Start();
        run.PrepareBoot(BootWalk.Channel);
        // The paths and addresses are read while the run is live, since the checks need them after
        // Dispose.
        string folder = run.Folder!;
        string resources = run.Resources.BaseUrl, version = run.Version!.Files.BaseUrl;

        run.Dispose();

        Assert.False(Directory.Exists(folder));
        Assert.False(Answers(resources));
        Assert.False(Answers(version));
    }

    [Fact]
    public void AnUnknownFaultIsRefusedAndABootIsPreparedOnce()
    {
        using OfflineRun run = OfflineRun.Start();
        // The refused fault must leave no folder behind and must not use up the one allowed call,
        // so the plain call below still succeeds.
        Assert.Throws<ArgumentException>(() => run.PrepareBoot(BootWalk.Channel, "no-such-fault"));
        Assert.Null(run.Folder);
        run.PrepareBoot(BootWalk.Channel);
        Assert.Throws<InvalidOperationException>(() => run.PrepareBoot(BootWalk.Channel));
    }

    /// <summary>
    /// Single also fails the test if the password line is missing or appears twice.
    /// </summary>
    static string Password(OfflineRun run) => File.ReadAllLines(Path.Combine(run.Streaming!, "game_config.properties"))
        .Single(line => line.StartsWith("archivePassword=", StringComparison.Ordinal));

    static IEnumerable<string> Files(string folder) =>
        Directory.GetFiles(folder, "*", SearchOption.AllDirectories).Select(f => Path.GetRelativePath(folder, f));

    /// <summary>
    /// Any HTTP status counts as an answer, because GetAsync does not throw on error codes. A
    /// refused connection gives false, while a timeout throws another exception type and fails the
    /// test.
    /// </summary>
    static bool Answers(string baseUrl)
    {
        using var client = new HttpClient { Timeout = TimeSpan.FromSeconds(5) };
        try
        {
            client.GetAsync(baseUrl).GetAwaiter().GetResult().Dispose();
            return true;
        }
        catch (HttpRequestException)
        {
            return false;
        }
    }
}
