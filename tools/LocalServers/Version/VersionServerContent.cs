using System.Security.Cryptography;

namespace Tools.LocalServers;

/// <summary>
/// What the version server answers in the offline profile: the server list with its "MAIN" entry
/// (client version 2005014, patch version 37 towards the second stored game-code build, content
/// version 1) and the loopback game servers, over a file server holding the patch and the catalog.
/// A named fault makes one part fail on demand.
/// </summary>
public sealed class VersionServerContent : IDisposable
{
    public const int MaxVersion = 2005014;
    public const int HotVersion = 37;
    public const int NewHotVersion = 1;

    /// <summary>The faults <see cref="Start"/> knows, by name.</summary>
    public static readonly string[] Faults = ["version-down", "ret-5", "ret-7", "patch-missing", "patch-corrupt", "wrong-md5", "bundle-missing", "catalog-zip-slip"];

    readonly string _folder;

    VersionServerContent(GameServers servers, string folder, HttpServer files)
    {
        Servers = servers;
        _folder = folder;
        Files = files;
    }

    public GameServers Servers { get; }

    /// <summary>The file server of the patch ("lua/") and the catalog ("addressable/").</summary>
    public HttpServer Files { get; }

    public string PatchUrl => Files.BaseUrl + "lua/";

    /// <summary>
    /// Scripts the version route of <paramref name="servers"/> and serves the patch from 1 to 2 from a
    /// fresh folder; <paramref name="updateFolder"/>, when given, holds the content update (its catalog
    /// zip, served for <paramref name="channelTag"/>, and "bundles/"). An unknown fault name is an error.
    /// </summary>
    public static VersionServerContent Start(GameServers servers, byte[] stored1, byte[] stored2, byte[] patch, string language,
        string channel, string channelTag, string? updateFolder = null, string? fault = null)
    {
        if (fault != null && Array.IndexOf(Faults, fault) < 0) throw new ArgumentException("unknown server fault '" + fault + "'", nameof(fault));
        string folder = Path.Combine(Path.GetTempPath(), "version-server-" + Guid.NewGuid().ToString("N"));
        string patchFolder = Path.Combine(folder, "lua", "hotfix_" + language + "_v" + HotVersion);
        Directory.CreateDirectory(patchFolder);
        if (fault != "patch-missing")
        {
            byte[] served = fault == "patch-corrupt" ? Corrupt(patch) : patch;
            File.WriteAllBytes(Path.Combine(patchFolder, HotVersion + "_" + Md5(stored1)), served);
        }
        if (updateFolder != null)
        {
            string catalog = "catalog_" + MaxVersion / 1000 + "_" + NewHotVersion + ".zip";
            string catalogFolder = Path.Combine(folder, "addressable", "Update", channelTag, "Android");
            Directory.CreateDirectory(catalogFolder);
            if (fault == "catalog-zip-slip") File.WriteAllBytes(Path.Combine(catalogFolder, catalog), SlipZip());
            else File.Copy(Path.Combine(updateFolder, catalog), Path.Combine(catalogFolder, catalog));
            string bundles = Path.Combine(folder, "addressable", "bundles");
            Directory.CreateDirectory(bundles);
            if (fault != "bundle-missing")
                foreach (string bundle in Directory.GetFiles(Path.Combine(updateFolder, "bundles")))
                    File.Copy(bundle, Path.Combine(bundles, Path.GetFileName(bundle)));
        }
        var content = new VersionServerContent(servers, folder, ResourceServer.Start(folder));
        string target = fault == "wrong-md5" ? new string('0', 32) : Md5(stored2);
        GameAnswer answer = fault switch
        {
            "version-down" => GameAnswer.Error(503),
            "ret-5" => GameAnswer.Reply(content.Reply(5, channel, target)),
            "ret-7" => GameAnswer.Reply(content.Reply(7, channel, target)),
            _ => GameAnswer.Reply(content.Reply(0, channel, target)),
        };
        servers.Script("version", "serverC/gameServers", answer);
        return content;
    }

    /// <summary>The server-list reply: <paramref name="ret"/>, the "MAIN" entry, the image server (this file server, folder "qor") and the game servers.</summary>
    public byte[] Reply(int ret, string channel, string targetMd5)
    {
        var files = new Uri(Files.BaseUrl);
        var game = new Uri(Servers.Server.BaseUrl);
        var main = new ProtoText()
            .Text(1, channel).Text(2, "MAIN").SInt(3, 0).SInt(4, MaxVersion).Text(5, "https://example.invalid/store")
            .Text(6, targetMd5).SInt(7, HotVersion).Text(8, PatchUrl).SInt(12, NewHotVersion).Text(13, Files.BaseUrl);
        ProtoText Server(string name, Uri at, string desc) => new ProtoText()
            .Text(1, channel).Text(2, "1").Text(3, name).Text(4, at.Host).SInt(5, at.Port).Text(7, desc);
        return new ProtoText()
            .SInt(1, ret)
            .Message(2, main)
            .Message(3, Server("Loopback", game, ""))
            .Message(4, Server("Images", files, "img@qor"))
            .Message(99, Server("Loopback", game, ""))
            .ToArray();
    }

    /// <summary>A catalog zip whose one entry climbs out of the folder it is unpacked into.</summary>
    static byte[] SlipZip()
    {
        using var output = new MemoryStream();
        using (var zip = new System.IO.Compression.ZipArchive(output, System.IO.Compression.ZipArchiveMode.Create, true))
        {
            using Stream entry = zip.CreateEntry("../../../escaped.json").Open();
            entry.Write("{}"u8);
        }
        return output.ToArray();
    }

    static byte[] Corrupt(byte[] patch)
    {
        byte[] copy = (byte[])patch.Clone();
        for (int i = 40; i < copy.Length; i += 7) copy[i] ^= 0x5A;
        return copy;
    }

    public static string Md5(byte[] bytes) => Convert.ToHexString(MD5.HashData(bytes));

    public void Dispose()
    {
        Files.Dispose();
        if (Directory.Exists(_folder)) Directory.Delete(_folder, true);
    }
}
