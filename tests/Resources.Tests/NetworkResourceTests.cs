using Client.Boot;
using Client.Resources;
using Client.Services;
using Engine;
using Engine.Content;
using Engine.UI;

namespace Resources.Tests;

[Collection(ResourceEngineCollection.Name)]
public sealed class NetworkResourceTests : NetworkFixture
{
    /// <summary>
    /// Ends in a slash because relative paths such as "res/logo/0.png" are appended to it as they
    /// stand.
    /// </summary>
    string Server => "file://" + Path.Combine(Root, "server") + "/";

    void OnServer(string path, byte[] bytes)
    {
        string file = Path.Combine(Root, "server", path);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllBytes(file, bytes);
    }

    /// <summary>
    /// Root is set while the base class is constructed, so the url is ready here. The setting is
    /// static and must be cleared again in Dispose.
    /// </summary>
    public NetworkResourceTests() => VersionController.RESOURCES_SERVER = Server;

    public override void Dispose()
    {
        VersionController.RESOURCES_SERVER = null;
        base.Dispose();
    }

    [Fact]
    public void OneUrlLoadedAsTextTwiceKeepsTheFileSettingsOfTheFirstLoad()
    {
        string url = Source("news.txt", "news"u8.ToArray());
        var got = new List<string?>();
        Mgr.LoadNetworkText(null, url, Persistent + "/texts", "news", got.Add, true);
        // Differs from the first call in folder, file name and caching, but the url is the key, so
        // it joins the existing entry. The entry keeps caching on and the name "news", and both
        // callers receive the same text.
        Mgr.LoadNetworkText(null, url, Persistent + "/other", "other", got.Add, false);
        PumpUntil(() => got.Count == 2);
        ResObject entry = Assert.Single(Mgr.Entries.Values);
        Assert.True(entry.IsCache);
        Assert.Equal("news", entry.FileName);
        Assert.Equal(new[] { "news", "news" }, got);
        Assert.True(File.Exists(Persistent + "/texts/news.info"));
    }

    [Fact]
    public void CachingWithoutAFileNameIsRefusedBeforeAnEntryIsMade()
    {
        // The exception leaves the call itself, so no pumping is needed, and the empty table shows
        // that the check comes before an entry is added.
        var error = Assert.Throws<ArgumentException>(() => Mgr.LoadNetworkText(null, "file:///x", "folder", "", null, true));
        Assert.Equal("文件名为空:folder", error.Message);
        Assert.Empty(Mgr.Entries);
    }

    [Fact]
    public void TwoSpriteLoadsOfOneUrlGetTheSameSpriteMadeOnce()
    {
        string url = Source("pic.png", Png(6, 4, new Color32(200, 0, 0, 255)));
        var got = new List<Sprite?>();
        Mgr.LoadNetworkSprite(null, url, Persistent + "/pics", "pic", got.Add);
        Mgr.LoadNetworkSprite(null, url, Persistent + "/pics", "pic", got.Add);
        PumpUntil(() => got.Count == 2);
        // Sameness of the two sprites shows that the second caller did not get a sprite of its
        // own, while both loads still count as references.
        Assert.Same(got[0], got[1]);
        Assert.Equal(new Rect(0, 0, 6, 4), got[0]!.rect);
        Assert.Equal(2, Entry(url)!.RefCount);
    }

    [Fact]
    public void TwoWaitingTextureLoadsThatFailBothHearTheErrorInCallOrderAndTheEntryGoes()
    {
        string url = Missing("gone.png");
        var order = new List<string>();
        // Completion and error callbacks share one list, so the final comparison also proves that
        // no completion was reported for either caller.
        Mgr.LoadNetworkTexture(null, url, Persistent + "/pics", "gone", _ => order.Add("done"), true, () => order.Add("first"));
        Mgr.LoadNetworkTexture(null, url, Persistent + "/pics", "gone", _ => order.Add("done"), true, () => order.Add("second"));
        PumpUntil(() => order.Count == 2);
        Settle();
        Assert.Equal(new[] { "first", "second" }, order);
        // The failed entry is gone from the table, so it cannot answer a later load of this url.
        Assert.Null(Entry(url));
    }

    /// <summary>
    /// A string such as "12" is rendered from a template, but "0" is treated as a picture name and
    /// downloaded. With base "res" and path1 "logo" the url becomes Server + "res/logo/0.png", and
    /// path2 puts the cache file at "teamLogo/0.info".
    /// </summary>
    [Fact]
    public void TheLogoStringZeroIsAPictureOfTheConfiguredFolderCachedUnderItsName()
    {
        LoadNetworkAssetsManager.instance.SetData("[{\"type\":5,\"path1\":\"logo\",\"path2\":\"teamLogo\"}]", "res");
        OnServer("res/logo/0.png", Png(8, 8, new Color32(0, 0, 255, 255)));
        ResObject? got = null;
        Mgr.LoadTeamLogo(null, "0", r => got = r);
        PumpUntil(() => got != null && File.Exists(Persistent + "/teamLogo/0.info"));
        Assert.Equal(Server + "res/logo/0.png", got!.Url);
        Assert.Equal(8, ((Texture2D)got.Asset!).width);
    }

    [Theory]
    [InlineData("../secret")]
    [InlineData("a/b")]
    public void ALogoPictureNameThatIsNotPlainIsRefusedWithItsError(string name)
    {
        LoadNetworkAssetsManager.instance.SetData("[{\"type\":5,\"path1\":\"logo\",\"path2\":\"teamLogo\"}]", "res");
        int errors = 0;
        // Completion would add 10, so 1 means a single error. It is asserted without pumping: the
        // refusal calls back before LoadTeamLogo returns.
        Mgr.LoadTeamLogo(null, name, _ => errors += 10, false, () => errors++);
        Assert.Equal(1, errors);
        Assert.Empty(Mgr.Entries);
    }

    [Fact]
    public void ALogoPictureNameIsEscapedInItsUrlAndKeptAsItsFileName()
    {
        LoadNetworkAssetsManager.instance.SetData("[{\"type\":5,\"path1\":\"logo\",\"path2\":\"teamLogo\"}]", "res");
        OnServer("res/logo/my logo.png", Png(2, 2, new Color32(5, 5, 5, 255)));
        ResObject? got = null;
        Mgr.LoadTeamLogo(null, "my logo", r => got = r);
        // The url, which is also the table key, carries the space as "%20", while FileName keeps
        // the plain name for the cache file. The entry is there as soon as the call returns, so no
        // frames are stepped.
        Assert.Equal(Server + "res/logo/my%20logo.png", Assert.Single(Mgr.Entries.Keys));
        Assert.Equal("my logo", Entry(Server + "res/logo/my%20logo.png")!.FileName);
    }

    /// <summary>
    /// No SetData call is made, so there is no row to build a url from. This relies on the fixture
    /// dropping the manager after each test, which keeps rows from leaking in. Neither the
    /// completion nor the error callback runs.
    /// </summary>
    [Fact]
    public void WithoutALogoRowNothingHappens()
    {
        bool called = false;
        Mgr.LoadTeamLogo(null, "abc", _ => called = true, true, () => called = true);
        Assert.False(called);
        Assert.Empty(Mgr.Entries);
    }

    [Fact]
    public void SetTeamLogoLeavesTheImageTransparentWhenThePictureFails()
    {
        LoadNetworkAssetsManager.instance.SetData("[{\"type\":6,\"path1\":\"small\",\"path2\":\"smallLogo\"}]", "res");
        var image = new SceneObject("logo").AddComponent<Image>();
        // Small logos use the row of type 6, where the full-size tests use type 5. No file is put
        // on the server, so the download fails.
        VornResources.SetTeamLogo("nothere", image, true, null, false, null, true);
        // Neither callback is passed, so the entry leaving the table is the sign that the failure
        // has been handled.
        PumpUntil(() => Mgr.Entries.Count == 0);
        Assert.Equal(0f, image.color.a);
        Assert.Null(image.sprite);
    }

    [Fact]
    public void AnUpdatePictureComesFromItsRowAndIsCachedInItsFolder()
    {
        // The base "a", path1 "b" and the name "bg1" give "a/b/bg1.png" on the server; path2 gives
        // the cache file "upd/bg1.info".
        LoadNetworkAssetsManager.instance.SetData("[{\"type\":1,\"path1\":\"b\",\"path2\":\"upd\"}]", "a");
        OnServer("a/b/bg1.png", Png(2, 2, new Color32(1, 1, 1, 255)));
        Texture2D? got = null;
        LoadNetworkAssetsManager.instance.LoadGameUpdateTexture("bg1", t => got = t, true, null);
        PumpUntil(() => got != null && File.Exists(Persistent + "/upd/bg1.info"));
        Assert.Equal(2, got!.width);
    }

    [Fact]
    public void WithoutAnUpdateRowTheUpdatePictureDoesNothing()
    {
        LoadNetworkAssetsManager.instance.SetData("[{\"type\":5,\"path1\":\"logo\",\"path2\":\"teamLogo\"}]", "res");
        bool called = false;
        LoadNetworkAssetsManager.instance.LoadGameUpdateTexture("bg1", _ => called = true, true, () => called = true);
        // Nothing is expected to happen, so frames are stepped to give a wrong callback time to
        // arrive before the flag is checked.
        Settle();
        Assert.False(called);
    }

    [Theory]
    [InlineData(2, "Language_HK")]
    [InlineData(3, "Language_TW")]
    public void TheLanguageFileOfTheConfiguredLanguageIsFetchedAndCached(int language, string name)
    {
        // The configured number picks the file name: 2 asks for "Language_HK" and 3 for
        // "Language_TW". The same name with ".info" added is used in the cache folder.
        AppConfig.Instance.language = language;
        LoadNetworkAssetsManager.instance.SetData("[{\"type\":2,\"path1\":\"lang\",\"path2\":\"language\"}]", "res");
        OnServer("res/lang/" + name, "{\"k\":\"v\"}"u8.ToArray());
        string? got = null;
        LoadNetworkAssetsManager.instance.LoadLanguageAsset(t => got = t, false, true);
        PumpUntil(() => got != null);
        Assert.Equal("{\"k\":\"v\"}", got);
        Assert.True(File.Exists(Persistent + "/language/" + name + ".info"));
    }

    [Fact]
    public void TheConfigurationAndWordListsComeFromTheServerAndAreCachedWhereTheirRowsSay()
    {
        // The base is passed below as "qor/" and the path continues with a slash of its own, hence
        // the doubled slash, which the file system reads as one.
        OnServer("qor//clientText/resource/asset_config", "[{\"type\":3,\"path1\":\"words\",\"path2\":\"w\"},{\"type\":7,\"path1\":\"exp\",\"path2\":\"e\"}]"u8.ToArray());
        OnServer("qor/words/SensitiveWords1", "one"u8.ToArray());
        OnServer("qor/words/SensitiveWords2", "two"u8.ToArray());
        OnServer("qor/exp/star.png", Png(3, 3, new Color32(0, 0, 0, 255)));
        string? config = null;
        LoadNetworkAssetsManager.instance.LoadAssetConfig("qor/", t => config = t, false, true);
        PumpUntil(() => config != null);
        Assert.True(File.Exists(Persistent + "/asset_config/asset_config.info"));
        // The downloaded text itself becomes the rows. The base has no trailing slash here, so
        // type 3 leads to "qor/words/..." and type 7 to "qor/exp/...".
        LoadNetworkAssetsManager.instance.SetData(config!, "qor");

        string? first = null, second = null;
        Texture2D? picture = null;
        // One call fetches both word lists from the same row and answers each through its own
        // callback.
        LoadNetworkAssetsManager.instance.LoadSensitiveWorks(t => first = t, t => second = t, false, true);
        LoadNetworkAssetsManager.instance.LoadExperienceAnimationTexture("star", t => picture = t, true);
        PumpUntil(() => first != null && second != null && picture != null && File.Exists(Persistent + "/e/star.info"));
        Assert.Equal(("one", "two"), (first, second));
        Assert.True(File.Exists(Persistent + "/w/SensitiveWords2.info"));
    }

    [Theory]
    [InlineData("..")]
    [InlineData("a/b")]
    public void AnUpdatePictureNameThatIsNotPlainIsRefused(string name)
    {
        LoadNetworkAssetsManager.instance.SetData("[{\"type\":1,\"path1\":\"b\",\"path2\":\"upd\"}]", "a");
        int errors = 0;
        LoadNetworkAssetsManager.instance.LoadGameUpdateTexture(name, _ => errors += 10, true, () => errors++);
        // A total of 1 means one error and no completion, and it is reached before the call
        // returns.
        Assert.Equal(1, errors);
    }

    [Fact]
    public void ABundleIsDownloadedKeptAndOpenedAgainFromItsFile()
    {
        byte[] bundle = new BundleWriter("updategame").AddText("texts/hello.txt", "hello").ToBytes();
        string url = Source("UpdateGameBundle", bundle);
        AssetBundle? got = null;
        Mgr.LoadNetworkBundle(null, url, Persistent + "/UpdateGame", "UpdateGameBundle", b => got = b);
        // Bundles are kept under their bare file name, without the ".info" ending that pictures
        // and texts get.
        PumpUntil(() => got != null && File.Exists(Persistent + "/UpdateGame/UpdateGameBundle"));
        Assert.Equal("hello", got!.LoadAsset<TextAsset>("texts/hello.txt")!.text);

        // Releasing queues the entry and the check unloads it, which destroys the bundle object.
        // What is opened next is therefore a new one.
        Mgr.ReleaseAssetByUrl(url);
        Mgr.CheckRelease();
        Assert.True(got.destroyed);
        AssetBundle? again = null;
        // The url points at a missing file, so the asset names can come from the kept file alone.
        LoadNetworkAssetMgr.Instance.LoadBundleAsset(Missing("bundle"), Persistent + "/UpdateGame", "UpdateGameBundle", b => again = b, null, true);
        PumpUntil(() => again != null);
        Assert.Equal(new[] { "texts/hello.txt" }, again!.GetAllAssetNames());
    }

    [Fact]
    public void BytesThatAreNoBundleAnswerNoneThenTheErrorAndAreNotKept()
    {
        string url = Source("broken", new byte[] { 1, 2, 3, 4 });
        var order = new List<string>();
        // Through ResMgr a failed bundle reaches the caller as the error callback alone; the
        // completion with null does not get through.
        Mgr.LoadNetworkBundle(null, url, Persistent + "/b", "broken", b => order.Add(b == null ? "none" : "bundle"), true, () => order.Add("error"));
        PumpUntil(() => order.Count > 0);
        Settle();
        Assert.Equal(new[] { "error" }, order);
        Assert.Null(Entry(url));
        Assert.False(File.Exists(Persistent + "/b/broken"));

        var direct = new List<string>();
        // Asked directly, the downloader first completes with null and then reports the error, so
        // a caller must be ready for both. The earlier attempt kept no file, so this one reads the
        // broken source again.
        LoadNetworkAssetMgr.Instance.LoadBundleAsset(url, Persistent + "/b", "broken", b => direct.Add(b == null ? "none" : "bundle"), () => direct.Add("error"), true);
        PumpUntil(() => direct.Count == 2);
        Assert.Equal(new[] { "none", "error" }, direct);
        // One line for the load through ResMgr and one for the direct load make 2.
        Assert.Equal(2, LogSink.MessagesAt(LogLevel.Error).Count(m => m.StartsWith("LoadNetWorkAssetsException:", StringComparison.Ordinal) && m.EndsWith("FileName:broken", StringComparison.Ordinal)));
    }
}
