using Client.Boot;
using Client.Services;
using Engine;
using Tools.LocalServers;

/// <summary>
/// The offline profile's boot: the version server's stand-in answers the server list over the
/// loopback game servers and serves the game-code patch, and the boot reads a "game_config.properties"
/// written into the profile's own copy of the streaming assets (server choice, version 2005014, the
/// loopback addresses), so the client starts as on a phone from its start scene. The copy lies in the
/// run's own folder, open to this user only, removed when the run ends or, after a kill, at the next start.
/// </summary>
internal static class OfflineBoot
{
    static VersionServerContent? _version;
    static string? _run;

    /// <summary>Writes the configuration and starts the version server's content; before anything reads the configuration.</summary>
    public static void Prepare(EngineHost host, GameServers games, string? fault)
    {
        string shipped = Path.Combine(AppContext.BaseDirectory, "HotfixServer");
        byte[] stored1 = File.ReadAllBytes(Path.Combine(shipped, "Hotfix1.bytes"));
        byte[] stored2 = File.ReadAllBytes(Path.Combine(shipped, "Hotfix2.bytes"));
        byte[] patch = File.ReadAllBytes(Directory.GetFiles(shipped, "37_*").Single());
        _version = VersionServerContent.Start(games, stored1, stored2, patch, "EN", "desktop", "desktop_EN",
            Path.Combine(AppContext.BaseDirectory, "UpdateServer"), fault);
        _run = OfflineRunFolder.Create(Path.GetTempPath());
        string streaming = CopyStreamingAssets(Path.Combine(_run, "StreamingAssets"));
        File.WriteAllText(Path.Combine(streaming, AppConfig.FILE_NAME), Config(games, _version));
        Application.SetStreamingAssetsPath(streaming);
        Application.internetReachability = NetworkReachability.ReachableViaLocalAreaNetwork;
        host.Quitting += Stop;
        Console.WriteLine("Offline boot: version server " + games.VersionServer + ", patch and catalog files at " + _version.Files.BaseUrl
            + (fault != null ? ", fault " + fault : ""));
    }

    /// <summary>Opens the start scene: the boot runs from there.</summary>
    public static void Start() => SceneManager.LoadScene(AppDelegate.StartSceneName);

    static string Config(GameServers games, VersionServerContent version) =>
        "channelInfo=desktop_info\n" +
        "channel=desktop\n" +
        "logicServer=" + games.LogicServer + "\n" +
        "accountServer=" + games.AccountCentre + "\n" +
        "versionServer=" + games.VersionServer + "\n" +
        "assetsServer=" + version.Files.BaseUrl + "\n" +
        "customerServiceServer=" + games.LogicServer + "\n" +
        "assetsFolder=qor/\n" +
        "language=0\n" +
        "needChooseServer=true\n" +
        "needShowChannelLogin=false\n" +
        "needGameGuide=false\n" +
        "version=" + VersionServerContent.MaxVersion + "\n" +
        // A password of this run only: the offline profile has no secret of its own to ship.
        AppConfig.ArchivePasswordKey + "=" + Convert.ToHexString(System.Security.Cryptography.RandomNumberGenerator.GetBytes(16)) + "\n" +
        AppConfig.UpdateServiceHostKey + "=" + games.LogicServer + "\n";

    static string CopyStreamingAssets(string to)
    {
        string from = Path.Combine(AppContext.BaseDirectory, "StreamingAssets");
        foreach (string file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
        {
            string target = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target, true);
        }
        return to;
    }

    static void Stop()
    {
        _version?.Dispose();
        _version = null;
        if (_run != null && Directory.Exists(_run)) Directory.Delete(_run, true);
        _run = null;
    }
}
