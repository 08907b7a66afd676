/*
 * Exercises the text widgets at the level of their output: generated vertices, revealed strings,
 * digit sprites and click callbacks. TextOf places a text at the canvas centre, and a test then
 * steps frames or calls UpdateGeometry and reads builtMesh. Vertex arithmetic runs through several
 * tests: a glyph is four vertices, ordered upper left, upper right, lower right, lower left.
 * Widgets that load or type over time are advanced by frames instead, with clicks sent through the
 * inherited mouse helpers.
 */
using Client.Content.Widgets;
using Client.UI;
using Engine;
using Engine.UI;

namespace UI.Tests;

[Collection(UIEngineCollection.Name)]
public sealed class TextWidgetTests : WidgetFixture
{
    readonly Canvas _canvas;

    public TextWidgetTests()
    {
        _canvas = MakeCanvas();
        WidgetContent.Register();
    }

    T TextOf<T>(string text, Vector2 size) where T : Text, new()
    {
        RectTransform rt = Rect("Text", _canvas.transform, size);
        T t = rt.sceneObject.AddComponent<T>();
        t.fontSize = 24;
        t.text = text;
        return t;
    }

    /// <summary>
    /// Spaces are absent from OutputText, so nine glyphs give 9 * 4 = 36 vertices. "here" is glyphs
    /// 2 to 5, which makes its vertex range 2 * 4 = 8 to 6 * 4 - 1 = 23, both ends included.
    /// </summary>
    [Fact]
    public void ALinkDrawsItsLabelOnlyAndClicksRaiseItsName()
    {
        TextPro text = TextOf<TextPro>("go <a href=shop>here</a> now", new Vector2(400f, 60f));
        var clicked = new List<string>();
        text.onHrefClick.AddListener(clicked.Add);
        Step();
        text.UpdateGeometry();
        Assert.Equal("goherenow", text.OutputText);
        TextPro.HyperlinkInfo link = Assert.Single(text.HrefInfos);
        Assert.Equal((8, 23, "shop"), (link.startIndex, link.endIndex, link.name));
        Assert.Equal(36, text.builtMesh.currentVertCount);
        Rect box = Assert.Single(link.boxes);

        // Link boxes are relative to the text's centre, which sits at the middle of the 800 x 600
        // screen, hence the added 400 and 300.
        Click(new Vector2(400f + box.center.x, 300f + box.center.y));
        Assert.Equal(new[] { "shop" }, clicked);
        // 40 past the right edge of the box is outside the link, so the count must stay at one.
        Click(new Vector2(400f + box.xMax + 40f, 300f + box.center.y));
        Assert.Single(clicked);
    }

    /// <summary>
    /// The width of 150 breaks the label over two lines. It remains one link, with a box for each
    /// line so that both parts can be clicked.
    /// </summary>
    [Fact]
    public void AWrappedLabelGetsABoxPerLine()
    {
        TextPro text = TextOf<TextPro>("go <a href=far>here and there again</a>", new Vector2(150f, 200f));
        Step();
        text.UpdateGeometry();
        Assert.Equal(2, Assert.Single(text.HrefInfos).boxes.Count);
    }

    /// <summary>
    /// At 0.2 seconds a character takes twelve frames of 1/60, so one step shows only "a". The
    /// first click shortens the interval to 0.01, which lets ten frames complete "abc"; the next
    /// click moves on to "de". The callback count is read only at the end, after two more clicks.
    /// </summary>
    [Fact]
    public void TheTypewriterRevealsSkipsAheadAndFinishes()
    {
        Text text = TextOf<Text>("", new Vector2(400f, 60f));
        Printer printer = text.sceneObject.AddComponent<Printer>();
        Step();
        int finished = 0;
        printer.Print(new List<string> { "abc", "de" }, 0.2f, true, () => finished++);
        Step();
        Assert.Equal("a", text.text);
        // The point (5, 5) lies far from the text at the screen centre, so a tap counts wherever
        // it lands.
        Click(new Vector2(5f, 5f));
        Assert.Equal(0.01f, printer.Interval);
        Step(10);
        Assert.Equal("abc", text.text);
        Click(new Vector2(5f, 5f));
        Step(30);
        Assert.Equal("de", text.text);
        Click(new Vector2(5f, 5f));
        Click(new Vector2(5f, 5f));
        Assert.Equal(2, finished);
    }

    /// <summary>
    /// The third argument switches tap-to-hurry; with false the interval stays at 0.2 after a
    /// click.
    /// </summary>
    [Fact]
    public void WithoutQuickTypingATapChangesNothing()
    {
        Text text = TextOf<Text>("", new Vector2(400f, 60f));
        Printer printer = text.sceneObject.AddComponent<Printer>();
        Step();
        printer.Print(new List<string> { "abcdef" }, 0.2f, false, null);
        Click(new Vector2(5f, 5f));
        Assert.Equal(0.2f, printer.Interval);
    }

    /// <summary>
    /// Each coloured character carries its own complete tag pair, so a partly revealed string never
    /// holds an unclosed tag. The plain space comes out as a no-break space.
    /// </summary>
    [Fact]
    public void TheColourFormWrapsEachColouredCharacterAndKeepsSpaces()
    {
        Text text = TextOf<Text>("", new Vector2(400f, 60f));
        Printer printer = text.sceneObject.AddComponent<Printer>();
        Step();
        printer.Print("x<color=ff0000>yz</color> w", 0.01f, false, null, "ff0000");
        Step(20);
        Assert.Equal("x<color=ff0000>y</color><color=ff0000>z</color>\u00A0w", printer.PrintText);
    }

    [Fact]
    public void TheUnderlineIsOneBarBelowTheGlyphs()
    {
        Text text = TextOf<Text>("under", new Vector2(300f, 60f));
        UnderLineController line = text.sceneObject.AddComponent<UnderLineController>();
        // The 3 is the gap below the glyphs and the 5 is the bar's thickness, as the expected
        // heights y and y - 5 show.
        line.SetData(new Color(1f, 0f, 0f, 1f), 3f, 5f);
        text.SetVerticesDirty();
        text.UpdateGeometry();
        List<UIVertex> verts = text.builtMesh.vertices;
        int glyphVerts = verts.Count - 4;
        Assert.Equal(20, glyphVerts);
        // Index 3 is the first glyph's lower left corner, and glyphVerts - 2 = 18 is the last
        // glyph's lower right. The bar spans these two and hangs from their average height.
        UIVertex bl = verts[3], br = verts[glyphVerts - 2];
        float y = (bl.position.y + br.position.y) / 2f - 3f;
        UIVertex[] bar = verts.Skip(glyphVerts).ToArray();
        Assert.Equal(new[] { y, y, y - 5f, y - 5f }, bar.Select(v => v.position.y));
        Assert.Equal(new[] { bl.position.x, br.position.x, br.position.x, bl.position.x }, bar.Select(v => v.position.x));
        Assert.All(bar, v => Assert.Equal(new Color32(255, 0, 0, 255), v.color));
    }

    /// <summary>Gives every glyph vertex its own spare attributes, so a copy from the wrong vertex shows.</summary>
    sealed class VertexTagger : BaseMeshEffect
    {
        /// <summary>
        /// Writes the vertex index into a different component of each attribute, so swapped
        /// channels show up as well as a wrong source vertex.
        /// </summary>
        public override void ModifyMesh(VertexHelper vh)
        {
            for (int i = 0; i < vh.currentVertCount; i++)
            {
                UIVertex v = new();
                vh.PopulateUIVertex(ref v, i);
                v.normal = new Vector3(0f, 0f, -i);
                v.tangent = new Vector4(i, 0f, 0f, 1f);
                v.uv1 = new Vector4(i, 1f, 0f, 0f);
                v.uv2 = new Vector4(0f, i, 0f, 0f);
                v.uv3 = new Vector4(0f, 0f, i, 0f);
                vh.SetUIVertex(v, i);
            }
        }
    }

    [Fact]
    public void TheUnderlineTakesItsSpareAttributesFromTheLastGlyphsLowerRightCorner()
    {
        Text text = TextOf<Text>("under", new Vector2(300f, 60f));
        // Has to come before the underline: the glyphs must be tagged when the bar copies from
        // them, and a later tagger would overwrite the bar's own vertices with their indices.
        text.sceneObject.AddComponent<VertexTagger>();
        text.sceneObject.AddComponent<UnderLineController>();
        text.SetVerticesDirty();
        text.UpdateGeometry();
        List<UIVertex> verts = text.builtMesh.vertices;
        int glyphVerts = verts.Count - 4;
        UIVertex corner = verts[glyphVerts - 2];
        Assert.All(verts.Skip(glyphVerts), v =>
        {
            Assert.Equal(corner.normal, v.normal);
            Assert.Equal(corner.tangent, v.tangent);
            Assert.Equal((corner.uv1, corner.uv2, corner.uv3), (v.uv1, v.uv2, v.uv3));
        });
    }

    /// <summary>
    /// The object has a RectTransform but no Text. One frame is enough for the component to log its
    /// warning and be gone from the object.
    /// </summary>
    [Fact]
    public void AnUnderlineWithoutATextRemovesItself()
    {
        SceneObject obj = Rect("Plain", _canvas.transform, new Vector2(10f, 10f)).sceneObject;
        obj.AddComponent<UnderLineController>();
        Step();
        Assert.Null(obj.GetComponent<UnderLineController>());
        Assert.Contains("Text.font is null", Engine.Log.MessagesAt(LogLevel.Warning));
    }

    CustomFont DigitRow()
    {
        SceneObject row = EngineObject.Instantiate(KeypadTemplates.DigitRow(), _canvas.transform, false);
        return row.GetComponent<CustomFont>()!;
    }

    /// <summary>
    /// The sign is dropped, so -305 shows three pictures; zero still shows one, and the largest int
    /// shows ten.
    /// </summary>
    [Theory]
    [InlineData(0, "0")]
    [InlineData(2147483647, "2147483647")]
    [InlineData(-305, "305")]
    public void ANumberShowsOneDigitPicturePerDigit(int number, string digits)
    {
        CustomFont font = DigitRow();
        font.SetNumber(number);
        // The sprites arrive on later frames, so the test waits for them before reading their
        // names.
        Engine.StepUntil(() => font.Digits.All(d => d.sprite != null), "digits", Frame);
        Assert.Equal(digits.Select(c => "Number_1_" + c), font.Digits.Select(d => d.sprite!.name));
    }

    /// <summary>
    /// The second call comes before any frame has run, while the first number's pictures are still
    /// pending. After loading and one more frame, Grid must hold two children, with none left over
    /// from the three digits of 123.
    /// </summary>
    [Fact]
    public void ASecondNumberReplacesTheFirstEvenWhileLoading()
    {
        CustomFont font = DigitRow();
        font.SetNumber(123);
        font.SetNumber(45);
        Engine.StepUntil(() => font.Digits.All(d => d.sprite != null), "digits", Frame);
        Step();
        Assert.Equal(2, font.transform.Find("Grid")!.childCount);
    }

    [Fact]
    public void BentTextShiftsEachLineByItsIndex()
    {
        CustomText plain = TextOf<CustomText>("aa\nbb\ncc", new Vector2(300f, 200f));
        plain.UpdateGeometry();
        List<UIVertex> before = plain.builtMesh.vertices.ToList();
        Text reference = TextOf<Text>("aa\nbb\ncc", new Vector2(300f, 200f));
        reference.UpdateGeometry();
        Assert.Equal(reference.builtMesh.vertices.Select(v => v.position), before.Select(v => v.position));

        plain.HeadOffset = 10f;
        plain.UpdateGeometry();
        List<UIVertex> after = plain.builtMesh.vertices;
        Assert.Equal(before[16].position.x - before[0].position.x + 20f, after[16].position.x - after[0].position.x, 0.01f);
    }
}
