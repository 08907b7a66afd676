using Client.Boot;
using Client.Services;
using Engine;
using TestSupport;

namespace Hotfix.Tests;

/// <summary>
/// A headless engine with a fresh data folder, and the packed game code of the build as the
/// application's streaming assets: the packaged zip with stored build 1, the metadata files, both
/// stored builds and the patch from 1 to 2. The client's version is 2005014.
/// </summary>
public sealed class GameCodeFixture : IDisposable
{
    private readonly TempFolder _data = new();

    public GameCodeFixture()
    {
        Engine = new HeadlessEngine();
        Application.SetPersistentDataPath(_data.Path);
        if (Directory.Exists(Streaming)) Directory.Delete(Streaming, true);
        CopyTree(Path.Combine(Packed, "StreamingAssets"), Streaming);
        Stored1 = File.ReadAllBytes(Path.Combine(Packed, "Stored", "Hotfix1.bytes"));
        Stored2 = File.ReadAllBytes(Path.Combine(Packed, "Stored", "Hotfix2.bytes"));
        Patch = File.ReadAllBytes(Directory.GetFiles(Path.Combine(Packed, "Patches")).Single());
        AppConfig.Instance.version = 2005014;
        VersionController.Instance.mainVersion.max_version = 2005014;
    }

    public HeadlessEngine Engine { get; }

    public byte[] Stored1 { get; }
    public byte[] Stored2 { get; }
    public byte[] Patch { get; }
    public string Md5Of1 => Md5(Stored1);
    public string Md5Of2 => Md5(Stored2);

    public static string Streaming => Path.Combine(AppContext.BaseDirectory, "StreamingAssets");

    /// <summary>The local bundle folder's "Hotfix.bytes".</summary>
    public string LocalDll => Path.Combine(_data.Path, "addressableLocalBundles", "Hotfix.bytes");

    public string LocalFolder => Path.Combine(_data.Path, "addressableLocalBundles");

    public string PersistentDll => Path.Combine(_data.Path, "Hotfix.bytes");

    /// <summary>The pack step's output: built by ./test.sh and ./run.sh before anything else.</summary>
    public static string Packed
    {
        get
        {
            for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
                if (File.Exists(Path.Combine(dir.FullName, "Client.sln")))
                {
                    string packed = Path.Combine(dir.FullName, "artifacts", "hotfix");
                    if (!Directory.Exists(packed)) throw new InvalidOperationException("No packed game code at " + packed + "; ./test.sh packs it first.");
                    return packed;
                }
            throw new InvalidOperationException("No repository root above " + AppContext.BaseDirectory);
        }
    }

    /// <summary>Sets the version check's patch values: an active patch version 37 towards <paramref name="targetMd5"/>.</summary>
    public void ActivePatch(string targetMd5, string patchUrl = "http://127.0.0.1/lua/")
    {
        VersionController.HOT_FIX = 1;
        VersionController.HOT_FIX_VERSION = 37;
        VersionController.HOT_FIX_DLL_MD5 = targetMd5;
        HotfixMgr.Instance.Init(new game_server.VersionInfoPB { patch_url = patchUrl, hot_version = 37, max_version = 2005014, target_md5 = targetMd5 });
    }

    public void WriteLocal(byte[] bytes)
    {
        Directory.CreateDirectory(LocalFolder);
        File.WriteAllBytes(LocalDll, bytes);
    }

    public static string Md5(byte[] bytes) => Convert.ToHexString(System.Security.Cryptography.MD5.HashData(bytes));

    public void Dispose()
    {
        Engine.Dispose();
        Application.SetPersistentDataPath(null);
        if (Directory.Exists(Streaming)) Directory.Delete(Streaming, true);
        _data.Dispose();
    }

    private static void CopyTree(string from, string to)
    {
        foreach (string file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
        {
            string target = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target, true);
        }
    }
}
