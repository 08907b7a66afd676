/*
 * Exercises the path from a catalogue on disk to usable assets and scenes. A CatalogBuilder writes
 * the catalogue and its bundles below the fixture's folder, the process-wide ContentSystem loads
 * the catalogue, and addresses are then resolved through it. Work is asynchronous, so tests mostly
 * step engine frames until a handle is done before reading it. Which bundles stay open is decided
 * by the handles still held, and several tests check exactly that. Hooks on ContentSystem, such as
 * the transform and the placeholder resolver, have to be set before the load that uses them.
 */
namespace Content.Tests;

[Collection(ContentCollection.Name)]
public sealed class CatalogTests : ContentFixture
{
    readonly CatalogBuilder _content;

    /// <summary>
    /// The base constructor has already created Folder, so the builder writes to a subfolder that
    /// disappears with it on Dispose.
    /// </summary>
    public CatalogTests() => _content = new CatalogBuilder(Path.Combine(Folder, "content"));

    /// <summary>
    /// Needs the catalogue files to be written first. Success is asserted here with the handle's
    /// own error as the message, so a broken setup shows its cause instead of failing later at some
    /// address.
    /// </summary>
    ContentLocator LoadCatalog()
    {
        ContentHandle<ContentLocator> handle = ContentSystem.LoadContentCatalogAsync(_content.CatalogPath);
        StepUntil(() => handle.IsDone);
        Assert.True(handle.Status == ContentStatus.Succeeded, handle.Error);
        return handle.Result!;
    }

    /// <summary>
    /// Waits for the load but does not check its status, so tests of failing loads can use it too.
    /// The caller holds the handle, and with it the bundles, until it is released.
    /// </summary>
    ContentHandle<T> Load<T>(string address)
    {
        ContentHandle<T> handle = ContentSystem.LoadAssetAsync<T>(address);
        StepUntil(() => handle.IsDone);
        return handle;
    }

    /// <summary>
    /// Gives the names in the order the bundle list has them. The assertions compare whole
    /// sequences, so a change in opening order fails them as well.
    /// </summary>
    static string[] OpenBundleNames() => AssetBundle.GetAllLoadedAssetBundles().Select(b => b.name).ToArray();

    [Fact]
    public void ACatalogueGivesItsKeysAndItsAssetsByAddress()
    {
        _content.Write();
        ContentLocator locator = LoadCatalog();
        // The order is part of the check: the asset and scene addresses come first, then the
        // primary keys of the bundles.
        Assert.Equal(new object[] { "UI/Panel", "UI/Pic", "Shared/Red", "Login", "shared.bundle", "ui.bundle", "scenes.bundle" }, locator.Keys);

        ContentHandle<ObjectTemplate> panel = Load<ObjectTemplate>("UI/Panel");
        Assert.Equal(ContentStatus.Succeeded, panel.Status);
        Assert.Null(panel.Error);
        Assert.Equal(1f, panel.PercentComplete);
        // The panel needs its own bundle and the shared one that holds its material. The
        // dependency is listed first, and the scenes bundle stays closed because nothing asked for
        // it.
        Assert.Equal(new[] { "shared", "ui" }, OpenBundleNames());
        MeshRenderer renderer = EngineObject.Instantiate(panel.Result!).GetComponent<MeshRenderer>()!;
        Assert.Equal(new Color(1, 0, 0, 1), renderer.sharedMaterial!.color);

        // The address exists but names a material, so asking for a sprite has to fail on the type.
        ContentHandle<Sprite> missingType = Load<Sprite>("Shared/Red");
        Assert.Equal(ContentStatus.Failed, missingType.Status);
        missingType.Release();
        // Releasing the failed handle must not take away bundles that the panel handle still
        // holds.
        Assert.Equal(new[] { "shared", "ui" }, OpenBundleNames());
    }

    /// <summary>
    /// Three handles overlap on two bundles: the panel and the picture need "ui", while the
    /// material needs only "shared". Releasing them in this order shows each bundle closing when
    /// its last user goes, not when the handle that first opened it does.
    /// </summary>
    [Fact]
    public void BundlesStayOpenWhileAnyHandleNeedsThemAndCloseWithTheLast()
    {
        _content.Write();
        LoadCatalog();
        ContentHandle<ObjectTemplate> panel = Load<ObjectTemplate>("UI/Panel");
        ContentHandle<Material> red = Load<Material>("Shared/Red");
        ContentHandle<Texture2D> pic = Load<Texture2D>("UI/Pic");
        Texture2D texture = pic.Result!;

        panel.Release();
        Assert.False(panel.IsValid());
        // A released handle reads as failed and without a result, so results have to be taken out
        // before the release.
        Assert.Equal(ContentStatus.Failed, panel.Status);
        Assert.Null(panel.Result);
        // Nothing closes yet: the picture still holds "ui" and the material still holds "shared".
        Assert.Equal(new[] { "shared", "ui" }, OpenBundleNames());
        pic.Release();
        Assert.Equal(new[] { "shared" }, OpenBundleNames());
        // Closing a bundle destroys the assets loaded from it, even though the test still has a
        // reference to the texture.
        Assert.False(texture.IsAlive());
        ContentSystem.Release(red);
        Assert.Empty(OpenBundleNames());
    }

    [Fact]
    public void FailedLoadsAnswerWithAnErrorAndHoldNothing()
    {
        _content.Write();
        LoadCatalog();
        ContentHandle<Texture2D> unknown = Load<Texture2D>("UI/Nothing");
        Assert.Equal((ContentStatus.Failed, (Texture2D?)null), (unknown.Status, unknown.Result));
        // The error has to name the address, since the handle is all the caller gets; the load
        // does not throw.
        Assert.Contains("UI/Nothing", unknown.Error);

        // Damaged only after the catalogue has loaded, so the failure comes from opening the
        // bundle and not from reading the catalogue. The panel lies in "ui", which is intact; its
        // dependency is what breaks.
        File.WriteAllBytes(Path.Combine(_content.Folder, "bundles", "shared.bundle"), new byte[] { 1, 2, 3 });
        ContentHandle<ObjectTemplate> broken = Load<ObjectTemplate>("UI/Panel");
        Assert.Equal(ContentStatus.Failed, broken.Status);
        // Checked before the release: a failed load has to give back by itself whatever it opened
        // on the way.
        Assert.Empty(OpenBundleNames());
        broken.Release();
    }

    [Fact]
    public void CompletedHandlersRunOnceAndLateOnesAtOnce()
    {
        _content.Write();
        LoadCatalog();
        ContentHandle<Material> red = ContentSystem.LoadAssetAsync<Material>("Shared/Red");
        var seen = new List<string>();
        red.Completed += h => seen.Add("early " + h.Status);
        StepUntil(() => red.IsDone);
        // No frame is stepped after this line, so the handler must run inside the subscription
        // itself for "late red" to be in the list. One entry per handler also shows that neither
        // ran twice.
        red.Completed += h => seen.Add("late " + h.Result!.name);
        Assert.Equal(new[] { "early Succeeded", "late red" }, seen);
    }

    [Fact]
    public void WaitingCompletesALoadAtOnce()
    {
        _content.Write();
        // No frames are stepped in this test, so WaitForCompletion has to finish both the
        // catalogue and the asset load within the call.
        ContentSystem.LoadContentCatalogAsync(_content.CatalogPath).WaitForCompletion();
        ContentHandle<Texture2D> pic = ContentSystem.LoadAssetAsync<Texture2D>("UI/Pic");
        Texture2D? texture = pic.WaitForCompletion();
        Assert.NotNull(texture);
        Assert.Equal((4, 4), (texture!.width, texture.height));
    }

    /// <summary>
    /// Each row pairs a label, shown when the assertion fails, with an action that damages the
    /// written catalogue. The first rows upset the pairing of catalogue and hash file; the appended
    /// space even leaves the JSON valid. The later rows go through Rehash, so the hash matches and
    /// the content itself has to be refused.
    /// </summary>
    public static TheoryData<string, Action<string>> BrokenCatalogues() => new()
    {
        { "json changed after hashing", path => File.AppendAllText(path, " ") },
        { "hash file missing", path => File.Delete(ContentCatalog.HashPathOf(path)) },
        { "hash file of another file", path => File.WriteAllText(ContentCatalog.HashPathOf(path), new string('0', 64)) },
        { "catalogue missing", path => File.Delete(path) },
        { "malformed JSON, hash matching", path => Rehash(path, "{\"bundles\": [") },
        { "entry in an unknown bundle", path => Rehash(path, "{\"bundles\": [], \"entries\": [{\"address\": \"a\", \"kind\": \"text\", \"bundle\": \"x\", \"asset\": \"a.txt\"}]}") },
        { "dependency cycle", path => Rehash(path, "{\"bundles\": [" + Bundle("a", "b") + "," + Bundle("b", "a") + "], \"entries\": []}") },
        { "internal id climbing out", path => Rehash(path, "{\"bundles\": [" + Bundle("a", null, "../../etc/a.bundle") + "], \"entries\": []}") },
        { "unknown placeholder", path => Rehash(path, "{\"bundles\": [" + Bundle("a", null, "{NOBODY}/a.bundle") + "], \"entries\": []}") },
    };

    /// <summary>
    /// Builds one bundle object as JSON text. Bundle("a", "b") gives primary key and internal id
    /// "a.bundle" and the dependency list ["b"], so pairing it with Bundle("b", "a") closes a
    /// cycle. A null dependency gives an empty list. Values are inserted unescaped and must need no
    /// JSON escaping.
    /// </summary>
    static string Bundle(string name, string? dependency, string? id = null)
        => $"{{\"name\": \"{name}\", \"primaryKey\": \"{name}.bundle\", \"internalId\": \"{id ?? name + ".bundle"}\", \"size\": 1, \"sha256\": \"{new string('a', 64)}\", \"dependencies\": [{(dependency == null ? "" : "\"" + dependency + "\"")}]}}";

    static void Rehash(string path, string json)
    {
        File.WriteAllText(path, json);
        // Hashes the bytes read back from disk rather than the string, so the hash covers exactly
        // what was encoded into the file.
        File.WriteAllText(ContentCatalog.HashPathOf(path), ContentCatalog.HashOf(File.ReadAllBytes(path)));
    }

    [Theory]
    [MemberData(nameof(BrokenCatalogues))]
    public void ABrokenCatalogueGivesNoLocator(string name, Action<string> breakIt)
    {
        _content.Write();
        breakIt(_content.CatalogPath);
        ContentHandle<ContentLocator> handle = ContentSystem.LoadContentCatalogAsync(_content.CatalogPath);
        StepUntil(() => handle.IsDone);
        Assert.True(handle.Status == ContentStatus.Failed, name);
        Assert.Null(handle.Result);
        Assert.False(string.IsNullOrEmpty(handle.Error));
        // A refused catalogue must not stay registered, not even partly.
        Assert.Empty(ContentSystem.ResourceLocators);
    }

    [Fact]
    public void TheTransformSeesDependenciesFirstAndItsAnswerIsRead()
    {
        _content.Write();
        string moved = PathIn("local/ui-moved.bundle");
        // With the bundle gone from the place the catalogue names, the panel can only load if the
        // transform's answer is really used. PathIn has created the target folder, which File.Move
        // needs.
        File.Move(Path.Combine(_content.Folder, "bundles", "ui.bundle"), moved);
        var asked = new List<string>();
        ContentSystem.InternalIdTransformFunc = location =>
        {
            var options = (BundleRequestOptions)location.Data!;
            asked.Add(options.BundleName + " " + location.PrimaryKey);
            return options.BundleName == "ui" ? moved : location.InternalId;
        };
        LoadCatalog();
        ContentHandle<ObjectTemplate> panel = Load<ObjectTemplate>("UI/Panel");
        Assert.True(panel.Status == ContentStatus.Succeeded, panel.Error);
        // Each bundle is asked for once, and the dependency comes before the bundle that needs it.
        Assert.Equal(new[] { "shared shared.bundle", "ui ui.bundle" }, asked);
    }

    [Fact]
    public void PlaceholdersAreFilledWhenTheCatalogueLoads()
    {
        // The prefix puts the placeholder into the bundles' internal ids; the resolver below has
        // to be in place before the catalogue loads.
        _content.Write("{CONTENT_ROOT}/bundles/");
        ContentSystem.PlaceholderResolver = name => name == "CONTENT_ROOT" ? _content.Folder : null;
        LoadCatalog();
        Assert.True(ContentSystem.Locate("ui.bundle", null, out IList<ContentLocation> found));
        // The located id is already the full path, so the placeholder was replaced before any
        // bundle was asked for.
        Assert.Equal(Path.Combine(_content.Folder, "bundles", "ui.bundle"), found[0].InternalId);
        Assert.Equal(ContentStatus.Succeeded, Load<Material>("Shared/Red").Status);
    }

    [Fact]
    public void RemovedCataloguesNoLongerLocate()
    {
        _content.Write();
        LoadCatalog();
        ContentSystem.ClearResourceLocators();
        Assert.Equal(ContentStatus.Failed, Load<Material>("Shared/Red").Status);
    }

    [Fact]
    public void ScenesLoadAndUnloadByAddress()
    {
        _content.Write();
        LoadCatalog();
        ContentHandle<SceneInstance> login = ContentSystem.LoadSceneAsync("Login", LoadSceneMode.Additive);
        StepUntil(() => login.IsDone);
        Assert.True(login.Status == ContentStatus.Succeeded, login.Error);
        Scene scene = login.Result.Scene!;
        Assert.Equal("Login", scene.name);
        Assert.Equal("LoginRoot", Assert.Single(scene.RootObjects).name);
        Assert.Equal("Button", scene.RootObjects[0].transform.GetChild(0).sceneObject.name);
        Assert.Contains("scenes", OpenBundleNames());
        Assert.Equal(new[] { "scenes/login.scene" }, AssetBundle.FindLoaded("scenes")!.GetAllScenePaths());

        // The unload consumes the login handle, which is no longer valid afterwards and so is not
        // released here. The unload's own handle is still readable and is released at the end.
        ContentHandle<SceneInstance> unload = ContentSystem.UnloadSceneAsync(login, false);
        StepUntil(() => unload.IsDone);
        Assert.Equal(ContentStatus.Succeeded, unload.Status);
        Assert.False(scene.isLoaded);
        Assert.Null(SceneManager.GetSceneByName("Login"));
        Assert.False(login.IsValid());
        // The scene handle was the last user of the bundle, so unloading the scene closes it, and
        // the scene can then no longer be found by name.
        Assert.DoesNotContain("scenes", OpenBundleNames());
        Assert.False(SceneManager.HasScene("Login"));
        unload.Release();
    }
}
