/*
 * Checks how a content size fitter sets a rectangle's height from the vertical layout group beside
 * it. A helper builds a scroll-style content rectangle with spacing and padding; each test adds a
 * fitter and fixed-height rows, then calls UpdateCanvas to run the layout directly, without
 * stepping the host. The height is read only after that call.
 */
using Engine.UI;

namespace Engine.GraphicsTests.UI;

[Collection(EngineStateCollection.Name)]
public class ContentSizeFitterTests
{
    /// <summary>
    /// xUnit creates the class anew for each test case, so each gets its own fixture.
    /// </summary>
    readonly UIFixture _ui = new();

    // A scroll list's content: pivot at its top, a vertical group of fixed-size rows, as tall as it starts.
    (Canvas canvas, RectTransform content, VerticalLayoutGroup group) List(float startHeight)
    {
        Canvas canvas = _ui.Canvas("Root");
        RectTransform content = UIFixture.Rect("Content", canvas.transform, new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), Vector2.zero, new Vector2(300f, startHeight));
        content.pivot = new Vector2(0.5f, 1f);
        VerticalLayoutGroup group = content.sceneObject.AddComponent<VerticalLayoutGroup>();
        group.spacing = 10f;
        group.padding = new RectOffset(0, 0, 5, 5);
        // Rows keep the heights they were given, so the expected totals can be summed from them.
        group.childControlHeight = false;
        group.childForceExpandHeight = false;
        return (canvas, content, group);
    }

    static RectTransform Row(Transform parent, float height) =>
        UIFixture.Rect("Row", parent, new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), Vector2.zero, new Vector2(300f, height));

    /// <summary>
    /// Three rows need 5 + 180 + 20 + 5 = 210. With no rows only the padding of 10 is left, and an
    /// unconstrained fitter keeps the starting 50.
    /// </summary>
    public static TheoryData<ContentSizeFitter.FitMode, int, float> Fits => new()
    {
        { ContentSizeFitter.FitMode.PreferredSize, 3, 5f + 3 * 60f + 2 * 10f + 5f },
        { ContentSizeFitter.FitMode.PreferredSize, 0, 10f },
        { ContentSizeFitter.FitMode.Unconstrained, 3, 50f },
    };

    [Theory]
    [MemberData(nameof(Fits))]
    public void TheContentTakesItsGroupsHeightOnlyWhenAskedTo(ContentSizeFitter.FitMode mode, int rows, float height)
    {
        var (canvas, content, _) = List(50f);
        content.sceneObject.AddComponent<ContentSizeFitter>().verticalFit = mode;
        for (int i = 0; i < rows; i++) Row(content, 60f);
        canvas.UpdateCanvas();
        Assert.Equal(height, content.rect.height);
        // Only the vertical fit is set, so the width must stay as built.
        Assert.Equal(300f, content.rect.width);
    }

    [Fact]
    public void ARowAddedLaterGrowsTheContentAndIsPlacedInsideIt()
    {
        var (canvas, content, _) = List(50f);
        content.sceneObject.AddComponent<ContentSizeFitter>().verticalFit = ContentSizeFitter.FitMode.PreferredSize;
        Row(content, 60f);
        // Settles the content at 5 + 60 + 5 = 70 first, so the growth to 120 must come from the
        // second update.
        canvas.UpdateCanvas();
        RectTransform late = Row(content, 40f);
        canvas.UpdateCanvas();
        // Padding, first row, spacing, late row, padding.
        Assert.Equal(5f + 60f + 10f + 40f + 5f, content.rect.height);
        // The late row's top sits 5 + 60 + 10 below the content's top edge.
        Assert.Equal(-75f, late.localPosition.y + late.rect.yMax, 3);
    }

    [Fact]
    public void ADisabledFitterLeavesTheSizeAlone()
    {
        var (canvas, content, _) = List(50f);
        ContentSizeFitter fitter = content.sceneObject.AddComponent<ContentSizeFitter>();
        fitter.verticalFit = ContentSizeFitter.FitMode.PreferredSize;
        // The mode is set and a row is present, so only the disabled state keeps the height from
        // becoming 70.
        fitter.enabled = false;
        Row(content, 60f);
        canvas.UpdateCanvas();
        Assert.Equal(50f, content.rect.height);
    }
}
