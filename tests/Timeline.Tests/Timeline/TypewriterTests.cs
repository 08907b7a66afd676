/*
 * Exercises VertexTypewriter, which reveals a Text character by character by recolouring the
 * vertices of its mesh. Typed builds a canvas, a Text under it and the typewriter on the same
 * object. The tests then write Progress or MaxVisibleCharacters and read the count back, or pass a
 * triangle stream made by Quads through ModifyMesh and inspect the colours that come out. The last
 * test lets the engine run a frame and has a timeline item drive the reveal instead of a direct
 * write.
 */
using Engine;
using Engine.UI;
using VornTimelineRuntime;

namespace Timeline.Tests.Timeline;

[Collection(TimelineCollection.Name)]
public class TypewriterTests : Fixture
{
    /// <summary>
    /// No frame is stepped here, so the typewriter comes back before it has read the text; a test
    /// that relies on Start must step the host itself.
    /// </summary>
    static (Text text, VertexTypewriter typewriter) Typed(string content)
    {
        var canvas = new SceneObject("canvas", typeof(RectTransform), typeof(Canvas));
        var obj = new SceneObject("text", typeof(RectTransform));
        obj.transform.SetParent(canvas.transform, false);
        var text = obj.AddComponent<Text>();
        text.text = content;
        var typewriter = obj.AddComponent<VertexTypewriter>();
        return (text, typewriter);
    }

    [Fact]
    public void AddedToAnObjectWithoutATextItBringsOneAndReadsIt()
    {
        var canvas = new SceneObject("canvas", typeof(RectTransform), typeof(Canvas));
        var obj = new SceneObject("bare", typeof(RectTransform));
        obj.transform.SetParent(canvas.transform, false);
        var typewriter = obj.AddComponent<VertexTypewriter>();
        Text? text = obj.GetComponent<Text>();
        Assert.NotNull(text);
        Assert.Same(text, typewriter.graphic);
        text!.text = "abcd";
        // Half of the four characters is 2, so the count can only be right if the typewriter read
        // the Text it brought along.
        typewriter.Progress = 0.5f;
        Assert.Equal(2, typewriter.MaxVisibleCharacters);
        Assert.Same(text, typewriter.textComponent);
    }

    [Theory]
    [InlineData(0.25f, 2)]
    [InlineData(0.35f, 4)]
    [InlineData(1f, 10)]
    [InlineData(0f, 0)]
    [InlineData(-0.5f, 0)]
    [InlineData(1.5f, 10)]
    [InlineData(float.NaN, 0)]
    [InlineData(float.PositiveInfinity, 10)]
    [InlineData(float.NegativeInfinity, 0)]
    public void ProgressSetsTheVisibleCount(float progress, int visible)
    {
        (_, VertexTypewriter typewriter) = Typed("abcdefghij");
        // With ten characters the halves round to the even number: 0.25 gives 2.5 and then 2, 0.35
        // gives 3.5 and then 4. Values outside 0 to 1, infinities included, end at 0 or 10, and
        // NaN counts as 0.
        typewriter.Progress = progress;
        Assert.Equal(visible, typewriter.MaxVisibleCharacters);
    }

    [Fact]
    public void TheCountIsClampedToTheTextAndProgressReadsTheRatio()
    {
        (_, VertexTypewriter typewriter) = Typed("abcdefghijkl");
        typewriter.Progress = 0.5f;
        // 9999 is cut to the length of 12, and Progress then reads 12 / 12 = 1.
        typewriter.MaxVisibleCharacters = 9999;
        Assert.Equal(12, typewriter.MaxVisibleCharacters);
        Assert.Equal(1f, typewriter.Progress);
    }

    [Fact]
    public void AnEmptyTextReadsZeroProgress()
    {
        (_, VertexTypewriter typewriter) = Typed("");
        // With no characters the ratio would be 0 / 0, so the getter has to answer 0 and not NaN.
        typewriter.Progress = 0.5f;
        Assert.Equal(0f, typewriter.Progress);
    }

    [Fact]
    public void AProgressWriteBeforeStartReadsTheTextThen()
    {
        (Text text, VertexTypewriter typewriter) = Typed("abcd");
        Assert.Equal("--", typewriter.fullText);
        // The text changes after the typewriter was added. A count of 4 therefore means the eight
        // new characters were read at the Progress write; the old four would have given 2.
        text.text = "abcdefgh";
        typewriter.Progress = 0.5f;
        Assert.Equal("abcdefgh", typewriter.fullText);
        Assert.Equal(4, typewriter.MaxVisibleCharacters);
    }

    static List<UIVertex> Quads(int characters, Color32 color)
    {
        var list = new List<UIVertex>();
        // Six vertices make the two triangles of one character. The x position is the running
        // index, so a vertex that was moved or reordered would show.
        for (int i = 0; i < characters * 6; i++) list.Add(new UIVertex { color = color, position = new Vector3(i, 0f, 0f) });
        return list;
    }

    [Fact]
    public void HiddenCharactersAreTransparentAndTheFirstAtHalfAlpha()
    {
        (_, VertexTypewriter typewriter) = Typed("abcd");
        // A quarter of four characters is one visible: vertices 0 to 5 keep their colour, 6 to 11
        // get half alpha (127.5, rounded to 128), and 12 to 23 are zeroed in all four channels.
        // Hidden vertices stay in the stream at their positions.
        typewriter.Progress = 0.25f;
        var vh = new VertexHelper();
        vh.AddUIVertexTriangleStream(Quads(4, new Color32(200, 100, 50, 255)));
        typewriter.ModifyMesh(vh);
        var stream = new List<UIVertex>();
        vh.GetUIVertexStream(stream);
        Assert.Equal(24, stream.Count);
        Assert.All(stream.Take(6), v => Assert.Equal(new Color32(200, 100, 50, 255), v.color));
        Assert.All(stream.Skip(6).Take(6), v => Assert.Equal(new Color32(200, 100, 50, 128), v.color));
        Assert.All(stream.Skip(12), v => Assert.Equal(new Color32(0, 0, 0, 0), v.color));
        Assert.Equal(new Vector3(13f, 0f, 0f), stream[13].position);
    }

    [Fact]
    public void ProgressZeroShowsTheFirstCharacterAtHalfAlphaAndAllShowsEverything()
    {
        (_, VertexTypewriter typewriter) = Typed("ab");
        var stream = new List<UIVertex>();
        var vh = new VertexHelper();
        typewriter.Progress = 0f;
        vh.AddUIVertexTriangleStream(Quads(2, new Color32(255, 255, 255, 101)));
        typewriter.ModifyMesh(vh);
        vh.GetUIVertexStream(stream);
        // Half of 101 is 50.5, which rounds to the even 50.
        Assert.Equal(50, stream[0].color.a);
        Assert.Equal(0, stream[6].color.a);
        typewriter.Progress = 1f;
        // Without the clear, the second stream would be appended behind the already faded quads.
        vh.Clear();
        vh.AddUIVertexTriangleStream(Quads(2, new Color32(255, 255, 255, 101)));
        typewriter.ModifyMesh(vh);
        vh.GetUIVertexStream(stream);
        Assert.All(stream, v => Assert.Equal(101, v.color.a));
    }

    [Fact]
    public void AMeshShorterThanTheVisibleCountIsLeftAlone()
    {
        (_, VertexTypewriter typewriter) = Typed("abcdef");
        typewriter.Progress = 1f;
        var vh = new VertexHelper();
        // Six visible characters would span 36 vertices but the stream holds 12, so ModifyMesh
        // must not index past its end.
        vh.AddUIVertexTriangleStream(Quads(2, new Color32(9, 9, 9, 9)));
        typewriter.ModifyMesh(vh);
        var stream = new List<UIVertex>();
        vh.GetUIVertexStream(stream);
        Assert.All(stream, v => Assert.Equal(new Color32(9, 9, 9, 9), v.color));
    }

    [Fact]
    public void StartReadsTheTextAndAnItemDrivesTheReveal()
    {
        (Text text, VertexTypewriter typewriter) = Typed("abcdefgh");
        // One frame runs Start, which reads the text without any write to Progress.
        host.Step(0.01f);
        Assert.Same(text, typewriter.textComponent);
        Assert.Equal("abcdefgh", typewriter.fullText);
        var timeline = TimelineOn(new SceneObject("t"), Owner("type", Item(257, typewriter, Corvatt.TweenType.CustomFloat, F(0f), F(1f), 0f, 1f)));
        timeline.Play("type");
        // After half a second of the reveal from 0 to 1, 4 of the 8 characters are counted as
        // visible.
        Run(0.5f);
        Assert.Equal(4, typewriter.MaxVisibleCharacters);
    }
}
