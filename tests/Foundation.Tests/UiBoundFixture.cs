using Engine;
using Engine.UI;

namespace Foundation.Tests;

/// <summary>A headless host with an 800 x 600 screen, an event system, one overlay canvas and a mouse to click with.</summary>
internal sealed class UiBoundFixture : IDisposable
{
    public const float Frame = 1f / 64f;

    public UiBoundFixture()
    {
        host = EngineHost.CreateHeadless();
        Screen.SetSize(800, 600);
        RenderPipeline.Attach(host, new NullRenderBackend());
        new SceneObject("EventSystem").AddComponent<EventSystem>();
        var canvasObject = new SceneObject("Canvas");
        canvasObject.AddComponent<RectTransform>();
        canvas = canvasObject.AddComponent<Canvas>();
        canvas.renderMode = RenderMode.ScreenSpaceOverlay;
        canvasObject.AddComponent<GraphicRaycaster>();
    }

    public EngineHost host { get; }
    public Canvas canvas { get; }

    public void Dispose() => EngineHost.ResetProcessState();

    /// <summary>A node with a rectangle of the given size, centred in its parent (the canvas when none).</summary>
    public SceneObject Node(string name, Transform? parent = null, float width = 100f, float height = 40f)
    {
        var obj = new SceneObject(name);
        RectTransform rect = obj.AddComponent<RectTransform>();
        rect.SetParent(parent ?? canvas.transform, false);
        rect.anchorMin = rect.anchorMax = new Vector2(0.5f, 0.5f);
        rect.sizeDelta = new Vector2(width, height);
        return obj;
    }

    /// <summary>A button with an image in the middle of the screen, with a "Text" label and a "Glim" highlight below it.</summary>
    public Button Button(string name = "Buy")
    {
        SceneObject obj = Node(name);
        obj.AddComponent<Image>();
        Button button = obj.AddComponent<Button>();
        Node("Text", obj.transform).AddComponent<Text>();
        Node("Glim", obj.transform).AddComponent<Image>();
        return button;
    }

    /// <summary>Presses and releases the left button over the screen's centre.</summary>
    public void ClickCentre()
    {
        Input.State.SetMousePosition(new Vector2(400f, 300f));
        host.Step(Frame);
        Input.State.SetMouseButton(0, true);
        host.Step(Frame);
        Input.State.SetMouseButton(0, false);
        host.Step(Frame);
    }
}
