/*
 * Pins worked results of VornSDKUtil's colour, number, text and emoji helpers, then the behaviour
 * of the SDK's collection and its sprite atlas cache. Most cases are pure calls with a fixed
 * answer, including what short, empty or malformed input gives. The headless engine is there for
 * the parts that use resources or the log: the money texts read their units from the table
 * registered in the constructor, and the atlas test counts loads through a registered factory.
 */
using Client.Sdk;
using Engine;

namespace SdkUi.Tests;

[Collection(SdkCollection.Name)]
public sealed class UtilityTests : IDisposable
{
    readonly HeadlessEngine _engine = new();

    public UtilityTests() =>
        ResourceRegistry.Register(VornSDKLanguageService.LocalizationFolder + "CN/units", new TextAsset("units", "h\nCommon/thousand¦T\nCommon/billion¦W\n"));

    public void Dispose() => _engine.Dispose();

    /// <summary>
    /// The first eight digits are read as red, green, blue and alpha, so 80 becomes 128/255, and
    /// what follows them is ignored. With fewer than eight digits the result is opaque white.
    /// </summary>
    [Theory]
    [InlineData("FF000080", 1f, 0f, 0f, 128f / 255f)]
    [InlineData("ff8000ffEXTRA", 1f, 128f / 255f, 0f, 1f)]
    [InlineData("FFF", 1f, 1f, 1f, 1f)]
    public void HexToColorReadsFourBytesOrGivesWhite(string hex, float r, float g, float b, float a) =>
        Assert.Equal(new Color(r, g, b, a), VornSDKUtil.HexToColor(hex));

    [Fact]
    public void HexToColorWithAPairThatIsNotHexIsAFormatError() => Assert.Throws<FormatException>(() => VornSDKUtil.HexToColor("GG000000"));

    /// <summary>
    /// The bad pair sits in the red or the alpha place, and a minus sign counts as no hex digit
    /// either. Assert.Throws wants exactly FormatException, so another parsing exception would fail
    /// here.
    /// </summary>
    [Theory]
    [InlineData("FF0000ZZ")]
    [InlineData("GG0000FF")]
    [InlineData("00FF00-1")]
    public void AJerseyColourThatIsNotHexIsAFormatErrorAsForHexToColor(string colour)
    {
        Assert.Throws<FormatException>(() => VornSDKUtil.HexToColor(colour));
        Assert.Throws<FormatException>(() => VornSDKUtil.GetJerseyMainColor(colour));
    }

    /// <summary>
    /// For pure blue the class darkens with the value: CD (205) is LightBlue, 96 (150) Blue and 70
    /// (112) DeepBlue. The short "FFF" does not end up where full white does, so HexToColor's white
    /// fallback does not apply here.
    /// </summary>
    [Theory]
    [InlineData("FF0000FF", "LightRed")]
    [InlineData("963232FF", "Red")]
    [InlineData("FFD700FF", "Yellow")]
    [InlineData("1E90FFFF", "LightBlue")]
    [InlineData("0000CDFF", "LightBlue")]
    [InlineData("000096FF", "Blue")]
    [InlineData("000070FF", "DeepBlue")]
    [InlineData("228B22FF", "Green")]
    [InlineData("000000FF", "57")]
    [InlineData("FFFFFFFF", "79")]
    [InlineData("FFF", "LightRed")]
    public void JerseyColoursFallIntoTheirClasses(string colour, string expected) => Assert.Equal(expected, VornSDKUtil.GetJerseyMainColor(colour));

    [Fact]
    public void ColourConversionsReadTheirByteOrders()
    {
        Assert.Equal("FF800040", VornSDKUtil.ColorToHex(new Color32(255, 128, 0, 64)));
        // The top byte is alpha here but red in the next call; both literals describe the same
        // colour. The RGB form has no alpha byte and gives 1.
        Assert.Equal(new Color(1f, 0f, 128f / 255f, 64f / 255f), VornSDKUtil.ARGBToColor(0x40FF0080));
        Assert.Equal(new Color(1f, 0f, 128f / 255f, 64f / 255f), VornSDKUtil.RGBAToColor(0xFF008040));
        Assert.Equal(new Color(1f, 0f, 128f / 255f, 1f), VornSDKUtil.RGBToColor(0xFF0080));
        Assert.Equal(0.299f, VornSDKUtil.GetColorGrayLevel(new Color(1f, 0f, 0f, 1f)), 5);
        // A negative factor scales towards black (0.5 * 0.5 = 0.25), a positive one closes that
        // share of the gap to white (0.5 + 0.5 * 0.5 = 0.75). Alpha stays as it was.
        Assert.Equal(new Color(0.5f, 0.25f, 0f, 0.3f), VornSDKUtil.ChangeColor(new Color(1f, 0.5f, 0f, 0.3f), -0.5f));
        Assert.Equal(new Color(1f, 0.75f, 0.5f, 0.3f), VornSDKUtil.ChangeColor(new Color(1f, 0.5f, 0f, 0.3f), 0.5f));
    }

    /// <summary>
    /// 9999 is still written whole with the first unit, while 12345 is divided by 10000. Digits are
    /// cut, not rounded: 12345.6789 becomes 12345.
    /// </summary>
    [Theory]
    [InlineData(0L, "0 T")]
    [InlineData(9999L, "9999 T")]
    [InlineData(-9999L, "-9999 T")]
    [InlineData(12345L, "1.234 W")]
    [InlineData(120000L, "12 W")]
    [InlineData(-25000L, "-2.5 W")]
    [InlineData(99999999L, "10000 W")]
    [InlineData(123456789L, "12345 W")]
    [InlineData(long.MinValue, "-9.22 W")]
    public void MoneyTextsAreCultureFree(long amount, string expected)
    {
        var previous = System.Globalization.CultureInfo.CurrentCulture;
        // German writes a decimal comma, so formatting by the current culture would give "1,234".
        // The finally block restores the culture, which would otherwise leak into later code on
        // this thread.
        System.Globalization.CultureInfo.CurrentCulture = new System.Globalization.CultureInfo("de-DE");
        try
        {
            Assert.Equal(expected, VornSDKUtil.ToMoneyStr(amount));
        }
        finally
        {
            System.Globalization.CultureInfo.CurrentCulture = previous;
        }
    }

    /// <summary>
    /// 1536 / 1024 = 1.5 and 2560 / 1024 = 2.5 both round to 2, the even neighbour. PB is the
    /// largest unit, so 2048 of them are not converted further.
    /// </summary>
    [Theory]
    [InlineData(0d, "0B")]
    [InlineData(1000d, "1000B")]
    [InlineData(1536d, "2KB")]
    [InlineData(2560d, "2KB")]
    [InlineData(1048576d, "1MB")]
    [InlineData(1125899906842624d * 2048, "2048PB")]
    public void SizesTakeTheirUnitRoundedHalfToEven(double size, string expected) => Assert.Equal(expected, VornSDKUtil.GetSizeUnit(size));

    [Theory]
    [InlineData(0x2000, true)]
    [InlineData(0x2006, false)]
    [InlineData(0x203C, true)]
    [InlineData(0x2600, true)]
    [InlineData(0x27C0, false)]
    [InlineData(0x303D, true)]
    [InlineData(0xD83D, true)]
    [InlineData(0xFE0F, true)]
    [InlineData(0xFFFF, false)]
    [InlineData(0x1F600, true)]
    [InlineData('a', false)]
    [InlineData(0x4E2D, false)]
    public void EmojiCodePointsAreThoseOfTheRanges(int codePoint, bool emoji)
    {
        Assert.Equal(emoji, VornSDKUtil.IsEmojiCharacter(codePoint));
        // The input filter works on single UTF-16 units and answers '\0' for an emoji. A code
        // point above 0xFFFF does not fit in a char and is checked by the range test alone; its
        // surrogate halves, such as 0xD83D, are judged one by one.
        if (codePoint <= 0xFFFF) Assert.Equal(emoji ? '\0' : (char)codePoint, VornSDKUtil.Inputdelegate("", 0, (char)codePoint));
    }

    [Fact]
    public void TextHelpersGiveTheirWorkedResults()
    {
        Assert.Equal(new[] { "a", "c" }, VornSDKUtil.SplitLineBreak("a\n\nc"));
        // Here the text breaks at "\r\n", and the lone "\n" stays inside its piece.
        Assert.Equal(new[] { "a\nb", "c" }, VornSDKUtil.SplitLineBreak("a\nb\r\nc"));
        Assert.Equal("user_id", VornSDKUtil.ToUnderlineName("userId"));
        // A leading capital gets its underscore too.
        Assert.Equal("_id", VornSDKUtil.ToUnderlineName("Id"));
        // The three letters count one each and the Chinese character two.
        Assert.Equal(5, VornSDKUtil.GetWordCount("ab中a"));
        // A prefix longer than the text cannot match, so the text comes back unchanged.
        Assert.Equal("ab", VornSDKUtil.RemoveLeft("ab", "abc"));
        Assert.Equal("cd", VornSDKUtil.RemoveLeft("abcd", "ab"));
        Assert.Equal("ab", VornSDKUtil.RemoveRight("abcd", "cd"));
        Assert.Equal("02:05", VornSDKUtil.GetMinSecTimeOutput(125));
        Assert.Equal("a/b/c", VornSDKUtil.PathNormalize("a\\\\b//c"));
        Assert.Equal(("", "PG", "C", ""), (VornSDKUtil.GetPosById(0), VornSDKUtil.GetPosById(1), VornSDKUtil.GetPosById(5), VornSDKUtil.GetPosById(6)));
        Assert.True(VornSDKUtil.IsOnlyEnglishAndNumber(""));
        Assert.False(VornSDKUtil.IsOnlyEnglishAndNumber("ab c"));
        Assert.True(VornSDKUtil.IsMail("a.b-c@mail.example.com"));
        Assert.True(VornSDKUtil.IsMail("x@[10.0.0.1]"));
        Assert.False(VornSDKUtil.IsMail("x@[١٠.0.0.1]"));
        Assert.False(VornSDKUtil.IsMail("no-at.example.com"));
        // The id is the fourth piece between underscores; with three pieces there is none, and a
        // FormatException or a type derived from it is due.
        Assert.Equal(7, VornSDKUtil.SplitYMIDforTeamID("a_b_c_7_x"));
        Assert.ThrowsAny<FormatException>(() => VornSDKUtil.SplitYMIDforTeamID("a_b_c"));
        Assert.Equal(32, VornSDKUtil.Guid().Length);
        Assert.Equal("ab", VornSDKUtil.RegexString("a\u2600\uFE0F\uFFFD\uFFFDb"));
    }

    [Fact]
    public void TheCollectionGivesItsLastItemAndEmptyRemovalsChangeNothing()
    {
        var collection = new VornSDKCollection<string>();
        collection.RemoveLast();
        collection.Remove("x");
        Assert.Equal("no item", Assert.Throws<InvalidOperationException>(() => collection.GetLastItem()).Message);
        collection.Add("a");
        collection.Add("b");
        collection.Add("a");
        // Just the first match goes: a, b, a becomes b, a.
        collection.Remove("a");
        Assert.Equal(new[] { "b", "a" }, collection);
        collection.RemoveLast();
        Assert.Equal(("b", 1), (collection.GetLastItem(), collection.Count));
    }

    [Fact]
    public void TheAtlasCacheLoadsAnAtlasOnceUntilItIsUnloaded()
    {
        int loads = 0;
        // The counter rises on each run of the factory, so it tells a real load from a cache hit.
        ResourceRegistry.Register("UI/Atlas", () =>
        {
            loads++;
            var texture = new Texture2D(4, 4);
            var atlas = new Engine.UI.SpriteAtlas("atlas");
            atlas.Add(Engine.UI.Sprite.Create(texture, new Rect(0, 0, 4, 4), Vector2.zero).WithName("star"));
            return atlas;
        });
        var cache = new SceneObject("root").AddComponent<VornSDKUIAtlasController>();
        Assert.Same(cache, VornSDKUIAtlasController.instance);

        Assert.Null(cache.LoadSprite("", "UI/Atlas"));
        Assert.Contains(_engine.Log.Entries, e => e.Message == "spriteName or path is null");
        Assert.NotNull(cache.LoadSprite("star", "UI/Atlas"));
        cache.LoadSprite("star", "UI/Atlas");
        Assert.Equal(1, loads);
        cache.UnLoadSpritesAtlas("UI/Atlas");
        // Unloading a path that was not loaded must do nothing; the second load comes from
        // unloading UI/Atlas.
        cache.UnLoadSpritesAtlas("UI/Other");
        cache.LoadSprite("star", "UI/Atlas");
        Assert.Equal(2, loads);
    }
}

static class SpriteNaming
{
    /// <summary>
    /// Returns the same sprite, so it can be named inside the call that adds it to the atlas, where
    /// it is later looked up by that name.
    /// </summary>
    public static Engine.UI.Sprite WithName(this Engine.UI.Sprite sprite, string name)
    {
        sprite.name = name;
        return sprite;
    }
}
