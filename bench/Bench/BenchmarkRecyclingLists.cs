/*
 * Measures the frame cost of three list views over the same 1,000 elements while their content is
 * moved. Setup builds the views once under one canvas, runs warm-up frames and switches all of
 * them off. Each benchmark hands its view and content to Scroll, which switches that view on,
 * moves the content, steps the shared host and switches the view off again. That keeps the other
 * two lists out of the measured frames, so a new view must also be left inactive by Setup.
 */
using BenchmarkDotNet.Attributes;
using Client.Resources;
using Client.UI;
using Engine;
using Engine.UI;

namespace Bench;

/// <summary>
/// 300 frames of scrolling, headless, through 1,000 elements: a table view and a pooled grid, which keep
/// a screenful of cells, against a view that holds 1,000 plain items. The recycling views should take at
/// most half the plain view's frame time and allocate nothing once warm.
/// </summary>
[MemoryDiagnoser]
public class BenchmarkRecyclingLists
{
    const int Elements = 1000, Frames = 300;
    const string Item = "bench/list/item";
    EngineHost _host = null!;
    RectTransform _plainContent = null!, _tableContent = null!, _gridContent = null!;
    SceneObject _plain = null!, _table = null!, _grid = null!;

    sealed class Cell : TableCell { }

    sealed class Table : UITableView
    {
        /// <summary>
        /// Rows are 50 high like the plain items, so a given scroll offset reaches the same row in
        /// either list.
        /// </summary>
        protected override void Awake()
        {
            cellWidth = 300f;
            cellHeight = 50f;
        }
    }

    [GlobalSetup]
    public void Setup()
    {
        _host = EngineHost.CreateHeadless();
        Screen.SetSize(800, 600);
        ObjectTemplate item = ObjectTemplate.Create("Item", root =>
        {
            root.AddComponent<RectTransform>().sizeDelta = new Vector2(300f, 50f);
            root.AddComponent<Image>();
            root.AddComponent<Cell>();
        });
        CodeAddressableContent.Shared.Register(Item, () => item);
        var canvas = new SceneObject("Canvas");
        canvas.AddComponent<RectTransform>();
        canvas.AddComponent<Canvas>();
        List<object?> data = Enumerable.Range(0, Elements).Select(i => (object?)i).ToList();

        (_plain, _plainContent) = View(canvas.transform, "Plain");
        // Item i sits at -50 × i, so the last one is at -49950 and the items fill the 50000-high
        // content exactly.
        for (int i = 0; i < Elements; i++)
        {
            SceneObject copy = EngineObject.Instantiate(item, _plainContent, false);
            ((RectTransform)copy.transform).anchoredPosition = new Vector2(0f, -50f * i);
        }

        (_table, _tableContent) = View(canvas.transform, "Table");
        // The view stays off until the table has its prefab and data, so it first becomes active
        // fully configured.
        _table.SetActive(false);
        Table table = _table.AddComponent<Table>();
        table.cellPrefab = item.root.GetComponent<Cell>();
        table.InitializeWithData(data);
        _table.SetActive(true);

        (_grid, _gridContent) = View(canvas.transform, "Grid");
        ScrollPoolGrid grid = _gridContent.sceneObject.AddComponent<ScrollPoolGrid>();
        grid.scrollRect = _grid.GetComponent<ScrollRect>();
        grid.mArrayType = ArrayType.vertical;
        grid.cellSize = new Vector2(300f, 40f);
        // A 40-high cell plus a gap of 10 gives a row pitch of 50, the same as in the other two
        // lists.
        grid.spaceSize = new Vector2(0f, 10f);
        _host.Step(1f / 60f);
        grid.Init(Item, null);
        grid.SetItemList(data);
        for (int i = 0; i < 30; i++) _host.Step(1f / 60f);
        _plain.SetActive(false);
        _table.SetActive(false);
        _grid.SetActive(false);
    }

    static (SceneObject view, RectTransform content) View(Transform canvas, string name)
    {
        var view = new SceneObject(name);
        RectTransform rt = view.AddComponent<RectTransform>();
        rt.SetParent(canvas, false);
        rt.sizeDelta = new Vector2(300f, 500f);
        var contentObj = new SceneObject("Content");
        RectTransform content = contentObj.AddComponent<RectTransform>();
        content.SetParent(rt, false);
        // Anchors and pivot are at the top edge, so y = 0 shows the first row and y = 500 brings
        // row 10 to the top.
        content.anchorMin = content.anchorMax = content.pivot = new Vector2(0.5f, 1f);
        content.sizeDelta = new Vector2(300f, 50f * Elements);
        ScrollRect scroll = view.AddComponent<ScrollRect>();
        scroll.content = content;
        scroll.viewport = rt;
        scroll.horizontal = false;
        // With inertia off and movement unrestricted, the position Scroll sets is not eased or
        // pulled back by the scroll rect.
        scroll.inertia = false;
        scroll.movementType = ScrollRect.MovementType.Unrestricted;
        return (view, content);
    }

    [GlobalCleanup]
    public void Cleanup() => EngineHost.ResetProcessState();

    float Scroll(SceneObject view, RectTransform content)
    {
        view.SetActive(true);
        for (int f = 0; f < Frames; f++)
        {
            // The offset grows by 37 a frame and ends at 299 × 37 = 11063, with row 221 at the
            // top, so the modulus only matters if Frames grows past 1081.
            content.anchoredPosition = new Vector2(0f, (f * 37) % 40000);
            _host.Step(1f / 60f);
        }
        view.SetActive(false);
        return content.anchoredPosition.y;
    }

    [Benchmark(Baseline = true)]
    public float PlainItems() => Scroll(_plain, _plainContent);

    [Benchmark]
    public float TableView() => Scroll(_table, _tableContent);

    [Benchmark]
    public float PooledGrid() => Scroll(_grid, _gridContent);
}
