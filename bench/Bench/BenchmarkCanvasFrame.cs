using BenchmarkDotNet.Attributes;
using Engine;
using Engine.UI;

namespace Bench;

/// <summary>
/// One headless frame with a static overlay canvas of 200 texts (a results table that nothing
/// changes) and an event system picking under a resting pointer. Nothing under the canvas changes,
/// so its batches are reused: the frame should allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class BenchmarkCanvasFrame
{
    EngineHost _host = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = EngineHost.CreateHeadless();
        Screen.SetSize(1280, 720);
        RenderPipeline.Attach(_host, new NullRenderBackend());
        new SceneObject("EventSystem").AddComponent<EventSystem>();
        var root = new SceneObject("Table");
        root.AddComponent<RectTransform>();
        root.AddComponent<Canvas>();
        root.AddComponent<GraphicRaycaster>();
        for (int i = 0; i < 200; i++)
        {
            var cell = new SceneObject("Cell " + i);
            RectTransform rt = cell.AddComponent<RectTransform>();
            rt.SetParent(root.transform, false);
            rt.sizeDelta = new Vector2(120f, 24f);
            rt.anchoredPosition = new Vector2(-600f + i % 10 * 125f, 330f - i / 10 * 30f);
            Text text = cell.AddComponent<Text>();
            text.text = "Player " + i + " 12.5";
            text.fontSize = 16;
        }
        Input.State.SetMousePosition(new Vector2(640f, 360f));
        _host.StepFrames(10, 1f / 60f);
    }

    [Benchmark]
    public void StaticCanvasFrame() => _host.Step(1f / 60f);
}
