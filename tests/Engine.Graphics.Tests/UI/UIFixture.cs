/*
 * Sets up the engine for a UI test and offers shortcuts for building canvases, rectangles and
 * images and for playing mouse input. Constructing it replaces the static screen size and attaches
 * a render backend that needs no device; the event system it creates then handles pointer input
 * whenever the host steps. A test builds its objects first, then calls Click or Drag, which set
 * the mouse state and step the host so that each change is seen in a frame of its own.
 */
using Engine.UI;

namespace Engine.Graphics.Tests.UI;

/// <summary>A headless host with an 800 x 600 screen, an event system and helpers to build UI and drive the mouse.</summary>
public sealed class UIFixture
{
    public UIFixture()
    {
        host = EngineHost.CreateHeadless();
        Screen.SetSize(800, 600);
        RenderPipeline.Attach(host, backend);
        eventSystem = new SceneObject("EventSystem").AddComponent<EventSystem>();
    }

    public EngineHost host { get; }
    public NullRenderBackend backend { get; } = new();
    public EventSystem eventSystem { get; }

    public Canvas Canvas(string name, int sortingOrder = 0, RenderMode mode = RenderMode.ScreenSpaceOverlay, Camera? camera = null)
    {
        var obj = new SceneObject(name);
        obj.AddComponent<RectTransform>();
        Canvas canvas = obj.AddComponent<Canvas>();
        canvas.renderMode = mode;
        canvas.worldCamera = camera;
        canvas.sortingOrder = sortingOrder;
        // Without a raycaster, pointer input would find nothing on this canvas.
        obj.AddComponent<GraphicRaycaster>();
        // Gives the canvas its size at once, so children can be laid out and read before any frame
        // is stepped. Settings changed afterwards, such as the plane distance, need another call.
        canvas.UpdateCanvas();
        return canvas;
    }

    public static RectTransform Rect(string name, Transform parent, Vector2 anchorMin, Vector2 anchorMax, Vector2 anchoredPosition, Vector2 sizeDelta)
    {
        var obj = new SceneObject(name);
        RectTransform rt = obj.AddComponent<RectTransform>();
        // Parented first, since the anchors refer to the parent's rectangle. The pivot is not set
        // here and keeps its default; a test that needs another one sets it on the result.
        rt.SetParent(parent, false);
        rt.anchorMin = anchorMin;
        rt.anchorMax = anchorMax;
        rt.anchoredPosition = anchoredPosition;
        rt.sizeDelta = sizeDelta;
        return rt;
    }

    /// <summary>A centred image of the given size at a screen-centre offset.</summary>
    public static Image Box(string name, Transform parent, Vector2 offset, Vector2 size)
    {
        // The offset is measured from the parent's centre, which is the screen centre only if the
        // parent is centred there.
        RectTransform rt = Rect(name, parent, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), offset, size);
        return rt.sceneObject.AddComponent<Image>();
    }

    public void Click(Vector2 screenPoint)
    {
        // Move, press and release each get their own frame; a press and release set between two
        // steps would cancel out before the event system looked.
        Input.State.SetMousePosition(screenPoint);
        host.Step(1f / 60f);
        Input.State.SetMouseButton(0, true);
        host.Step(1f / 60f);
        Input.State.SetMouseButton(0, false);
        host.Step(1f / 60f);
    }

    public void Drag(Vector2 from, Vector2 to, int steps = 5)
    {
        Input.State.SetMousePosition(from);
        host.Step(1f / 60f);
        Input.State.SetMouseButton(0, true);
        host.Step(1f / 60f);
        // Starts at 1 because the pointer already rests at the start point, and ends exactly on
        // the target. The default five steps cut a 100-pixel drag into moves of 20; the cast
        // avoids integer division, which would give 0 until the last step.
        for (int i = 1; i <= steps; i++)
        {
            Input.State.SetMousePosition(Vector2.Lerp(from, to, i / (float)steps));
            host.Step(1f / 60f);
        }
        Input.State.SetMouseButton(0, false);
        host.Step(1f / 60f);
    }
}
