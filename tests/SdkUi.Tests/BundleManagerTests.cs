/*
 * Exercises the bundle manager from reading its manifest to loading, sharing and releasing
 * bundles. A test writes bundle files with Bundle and a res.json with Manifest and Entry, then
 * calls Start, which creates the component, initialises the manager and steps the engine until the
 * preload is over. After that, assets are requested by path through VornSDKMVCResourceManager, or
 * by key through the manager and its wraps. The manifest has to be written before Start, because
 * initialisation reads it. Batches run over engine frames, so their results are read only after
 * the done callback.
 */
using Client.Sdk;
using Engine;
using Engine.Content;

namespace SdkUi.Tests;

[Collection(SdkCollection.Name)]
public sealed class BundleManagerTests : IDisposable
{
    readonly SdkFolders _folders = new();

    public void Dispose() => _folders.Dispose();

    HeadlessEngine Engine => _folders.Engine;

    /// <summary>
    /// The manifest goes to the streaming folder while Bundle writes to the Res folder; the manager
    /// is expected to bring the two together.
    /// </summary>
    void Manifest(string json) => File.WriteAllText(Path.Combine(_folders.Streaming, "res.json"), json);

    /// <summary>
    /// The file name and the name inside the bundle are separate, so a test can vary one without
    /// the other.
    /// </summary>
    void Bundle(string file, string engineName, params (string asset, string text)[] texts)
    {
        var writer = new BundleWriter(engineName);
        foreach (var (asset, text) in texts) writer.AddText(asset, text);
        Directory.CreateDirectory(_folders.Res);
        writer.WriteTo(Path.Combine(_folders.Res, file));
    }

    /// <summary>
    /// Builds one manifest member. The key and the Name are independent: keys are what callers and
    /// Usings refer to, Name is the file to open.
    /// </summary>
    static string Entry(string key, string name, bool cache = false, params string[] usings) =>
        $"\"{key}\": {{\"Name\": \"{name}\", \"Cache\": {(cache ? "true" : "false")}, \"Usings\": [{string.Join(",", usings.Select(u => $"\"{u}\""))}]}}";

    /// <summary>
    /// Returns only once the preload has ended, so a test can start its own batch; a second batch
    /// during a running one throws.
    /// </summary>
    VornSDKAssetManager Start()
    {
        new SceneObject("ServiceSDK").AddComponent<VornSDKMonoObject>();
        VornSDKAssetManager.Initialize();
        VornSDKAssetManager manager = VornSDKAssetManager.Instance!;
        Engine.StepUntil(() => !manager.IsLoading, "the preload");
        return manager;
    }

    [Fact]
    public void WithoutAManifestTheEmptyBatchEndsAtOnceAndLoadsFallBackToTheBuiltInResources()
    {
        ResourceRegistry.Register("UI/Main", new TextAsset("main", "built-in"));
        // Loading works before any manager exists, straight from the registered resources.
        Assert.Equal("built-in", VornSDKMVCResourceManager.Load<TextAsset>("UI/Main")!.text);

        new SceneObject("ServiceSDK").AddComponent<VornSDKMonoObject>();
        VornSDKAssetManager.Initialize();
        VornSDKAssetManager manager = VornSDKAssetManager.Instance!;
        // Even with nothing to preload, the batch is closed by a frame and not inside Initialize,
        // so callers must not expect IsLoading to be false at once.
        Assert.True(manager.IsLoading);
        Assert.NotNull(SceneObject.Find("AssetLoader"));
        Engine.Step(0.01f);
        Assert.False(manager.IsLoading);
        // The loader object outlives the batch; its removal is checked one frame later.
        Engine.Step(0.01f);
        Assert.Null(SceneObject.Find("AssetLoader"));
        Assert.Empty(manager.Collection);
        Assert.Equal("built-in", VornSDKMVCResourceManager.Load<TextAsset>("UI/Main")!.text);
        // A repeated Initialize keeps the existing manager, so references held by callers stay
        // valid.
        VornSDKAssetManager.Initialize();
        Assert.Same(manager, VornSDKAssetManager.Instance);
    }

    /// <summary>
    /// Both keys cover UI/Main/x. With the order ui, ui_main the deep bundle serves it; with the
    /// order turned round the shallow one does. Position in the manifest decides, not the length of
    /// the key.
    /// </summary>
    [Theory]
    [InlineData(false, "deep", "shallow")]
    [InlineData(true, "shallow", "deep")]
    public void ThePathGoesToTheLastCoveringEntryAndEveryEmptyOneIsLoadedOnTheWay(bool reversed, string served, string other)
    {
        Bundle("shallow.bundle", "shallow", ("assets/resources/ui/main/x.txt", "shallow"));
        Bundle("deep.bundle", "deep", ("assets/resources/ui/main/x.txt", "deep"));
        string a = Entry("assets_resources_ui", "shallow.bundle"), b = Entry("assets_resources_ui_main", "deep.bundle");
        Manifest("{" + (reversed ? b + "," + a : a + "," + b) + "}");
        VornSDKAssetManager manager = Start();

        Assert.Equal(served, VornSDKMVCResourceManager.Load<TextAsset>("UI/Main/x")!.text);
        // Neither bundle was marked for caching, so both were opened by the single Load above,
        // including the one whose asset was not returned.
        Assert.All(manager.Collection.Values, w => Assert.False(w.IsEmpty));
        // Here the mixed-case path gives null, whereas the release test below reaches its asset
        // through GetAsset with a path all in lower case.
        Assert.Null(manager.GetAsset<TextAsset>("Assets/Resources/UI/Main/x"));
        Assert.NotEqual(served, other);
    }

    [Fact]
    public void KeysAreFoundOnlyWhenWrittenInLowerCaseAndMissingOnesRaiseTheirError()
    {
        Manifest("{" + Entry("Assets_Upper", "u.bundle") + "," + Entry("lower", "l.bundle") + "}");
        VornSDKAssetManager manager = Start();
        // The requested key is lowered before the lookup but the stored keys are not. LOWER
        // therefore finds "lower", while Assets_Upper is looked up as assets_upper and misses the
        // entry written with capitals.
        Assert.Same(manager.Collection["lower"], manager.GetBundleWrap("LOWER"));
        var error = Assert.Throws<KeyNotFoundException>(() => manager.GetBundleWrap("Assets_Upper"));
        // The message carries the key as the caller wrote it, not the lowered form.
        Assert.Equal("无法获取资源:Assets_Upper", error.Message);
        Assert.Equal("无法获取资源:none", Assert.Throws<KeyNotFoundException>(() => manager.LoadScene("none", "x")).Message);
    }

    /// <summary>
    /// x and y both use dep. When Name equals the key, dep is queued once and counted once. When
    /// Name is dep.bundle it is queued twice: the count reaches 2, the second load logs that it is
    /// already cached, and the batch stops before y.
    /// </summary>
    [Theory]
    [InlineData("dep", 1, false)]
    [InlineData("dep.bundle", 2, true)]
    public void ASharedDependencyIsListedOnceOnlyWhenItsNameIsItsKey(string depName, int references, bool batchFails)
    {
        Bundle(depName, "dep", ("assets/resources/dep/d.txt", "d"));
        Bundle("x.bundle", "x", ("assets/resources/x/a.txt", "x"));
        Bundle("y.bundle", "y", ("assets/resources/y/a.txt", "y"));
        Manifest("{" + Entry("dep", depName) + "," + Entry("x", "x.bundle", false, "dep") + "," + Entry("y", "y.bundle", false, "dep") + "}");
        VornSDKAssetManager manager = Start();
        bool done = false;

        manager.LoadAsync(new[] { "x", "y" }, null, () => done = true);
        // A second batch is refused while the first runs, and the refusal must not disturb the
        // first.
        Assert.Equal("正在加载资源，请务重复操作！", Assert.Throws<InvalidOperationException>(() => manager.LoadAsync(new[] { "x" }, null, null)).Message);
        // The done callback comes for the failing row too, so it says that the batch ended, not
        // that it succeeded.
        Engine.StepUntil(() => done, "the batch");

        Assert.Equal(references, manager.Collection["dep"].Reference);
        Assert.False(manager.IsLoading);
        Assert.Equal(batchFails, Engine.Log.Entries.Any(e => e.Level == LogLevel.Error && e.Message == "资源已缓存，请务重复操作！"));
        Assert.Equal(batchFails, manager.Collection["y"].IsEmpty);
        // In the failing row y is still empty here, so this request has to load it on demand.
        Assert.Equal("y", VornSDKMVCResourceManager.Load<TextAsset>("y/a")!.text);
        Assert.Null(SceneObject.Find("AssetLoader"));
    }

    [Fact]
    public void ABatchOfOneReportsZeroOfOneAndAKeptBundleIsPreloaded()
    {
        Bundle("kept.bundle", "kept", ("assets/resources/kept/k.txt", "k"));
        Bundle("one.bundle", "one", ("assets/resources/one/o.txt", "o"));
        Manifest("{" + Entry("kept", "kept.bundle", true) + "," + Entry("one", "one.bundle") + "}");
        VornSDKAssetManager manager = Start();
        // The entry with Cache set to true is loaded by the preload, the other waits until it is
        // asked for.
        Assert.False(manager.Collection["kept"].IsEmpty);
        Assert.True(manager.Collection["one"].IsEmpty);
        var reports = new List<(int, int)>();
        bool done = false;

        manager.LoadAsync(new[] { "ONE" }, (i, n) => reports.Add((i, n)), () => done = true);
        Engine.StepUntil(() => done, "the batch");

        // The first number is a zero-based index, so a batch of one reports (0, 1) and never (1,
        // 1).
        Assert.Equal(new[] { (0, 1) }, reports);
        VornSDKAssetBundleWrap one = manager.Collection["one"];
        // Get accepts the path in any case and without the .txt extension under which the asset
        // was added.
        Assert.Equal("o", one.Get<TextAsset>("Assets/Resources/One/O")!.text);
        Assert.True(one.TryGet("assets/resources/one/o", out EngineObject? found));
        Assert.NotNull(found);
    }

    [Fact]
    public void ReleaseAtZeroUnloadsABundleThatIsNotKeptAndItLoadsAgainOnDemand()
    {
        Bundle("kept.bundle", "kept", ("assets/resources/kept/k.txt", "k"));
        Bundle("one.bundle", "one", ("assets/resources/one/o.txt", "o"));
        Manifest("{" + Entry("kept", "kept.bundle", true) + "," + Entry("one", "one.bundle", false, "kept") + "}");
        VornSDKAssetManager manager = Start();
        manager.LoadFromFile(new[] { "one" });
        VornSDKAssetBundleWrap one = manager.Collection["one"], kept = manager.Collection["kept"];
        one.Release();
        // The second release comes on top of the first, and the count must still read exactly 0
        // with the bundle unloaded.
        one.Release();
        Assert.Equal(0, one.Reference);
        Assert.True(one.IsEmpty);
        Assert.Equal("资源未加载，无法获取对象", Assert.Throws<InvalidOperationException>(() => one.GetObject("x")).Message);
        Assert.False(one.TryGet("assets/resources/one/o", out _));
        // A bundle marked for caching stays loaded after a release, unlike the one above.
        kept.Release();
        Assert.False(kept.IsEmpty);
        Assert.Equal("o", VornSDKMVCResourceManager.Load<TextAsset>("One/o")!.text);
        // The asset exists but is a TextAsset, so asking for another type throws instead of
        // returning null.
        Assert.Throws<InvalidCastException>(() => manager.GetAsset<ObjectTemplate>("assets/resources/one/o"));
    }

    [Fact]
    public void ASceneOnlyBundleStaysEmptyAndItsScenesStillLoad()
    {
        var root = new SceneObject("Marker");
        Directory.CreateDirectory(_folders.Res);
        new BundleWriter("scenes").AddScene("scenes/sdk.scene", "SdkScene", new[] { root }).WriteTo(Path.Combine(_folders.Res, "scenes.bundle"));
        // Removes the source object, so that the Marker found at the end can only come from the
        // loaded scene.
        EngineObject.DestroyImmediate(root);
        Manifest("{" + Entry("scenes", "scenes.bundle") + "}");
        VornSDKAssetManager manager = Start();
        bool done = false;
        manager.LoadAsync(new[] { "scenes" }, null, () => done = true);
        Engine.StepUntil(() => done, "the batch");
        VornSDKAssetBundleWrap wrap = manager.Collection["scenes"];
        // IsEmpty tells whether assets are held. A bundle with scenes alone holds none, so true
        // does not mean here that loading failed.
        Assert.True(wrap.IsEmpty);

        manager.LoadScene("scenes", "SdkScene");
        // A scene can be named by its short name or by its path; the active scene then bears the
        // string of this second call.
        manager.LoadScene("scenes", "scenes/sdk.scene");
        Engine.Step(0.01f);
        Assert.Equal("scenes/sdk.scene", SceneManager.GetActiveScene().name);
        Assert.NotNull(SceneObject.Find("Marker"));
    }

    [Fact]
    public void UsingsThatFormACycleFailWithTheKeysAndABrokenBatchStillEnds()
    {
        Manifest("{" + Entry("p", "p.bundle", false, "q") + "," + Entry("q", "q.bundle", false, "p") + "," + Entry("gone", "gone.bundle") + "}");
        VornSDKAssetManager manager = Start();
        // No p.bundle or q.bundle exists, so the error has to come from following the Usings
        // before any file is opened.
        var cycle = Assert.Throws<InvalidDataException>(() => manager.LoadAsync(new[] { "p" }, null, null));
        Assert.Contains("p -> q -> p", cycle.Message);
        // The failed call must leave the manager idle, or the batch below would be refused.
        Assert.False(manager.IsLoading);
        Assert.Throws<InvalidDataException>(() => manager.LoadFromFile(new[] { "q" }));

        bool done = false;
        manager.LoadAsync(new[] { "gone" }, null, () => done = true);
        Engine.StepUntil(() => done, "the failed batch");
        Assert.False(manager.IsLoading);
        Assert.Contains(Engine.Log.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("not found"));
        // A batch logs a missing file and ends, whereas a direct load passes the failure to its
        // caller. Assert.Throws wants exactly IOException, not a derived type.
        Assert.Throws<IOException>(() => VornSDKMVCResourceManager.Load<TextAsset>("gone"));
    }

    [Fact]
    public void AManifestEntryWithoutItsMembersFailsToRead()
    {
        // The entry lacks Usings. An absent member is an error; an entry without dependencies has
        // to write an empty array.
        Manifest("{\"x\": {\"Name\": \"x.bundle\", \"Cache\": false}}");
        new SceneObject("ServiceSDK").AddComponent<VornSDKMonoObject>();
        Assert.Throws<InvalidDataException>(VornSDKAssetManager.Initialize);
    }
}
