/*
 * Tests the listeners that turn pointer input on a UI object into events: EventListener,
 * EventListenerWithoutDrag, EventDragListener and EventTriggerListener. The constructor places a
 * 100 by 100 image at the screen centre; a test then obtains listeners with Get, subscribes to
 * them and sends input through the fixture's helpers or by writing Input.State. That state is
 * static, and it is read as frames are stepped, so the order of writes and steps decides what a
 * listener sees. Pressure tests keep a PressureSupport alive while they run.
 */
using Client.UI;
using Engine;
using Engine.UI;

namespace UI.Tests;

[Collection(UIEngineCollection.Name)]
public sealed class InputListenerTests : WidgetFixture
{
    readonly Canvas _canvas;
    readonly SceneObject _target;
    static readonly Vector2 Centre = new(400f, 300f);

    public InputListenerTests()
    {
        _canvas = MakeCanvas();
        _target = Rect("Target", _canvas.transform, new Vector2(100f, 100f)).sceneObject;
        // The image gives the pointer raycast something to hit; a bare RectTransform would receive
        // no clicks.
        _target.AddComponent<Image>();
        Step();
    }

    [Fact]
    public void GetAddsOneListenerAndKeepsItsHandlers()
    {
        EventListener first = EventListener.Get(_target);
        int clicks = 0;
        first.onClick += _ => clicks++;
        // The second Get has to return the same instance, or the handler subscribed above would be
        // lost or a click would arrive at two listeners.
        Assert.Same(first, EventListener.Get(_target));
        Assert.Single(_target.GetComponents<EventListener>());
        Click(Centre);
        Assert.Equal(1, clicks);
        EventListener.Remove(_target);
        // The component is gone only after a frame has passed.
        Step();
        Assert.Null(_target.GetComponent<EventListener>());
    }

    [Fact]
    public void ARightClickReachesTheTriggerListenerOnly()
    {
        var listenerClicks = new List<string>();
        EventListener.Get(_target).onClick += _ => listenerClicks.Add("listener");
        EventListenerWithoutDrag.Get(_target).onClick += _ => listenerClicks.Add("without drag");
        EventDragListener.Get(_target).onClick += _ => listenerClicks.Add("drag");
        EventTriggerListener.Get(_target).onClick += _ => listenerClicks.Add("trigger");

        // Button 1 is the right one. The left click further down reaches all four listeners, which
        // shows that they were attached and able to hear.
        Click(Centre, 1);
        Assert.Equal(new[] { "trigger" }, listenerClicks);
        listenerClicks.Clear();
        Click(Centre);
        Assert.Equal(4, listenerClicks.Count);
    }

    [Fact]
    public void TheTriggerListenerReplacesTheEntriesOfItsBase()
    {
        EventTriggerListener listener = EventTriggerListener.Get(_target);
        int entryRuns = 0, downs = 0, ups = 0;
        // An entry in the base class's list would normally run on PointerDown. Here it must not,
        // while the listener's own onDown and onUp each fire once.
        var entry = new EventTrigger.Entry { eventID = EventTriggerType.PointerDown };
        entry.callback.AddListener(_ => entryRuns++);
        listener.triggers.Add(entry);
        listener.onDown += _ => downs++;
        listener.onUp += _ => ups++;
        Click(Centre);
        Assert.Equal((0, 1, 1), (entryRuns, downs, ups));
    }

    [Theory]
    [InlineData(0.19f, 1)]
    [InlineData(0.2f, 0)]
    public void TwoPressesAnywhereWithinTheWindowMakeADoublePress(float gap, int expected)
    {
        int doubles = 0;
        EventListener.Get(_target).OnDoubleClickEvent += () => doubles++;
        // An idle second keeps the first press clear of anything that came before it.
        Engine.Step(1f);
        // The target covers 350 to 450 by 250 to 350, so this point misses it: the double press is
        // taken from the mouse button and not from a hit on the object.
        Input.State.SetMousePosition(new Vector2(10f, 10f));
        Input.State.SetMouseButton(0, true);
        Engine.Step(0.01f);
        Input.State.SetMouseButton(0, false);
        Engine.Step(0.01f);
        // The time from press to press is 0.01 + (gap - 0.02) + 0.01, which is exactly gap. 0.19 s
        // counts as a double press and 0.2 s no longer does.
        Engine.Step(gap - 0.02f);
        Input.State.SetMouseButton(0, true);
        Engine.Step(0.01f);
        Assert.Equal(expected, doubles);
    }

    /// <summary>
    /// A pressure of 5 reaches no level and 10 is still level 1, while 7 and 12 reach levels 1 and
    /// 2. A jump straight to 12 raises level 2 alone. With no handler for level 2, a 12 raises
    /// nothing, neither level 1 nor the end event.
    /// </summary>
    public static TheoryData<float[], bool, bool, string[]> PressureCases => new()
    {
        { new[] { 3f, 7f, 12f }, true, true, new[] { "lv1", "lv2", "end" } },
        { new[] { 12f }, true, true, new[] { "lv2", "end" } },
        { new[] { 10f }, true, true, new[] { "lv1", "end" } },
        { new[] { 5f }, true, true, new string[0] },
        { new[] { 12f }, true, false, new string[0] },
    };

    [Theory]
    [MemberData(nameof(PressureCases))]
    public void PressureLevelsRiseOncePerPress(float[] pressures, bool lv1, bool lv2, string[] expected)
    {
        using var pressure = new PressureSupport();
        var heard = new List<string>();
        EventListener listener = EventListener.Get(_target);
        // Handlers are attached per case because the outcome depends on which levels have one.
        if (lv1) listener.onTouchPressureLv1 += _ => heard.Add("lv1");
        if (lv2) listener.onTouchPressureLv2 += _ => heard.Add("lv2");
        listener.onEndTouchPressure += _ => heard.Add("end");
        // The press begins below both levels, so each level heard comes from the pressures set in
        // the loop, one frame apiece.
        Input.State.TouchPressure = 1f;
        MoveTo(Centre);
        Down();
        foreach (float p in pressures)
        {
            Input.State.TouchPressure = p;
            Step();
        }
        Up();
        Assert.Equal(expected, heard);
        // After release the state is back at -1, ready for the next press.
        Assert.Equal(-1, listener.TouchPressureState);
    }

    [Fact]
    public void ContinuousPressureIsReportedWhilePressed()
    {
        using var pressure = new PressureSupport();
        var values = new List<float>();
        EventListenerWithoutDrag.Get(_target).onTouchPressure += (_, v) => values.Add(v);
        MoveTo(Centre);
        Input.State.TouchPressure = 3f;
        Down();
        Step();
        // The value may be reported in several frames while the button is held, so repeats are
        // folded before comparing.
        Assert.Equal(new[] { 3f }, values.Distinct());
    }

    [Fact]
    public void WithoutPressureSupportNothingRisesAndTheDragListenerEndsAtPointerUp()
    {
        var heard = new List<string>();
        EventDragListener drag = EventDragListener.Get(_target);
        drag.onTouchPressureLv2 += _ => heard.Add("lv2");
        EventListener listener = EventListener.Get(_target);
        // 15 is above the 12 that raises level 2 elsewhere, but no PressureSupport is created in
        // this test.
        Input.State.TouchPressure = 15f;
        Click(Centre);
        // Put back before the asserts, so a failure below does not leave the shared input state at
        // 15.
        Input.State.TouchPressure = 1f;
        Assert.Empty(heard);
        Assert.Equal(-1, drag.TouchPressureState);
        Assert.Equal(0, listener.TouchPressureState);
    }

    [Fact]
    public void TheHoldHookStaysInert()
    {
        EventListener listener = EventListener.Get(_target);
        int repeats = 0;
        listener.onRepeat += _ => repeats++;
        listener.SetRepeat(true);
        // A handler is attached and repeating is switched on, yet neither call raises onRepeat.
        listener.OnHoldDown(1f, 2f);
        Assert.Equal(0, repeats);
    }

    [Fact]
    public void TriggerNoticesReachTheirDelegates()
    {
        EventListener listener = EventListener.Get(_target);
        Collider2D? entered = null;
        listener.On2DCollisionTriggerEnter += c => entered = c;
        BoxCollider2D area = _target.AddComponent<BoxCollider2D>();
        BoxCollider2D other = new SceneObject("Other").AddComponent<BoxCollider2D>();
        // The notice is sent to the collider by hand, so no physics step is needed; the listener
        // on the same object passes on the other collider.
        area.NotifyTriggerEnter2D(other);
        Assert.Same(other, entered);
    }
}
