/*
 * Checks the Application and SystemInfo statics: opening links, choosing the persistent folder,
 * the device id, platform flags, quitting and the build GUID. TempDataFolder points the persistent
 * folder at a temporary path, and a headless host supplies the engine state. Several tests create
 * a second host midway to see what it resets and what outlives it.
 */
using Engine.Tests.Core;

namespace Engine.Tests.Platform;

[Collection(EngineCollection.Name)]
public sealed class ApplicationTests : IDisposable
{
    /// <summary>
    /// Field initialisers run in order, so the folder is already redirected when the host is
    /// created.
    /// </summary>
    readonly TempDataFolder _folder = new();
    readonly EngineHost _host = EngineHost.CreateHeadless();

    public void Dispose() => _folder.Dispose();

    [Theory]
    [InlineData("https://example.org/page?q=1", true)]
    [InlineData("http://example.org", true)]
    [InlineData("HTTPS://EXAMPLE.ORG/", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("mailto:a@b.c", false)]
    [InlineData("ftp://example.org/x", false)]
    [InlineData("example.org", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void OpenUrlOpensOnlyHttpAndHttps(string? url, bool opened)
    {
        var seen = new List<string>();
        // Replaces the opener with a list, so no browser starts and the accepted links can be
        // compared.
        Application.urlOpener = seen.Add;
        using var log = CapturingLogSink.Attach();
        Application.OpenURL(url);
        Assert.Equal(opened ? new[] { url! } : Array.Empty<string>(), seen);
        // A refused link, null and empty included, is reported by one warning and does not throw.
        Assert.Equal(opened ? 0 : 1, log.MessagesAt(LogLevel.Warning).Count());
    }

    [Fact]
    public void TheCommandLineChoosesThePersistentFolderUnlessOverridden()
    {
        // Lies inside the temporary folder, as does the second choice ending in 2, so Dispose
        // deletes both.
        string chosen = Path.Combine(_folder.Path, "from-command-line");
        Application.ApplyCommandLine(new[] { "app", "--data-dir", chosen });
        // The path set by TempDataFolder outranks the command line; passing null lifts it and lets
        // the argument through.
        Assert.Equal(_folder.Path, Application.persistentDataPath);
        Application.SetPersistentDataPath(null);
        Assert.Equal(chosen, Application.persistentDataPath);
        Assert.True(Directory.Exists(chosen));
        // The option is also accepted in one piece with an equals sign, and need not follow a
        // program name.
        Application.ApplyCommandLine(new[] { "--data-dir=" + chosen + "2" });
        Assert.Equal(chosen + "2", Application.persistentDataPath);
        Application.SetPersistentDataPath(_folder.Path);
    }

    [Fact]
    public void ThePersistentFolderIsWorkedOutOnceUntilItIsSetAgain()
    {
        string first = Application.persistentDataPath;
        // Same compares references, so a path worked out afresh with equal text would fail.
        Assert.Same(first, Application.persistentDataPath);
        Assert.True(Directory.Exists(first));

        string moved = Path.Combine(_folder.Path, "moved");
        Application.SetPersistentDataPath(moved);
        Assert.Equal(moved, Application.persistentDataPath);
        // Nothing in the test creates this folder; setting or reading the path must do so.
        Assert.True(Directory.Exists(moved));
        Application.SetPersistentDataPath(_folder.Path);
        Assert.Equal(_folder.Path, Application.persistentDataPath);
    }

    [Fact]
    public void TheDeviceIdIsStableAndKeptUnderThePersistentFolder()
    {
        string id = SystemInfo.deviceUniqueIdentifier;
        Assert.Matches("^[0-9a-f]{32}$", id);
        // The id has to outlive the host, which works because it is stored in the device-id file.
        EngineHost.CreateHeadless();
        Assert.Equal(id, SystemInfo.deviceUniqueIdentifier);
        Assert.Equal(id, File.ReadAllText(Path.Combine(_folder.Path, "device-id")));

        // Redirects the persistent folder again; the new one holds no id file, so a different id
        // is made.
        using var other = new TempDataFolder();
        Assert.NotEqual(id, SystemInfo.deviceUniqueIdentifier);
    }

    [Fact]
    public void ItIsADesktopPlayerWithItsShippedFilesBesideIt()
    {
        Assert.Contains(Application.platform, new[] { RuntimePlatform.LinuxPlayer, RuntimePlatform.WindowsPlayer, RuntimePlatform.OSXPlayer });
        Assert.False(Application.isMobilePlatform);
        Assert.False(Application.isEditor);
        Assert.Equal(Path.Combine(Application.dataPath, "StreamingAssets"), Application.streamingAssetsPath);
        Application.platform = RuntimePlatform.Android;
        Assert.True(Application.isMobilePlatform);
        // A new host drops the platform set above.
        EngineHost.CreateHeadless();
        Assert.False(Application.isMobilePlatform);
    }

    [Fact]
    public void QuitAsksTheHostAndLowMemoryIsAnnounced()
    {
        int lowMemory = 0, quitting = 0;
        Application.lowMemory += () => lowMemory++;
        Application.quitting += () => quitting++;
        // Only raises the request flag on the host; the quitting event comes from the host's own
        // Quit, and just once although that is called twice.
        Application.Quit();
        Assert.True(_host.IsQuitRequested);
        _host.NotifyLowMemory();
        _host.Quit();
        _host.Quit();
        Assert.Equal(1, lowMemory);
        Assert.Equal(1, quitting);
    }

    [Fact]
    public void TheBuildGuidIsTheEntryModuleVersionIdUnlessSet()
    {
        // GetEntryAssembly can return null under some test runners, so the engine's own assembly
        // is the fallback.
        System.Reflection.Assembly entry = System.Reflection.Assembly.GetEntryAssembly() ?? typeof(Application).Assembly;
        string own = entry.ManifestModule.ModuleVersionId.ToString("N");
        Assert.Equal(own, Application.buildGUID);
        Assert.Matches("^[0-9a-f]{32}$", Application.buildGUID);
        try
        {
            Application.buildGUID = "0123456789abcdef0123456789abcdef";
            Assert.Equal("0123456789abcdef0123456789abcdef", Application.buildGUID);
        }
        finally { Application.buildGUID = null!; }
        Assert.Equal(own, Application.buildGUID);
    }
}
