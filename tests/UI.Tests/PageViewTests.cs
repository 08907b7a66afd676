/*
 * Tests two paging widgets: ScrollPage, which snaps a scroll view to its child pages, and
 * ScrollPageRect, a carousel that lays out data in pages of cells. Pages and Carousel build them
 * on a canvas shared within the test. Some tests call the drag handlers directly with made-up
 * event data for exact distances, while others send a drag through the event system. Turning a
 * page takes time, so frames are stepped between the release and the checks of the final page.
 */
using Client.UI;
using Engine;
using Engine.UI;

namespace UI.Tests;

[Collection(UIEngineCollection.Name)]
public sealed class PageViewTests : WidgetFixture
{
    readonly Canvas _canvas;

    public PageViewTests() => _canvas = MakeCanvas();

    (ScrollPage pages, ScrollView view) Pages(int count)
    {
        // Page centres lie at 100, 300, 500 and so on from the content's left edge, so each page
        // fills the 200-wide view exactly. The pages exist before ScrollPage is added.
        var view = new ScrollView(_canvas.transform, new Vector2(200f, 200f), vertical: false);
        view.Content.sizeDelta = new Vector2(200f * count, 200f);
        for (int i = 0; i < count; i++)
        {
            RectTransform page = Rect("Page" + i, view.Content, new Vector2(200f, 200f));
            page.anchorMin = page.anchorMax = new Vector2(0f, 0.5f);
            page.anchoredPosition = new Vector2(100f + 200f * i, 0f);
        }
        ScrollPage pages = view.View.sceneObject.AddComponent<ScrollPage>();
        return (pages, view);
    }

    /// <summary>
    /// Page i of n sits at i / (n - 1) of the scroll range, which gives steps of 0.25 for five
    /// pages. A single page has no range to divide and sits at 0.
    /// </summary>
    [Theory]
    [InlineData(5, new[] { 0f, 0.25f, 0.5f, 0.75f, 1f })]
    [InlineData(1, new[] { 0f })]
    public void ShownPagesAreSpacedEvenly(int count, float[] positions)
    {
        (ScrollPage pages, _) = Pages(count);
        Step(10);
        Assert.Equal(positions, pages.PagePositions);
    }

    /// <summary>
    /// The limit lies between 0.04 and 0.06 of the scroll range. At 0.44 page 2 is still the
    /// nearest, at 0.5, yet the page turns: the distance moved decides, not the nearest page.
    /// </summary>
    [Theory]
    [InlineData(0.04f, 2)]
    [InlineData(0.06f, 1)]
    [InlineData(-0.06f, 3)]
    public void ASwipeTurnsThePageOnlyPastTheAgility(float moved, int expected)
    {
        (ScrollPage pages, ScrollView view) = Pages(5);
        Step(10);
        pages.SetPage(2);
        Step();
        Assert.Equal(0.5f, view.Scroll.horizontalNormalizedPosition, 0.001f);
        var data = new PointerEventData(Events);
        pages.OnBeginDrag(data);
        // The scroll position is set by hand between the two handlers, so the distance is exact
        // and no pointer movement is involved.
        view.Scroll.horizontalNormalizedPosition = 0.5f - moved;
        pages.OnEndDrag(data);
        Assert.Equal(expected, pages.currentPageIndex);
        Assert.Equal(pages.PagePositions[expected], pages.TargetHorizontal);
    }

    /// <summary>
    /// The content can scroll 1000 - 200 = 800, so a drag of 70 to the left is roughly 0.09 of the
    /// range, enough to turn the page.
    /// </summary>
    [Fact]
    public void ADragThroughTheEventSystemSettlesOnTheNextPage()
    {
        (ScrollPage pages, ScrollView view) = Pages(5);
        var changes = new List<(int count, int page)>();
        pages.OnPageChanged += (count, page) => changes.Add((count, page));
        Step(10);
        Drag(new Vector2(450f, 300f), new Vector2(380f, 300f));
        Step(120);
        Assert.Equal(1, pages.currentPageIndex);
        Assert.Equal(0.25f, view.Scroll.horizontalNormalizedPosition, 0.01f);
        // Earlier entries may come from start-up, so only the last change is compared.
        Assert.Equal((5, 1), changes[^1]);
    }

    /// <summary>
    /// The first end of a drag, ten frames after the start, raises neither hook. The second, 40
    /// frames later, raises both once.
    /// </summary>
    [Fact]
    public void TheSoundWaitsForTheThirdEndOfDragAndTheEndHookForTheFirstHalfSecond()
    {
        (ScrollPage pages, _) = Pages(3);
        int sounds = 0, ends = 0;
        pages.DoPlayAudio += () => sounds++;
        pages.OnendDrag += () => ends++;
        Step(10);
        var data = new PointerEventData(Events);
        pages.OnBeginDrag(data);
        pages.OnEndDrag(data);
        Assert.Equal((0, 0), (sounds, ends));
        Step(40);
        pages.OnBeginDrag(data);
        pages.OnEndDrag(data);
        Assert.Equal((1, 1), (sounds, ends));
    }

    [Fact]
    public void WhenEveryPageVanishesTheViewForgetsThemAndStaysStill()
    {
        (ScrollPage pages, ScrollView view) = Pages(3);
        Step(10);
        // Puts the view on a middle page first, so a jump to either end after the pages vanish
        // would show.
        pages.SetPage(1);
        Step();
        float position = view.Scroll.horizontalNormalizedPosition;
        // Inactive children stay in the hierarchy, so the indices do not shift during the loop.
        for (int i = 0; i < 3; i++) view.Content.GetChild(i).sceneObject.SetActive(false);
        Step(5);
        Assert.Equal(0, pages.PagesCount);
        Assert.Equal(position, view.Scroll.horizontalNormalizedPosition);
    }

    /// <summary>
    /// Builds a 600 by 300 carousel with cells 180 wide and gaps of 20. A cellNumPerPage of 0
    /// leaves the number to the carousel, and loads, if given, collects each cell it loads.
    /// </summary>
    ScrollPageRect Carousel(int cellNumPerPage = 0, ScrollPageRect.ScrollType type = ScrollPageRect.ScrollType.Horizontal, List<(object? data, int index, int page)>? loads = null)
    {
        RectTransform rt = Rect("Carousel", _canvas.transform, new Vector2(600f, 300f));
        // The object stays inactive until the fields and the load handler are set, so the carousel
        // does not wake up without its prefab.
        rt.sceneObject.SetActive(false);
        ScrollPageRect carousel = rt.sceneObject.AddComponent<ScrollPageRect>();
        carousel.prefab = ObjectTemplate.Create("Cell", root =>
        {
            root.AddComponent<RectTransform>().sizeDelta = new Vector2(180f, 100f);
            root.AddComponent<Image>();
        });
        carousel.cellSpacing = 20f;
        carousel.cellNumPerPage = cellNumPerPage;
        carousel.scrollType = type;
        if (loads != null) carousel.OnLoadCell += (data, cell, index, page) => loads.Add((data, index, page));
        rt.sceneObject.SetActive(true);
        // The invisible image gives pointer events something to hit in the gaps between cells.
        rt.sceneObject.AddComponent<Image>().color = new Color(0f, 0f, 0f, 0f);
        return carousel;
    }

    /// <summary>
    /// Each element equals its own index, so a wrong pairing of data and index shows in the load
    /// log.
    /// </summary>
    static List<object?> Data(int n) => Enumerable.Range(0, n).Select(i => (object?)i).ToList();

    /// <summary>
    /// Seven elements at three per page make pages of 3, 3 and 1. Element 4 is the second cell of
    /// page 1, and page 2 shows a single active cell, for element 6.
    /// </summary>
    [Fact]
    public void ElementsArePagedByTheCellsPerPage()
    {
        var loads = new List<(object? data, int index, int page)>();
        ScrollPageRect carousel = Carousel(3, loads: loads);
        carousel.Initialize(Data(7));
        Assert.Equal(3, carousel.PageCount);
        carousel.ShowPage(1);
        Assert.Contains((4, 4, 1), loads);
        Assert.Equal(1, carousel.MiddlePage!.GetChild(1).sceneObject.activeSelf ? 1 : 0);
        carousel.ShowPage(2);
        Assert.Single(carousel.MiddlePage!.children, c => c.sceneObject.activeSelf);
    }

    /// <summary>
    /// Three cells need 3 * 180 + 2 * 20 = 580 of the 600 available; a fourth would need 780.
    /// </summary>
    [Fact]
    public void TheCellsPerPageComeFromTheViewWhenUnset()
    {
        ScrollPageRect carousel = Carousel();
        Assert.Equal(3, carousel.CellNumPerPage);
    }

    PointerEventData At(float x, float y) => new(Events) { position = new Vector2(x, y) };

    /// <summary>
    /// Three tenths of 600 is 180, so 170 springs back and 190 turns to page 1. A drag of 700,
    /// longer than the view is wide, leaves page 0 in place.
    /// </summary>
    [Theory]
    [InlineData(-170f, 0)]
    [InlineData(-190f, 1)]
    [InlineData(-700f, 0)]
    public void OnlyADragPastThreeTenthsOfTheViewTurnsThePage(float distance, int page)
    {
        ScrollPageRect carousel = Carousel(3);
        carousel.Initialize(Data(9));
        carousel.OnBeginDrag(At(400f, 300f));
        carousel.OnDrag(At(400f + distance, 300f));
        carousel.OnEndDrag(At(400f + distance, 300f));
        Step(60);
        Assert.Equal(page, carousel.PageIndex);
        Assert.False(carousel.Settling);
    }

    /// <summary>
    /// No page lies before the first, so the page follows at half the pointer's distance: 100 moves
    /// it 50.
    /// </summary>
    [Fact]
    public void TheFirstPageResistsADragOutward()
    {
        ScrollPageRect carousel = Carousel(3);
        carousel.Initialize(Data(9));
        carousel.OnBeginDrag(At(400f, 300f));
        carousel.OnDrag(At(500f, 300f));
        Assert.Equal(new Vector2(50f, 0f), carousel.MiddlePage!.anchoredPosition);
        carousel.OnEndDrag(At(500f, 300f));
        Step(60);
        Assert.Equal(0, carousel.PageIndex);
    }

    [Fact]
    public void ASwipeThroughTheEventSystemTurnsThePage()
    {
        ScrollPageRect carousel = Carousel(3);
        var changes = new List<int>();
        carousel.OnPageChanged += (page, count) => changes.Add(page);
        carousel.Initialize(Data(9));
        Drag(new Vector2(600f, 300f), new Vector2(250f, 300f));
        Step(60);
        Assert.Equal(1, carousel.PageIndex);
        Assert.Equal(1, changes[^1]);
        Assert.Equal(Vector2.zero, carousel.MiddlePage!.anchoredPosition);
    }

    /// <summary>
    /// The limit is three tenths of the view's height here, 90, and the drag covers 100. Moving
    /// down in screen space leads to the next page, as moving left does in a horizontal carousel.
    /// </summary>
    [Fact]
    public void AVerticalSwipeDownTurnsToTheNextPage()
    {
        ScrollPageRect carousel = Carousel(1, ScrollPageRect.ScrollType.Vertical);
        carousel.Initialize(Data(3));
        carousel.OnBeginDrag(At(400f, 300f));
        carousel.OnDrag(At(400f, 200f));
        carousel.OnEndDrag(At(400f, 200f));
        Step(60);
        Assert.Equal(1, carousel.PageIndex);
    }

    /// <summary>
    /// A LineNum of 0 is laid out as one line, so the four cells stand side by side from left to
    /// right in child order.
    /// </summary>
    [Fact]
    public void MultiLinePagesWithoutLinesLayOutOneLine()
    {
        var loads = new List<(object? data, int index, int page)>();
        RectTransform rt = Rect("Carousel", _canvas.transform, new Vector2(600f, 300f));
        rt.sceneObject.SetActive(false);
        ScrollPageRect carousel = rt.sceneObject.AddComponent<ScrollPageRect>();
        carousel.prefab = ObjectTemplate.Create("Cell", root => root.AddComponent<RectTransform>().sizeDelta = new Vector2(100f, 50f));
        carousel.cellNumPerPage = 4;
        carousel.MultiLine = true;
        carousel.LineNum = 0;
        carousel.OnLoadCell += (data, cell, index, page) => loads.Add((data, index, page));
        rt.sceneObject.SetActive(true);
        carousel.Initialize(Data(4));
        Assert.Equal(4, loads.Count);
        var positions = carousel.MiddlePage!.children.Select(c => ((RectTransform)c).anchoredPosition.x).ToList();
        Assert.Equal(positions.OrderBy(x => x), positions);
        // The sorted comparison alone would accept cells lying on top of each other, so distinct
        // positions are counted too.
        Assert.Equal(4, positions.Distinct().Count());
    }
    /// <summary>
    /// What counts is how far the page has moved. Dragging outward by 1.5 on the first page is
    /// halved to 0.75, so it settles at once, while 5 towards the next page needs frames to return.
    /// </summary>
    [Theory]
    [InlineData(0f, true)]
    [InlineData(-0.8f, true)]
    [InlineData(1.5f, true)]
    [InlineData(-5f, false)]
    public void AReleaseWithinOneUnitOfItsPageSettlesAtOnce(float distance, bool atOnce)
    {
        ScrollPageRect carousel = Carousel(3);
        carousel.Initialize(Data(9));
        var changes = new List<(int page, int count)>();
        carousel.OnPageChanged += (page, count) => changes.Add((page, count));
        carousel.OnBeginDrag(At(400f, 300f));
        carousel.OnDrag(At(400f + distance, 300f));
        carousel.OnEndDrag(At(400f + distance, 300f));
        Assert.Equal(!atOnce, carousel.Settling);
        // An immediate settle reports the page inside OnEndDrag; otherwise the report waits until
        // the page has come to rest.
        Assert.Equal(atOnce ? new[] { (0, 3) } : Array.Empty<(int, int)>(), changes);
        Step(60);
        Assert.False(carousel.Settling);
        // Exactly one report in both cases, even after many more frames.
        Assert.Equal(new[] { (0, 3) }, changes);
        Assert.Equal(Vector2.zero, carousel.MiddlePage!.anchoredPosition);
    }
}
