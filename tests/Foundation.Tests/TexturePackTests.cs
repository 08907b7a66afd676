/*
 * Tests the path from loose textures to atlas sprites at two levels. ShelfPacker is checked as
 * plain geometry, while AssetPackerManager and RuntimeSpritePacker run as components inside a
 * headless engine. In the component tests pictures are added under a name, packing is started, and
 * the host is stepped once before sprites are looked up by that name. Pictures carry a
 * recognisable colour pattern, so the tests can compare atlas pixels with their source instead of
 * trusting rectangles alone.
 */
using Client.Foundation;
using Engine;
using Engine.UI;
using Platform.SpritePacking;

namespace Foundation.Tests;

/// <summary>
/// Engine state belongs to the process, so these tests join a collection, whose tests xUnit does
/// not run in parallel with each other.
/// </summary>
[Collection(FileUtilProcessWideCollection.Name)]
public sealed class TexturePackTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so the host exists before the test body
    /// creates scene objects.
    /// </summary>
    private readonly EngineHost _host = EngineHost.CreateHeadless();

    public void Dispose() => EngineHost.ResetProcessState();

    /// <summary>
    /// Columns are a label, item sizes, the largest page side and the expected page count. With a
    /// gap of 2, two 30-wide items take 30 + 2 + 30 = 62 of 64, so four fill a page and the fifth
    /// opens another. The 64 by 64 item shows that no gap is needed at the page edge.
    /// </summary>
    public static TheoryData<string, (int, int)[], int, int> Layouts => new()
    {
        { "one", new[] { (10, 10) }, 64, 1 },
        { "a row", new[] { (10, 20), (30, 5), (16, 16) }, 64, 1 },
        { "shelves", new[] { (40, 10), (40, 12), (40, 8), (20, 30) }, 64, 1 },
        { "pages", new[] { (60, 60), (60, 60) }, 64, 2 },
        { "four to a page", new[] { (30, 30), (30, 30), (30, 30), (30, 30), (30, 30) }, 64, 2 },
        { "exact fit", new[] { (64, 64) }, 64, 1 },
    };

    [Theory]
    [MemberData(nameof(Layouts))]
    public void ShelvesPlaceEveryFittingItemWithoutOverlapInsideItsPage(string layout, (int, int)[] sizes, int maxSize, int pageCount)
    {
        var (placements, pages) = ShelfPacker.Pack(sizes, maxSize, 2);

        Assert.Equal(sizes.Length, placements.Count);
        Assert.Equal(pageCount, pages.Count);
        foreach (ShelfPacker.Placement p in placements)
        {
            // Placements may come back in any order; Index ties each one to its input, and the
            // size must be kept without rotation.
            Assert.Equal(sizes[p.Index], (p.Width, p.Height));
            Assert.True(p.X >= 0 && p.Y >= 0 && p.X + p.Width <= pages[p.Page].Width && p.Y + p.Height <= pages[p.Page].Height, layout);
            foreach (ShelfPacker.Placement q in placements)
            {
                // Coordinates are relative to a page, so items on different pages may share them.
                if (q.Index == p.Index || q.Page != p.Page) continue;
                // A gap of 2 along one axis is enough: an item at x 0 with width 30 lets its
                // neighbour start at 32 or later.
                bool apart = p.X + p.Width + 2 <= q.X || q.X + q.Width + 2 <= p.X || p.Y + p.Height + 2 <= q.Y || q.Y + q.Height + 2 <= p.Y;
                Assert.True(apart, layout + ": " + p + " and " + q);
            }
        }
        Assert.All(pages, page => Assert.True(page.Width <= maxSize && page.Height <= maxSize));
    }

    [Fact]
    public void ItemsLargerThanAPageOrEmptyAreLeftOut()
    {
        // The first item is one too wide and the second has no width. The survivor keeps input
        // index 2 rather than being renumbered.
        var (placements, _) = ShelfPacker.Pack(new[] { (65, 1), (0, 5), (5, 5) }, 64, 2);
        Assert.Equal(2, Assert.Single(placements).Index);
    }

    /// <summary>
    /// Red holds the tone that identifies the picture, while green and blue hold the low and high
    /// byte of the pixel index. Pixel 300 gets green 44 and blue 1, so a shifted or flipped copy
    /// does not compare equal.
    /// </summary>
    private static Texture2D Picture(int width, int height, byte tone)
    {
        var texture = new Texture2D(width, height);
        var pixels = new Color32[width * height];
        for (int i = 0; i < pixels.Length; i++) pixels[i] = new Color32(tone, (byte)(i % 256), (byte)(i / 256), 255);
        texture.SetPixels32(pixels);
        return texture;
    }

    private (AssetPackerManager Manager, RuntimeSpritePacker Packer) Make()
    {
        var holder = new SceneObject("Packer");
        var packer = holder.AddComponent<RuntimeSpritePacker>();
        var manager = holder.AddComponent<AssetPackerManager>();
        // The link is set by hand; a manager without it ignores its calls, as
        // WithoutAPackerEveryOperationDoesNothing shows.
        manager._assetPacker = packer;
        return (manager, packer);
    }

    [Fact]
    public void PackedSpritesShowTheirOwnPixels()
    {
        (AssetPackerManager manager, RuntimeSpritePacker packer) = Make();
        Texture2D a = Picture(20, 10, 1), b = Picture(7, 13, 2);
        manager.AddAssetTexture(a, "a");
        manager.AddAssetTexture(b, "b");
        // The name "a" is already taken, so this picture must be ignored; the size check below
        // would fail if 3 by 3 replaced 20 by 10.
        manager.AddAssetTexture(Picture(3, 3, 9), "a");

        manager.ProcessAssetPaker();
        // Processing only starts the work, and the sprite becomes available after the host has
        // stepped.
        Assert.Null(manager.GetAssetSprite("a"));
        _host.Step(0.02f);

        Assert.Single(packer.Atlases);
        foreach ((string id, Texture2D source) in new[] { ("a", a), ("b", b) })
        {
            Sprite sprite = manager.GetAssetSprite(id)!;
            Assert.Equal((source.width, source.height), ((int)sprite.rect.width, (int)sprite.rect.height));
            Color32[] packed = sprite.texture.GetPixels32();
            Color32[] original = source.GetPixels32();
            // Source and atlas have different row lengths, so the index is rebuilt for each: pixel
            // (3, 2) of the 20-wide picture is original[43], but in the atlas its row and column
            // are first moved by the sprite's rect.
            for (int y = 0; y < source.height; y++)
                for (int x = 0; x < source.width; x++)
                    Assert.Equal(original[y * source.width + x], packed[((int)sprite.rect.y + y) * sprite.texture.width + (int)sprite.rect.x + x]);
        }
        Assert.Same(manager, AssetPackerManager.instance);
    }

    [Fact]
    public void ResetForgetsEveryNameAndDestroysTheAtlases()
    {
        (AssetPackerManager manager, RuntimeSpritePacker packer) = Make();
        manager.AddAssetTexture(Picture(4, 4, 1), "a");
        manager.ProcessAssetPaker();
        _host.Step(0.02f);
        // The atlas is held from before the reset so that its destruction can be checked
        // afterwards.
        Texture2D atlas = packer.Atlases[0];

        manager.ResetAssetPaker();
        _host.Step(0.02f);

        Assert.Null(manager.GetAssetSprite("a"));
        Assert.False(atlas.IsAlive());
        // A name still in use would keep its first picture, so reading tone 5 instead of 1 proves
        // that the reset released "a".
        manager.AddAssetTexture(Picture(4, 4, 5), "a");
        manager.ProcessAssetPaker();
        _host.Step(0.02f);
        Assert.Equal(5, manager.GetAssetSprite("a")!.texture.GetPixels32()[0].r);
    }

    [Fact]
    public void WithoutAPackerEveryOperationDoesNothing()
    {
        var manager = new SceneObject("Alone").AddComponent<AssetPackerManager>();

        manager.AddAssetTexture(Picture(4, 4, 1), "a");
        manager.ProcessAssetPaker();
        _host.Step(0.02f);
        manager.ResetAssetPaker();
        manager.RestAssetTexture();

        Assert.Null(manager.GetAssetSprite("a"));
    }

    [Fact]
    public void APictureTooLargeForAnAtlasIsLeftOutWithAWarning()
    {
        (AssetPackerManager manager, RuntimeSpritePacker _) = Make();
        using CapturingLogSink log = CapturingLogSink.Attach();
        // One pixel over the limit in a single direction is enough to be rejected, and the small
        // picture must still be packed.
        manager.AddAssetTexture(new Texture2D(RuntimeSpritePacker.DefaultMaxSize + 1, 1), "huge");
        manager.AddAssetTexture(Picture(2, 2, 1), "small");

        manager.ProcessAssetPaker();
        _host.Step(0.02f);

        Assert.Null(manager.GetAssetSprite("huge"));
        Assert.NotNull(manager.GetAssetSprite("small"));
        Assert.Contains(log.MessagesAt(LogLevel.Warning), m => m.Contains("\"huge\"", StringComparison.Ordinal));
    }

    [Fact]
    public void APictureThatCannotBeReadIsLeftOutAndTheRestArePacked()
    {
        (AssetPackerManager manager, RuntimeSpritePacker packer) = Make();
        using CapturingLogSink log = CapturingLogSink.Attach();
        Texture2D locked = Picture(5, 5, 3);
        locked.name = "locked picture";
        // The second argument makes the texture unreadable from the CPU, so the packer cannot copy
        // its pixels.
        locked.Apply(false, true);
        manager.AddAssetTexture(Picture(4, 4, 1), "a");
        // The unreadable picture stands between two good ones, so "b" shows that packing goes on
        // after the failure.
        manager.AddAssetTexture(locked, "locked");
        manager.AddAssetTexture(Picture(6, 2, 2), "b");
        bool packed = false;

        // The packer is called directly here because its completion callback must fire even when a
        // picture was left out.
        packer.Pack(false, () => packed = true);
        _host.Step(0.02f);

        Assert.True(packed);
        Assert.False(packer.IsPacking);
        Assert.Null(manager.GetAssetSprite("locked"));
        Texture2D atlas = Assert.Single(packer.Atlases);
        foreach ((string id, byte tone) in new[] { ("a", (byte)1), ("b", (byte)2) })
        {
            Sprite sprite = manager.GetAssetSprite(id)!;
            Assert.Same(atlas, sprite.texture);
            Assert.Equal(tone, atlas.GetPixels32()[(int)sprite.rect.y * atlas.width + (int)sprite.rect.x].r);
        }
        // The quotes matter: the warning must give the registered name, since "locked picture",
        // the texture's own name, would not match.
        Assert.Contains(log.MessagesAt(LogLevel.Warning), m => m.Contains("\"locked\"", StringComparison.Ordinal));
    }
}
