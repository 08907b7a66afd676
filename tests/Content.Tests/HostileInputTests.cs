using System.Text;

namespace Content.Tests;

/// <summary>
/// Hostile bundles and catalogues, each with the time and memory it may take and the clear error it
/// must end in (or none, where it is harmless once each entry is decoded once). Memory is what the
/// measured work allocates on the test's thread; the bounds are loose, far below what the inputs cost
/// without the budgets and the visited set.
/// </summary>
[Collection(ContentCollection.Name)]
public sealed class HostileInputTests : ContentFixture
{
    const long MiB = Measured.MiB;
    const string Nowhere = "http://127.0.0.1:9/";
    static readonly string NoHash = new('0', 64);

    static byte[]? _bigPicture;

    /// <summary>A 4096×2048 picture (8 Mi pixels, 32 MiB decoded) of about 160 KB: a few noisy rows over flat colour.</summary>
    static byte[] BigPicture()
    {
        if (_bigPicture != null) return _bigPicture;
        var texture = new Texture2D(4096, 2048);
        var pixels = new Color32[4096 * 2048];
        var random = new Random(5);
        for (int i = 0; i < pixels.Length; i++)
            pixels[i] = i < 4096 * 40 ? new Color32((byte)random.Next(256), (byte)random.Next(256), (byte)random.Next(256), 255) : new Color32(30, 90, 160, 255);
        texture.SetPixels32(pixels);
        return _bigPicture = texture.EncodeToPNG();
    }

    static byte[] Textures(int count, bool oneEntry)
    {
        var manifest = new StringBuilder("{\"name\": \"pictures\", \"assets\": [");
        var entries = new List<(string, byte[])>();
        for (int i = 0; i < count; i++)
        {
            string entry = oneEntry ? "p.png" : $"p{i}.png";
            manifest.Append(i > 0 ? "," : "").Append($"{{\"name\": \"p/t{i}.png\", \"kind\": \"texture\", \"entry\": \"{entry}\"}}");
            if (!oneEntry || i == 0) entries.Add((entry, BigPicture()));
        }
        entries.Insert(0, ("bundle.json", RawZip.Utf8(manifest.Append("]}").ToString())));
        return RawZip.Make(entries.ToArray());
    }

    static byte[] Templates(int count)
    {
        var tree = new StringBuilder("{\"objects\": [{\"name\": \"root\"}");
        for (int i = 1; i < 5000; i++) tree.Append($",{{\"name\": \"o{i}\", \"parent\": {i - 1}, \"position\": [1, 2, 3]}}");
        var manifest = new StringBuilder("{\"name\": \"trees\", \"assets\": [");
        for (int i = 0; i < count; i++) manifest.Append(i > 0 ? "," : "").Append($"{{\"name\": \"t/t{i}.prefab\", \"kind\": \"template\", \"entry\": \"tree.json\"}}");
        return RawZip.Make(("bundle.json", RawZip.Utf8(manifest.Append("]}").ToString())), ("tree.json", RawZip.Utf8(tree.Append("]}").ToString())));
    }

    /// <summary>Layers of two bundles, each depending on both bundles of the next layer, under one top bundle: 2^layers paths over 2·layers + 1 bundles.</summary>
    internal static ContentCatalog Diamond(int layers)
    {
        var catalog = new ContentCatalog();
        for (int layer = layers - 1; layer >= 0; layer--)
            foreach (string side in new[] { "a", "b" })
            {
                var below = layer == layers - 1 ? new List<string>() : new List<string> { $"d{layer + 1}a", $"d{layer + 1}b" };
                catalog.Bundles.Add(new CatalogBundle { Name = $"d{layer}{side}", PrimaryKey = $"d{layer}{side}.bundle", InternalId = $"{Nowhere}d{layer}{side}.bundle", Size = 1, Sha256 = NoHash, Dependencies = below });
            }
        catalog.Bundles.Add(new CatalogBundle { Name = "top", PrimaryKey = "top.bundle", InternalId = Nowhere + "top.bundle", Size = 1, Sha256 = NoHash, Dependencies = new() { "d0a", "d0b" } });
        catalog.AddEntry("Top", BundleAssetKind.Text, "top", "top/a.txt");
        return catalog;
    }

    static ContentCatalog Chain(int length)
    {
        var catalog = new ContentCatalog();
        for (int i = 0; i < length; i++)
            catalog.Bundles.Add(new CatalogBundle { Name = $"c{i}", PrimaryKey = $"c{i}.bundle", InternalId = $"{Nowhere}c{i}.bundle", Size = 1, Sha256 = NoHash, Dependencies = i < length - 1 ? new() { $"c{i + 1}" } : new() });
        return catalog;
    }

    /// <summary>Loads the catalogue, then gives the measured work: sizing every key of it, which walks every dependency.</summary>
    Func<string?> SizingOf(ContentCatalog catalog, long expected)
    {
        string path = PathIn("catalog_1_1.json");
        catalog.WriteTo(path);
        ContentHandle<ContentLocator> load = ContentSystem.LoadContentCatalogAsync(path);
        load.WaitForCompletion();
        Assert.True(load.Status == ContentStatus.Succeeded, load.Error);
        IReadOnlyList<object> keys = load.Result!.Keys;
        ContentSystem.GetDownloadSizeAsync(keys[0]).WaitForCompletion();
        return () =>
        {
            ContentHandle<long> size = ContentSystem.GetDownloadSizeAsync(keys);
            size.WaitForCompletion();
            Assert.Equal(expected, size.Result);
            return size.Error;
        };
    }

    static Func<string?> Opening(byte[] bundle, Action<AssetBundle>? check = null) => () =>
    {
        AssetBundle? opened = AssetBundle.LoadFromMemory(bundle);
        if (opened == null) return "not opened";
        check?.Invoke(opened);
        opened.Unload(true);
        return null;
    };

    /// <summary>
    /// Name, time bound, memory bound, and the error text the input must end in (none: it opens). Past
    /// the pixel budget, what was decoded until then (four pictures of 32 MiB, with the decoder's own
    /// buffers) is the bound; without the budget the 32 copies take over 2 GiB.
    /// </summary>
    public static TheoryData<string, int, long, string?> Inputs() => new()
    {
        { "32 textures naming one 160 KB picture", 20_000, 160 * MiB, null },
        { "32 copies of the 160 KB picture", 20_000, 448 * MiB, "decode to more than 33554432 pixels" },
        { "64 templates naming one tree of 5000 objects", 20_000, 96 * MiB, null },
        { "a diamond catalogue of 22 layers", 50, 1 * MiB, null },
        { "a catalogue chain of 10000 bundles", 5_000, 64 * MiB, null },
    };

    Func<string?> Input(string name) => name switch
    {
        "32 textures naming one 160 KB picture" => Opening(Textures(32, true), b =>
        {
            var textures = b.GetAllAssetNames().Select(n => b.LoadAsset<Texture2D>(n)).Distinct().ToArray();
            Assert.Single(textures);
            Assert.Equal((4096, 2048), (textures[0]!.width, textures[0]!.height));
        }),
        "32 copies of the 160 KB picture" => Opening(Textures(32, false)),
        "64 templates naming one tree of 5000 objects" => Opening(Templates(64), b => Assert.NotNull(b.LoadAsset<ObjectTemplate>("t/t63.prefab"))),
        "a diamond catalogue of 22 layers" => SizingOf(Diamond(22), 45),
        _ => SizingOf(Chain(10_000), 10_000),
    };

    [Theory]
    [MemberData(nameof(Inputs))]
    public void AHostileInputStaysInItsBoundsAndEndsInItsError(string name, int maxMilliseconds, long maxBytes, string? error)
    {
        Func<string?> work = Input(name);
        GC.Collect();
        string? outcome = Measured.Within($"'{name}'", maxBytes, maxMilliseconds, work);
        if (error == null) Assert.True(outcome == null, $"'{name}' failed: {string.Join("\n", Errors)}");
        else Assert.Contains(Errors, e => e.Contains(error, StringComparison.Ordinal));
    }

    [Fact]
    public void MutatedCataloguesParseOrFailWithinTheirBounds()
    {
        var catalog = new CatalogBuilder(Path.Combine(Folder, "content")).Write();
        byte[] good = catalog.ToJsonBytes();
        var random = new Random(2912);
        int parsed = 0;
        for (int round = 0; round < 400; round++)
        {
            byte[] bytes = JsonMutations.Mutate(good, random);
            ContentCatalog? result = Measured.Within($"mutation {round}", 4 * MiB, 2_000, () => ContentCatalog.Parse(bytes, out _));
            if (result != null) parsed++;
        }
        Assert.InRange(parsed, 1, 399);
    }
}
