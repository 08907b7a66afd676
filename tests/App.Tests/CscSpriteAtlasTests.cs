/*
 * Checks the service sprite atlas from two sides: that it holds each sprite name quoted in the
 * customer-service sources, and that chosen pixels of its marks have the expected colour and
 * alpha. The names come from scanning the source text with a regular expression, so a newly quoted
 * name is covered without editing the test. The constructor builds the atlas anew for each test
 * case, and Dispose resets the engine's process-wide state afterwards.
 */
using System.Text.RegularExpressions;
using Client.Content.CustomerService;
using Engine;
using Engine.UI;

namespace App.Tests;

/// <summary>The centre's atlas: every sprite its pages name is there, and the marks drawn for them read as what they stand for.</summary>
[Collection(AppStateCollection.Name)]
public partial class CscSpriteAtlasTests : IDisposable
{
    readonly SpriteAtlas _atlas;

    public CscSpriteAtlasTests()
    {
        EngineHost.CreateHeadless();
        _atlas = ServiceSpriteAtlas.Build();
    }

    public void Dispose() => EngineHost.ResetProcessState();

    /// <summary>
    /// Group 1 is the name without its quotes. Only letters and underscores may follow the prefix,
    /// so a quoted name containing a digit is not matched.
    /// </summary>
    [GeneratedRegex("\"((?:Vorn)?Service_[A-Za-z_]+)\"")]
    private static partial Regex SpriteName();

    /// <summary>Every quoted sprite name in the centre's code, read from its source files.</summary>
    static SortedSet<string> NamedInCode()
    {
        var names = new SortedSet<string>(StringComparer.Ordinal);
        string root = Path.Combine(BuiltClient.RepositoryRoot(), "customer-service");
        foreach (string file in Directory.EnumerateFiles(root, "*.cs", SearchOption.AllDirectories))
        {
            // Generated sources under obj are skipped, so only names in the code itself count.
            if (file.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}", StringComparison.Ordinal)) continue;
            foreach (Match m in SpriteName().Matches(File.ReadAllText(file))) names.Add(m.Groups[1].Value);
        }
        return names;
    }

    [Fact]
    public void EverySpriteTheCentreNamesIsInItsAtlas()
    {
        SortedSet<string> named = NamedInCode();
        // Five known names must be among those found; otherwise a scan that matched nothing would
        // let the next check pass on an empty set.
        Assert.Superset(new SortedSet<string>(["Service_Right", "Service_Close", "Service_Star_Light", "Service_Star_Dark", "Service_movie_play"]), named);
        // Comparing the missing names with an empty array makes a failure list them.
        Assert.Equal(Array.Empty<string>(), named.Where(n => _atlas.GetSprite(n) == null).ToArray());
    }

    // Points of the 32 x 32 marks, rows counted from the bottom, and the colour each must have there (alpha 0: nothing drawn).
    public static TheoryData<string, int, int, byte, byte, byte, byte> Marks => new()
    {
        { "Service_Right", 20, 16, 150, 150, 150, 255 },
        { "Service_Right", 11, 16, 0, 0, 0, 0 },
        { "Service_Right", 12, 25, 150, 150, 150, 255 },
        { "Service_Close", 16, 16, 229, 57, 53, 255 },
        { "Service_Close", 16, 4, 0, 0, 0, 0 },
        { "Service_Close", 9, 23, 229, 57, 53, 255 },
        { "Service_Star_Light", 16, 16, 255, 196, 0, 255 },
        { "Service_Star_Light", 16, 26, 255, 196, 0, 255 },
        { "Service_Star_Light", 2, 30, 0, 0, 0, 0 },
        { "Service_Star_Light", 16, 3, 0, 0, 0, 0 },
        { "Service_Star_Dark", 16, 16, 96, 96, 96, 255 },
        { "Service_Star_Dark", 2, 30, 0, 0, 0, 0 },
        { "Service_movie_play", 17, 16, 255, 255, 255, 255 },
        { "Service_movie_play", 8, 16, 0, 0, 0, 160 },
        { "Service_movie_play", 29, 27, 0, 0, 0, 0 },
        { "Service_movie_play", 1, 1, 0, 0, 0, 0 },
    };

    [Theory]
    [MemberData(nameof(Marks))]
    public void TheMarksAreDrawnInTheirOwnColours(string name, int x, int y, byte r, byte g, byte b, byte a)
    {
        Sprite sprite = _atlas.GetSprite(name)!;
        Assert.Equal((32f, 32f), (sprite.rect.width, sprite.rect.height));
        // The point is relative to the sprite, so the sprite's origin in the shared texture is
        // added: point (20, 16) of a sprite at (34, 0) is read at (54, 16).
        Color32 c = sprite.texture.GetPixel((int)sprite.rect.x + x, (int)sprite.rect.y + y);
        Assert.Equal(a, c.a);
        // Where nothing is drawn only alpha counts, so the colour of a transparent pixel is not
        // compared.
        if (a > 0) Assert.Equal((r, g, b), (c.r, c.g, c.b));
    }
}
