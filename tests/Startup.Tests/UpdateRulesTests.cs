/*
 * Checks two rules of the update step: how a download size is written as text, and which folder
 * names from the server may be deleted. The delete test builds a small tree with targets inside
 * and beside the persistent folder, then checks what is still there and whether an error was
 * logged.
 */
using Client.Boot;
using Engine;

namespace Startup.Tests;

[Collection(StartupCollection.Name)]
public sealed class UpdateRulesTests
{
    /// <summary>
    /// A unit changes only above its limit, not at it: 1048576 still reads 1024.0KB, and one byte
    /// more reads 1.0MB.
    /// </summary>
    [Theory]
    [InlineData(1536f, "1.5KB")]
    [InlineData(1024f, "1024B")]
    [InlineData(1048576f, "1024.0KB")]
    [InlineData(1048577f, "1.0MB")]
    [InlineData(3221225472f, "3.0GB")]
    [InlineData(0f, "0B")]
    public void SizeTexts(float size, string text) => Assert.Equal(text, BigActivityPopWindowController.GetSizeStr(size));

    /// <summary>The server names the folder; only a plain name directly under the persistent folder is deleted.</summary>
    [Theory]
    [InlineData("content1", true)]
    [InlineData("../x", false)]
    [InlineData("..", false)]
    [InlineData("a/b", false)]
    [InlineData("/tmp", false)]
    [InlineData("", false)]
    public void TheServerNamedFolderDeleteTakesOnlyAPlainName(string context, bool deleted)
    {
        string root = Path.Combine(Path.GetTempPath(), "startup-folders-" + Guid.NewGuid().ToString("N"));
        string persistent = Path.Combine(root, "Persistent");
        Directory.CreateDirectory(Path.Combine(persistent, "content1"));
        Directory.CreateDirectory(Path.Combine(persistent, "a", "b"));
        // Lies beside the persistent folder, exactly where ../x would lead.
        Directory.CreateDirectory(Path.Combine(root, "x"));
        Application.SetPersistentDataPath(persistent);
        using var log = CapturingLogSink.Attach();
        try
        {
            VersionController.DeleteContentFolder(context);

            // A refused name must leave content1 in place too, so the same check serves both
            // outcomes.
            Assert.Equal(deleted, !Directory.Exists(Path.Combine(persistent, "content1")));
            Assert.True(Directory.Exists(Path.Combine(root, "x")));
            Assert.True(Directory.Exists(Path.Combine(persistent, "a", "b")));
            Assert.True(Directory.Exists(persistent));
            Assert.Equal(!deleted, log.MessagesAt(LogLevel.Error).Any(m => m.Contains("no plain folder name", StringComparison.Ordinal)));
        }
        finally
        {
            Application.SetPersistentDataPath(null);
            Directory.Delete(root, true);
        }
    }
}
