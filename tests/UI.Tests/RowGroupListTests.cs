/*
 * Tests a pooled vertical grid that shows a long item list through a small number of row groups.
 * Make builds a scroll view with the grid on its content, hands it numbered data and steps frames
 * until the groups are built; the tests then move the content and look at which rows are shown and
 * which items were bound. Each row holds three items and takes 60 units, 50 for the cell and 10
 * for the gap, and nearly all expected numbers follow from that. Bind calls are collected in
 * _binds, which a test clears when only later calls matter.
 */
using Client.Content.Widgets;
using Client.Resources;
using Client.UI;
using Engine;
using Engine.UI;
using Platform;
using Quorrin.Core;

namespace UI.Tests;

[Collection(UIEngineCollection.Name)]
public sealed class RowGroupListTests : WidgetFixture
{
    const string Item = "Tests/Rows/Item";
    readonly Canvas _canvas;
    readonly List<(SceneObject item, object? data, int third)> _binds = new();

    public RowGroupListTests()
    {
        _canvas = MakeCanvas();
        WidgetContent.Register();
        ObjectTemplate item = ObjectTemplate.Create("Item", root =>
        {
            root.AddComponent<RectTransform>().sizeDelta = new Vector2(100f, 50f);
            root.AddComponent<Image>();
        });
        CodeAddressableContent.Shared.Register(Item, () => item);
    }

    (ScrollGridPoolVertical list, ScrollView view) Make(int elements, bool callback = true)
    {
        // Three cells of 100 and two gaps of 10 need 320 units, so a row fits the width of 330.
        // The height of 300 shows exactly five rows of 60.
        var view = new ScrollView(_canvas.transform, new Vector2(330f, 300f));
        ScrollGridPoolVertical list = view.Content.sceneObject.AddComponent<ScrollGridPoolVertical>();
        list.scrollRect = view.Scroll;
        list.ItemPath = Item;
        list.ConstraintCount = 3;
        list.cellSize = new Vector2(100f, 50f);
        list.spaceSize = new Vector2(10f, 10f);
        Step();
        // The callback has to be set before the list is handed over, because items are bound while
        // the groups are built.
        if (callback) list.Init((go, data, third) => _binds.Add((go, data, third)));
        list.SetItemList(Data(elements));
        Engine.StepUntil(() => list.Built, "groups", Frame);
        return (list, view);
    }

    /// <summary>
    /// Each value equals its index, so the item in row r and column c carries 3 * r + c.
    /// </summary>
    static List<object?> Data(int n) => Enumerable.Range(0, n).Select(i => (object?)i).ToList();

    /// <summary>
    /// Finds the shown group of a row. Inactive groups are skipped, since a freed group does not
    /// stand for a row. First throws when the row isn't shown, so a call also checks that it is.
    /// </summary>
    static RectTransform Row(ScrollGridPoolVertical list, int row) => list.Groups.First(g => g.sceneObject.activeSelf && g.sceneObject.GetComponent<GroupGrid>()!.index == row);

    [Fact]
    public void RowsHoldTheirItemsAndTheLastRowHidesItsSpareItems()
    {
        (ScrollGridPoolVertical list, ScrollView view) = Make(10);
        // Ten items need four rows, and 4 * 60 = 240, so the gap after the last row is counted
        // too.
        Assert.Equal(240f, view.Content.sizeDelta.y);
        RectTransform lastRow = Row(list, 3);
        Assert.Equal(new[] { true, false, false }, lastRow.children.Select(c => c.sceneObject.activeSelf));
        RectTransform row2 = Row(list, 2);
        // Row 2, column 1 holds item 2 * 3 + 1 = 7, and the row sits 2 * 60 = 120 units below the
        // top.
        Assert.Contains(_binds, b => b.item == row2.GetChild(1).sceneObject && (int)b.data! == 7);
        Assert.Equal(new Vector2(0f, -120f), row2.anchoredPosition);
        Assert.All(_binds, b => Assert.Equal(0, b.third));
    }

    [Fact]
    public void AScreenfulAndOneRowOfGroupsAreMadeAndRowsPastTheDataAreFreed()
    {
        (ScrollGridPoolVertical list, _) = Make(5);
        // Five rows fill the view and one more is made, which gives six groups. Five items need
        // only two rows, so the other four groups are free.
        Assert.Equal(6, list.Groups.Count);
        Assert.Equal(4, list.FreeGroups.Count);
        Assert.All(list.FreeGroups, g => Assert.False(g.sceneObject.activeSelf));
    }

    [Fact]
    public void AFullLastRowIsFollowedByAnEmptyShownRow()
    {
        (ScrollGridPoolVertical list, _) = Make(9);
        // Nine items fill rows 0 to 2 exactly, yet row 3 is shown as well, with its three items
        // hidden.
        RectTransform row3 = Row(list, 3);
        Assert.All(row3.children, c => Assert.False(c.sceneObject.activeSelf));
    }

    [Fact]
    public void ScrollingDownBindsTheNextRowAndUpPastTheTopAsksForNothing()
    {
        (ScrollGridPoolVertical list, ScrollView view) = Make(60);
        _binds.Clear();
        // The six groups first cover rows 0 to 5, which are items 0 to 17. Dragging up by 120
        // units moves two rows on, so item 18 or a later one must be bound.
        Drag(new Vector2(400f, 300f), new Vector2(400f, 420f));
        Step(10);
        Assert.Contains(_binds, b => (int)b.data! >= 18);
        view.Content.anchoredPosition = Vector2.zero;
        Step(2);
        // Five units above the top would round down to row -1, which must not be shown.
        view.Content.anchoredPosition = new Vector2(0f, -5f);
        Step();
        Assert.DoesNotContain(list.Groups, g => g.sceneObject.activeSelf && g.sceneObject.GetComponent<GroupGrid>()!.index < 0);
    }

    [Fact]
    public void ANewListReplacesTheGroupsOfTheOldOne()
    {
        (ScrollGridPoolVertical list, _) = Make(30);
        int before = list.Groups.Count;
        list.SetItemList(Data(12));
        Engine.StepUntil(() => list.Built, "groups", Frame);
        Assert.Equal(before, list.Groups.Count);
        // The child count is read one frame later, after the old groups have had a frame to go. If
        // they stayed, the count would exceed the new groups.
        Step();
        Assert.Equal(before, list.transform.childCount);
    }

    [Fact]
    public void WithoutACallbackEachItemIsLoggedAndSkipped()
    {
        Make(3, callback: false);
        Assert.Equal(3, Engine.Log.MessagesAt(LogLevel.Error).Count(m => m == "回调为null"));
    }

    [Fact]
    public void SlidingPastTheEndGoesToTheLastRowAtFiveThousandUnitsASecond()
    {
        (ScrollGridPoolVertical list, ScrollView view) = Make(30);
        // The default clamping would stop the content at 600 - 300 = 300. Thirty items make ten
        // rows, so the slide aims at 10 * 60 = 600, and at 5000 units a second that takes 0.12
        // seconds.
        view.Scroll.movementType = ScrollRect.MovementType.Unrestricted;
        bool done = false;
        list.SlideTo(99, () => done = true);
        List<string> errors = Engine.Log.MessagesAt(LogLevel.Error).ToList();
        Assert.Contains("越界", errors);
        Assert.Contains("Y600", errors);
        Assert.Contains("duration0.12", errors);
        Engine.StepUntil(() => done, "slide", Frame);
        Assert.Equal(600f, view.Content.anchoredPosition.y, 0.5f);
    }
    public sealed class RowItemMarker : Behaviour
    {
    }

    /// <summary>
    /// The template names the marker class by its full name in a ClassBind, so a made item shows by
    /// its marker which template it came from.
    /// </summary>
    static ObjectTemplate BoundItem(string name) => ObjectTemplate.Create(name, root =>
    {
        root.AddComponent<RectTransform>().sizeDelta = new Vector2(100f, 50f);
        root.AddComponent<Image>();
        root.AddComponent<ClassBind>().ScriptsToBind = new[] { new _ClassBind { Class = typeof(RowItemMarker).FullName! } };
    });

    [Fact]
    public void ItemsCarryTheClassesOfTheirTemplateAndANewItemPathLoadsItsTemplate()
    {
        // The bridge is given the marker type before any bound item is made, so that the name in
        // ClassBind can be resolved.
        ILBridge.Init(null, [typeof(RowItemMarker)]);
        const string bound = "Tests/Rows/BoundItem";
        CodeAddressableContent.Shared.Register(bound, () => BoundItem("BoundItem"));
        (ScrollGridPoolVertical list, _) = Make(12);
        Assert.All(list.Groups.SelectMany(g => g.children), c => Assert.Null(c.sceneObject.GetComponent<RowItemMarker>()));
        list.ItemPath = bound;
        list.SetItemList(Data(12));
        Engine.StepUntil(() => list.Built, "groups", Frame);
        Step();
        // Assert.All passes on an empty sequence, so the groups are checked to exist first.
        Assert.NotEmpty(list.Groups);
        Assert.All(list.Groups.SelectMany(g => g.children), c => Assert.NotNull(c.sceneObject.GetComponent<RowItemMarker>()));
    }

    /// <summary>
    /// These are 1.5, 2.5 and about 6.7 rows a frame; the last one skips more than the whole view
    /// in a single step.
    /// </summary>
    public static TheoryData<float> Flicks => new() { 90f, 150f, 400f };

    [Theory]
    [MemberData(nameof(Flicks))]
    public void AFlickOfManyUnitsAFrameKeepsEveryRowInViewShown(float perFrame)
    {
        (ScrollGridPoolVertical list, ScrollView view) = Make(600);
        for (int frame = 0; frame < 30; frame++)
        {
            view.Content.anchoredPosition += new Vector2(0f, perFrame);
            Step();
            AssertViewCovered(list, view);
        }
        for (int frame = 0; frame < 30; frame++)
        {
            view.Content.anchoredPosition -= new Vector2(0f, perFrame);
            Step();
            AssertViewCovered(list, view);
        }
    }

    /// <summary>
    /// Checks that each data row touching the view has an active group. At y = 90 those are rows 1
    /// to floor(389 / 60) = 6. Adding 299 instead of 300 leaves out a row that only starts at the
    /// lower edge, and the loop is kept within rows 0 to 199 of the 600 items.
    /// </summary>
    static void AssertViewCovered(ScrollGridPoolVertical list, ScrollView view)
    {
        float y = view.Content.anchoredPosition.y;
        int first = (int)MathF.Floor(y / 60f), last = (int)MathF.Floor((y + 299f) / 60f);
        var shown = list.Groups.Where(g => g.sceneObject.activeSelf).Select(g => g.sceneObject.GetComponent<GroupGrid>()!.index).ToHashSet();
        for (int row = Math.Max(0, first); row <= Math.Min(199, last); row++)
            Assert.True(shown.Contains(row), $"row {row} missing at y {y}");
    }
    [Fact]
    public void AJumpFarDownAndBackCoversTheViewWithAScreenfulOfGroups()
    {
        (ScrollGridPoolVertical list, ScrollView view) = Make(600);
        int made = list.Groups.Count;
        // The jumps go to 24000, past the 12000 units of data, then to 9025 in the middle of row
        // 150, back to the top, and to the start of row 196.
        foreach (float y in new[] { 60f * 400f, 60f * 150f + 25f, 0f, 60f * 196f })
        {
            view.Content.anchoredPosition = new Vector2(0f, y);
            Step();
            AssertViewCovered(list, view);
        }
        Assert.InRange(list.Groups.Count, made, 2 * made + 5);
    }
}
