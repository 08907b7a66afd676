/*
 * Runs scene and asset loads against a real catalogue and bundle on disk instead of the fake
 * content. WriteCatalogue builds one bundle with the scene "Court" and a catalogue that points to
 * it; each test sets the catalogue's path, then installs a CatalogAddressableContent. These loads
 * finish over several frames, so the tests pump until a callback has set its flag.
 */
using Client.Resources;
using Engine;
using Engine.Content;

namespace Resources.Tests;

[Collection(ResourceEngineCollection.Name)]
public sealed class CatalogSceneTests : NetworkFixture
{
    string WriteCatalogue()
    {
        string folder = Path.Combine(Root, "catalogue");
        Directory.CreateDirectory(folder);
        var court = new SceneObject("Court Floor");
        byte[] bundle = new BundleWriter("scenes").AddScene("scenes/court.scene", "Court", new[] { court }).ToBytes();
        // The source object must go once it is bundled; otherwise Find would see it and the test
        // would pass without any scene being loaded.
        EngineObject.DestroyImmediate(court);
        File.WriteAllBytes(Path.Combine(folder, "scenes.bundle"), bundle);
        var catalog = new ContentCatalog();
        // Size and hash come from the very bytes written above, so a change to the bundle has to
        // come before this line.
        catalog.Bundles.Add(new CatalogBundle { Name = "scenes", PrimaryKey = "scenes", InternalId = "scenes.bundle", Size = bundle.Length, Sha256 = ContentCatalog.HashOf(bundle) });
        catalog.Entries.Add(new CatalogEntry { Address = "Court", Kind = BundleAssetKind.Scene, Bundle = "scenes", Asset = "scenes/court.scene" });
        string path = Path.Combine(folder, "catalog.json");
        catalog.WriteTo(path);
        return path;
    }

    [Fact]
    public void AShippedSceneLoadsAndUnloadsByNameThroughTheKeptHandle()
    {
        ContentSystem.PackagedCatalogPath = WriteCatalogue();
        AddressableContent.Current = new CatalogAddressableContent();
        bool loaded = false, failed = false, unloaded = false;
        Mgr.LoadSceneAsync("Court", () => loaded = true, () => failed = true, LoadSceneMode.Additive);
        // Waiting for either outcome ends the pump on a failure too, and the next line then
        // reports it.
        PumpUntil(() => loaded || failed);
        Assert.True(loaded);
        Assert.NotNull(SceneObject.Find("Court Floor"));

        Mgr.UnloadSceneAsync("Court", () => unloaded = true);
        PumpUntil(() => unloaded);
        Host.StepFrames(1, 0.02f);
        Assert.Null(SceneObject.Find("Court Floor"));
        Assert.Empty(Mgr.SceneHandles);
    }

    [Fact]
    public void AnAddressTheCatalogueLacksFailsItsCallers()
    {
        ContentSystem.PackagedCatalogPath = WriteCatalogue();
        AddressableContent.Current = new CatalogAddressableContent();
        bool failed = false;
        // Starts as a real asset, so that null can only come from the callback.
        TextAsset? text = Text("placeholder");
        Mgr.LoadSceneAsync("Arena", null, () => failed = true);
        Mgr.LoadAsset<TextAsset>("missing", null, t => text = t);
        PumpUntil(() => failed && text == null);
        Assert.Contains(LogSink.MessagesAt(LogLevel.Error), m => m.StartsWith("Failed to load scene at address:", StringComparison.Ordinal));
        Assert.Null(Entry("missing"));
    }
}
