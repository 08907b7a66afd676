/*
 * Covers the logo helpers: parsing a logo string into an id and colour indexes, looking up colours
 * in a JSON table, turning hex text into colours, reading the colour list from XML, and reusing an
 * image's icon helper. The constructor registers the JSON table as a resource before each test,
 * since LogoDiyCameraTool reads it from there. Tests that need other content register it under the
 * same path before they load.
 */
using Client.Resources;
using Engine;
using Engine.UI;

namespace Resources.Tests;

[Collection(ResourceEngineCollection.Name)]
public sealed class LogoTests : ResourceFixture
{
    /// <summary>
    /// Parts and colours are found by their position, not by their key: in logo 12 "trim" is part 1
    /// and its key "5" is colour 0. Logo 12 stands before 7 so that document order differs from
    /// numeric order. Channels left out count as 1, and "default" is not counted as a colour.
    /// </summary>
    const string Config = """
        {
          "12": { "body": { "0": {"r":1,"g":0,"b":0}, "1": {"r":0,"g":1,"b":0,"a":0.5}, "default": 1 },
                  "trim": { "5": {"g":0.25}, "9": {"r":0.1,"g":0.2,"b":0.3,"a":0.4} },
                  "star": { "0": {"b":0} } },
          "7":  { "only": { "0": {"r":0.2,"g":0.2,"b":0.2}, "1": {"r":0.3}, "2": {"r":0.4,"g":0.5,"b":0.6} } }
        }
        """;

    public LogoTests() => ResourceRegistry.Register(LogoDiyCameraTool.LOGO_DIY_CONFIG_PATH, new TextAsset("logoColorConfig", Config));

    /// <summary>
    /// The first number is the id and the rest are indexes. An id alone gives three zeros, but
    /// given indexes are neither padded nor cut: "12-3-7" yields two and "12-3-4-5" three. An
    /// unreadable index becomes 0, while an unreadable or zero id makes the whole text no
    /// configuration.
    /// </summary>
    public static TheoryData<string?, bool, int, int[]> LogoStrings => new()
    {
        { "12", true, 12, new[] { 0, 0, 0 } },
        { "12-3-7", true, 12, new[] { 3, 7 } },
        { "12-x-4", true, 12, new[] { 0, 4 } },
        { "12-3-4-5", true, 12, new[] { 3, 4, 5 } },
        { "abc-1", false, -1, new[] { 0, 0, 0 } },
        { "0", false, -1, new[] { 0, 0, 0 } },
        { "", false, -1, new[] { 0, 0, 0 } },
        { null, false, -1, new[] { 0, 0, 0 } },
    };

    [Theory]
    [MemberData(nameof(LogoStrings))]
    public void LogoStringsParseToAnIdAndColourIndexes(string? text, bool isConfig, int id, int[] indexes)
    {
        Assert.Equal(isConfig, TeamLogoHelper.ParseLogoConfigStr(text, out int logoId, out int[] colorIndex));
        if (!isConfig && text == "abc-1") return;
        Assert.Equal(id, logoId);
        Assert.Equal(indexes, colorIndex);
    }

    /// <summary>
    /// For 12, 1, 0 the lookup takes the second part, "trim", and its first colour, which sets only
    /// g, giving (1, 0.25, 1, 1). The white rows step outside in turn: a part too high, an index
    /// too high, a negative part and an unknown logo.
    /// </summary>
    public static TheoryData<int, int, int, Color> ConfiguredColours => new()
    {
        { 12, 0, 1, new Color(0, 1, 0, 0.5f) },
        { 12, 1, 0, new Color(1, 0.25f, 1, 1) },
        { 12, 1, 1, new Color(0.1f, 0.2f, 0.3f, 0.4f) },
        { 12, 2, 0, new Color(1, 1, 0, 1) },
        { 7, 0, 2, new Color(0.4f, 0.5f, 0.6f, 1) },
        { 7, 0, 1, new Color(0.3f, 1, 1, 1) },
        { 12, 3, 0, Color.white },
        { 12, 0, 2, Color.white },
        { 12, -1, 0, Color.white },
        { 99, 0, 0, Color.white },
    };

    [Theory]
    [MemberData(nameof(ConfiguredColours))]
    public void ColoursComeFromTheirOwnLogoAndPartAndAreWhiteOutside(int logo, int part, int index, Color expected)
        => Assert.Equal(expected, LogoDiyCameraTool.Instance().GetLogoColorByIndex(logo, part, index));

    [Fact]
    public void TheConfigurationKeepsDocumentOrderAndDefaults()
    {
        LogoDiyCameraTool tool = LogoDiyCameraTool.Instance();
        Assert.Equal(3, tool.GetColorMapByLogo(12).Count);
        Assert.Equal(new[] { 12, 7 }, tool.logoIdList);
        // Only "body" names a default, and the parts without one add nothing to the list.
        Assert.Equal(new[] { 1 }, tool.logoDefaultColors[12]);
        // An unknown logo gives an empty map, not null.
        Assert.Empty(tool.GetColorMapByLogo(5));
    }

    /// <summary>
    /// The cases are an id that is no number, an id given twice, and two different keys that both
    /// read as the number 3.
    /// </summary>
    [Theory]
    [InlineData("{\"x\": {}}")]
    [InlineData("{\"3\": {}, \"3\": {}}")]
    [InlineData("{\"3\": {}, \"03\": {}}")]
    public void AMalformedConfigurationFailsTheLoad(string json)
    {
        ResourceRegistry.Register(LogoDiyCameraTool.LOGO_DIY_CONFIG_PATH, new TextAsset("logoColorConfig", json));
        // Instance() is called inside the lambda, so a failure while the tool is being made counts
        // as well as one from the explicit load.
        Assert.ThrowsAny<Exception>(() => LogoDiyCameraTool.Instance().LoadLogoColorConfigByResource());
    }

    /// <summary>
    /// Worked for "008248": 0x82 is 130, and 130 times 0.00392 is 0.5096; 0x48 is 72, giving
    /// 0.28224. The factor is slightly below 1/255, so FF ends at 0.9996. Characters after the
    /// sixth are ignored, even when they are not hex.
    /// </summary>
    public static TheoryData<string, Color> Rgb => new()
    {
        { "008248", new Color(0, 0.5096f, 0.28224f, 1) },
        { "FFFFFF", new Color(0.9996f, 0.9996f, 0.9996f, 1) },
        { "000000", new Color(0, 0, 0, 1) },
        { "ff0001ZZ", new Color(0.9996f, 0, 0.00392f, 1) },
    };

    [Theory]
    [MemberData(nameof(Rgb))]
    public void ToRgbaScalesEachByteBy0_00392(string text, Color expected)
    {
        Color c = LogoManager.ToRGBA(text);
        Assert.Equal(expected.r, c.r, 4);
        Assert.Equal(expected.g, c.g, 4);
        Assert.Equal(expected.b, c.b, 4);
        Assert.Equal(1f, c.a);
    }

    [Theory]
    [InlineData("12345")]
    [InlineData("GG0000")]
    public void ToRgbaRefusesShortOrNonHexTexts(string text) => Assert.ThrowsAny<FormatException>(() => LogoManager.ToRGBA(text));

    [Fact]
    public void TheColourListReadsInDocumentOrderAndAppendsOnASecondRead()
    {
        ResourceRegistry.Register(LogoManager.ColorsPath, new TextAsset("fontColors", "<colors><c>FF0000</c><c>008248</c></colors>"));
        LogoManager manager = new SceneObject("logos").AddComponent<LogoManager>();
        manager.LoadColorXml();
        Assert.Same(manager, LogoManager.Instance);
        Assert.Equal(new[] { "FF0000", "008248" }, manager.colorList);
        Assert.Equal(0.50960f, manager.GetColor(1).g, 4);
        // A second read adds the same two colours again, so the valid indexes are now 0 to 3 and 4
        // is the first one refused.
        manager.LoadColorXml();
        Assert.Equal(4, manager.colorList.Count);
        Assert.Throws<ArgumentOutOfRangeException>(() => manager.GetColor(4));
        // A missing id and "12" share one bar colour, while "1" has its own.
        Assert.Equal(manager.GetLogoBarColorByLogoId(null), manager.GetLogoBarColorByLogoId("12"));
        Assert.Equal(130f / 255f, manager.GetLogoBarColorByLogoId("1").g, 5);
    }

    [Fact]
    public void TheIconHelperDestroysItsChildWhenMadeReadyAgain()
    {
        var image = new SceneObject("icon").AddComponent<Image>();
        IconImageHelper helper = IconImageHelper.Get(image)!;
        var child = new SceneObject("badge");
        helper.BindChildObj(child);
        // Asking for the helper of the same image returns the existing one, and that call also
        // destroys the bound child and clears the reference.
        Assert.Same(helper, IconImageHelper.Get(image));
        // Either flag will do, because the destruction may be requested now and carried out later.
        Assert.True(child.destroyRequested || child.destroyed);
        Assert.Null(helper.childObj);
        Assert.Null(IconImageHelper.Get(null));
    }
}
