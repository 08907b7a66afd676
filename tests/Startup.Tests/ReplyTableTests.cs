/*
 * Feeds server-list replies straight to VersionController and checks the static values they set,
 * one table row per test. The constructor writes a full configuration and points the streaming and
 * persistent paths at a fresh folder before it creates the engine. Reply builds the message from a
 * row's inputs, and the row's last four columns are the expected results. The paths, the debug
 * flag and the results are shared by the process, so the tests run one at a time and put the paths
 * and the flag back.
 */
using Client.Boot;
using Client.Services;
using Engine;
using game_server;
using TestSupport;

namespace Startup.Tests;

/// <summary>What a server-list reply with ret 0 sets: resource server, assets folder, hot-fix values.</summary>
[Collection(StartupCollection.Name)]
public sealed class ReplyTableTests : IDisposable
{
    readonly string _root = Path.Combine(Path.GetTempPath(), "startup-reply-" + Guid.NewGuid().ToString("N"));
    readonly HeadlessEngine _engine;

    public ReplyTableTests()
    {
        string streaming = Path.Combine(_root, "StreamingAssets");
        Directory.CreateDirectory(streaming);
        // The configured assets folder, qor/, is none of the expected ones, so a row cannot pass
        // on the configured value.
        File.WriteAllText(Path.Combine(streaming, AppConfig.FILE_NAME),
            "channelInfo=ci\nchannel=ch\nlogicServer=http://l/\naccountServer=http://a/\nversionServer=http://v/\nassetsServer=http://r/\n" +
            "customerServiceServer=http://c/\nassetsFolder=qor/\nlanguage=0\nneedChooseServer=true\nneedShowChannelLogin=false\nneedGameGuide=false\nversion=2005014\n");
        Application.SetStreamingAssetsPath(streaming);
        Application.SetPersistentDataPath(Path.Combine(_root, "Persistent"));
        _engine = new HeadlessEngine();
    }

    public void Dispose()
    {
        _engine.Dispose();
        Application.SetStreamingAssetsPath(null);
        Application.SetPersistentDataPath(null);
        Directory.Delete(_root, true);
    }

    /// <summary>
    /// The part of desc after the @ becomes the assets folder with a slash added: img@cdnfolder
    /// gives cdnfolder/. An empty imgAddr still yields an img_server, one with no address, which is
    /// the case where the backup takes over.
    /// </summary>
    static GameServerRes Reply(string imgAddr, bool backup, string patchUrl, int hotVersion)
    {
        var res = new GameServerRes { img_server = new GamerServerPB { addr = imgAddr, port = 80, desc = "img@cdnfolder" } };
        if (backup) res.img_backup_server = new GamerServerPB { addr = "10.0.0.2", port = 8080, desc = "backup@backupfolder" };
        res.version.Add(new VersionInfoPB { context = "MAIN", max_version = 2005014, patch_url = patchUrl, hot_version = hotVersion, target_md5 = "ABC" });
        return res;
    }

    /// <summary>
    /// In the first row the patch URL contains lua, so HOT_FIX is 1 and the version is the reply's
    /// 37. In the third it does not, so the reply's 5 is ignored and both values are 0.
    /// </summary>
    public static TheoryData<bool, string, bool, string, int, string, string, int, int> Rows => new()
    {
        // debug build, image address, backup, patch URL, hot version -> resource server, assets folder, HOT_FIX, HOT_FIX_VERSION
        { true, "10.0.0.1", false, "http://p/lua/", 37, "http://10.0.0.1:80/", "cdnfolder/", 1, 37 },
        { true, "", true, "http://p/lua/", 37, "http://10.0.0.2:8080/", "backupfolder/", 1, 37 },
        // No "lua" in the patch URL: no patch, the version from the native side (0 without one).
        { true, "10.0.0.1", false, "http://p/code/", 5, "http://10.0.0.1:80/", "cdnfolder/", 0, 0 },
        { true, "10.0.0.1", false, "", 37, "http://10.0.0.1:80/", "cdnfolder/", 0, 0 },
        // A release build resolves the image server's name; an empty one has nothing to resolve, so the backup applies as in a debug build.
        { false, "10.0.0.1", false, "http://p/lua/", 37, "http://10.0.0.1:80/", "cdnfolder/", 1, 37 },
        { false, "", true, "http://p/lua/", 37, "http://10.0.0.2:8080/", "backupfolder/", 1, 37 },
    };

    [Theory]
    [MemberData(nameof(Rows))]
    public void TheReplySetsTheResourceServerFolderAndHotFixValues(bool debug, string img, bool backup, string patchUrl, int hotVersion,
        string resources, string folder, int hotFix, int hotFixVersion)
    {
        Application.isDebugBuild = debug;
        try
        {
            VersionController.Instance.OnGetGameServerResSuccess(Reply(img, backup, patchUrl, hotVersion));
        }
        finally
        {
            // Reset even when the call throws, since the flag would otherwise carry over into
            // later tests.
            Application.isDebugBuild = false;
        }
        Assert.Equal(resources, VersionController.RESOURCES_SERVER);
        Assert.Equal(folder, AppConfig.Instance.assetsFolder);
        Assert.Equal(hotFix, VersionController.HOT_FIX);
        Assert.Equal(hotFixVersion, VersionController.HOT_FIX_VERSION);
        // The MD5 is taken from the reply in each row, also where HOT_FIX stays 0.
        Assert.Equal("ABC", VersionController.HOT_FIX_DLL_MD5);
    }
}
