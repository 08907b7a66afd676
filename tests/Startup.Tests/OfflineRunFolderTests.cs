/*
 * Checks how the offline run creates its folder and clears away those of earlier runs. Each test
 * works under a root of its own in the temporary folder, which Dispose deletes with all that the
 * run made there. The folder name carries the id of the process that owns it, so the tests build
 * names from an ended process and from the current one to tell leftovers from folders in use.
 */
using System.Diagnostics;
using Tools.LocalServers.Offline;

namespace Startup.Tests;

/// <summary>The offline run's folder: this user's only, and a killed run's folder goes at the next start.</summary>
public sealed class OfflineRunFolderTests : IDisposable
{
    readonly string _root = Path.Combine(Path.GetTempPath(), "offline-run-" + Guid.NewGuid().ToString("N"));

    public OfflineRunFolderTests() => Directory.CreateDirectory(_root);

    public void Dispose() => Directory.Delete(_root, true);

    /// <summary>
    /// Gets an id that was real but no longer runs: a command that exits at once is started and
    /// waited for.
    /// </summary>
    static int EndedProcessId()
    {
        using Process ended = Process.Start(new ProcessStartInfo("true") { UseShellExecute = false })!;
        ended.WaitForExit();
        return ended.Id;
    }

    string Folder(string name)
    {
        string path = Path.Combine(_root, name);
        Directory.CreateDirectory(Path.Combine(path, "StreamingAssets"));
        File.WriteAllText(Path.Combine(path, "StreamingAssets", "game_config.properties"), "version=1\n");
        return path;
    }

    [Fact]
    public void AKilledRunsFolderIsRemovedAtTheNextStartAndLiveOrForeignOnesStay()
    {
        // Only this name joins the prefix with the id of an ended process; the next three have a
        // running owner, no id after the prefix, or no prefix.
        string killed = Folder(OfflineRunFolder.Prefix + EndedProcessId() + "-a");
        string live = Folder(OfflineRunFolder.Prefix + Environment.ProcessId + "-b");
        string foreign = Folder(OfflineRunFolder.Prefix + "notes");
        string other = Folder("client-settings");

        string mine = OfflineRunFolder.Create(_root);

        Assert.False(Directory.Exists(killed));
        Assert.All(new[] { live, foreign, other, mine }, f => Assert.True(Directory.Exists(f), f));
        Assert.StartsWith(OfflineRunFolder.Prefix + Environment.ProcessId + "-", Path.GetFileName(mine), StringComparison.Ordinal);
    }

    [Fact]
    public void TheRunsFolderIsOpenToItsUserOnly()
    {
        if (OperatingSystem.IsWindows()) return; // folder modes are a Unix matter
        string mine = OfflineRunFolder.Create(_root);
        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute, File.GetUnixFileMode(mine));
    }
}
