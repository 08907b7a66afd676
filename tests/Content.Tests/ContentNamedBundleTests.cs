/*
 * Checks that the builder's bundle file names follow from their content. Build writes a small
 * shipped set of two bundles and loads its catalogue; only the text in "commonui" varies between
 * builds, while "words" stays the same. Comparing two builds shows which names change, and the
 * last test shows the use of it: a stale local copy is not picked up for an updated bundle.
 */
using Client.Content.Resources;
using Tools.ContentBuilder;

namespace Content.Tests;

/// <summary>The content builder names each bundle file by its content, so a copy of another build never stands where an updated bundle is looked for.</summary>
[Collection(ContentCollection.Name)]
public sealed class ContentNamedBundleTests : ContentFixture
{
    /// <summary>
    /// Passing the file name through unchanged makes each internal id equal to the primary key. A
    /// catalogue that cannot be read back throws with its error, so the tests only see valid
    /// builds.
    /// </summary>
    ContentCatalog Build(string folder, string text)
    {
        var items = new[]
        {
            new ResourceContent.Item("News", "commonui", "news/today.txt", () => new TextAsset("today", text)),
            new ResourceContent.Item("Words", "words", "words/list.txt", () => new TextAsset("list", "cheat")),
        };
        string catalogPath = Path.Combine(folder, "catalog.json");
        ShippedBundles.Write(folder, catalogPath, file => file, items);
        return ContentCatalog.Load(catalogPath, out string? error) ?? throw new InvalidOperationException(error);
    }

    [Fact]
    public void EachBundleFileAndPrimaryKeyCarryTheHashOfItsBytes()
    {
        string folder = Path.Combine(Folder, "build1");
        foreach (CatalogBundle b in Build(folder, "one").Bundles)
        {
            byte[] bytes = File.ReadAllBytes(Path.Combine(folder, b.PrimaryKey));
            string hash = ContentCatalog.HashOf(bytes);
            // The name carries the first seven characters of the hash, while the catalogue entry
            // keeps the full one.
            Assert.Equal($"{b.Name}_{hash[..7]}.bundle", b.PrimaryKey);
            Assert.Equal((b.PrimaryKey, hash, (long)bytes.Length), (b.InternalId, b.Sha256, b.Size));
        }
    }

    [Fact]
    public void AnUpdatedBundleGetsANewFileNameAndAnUnchangedOneKeepsItsOwn()
    {
        CatalogBundle[] first = Build(Path.Combine(Folder, "build1"), "one").Bundles.ToArray();
        CatalogBundle[] second = Build(Path.Combine(Folder, "build2"), "two").Bundles.ToArray();
        Assert.NotEqual(first.Single(b => b.Name == "commonui").PrimaryKey, second.Single(b => b.Name == "commonui").PrimaryKey);
        // The unchanged bundle keeps its name although it was built into another folder, so the
        // name depends on neither the folder nor the other bundles.
        Assert.Equal(first.Single(b => b.Name == "words").PrimaryKey, second.Single(b => b.Name == "words").PrimaryKey);
    }

    [Fact]
    public void AnOldBuildsCopyInTheLocalFolderIsNotReadForTheUpdatedBundle()
    {
        string packaged = Path.Combine(Folder, "build1");
        CatalogBundle old = Build(packaged, "one").Bundles.Single(b => b.Name == "commonui");
        string local = Path.Combine(Application.persistentDataPath, "local");
        Directory.CreateDirectory(local);
        File.Copy(Path.Combine(packaged, old.PrimaryKey), Path.Combine(local, old.PrimaryKey));
        // Prefers a local file with the wanted primary key and otherwise keeps the catalogue's id.
        // Because "two" gives "commonui" a new key, the old copy does not match and the updated
        // bundle is read.
        ContentSystem.InternalIdTransformFunc = l => File.Exists(Path.Combine(local, l.PrimaryKey)) ? Path.Combine(local, l.PrimaryKey) : l.InternalId;

        string updated = Path.Combine(Folder, "build2");
        Build(updated, "two");
        ContentHandle<ContentLocator> catalog = ContentSystem.LoadContentCatalogAsync(Path.Combine(updated, "catalog.json"));
        catalog.WaitForCompletion();
        ContentHandle<TextAsset> news = ContentSystem.LoadAssetAsync<TextAsset>("News");
        StepUntil(() => news.IsDone);
        Assert.Equal("two", news.Result!.text);
        // The old copy is still there, so the right text did not come from it having been removed.
        Assert.True(File.Exists(Path.Combine(local, old.PrimaryKey)));
    }
}
