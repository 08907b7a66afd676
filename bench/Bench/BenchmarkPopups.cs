using BenchmarkDotNet.Attributes;
using Client.Content.Widgets;
using Client.UI;
using Engine;
using Engine.UI;

namespace Bench;

/// <summary>
/// A popup opened by path and closed, a frame each, against instantiating the same template by hand,
/// parenting it under a level and destroying it. The stack should cost at most 1.3 times the hand-made
/// round; allocations are reported.
/// </summary>
[MemoryDiagnoser]
public class BenchmarkPopups
{
    const string Window = "bench/popup";
    EngineHost _host = null!;
    PopupController _popups = null!;
    ObjectTemplate _template = null!;
    Transform _level = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = EngineHost.CreateHeadless();
        _template = ObjectTemplate.Create("Window", root =>
        {
            root.AddComponent<RectTransform>().sizeDelta = new Vector2(300f, 200f);
            root.AddComponent<Image>();
        });
        ResourceRegistry.Register(Window, _template);
        _popups = EngineObject.Instantiate(PopupRootTemplate.Build()).GetComponent<PopupController>()!;
        _host.Step(1f / 60f);
        _level = _popups.transform.Find("Level1")!;
    }

    [GlobalCleanup]
    public void Cleanup() => EngineHost.ResetProcessState();

    [Benchmark(Baseline = true)]
    public void ByHand()
    {
        SceneObject window = EngineObject.Instantiate(_template);
        window.transform.SetParent(_level, false);
        window.transform.localPosition = Vector3.zero;
        EngineObject.Destroy(window);
        _host.Step(1f / 60f);
    }

    [Benchmark]
    public void OpenAndCloseByPath()
    {
        _popups.Popup(Window, null, true, 0.85f, false);
        _popups.ClosePopup();
        _host.Step(1f / 60f);
    }
}
