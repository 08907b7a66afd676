/*
 * Scrolls a recycling list from top to end and back, with cells built from a template registered
 * under a content key. The list calls Bind with a cell and an entry index, and Bind gives the cell
 * that entry's height. Setup steps a few frames and runs one full scroll itself, so the measured
 * passes start with cells already made.
 */
using BenchmarkDotNet.Attributes;
using Client.Resources;
using Engine;
using Engine.UI;
using SG;

namespace Bench;

/// <summary>
/// A ticket thread of 100 entries of mixed heights in a recycling list whose cell source starts with a
/// pool of 3, scrolled down to the end and back up again, headless. Goal: no allocation once warm.
/// </summary>
[MemoryDiagnoser]
public class BenchmarkLoopScrollThread
{
    const int Entries = 100;
    const string Cell = "bench/loop/threadcell";
    EngineHost _host = null!;
    LoopVerticalScrollRect _list = null!;
    readonly float[] _heights = new float[Entries];

    [GlobalSetup]
    public void Setup()
    {
        _host = EngineHost.CreateHeadless();
        Screen.SetSize(800, 600);
        ObjectTemplate cell = ObjectTemplate.Create("Cell", root =>
        {
            root.AddComponent<RectTransform>().sizeDelta = new Vector2(600f, 100f);
            root.AddComponent<VerticalLayoutGroup>();
            var body = new SceneObject("Body");
            body.AddComponent<RectTransform>().SetParent(root.transform, false);
            body.AddComponent<LayoutElement>();
        });
        CodeAddressableContent.Shared.Register(Cell, () => cell);
        // Heights cycle through 120, 180, 240 and 300, so entry 6 gets 240 and all 100 entries add
        // up to 21,000.
        for (int i = 0; i < Entries; i++) _heights[i] = 120f + 60f * (i % 4);
        var canvas = new SceneObject("Canvas");
        canvas.AddComponent<RectTransform>();
        canvas.AddComponent<Canvas>();
        var view = new SceneObject("QuestionList");
        RectTransform viewRect = view.AddComponent<RectTransform>();
        viewRect.SetParent(canvas.transform, false);
        viewRect.sizeDelta = new Vector2(600f, 500f);
        var content = new SceneObject("QuestionContent");
        content.AddComponent<RectTransform>().SetParent(viewRect, false);
        _list = view.AddComponent<LoopVerticalScrollRect>();
        _list.content = (RectTransform)content.transform;
        _list.prefabSource = new LoopScrollPrefabSource { prefabName = Cell, poolSize = 3 };
        _list.threshold = 420f;
        _list.totalCount = Entries;
        _list.dataSource = Bind;
        for (int i = 0; i < 10; i++) _host.Step(1f / 60f);
        ScrollThrough();
    }

    /// <summary>
    /// Writes to the cell's first child, so Body must stay first in the template. A recycled cell
    /// still has its last entry's height, which is why it is set on each bind.
    /// </summary>
    void Bind(Transform cell, int index) => cell.GetChild(0).sceneObject.GetComponent<LayoutElement>()!.preferredHeight = _heights[index];

    [Benchmark]
    public void ScrollThrough()
    {
        // 200 steps of 120 cover 24,000, more than the 21,000 of all entries, so the end is
        // reached; fewer steps or taller entries could stop short of it.
        for (int i = 0; i < 200; i++) _list.ScrollBy(120f);
        for (int i = 0; i < 200; i++) _list.ScrollBy(-120f);
    }

    [GlobalCleanup]
    public void Cleanup() => EngineHost.ResetProcessState();
}
