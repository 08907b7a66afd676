/*
 * Checks the centre's text component against the plain engine text, inside a centre fixture opened
 * in Arabic unless a test switches language. Labels are added under the fixture's canvas, and
 * tests that look at the mesh call UpdateGeometry themselves before reading it. The text as set,
 * the form drawn from it and the vertices built are checked apart, since in Arabic the first two
 * differ. The fixture and the static font callback are the state shared here, and Dispose puts
 * both away after each test.
 */
using Client.CustomerService;
using Client.Sdk;
using CustomerService.Tests.Shell;
using Engine;
using Engine.UI;

namespace CustomerService.Tests.Rtl;

/// <summary>The centre's text: the text as set, the form drawn, the glyphs turned in Arabic, the platform's font.</summary>
[Collection(ShellCollection.Name)]
public sealed class PlatformTextTests : IDisposable
{
    const string Hello = "مرحبا";

    CentreFixture _centre = new("AR");

    public void Dispose()
    {
        // The callback is static and would outlive the test, handing its font to texts made later.
        VornSDKBaseFunction.GetFontCallBack = null;
        _centre.Dispose();
    }

    /// <summary>
    /// Call it before adding labels: Add parents them to the current fixture's canvas, which is
    /// replaced here. The old fixture is disposed first because Dispose reaches only the one held
    /// in the field.
    /// </summary>
    void Language(string name)
    {
        _centre.Dispose();
        _centre = new CentreFixture(name);
    }

    // Counts the outputs it makes, so that a rebuild shows.
    sealed class CountingText : PlatformText
    {
        public int outputs;

        public override string GetOutputText(string text)
        {
            outputs++;
            return base.GetOutputText(text);
        }
    }

    /// <summary>
    /// The text is set last, once the rectangle and font size are in place. The default empty text
    /// costs no output, so a CountingText starts its test at zero.
    /// </summary>
    T Add<T>(string text = "") where T : Text, new()
    {
        var obj = new SceneObject("Text");
        RectTransform rect = obj.AddComponent<RectTransform>();
        rect.SetParent(_centre.Canvas.transform, false);
        rect.sizeDelta = new Vector2(600f, 80f);
        T label = rect.sceneObject.AddComponent<T>();
        label.fontSize = 24;
        label.text = text;
        return label;
    }

    [Theory]
    [InlineData("abc", "cba")]
    [InlineData("(12)", ")21(")]
    [InlineData("<color=red>ab</color>\u0628", "<color=red>ba</color>\u0628")]
    public void In_arabic_the_text_is_kept_as_set_and_its_mirrored_form_drawn(string text, string drawn)
    {
        PlatformText label = Add<PlatformText>(text);
        Assert.Equal(text, label.text);
        Assert.Equal(drawn, label.GetOutputText(text));
        label.UpdateGeometry();
        // Colour tags yield no characters: "<color=red>ba</color>" and one beh count as 3.
        Assert.Equal(CharactersDrawn(drawn), label.cachedTextGenerator.characterCount);
    }

    static int CharactersDrawn(string drawn) => System.Text.RegularExpressions.Regex.Replace(drawn, "</?color[^>]*>", "").Length;

    [Theory]
    [InlineData("EN")]
    [InlineData("CN")]
    public void Other_languages_draw_as_the_engine_text_does(string language)
    {
        Language(language);
        PlatformText label = Add<PlatformText>("Hello (12) " + Hello);
        Text plain = Add<Text>("Hello (12) " + Hello);
        label.UpdateGeometry();
        plain.UpdateGeometry();
        Assert.Equal("Hello (12) " + Hello, label.GetOutputText(label.text));
        Assert.Equal(plain.builtMesh.vertices, label.builtMesh.vertices);
    }

    // The generator already places glyphs in local units at the canvas's scale; nothing divides again.
    [Theory]
    [InlineData(1f)]
    [InlineData(2f)]
    public void In_arabic_each_glyph_is_turned_within_its_cell(float canvasScale)
    {
        _centre.Canvas.GetComponent<Canvas>()!.scaleFactor = canvasScale;
        PlatformText label = Add<PlatformText>("ab");
        // The plain text is given "ba" because that is the form drawn for "ab", so both meshes
        // hold the same glyphs in the same order.
        Text plain = Add<Text>("ba");
        label.UpdateGeometry();
        plain.UpdateGeometry();
        List<UIVertex> turned = label.builtMesh.vertices, upright = plain.builtMesh.vertices;
        Assert.Equal(upright.Count, turned.Count);
        // Each glyph has four vertices. Positions swap within the pairs 0 and 1, 2 and 3, while
        // texture coordinates stay put, which flips the glyph without moving its cell.
        for (int q = 0; q < upright.Count; q += 4)
        {
            Assert.Equal(upright[q + 1].position, turned[q].position);
            Assert.Equal(upright[q].position, turned[q + 1].position);
            Assert.Equal(upright[q + 3].position, turned[q + 2].position);
            Assert.Equal(upright[q + 2].position, turned[q + 3].position);
            for (int k = 0; k < 4; k++) Assert.Equal(upright[q + k].uv0, turned[q + k].uv0);
        }
    }

    [Fact]
    public void The_same_text_twice_is_not_rebuilt_and_empty_clears_both()
    {
        CountingText label = Add<CountingText>();
        label.text = Hello;
        label.text = Hello;
        Assert.Equal(1, label.outputs);
        label.text = "";
        Assert.Equal("", label.text);
        label.UpdateGeometry();
        Assert.Equal(0, label.builtMesh.currentVertCount);
        label.text = "";
        label.text = null!;
        // Still the one output from Hello: neither clearing the text nor setting empty or null
        // again asks for another.
        Assert.Equal(1, label.outputs);
    }

    [Fact]
    public void A_copy_of_a_template_keeps_the_text_as_set()
    {
        PlatformText label = Add<PlatformText>("abc");
        SceneObject copy = EngineObject.Instantiate(label.sceneObject);
        PlatformText copied = copy.GetComponent<PlatformText>()!;
        // Had the copy taken the drawn form as its text, this would read "cba" and be reversed a
        // second time when drawn.
        Assert.Equal("abc", copied.text);
        copied.UpdateGeometry();
        label.UpdateGeometry();
        Assert.Equal(label.builtMesh.vertices.Count, copied.builtMesh.vertices.Count);
    }

    [Fact]
    public void The_platform_font_is_taken_when_offered()
    {
        var offered = new Font(TrueTypeFont.Load(FontLibrary.Locate(FontLibrary.RegularFile)!)) { name = "PlatformSans" };
        // The callback is in place before the label is added and the canvas activated, so the font
        // is on offer whenever the text asks.
        VornSDKBaseFunction.GetFontCallBack = () => offered;
        PlatformText label = Add<PlatformText>();
        _centre.Canvas.SetActive(true);
        Assert.Same(offered, label.font);
        Assert.Contains("客服：收到外部设置的字体:PlatformSans", _centre.Log.MessagesAt(LogLevel.Warning));
    }

    [Fact]
    public void Without_a_platform_font_the_resource_font_stays()
    {
        PlatformText label = Add<PlatformText>();
        // Read before activation, so that the comparison below spans the step at which a font
        // could be exchanged.
        Font? before = label.font;
        _centre.Canvas.SetActive(true);
        Assert.Same(before, label.font);
        Assert.Contains("客服：未收到外部设置的字体，使用默认字体", _centre.Log.MessagesAt(LogLevel.Warning));
    }
}
