/*
 * Supplies the setup and input helpers that the widget tests inherit. xUnit creates a new instance
 * per test, so the constructor prepares a fresh engine, screen, clock and event system, and
 * Dispose releases them afterwards. Mouse helpers change Input.State first and then step a frame,
 * because the event system sees a change only when a frame runs.
 */
using Client.Foundation;
using Engine;
using Engine.UI;
using TestSupport;

namespace UI.Tests;

/// <summary>
/// A headless engine with an 800 x 600 screen, an event system and an overlay canvas, a local clock the
/// test moves, and mouse helpers that go through the engine's event system frame by frame.
/// </summary>
public class WidgetFixture : IDisposable
{
    protected const float Frame = 1f / 60f;

    /// <summary>
    /// The field initializer runs before the constructor body, so the engine exists by the time the
    /// screen and event system are set up.
    /// </summary>
    protected readonly HeadlessEngine Engine = new();
    protected readonly EventSystem Events;
    protected DateTime Now = new(2026, 1, 1, 12, 0, 0);

    protected WidgetFixture()
    {
        Screen.SetSize(800, 600);
        // The lambda reads the field on each call, so a test moves the clock just by assigning
        // Now.
        DeviceClock.LocalNow = () => Now;
        Events = new SceneObject("EventSystem").AddComponent<EventSystem>();
    }

    protected Canvas MakeCanvas(string name = "Canvas", int order = 0)
    {
        var obj = new SceneObject(name);
        obj.AddComponent<RectTransform>();
        Canvas canvas = obj.AddComponent<Canvas>();
        canvas.sortingOrder = order;
        obj.AddComponent<GraphicRaycaster>();
        canvas.UpdateCanvas();
        return canvas;
    }

    protected static RectTransform Rect(string name, Transform parent, Vector2 size, Vector2 position = default)
    {
        var obj = new SceneObject(name);
        RectTransform rt = obj.AddComponent<RectTransform>();
        rt.SetParent(parent, false);
        rt.sizeDelta = size;
        rt.anchoredPosition = position;
        return rt;
    }

    protected void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) Engine.Step(Frame);
    }

    protected void MoveTo(Vector2 screen)
    {
        Input.State.SetMousePosition(screen);
        Step();
    }

    protected void Down(int button = 0)
    {
        Input.State.SetMouseButton(button, true);
        Step();
    }

    protected void Up(int button = 0)
    {
        Input.State.SetMouseButton(button, false);
        Step();
    }

    /// <summary>
    /// Takes three frames: move, press, release. Timed tests have to count them.
    /// </summary>
    protected void Click(Vector2 screen, int button = 0)
    {
        MoveTo(screen);
        Down(button);
        Up(button);
    }

    protected void Drag(Vector2 from, Vector2 to, int steps = 8)
    {
        MoveTo(from);
        Down();
        for (int i = 1; i <= steps; i++)
        {
            // The cast avoids integer division, which would hold the pointer at the start until
            // the last step. At i == steps the fraction is 1, so the drag ends exactly at the
            // target.
            Input.State.SetMousePosition(Vector2.Lerp(from, to, i / (float)steps));
            Step();
        }
        Up();
    }

    /// <summary>Steps frames until the task is done (loads complete on later frames).</summary>
    protected void StepUntilDone<T>(GTask<T> task) => Engine.StepUntil(() => task.IsCompleted, "task", Frame);

    public virtual void Dispose()
    {
        // Input.State is static, so a button left down by a failed test would carry over into the
        // next one.
        for (int b = 0; b < 3; b++) Input.State.SetMouseButton(b, false);
        EventDispatcher.Cleanup();
        Engine.Dispose();
    }
}
