/*
 * Checks how a newer catalogue replaces the loaded ones. The constructor loads a packaged
 * catalogue and writes, but does not load, an update with a single text asset under the persistent
 * folder. One test follows a good replacement through the moment of the swap. The other damages
 * the update's files first and checks that the packaged catalogue goes on serving and that the
 * damaged files can be removed.
 */
using System.Text;

namespace Content.Tests;

/// <summary>An updated catalogue takes over only once it has loaded; a damaged one fails with a clear error and leaves the loaded ones answering.</summary>
[Collection(ContentCollection.Name)]
public sealed class CatalogueReplaceTests : ContentFixture
{
    readonly CatalogBuilder _packaged;
    readonly string _update;

    /// <summary>
    /// Leaves every test with the packaged catalogue registered and the update only on disk. The
    /// fixture has set the persistent data path before this runs, so the update lands inside the
    /// temporary folder.
    /// </summary>
    public CatalogueReplaceTests()
    {
        _packaged = new CatalogBuilder(Path.Combine(Folder, "packaged"));
        _packaged.Write();
        ContentHandle<ContentLocator> packaged = ContentSystem.LoadContentCatalogAsync(_packaged.CatalogPath);
        StepUntil(() => packaged.IsDone);
        Assert.Equal(ContentStatus.Succeeded, packaged.Status);

        _update = Path.Combine(Application.persistentDataPath, "addressable", "Update", "catalog_1_3.json");
        byte[] news = new BundleWriter("news").AddText("news/today.txt", new TextAsset("today", "fresh")).ToBytes();
        string file = ContentCatalog.FileNameOf("news", news);
        Directory.CreateDirectory(Path.GetDirectoryName(_update)!);
        // The bundle lies beside the catalogue because its internal id is the bare file name.
        File.WriteAllBytes(Path.Combine(Path.GetDirectoryName(_update)!, file), news);
        var catalog = new ContentCatalog();
        catalog.AddBundle("news", file, file, news);
        catalog.AddEntry("News", BundleAssetKind.Text, "news", "news/today.txt");
        catalog.WriteTo(_update);
    }

    /// <summary>
    /// Shows the registered catalogues by file name: catalog_1_2.json is the packaged one,
    /// catalog_1_3.json the update.
    /// </summary>
    static string[] LoadedCatalogues() => ContentSystem.ResourceLocators.Select(l => Path.GetFileName(l.LocatorId)).ToArray();

    [Fact]
    public void AReplacingCatalogueLoadsBesideTheLoadedOnesAndDropsThemOnlyOnceLoaded()
    {
        ContentHandle<ContentLocator> update = ContentSystem.ReplaceContentCatalogsAsync(_update);
        // No frame has been stepped yet, so this is the state during the load: the old catalogue
        // is still the only one registered and still answers.
        Assert.False(update.IsDone);
        Assert.Equal(new[] { "catalog_1_2.json" }, LoadedCatalogues());
        Assert.True(ContentSystem.Locate("UI/Panel", null, out _));

        StepUntil(() => update.IsDone);
        Assert.True(update.Status == ContentStatus.Succeeded, update.Error);
        Assert.Equal(new[] { "catalog_1_3.json" }, LoadedCatalogues());
        // The update contains only "News", so addresses of the packaged catalogue vanish with it:
        // the new catalogue replaces and does not merge.
        Assert.False(ContentSystem.Locate("UI/Panel", null, out _));
        ContentHandle<TextAsset> news = ContentSystem.LoadAssetAsync<TextAsset>("News");
        StepUntil(() => news.IsDone);
        Assert.Equal("fresh", news.Result!.text);
    }

    /// <summary>
    /// Pairs a kind of damage with a fragment of the expected error, so each cause has to stay
    /// distinguishable in the message. The first strings must match the cases in Damage.
    /// </summary>
    public static TheoryData<string, string> Damages() => new()
    {
        { "hash of other bytes", "does not match its hash file" },
        { "JSON cut short, hash matching", "not valid JSON" },
        { "empty hash file", "is empty" },
        { "hash file missing", "no hash file" },
        { "catalogue missing", "no catalogue" },
    };

    /// <summary>
    /// Works on the files the constructor wrote. The default case stands for "catalogue missing",
    /// so a new or misspelt kind without its own case would delete the catalogue too.
    /// </summary>
    void Damage(string kind)
    {
        string hash = ContentCatalog.HashPathOf(_update);
        switch (kind)
        {
            case "hash of other bytes":
                File.WriteAllText(hash, ContentCatalog.HashOf(Encoding.UTF8.GetBytes("other")));
                break;
            case "JSON cut short, hash matching":
                // Keeps the first 40 bytes and hashes those, so the hash check passes and the JSON
                // reader is what has to refuse the file.
                byte[] cut = File.ReadAllBytes(_update)[..40];
                File.WriteAllBytes(_update, cut);
                File.WriteAllText(hash, ContentCatalog.HashOf(cut));
                break;
            case "empty hash file":
                File.WriteAllText(hash, "");
                break;
            case "hash file missing":
                File.Delete(hash);
                break;
            default:
                File.Delete(_update);
                break;
        }
    }

    [Theory]
    [MemberData(nameof(Damages))]
    public void ADamagedCatalogueFailsClearlyLeavesTheLoadedOnesAndCanBeDeleted(string damage, string error)
    {
        Damage(damage);
        ContentHandle<ContentLocator> update = ContentSystem.ReplaceContentCatalogsAsync(_update);
        StepUntil(() => update.IsDone);
        Assert.Equal(ContentStatus.Failed, update.Status);
        Assert.Contains(error, update.Error);
        Assert.Equal(new[] { "catalog_1_2.json" }, LoadedCatalogues());
        // Being registered is not enough; the old catalogue also has to load an asset after the
        // failed replacement.
        ContentHandle<Material> red = ContentSystem.LoadAssetAsync<Material>("Shared/Red");
        StepUntil(() => red.IsDone);
        Assert.Equal(ContentStatus.Succeeded, red.Status);

        // Has to report success even when the damage already removed the catalogue or its hash
        // file.
        Assert.True(ContentCatalog.DeleteFiles(_update));
        Assert.False(File.Exists(_update) || File.Exists(ContentCatalog.HashPathOf(_update)));
    }
}
