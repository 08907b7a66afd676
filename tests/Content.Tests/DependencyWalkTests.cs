/*
 * Runs catalogues with ten thousand linked bundles through parsing, sizing, opening and closing.
 * One test joins the bundles into a ring, which has to be refused; the other writes a real chain
 * to disk and loads the asset at its top. At this depth a walk that recursed once per bundle could
 * exhaust the stack and end the whole test process.
 */
namespace Content.Tests;

/// <summary>Shared dependencies are walked once each and long chains without recursion: sizing, downloading, opening and closing.</summary>
[Collection(ContentCollection.Name)]
public sealed class DependencyWalkTests : ContentFixture
{
    const string Nowhere = "http://127.0.0.1:9/";
    static readonly string NoHash = new('0', 64);

    /// <summary>
    /// Writes the catalogue below the fixture's folder and blocks until it is registered. Relative
    /// internal ids, such as those below "chain", are found from there.
    /// </summary>
    ContentLocator Load(ContentCatalog catalog, string name)
    {
        string path = PathIn(name);
        catalog.WriteTo(path);
        ContentHandle<ContentLocator> load = ContentSystem.LoadContentCatalogAsync(path);
        load.WaitForCompletion();
        Assert.True(load.Status == ContentStatus.Succeeded, load.Error);
        return load.Result!;
    }

    [Fact]
    public void ADependencyCycleDeepInAChainIsRefusedWithoutExhaustingTheStack()
    {
        var catalog = new ContentCatalog();
        // The modulo closes the ring: c0 needs c1, and c9999 needs c0 again. The catalogue is only
        // parsed, so neither the address nor the hash is ever used.
        for (int i = 0; i < 10_000; i++)
            catalog.Bundles.Add(new CatalogBundle { Name = $"c{i}", PrimaryKey = $"c{i}.bundle", InternalId = $"{Nowhere}c{i}.bundle", Size = 1, Sha256 = NoHash, Dependencies = new() { $"c{(i + 1) % 10_000}" } });
        Assert.Null(ContentCatalog.Parse(catalog.ToJsonBytes(), out string? error));
        Assert.Contains("depends on itself", error);
    }

    [Fact]
    public void AChainOfTenThousandBundlesIsSizedOpenedAndClosedWithoutExhaustingTheStack()
    {
        const int Length = 10_000;
        // PathIn creates only the parent folder, so the dummy name "x" is there to get "chain"
        // created.
        string folder = PathIn("chain/x");
        folder = Path.GetDirectoryName(folder)!;
        var catalog = new ContentCatalog();
        for (int i = 0; i < Length; i++)
        {
            var writer = new BundleWriter($"c{i}");
            // Only the first bundle holds an asset; the others exist just to be dependencies.
            if (i == 0) writer.AddText("c0/top.txt", new TextAsset("top", "the top of the chain"));
            byte[] bytes = writer.ToBytes();
            File.WriteAllBytes(Path.Combine(folder, $"c{i}.bundle"), bytes);
            // Each bundle depends on the next, and the last one on nothing.
            catalog.AddBundle($"c{i}", $"c{i}.bundle", $"chain/c{i}.bundle", bytes, i < Length - 1 ? new[] { $"c{i + 1}" } : null);
        }
        catalog.AddEntry("Top", BundleAssetKind.Text, "c0", "c0/top.txt");
        ContentLocator locator = Load(catalog, "catalog_1_1.json");

        ContentHandle<long> size = ContentSystem.GetDownloadSizeAsync(locator.Keys);
        size.WaitForCompletion();
        // The bundles are local files, so there is nothing to download.
        Assert.Equal((ContentStatus.Succeeded, 0L), (size.Status, size.Result));

        ContentHandle<TextAsset> top = ContentSystem.LoadAssetAsync<TextAsset>("Top");
        StepUntil(() => top.IsDone);
        Assert.True(top.Status == ContentStatus.Succeeded, top.Error);
        Assert.Equal("the top of the chain", top.Result!.text);
        // Loading one asset opens the whole chain.
        Assert.Equal(Length, AssetBundle.GetAllLoadedAssetBundles().Count);

        top.Release();
        // Releasing that one handle has to close all ten thousand bundles again.
        Assert.Empty(AssetBundle.GetAllLoadedAssetBundles());
    }
}
