/*
 * Checks three pointer listener components against one image on a canvas, driving them with
 * simulated pointer and pressure input. The listeners have no common delegate type, so the
 * theories take a class name, find the type by reflection and bind handlers to its public fields.
 * A handler then notes what it heard, and the test compares those notes and the listener's press
 * state with what the input should give. The last test uses EventDragListener directly, because it
 * needs to read the state from inside the handlers.
 */
using System.Reflection;
using Client.UI;
using Engine;
using Engine.UI;

namespace UI.Tests;

/// <summary>
/// The three pointer listeners share their lookup, click filter, hold hook and press state; each keeps its
/// own delegate types, so the handlers here are bound to each listener's field by name.
/// </summary>
[Collection(UIEngineCollection.Name)]
public sealed class PressureListenerFamilyTests : WidgetFixture
{
    static readonly Vector2 Centre = new(400f, 300f);
    readonly SceneObject _target;

    public PressureListenerFamilyTests()
    {
        Canvas canvas = MakeCanvas();
        _target = Rect("Target", canvas.transform, new Vector2(100f, 100f)).sceneObject;
        _target.AddComponent<Image>();
        Step();
    }

    static readonly string[] KindNames = [nameof(EventListener), nameof(EventDragListener), nameof(EventListenerWithoutDrag)];

    public static TheoryData<string> Kinds => new(KindNames);

    /// <summary>
    /// The kind is a bare class name, so all the listeners must stay in the Client.UI namespace and
    /// in the assembly of EventListener. A name that isn't found throws here instead of returning
    /// null.
    /// </summary>
    static Type KindType(string kind) => typeof(EventListener).Assembly.GetType("Client.UI." + kind, throwOnError: true)!;

    Behaviour Get(string kind) => (Behaviour)KindType(kind).GetMethod("Get")!.Invoke(null, [_target])!;

    /// <summary>
    /// Rebuilds the handler as the field's own delegate type, from the same target and method,
    /// since an Action cannot be stored in a field of another delegate type. The field's delegate
    /// must accept a SceneObject and return nothing, or CreateDelegate throws. Combine keeps
    /// handlers that are already there and accepts a null field.
    /// </summary>
    static void Hear(Behaviour listener, string field, Action<SceneObject> handler)
    {
        FieldInfo f = listener.GetType().GetField(field)!;
        Delegate bound = Delegate.CreateDelegate(f.FieldType, handler.Target, handler.Method);
        f.SetValue(listener, Delegate.Combine((Delegate?)f.GetValue(listener), bound));
    }

    static int State(Behaviour listener) => (int)listener.GetType().GetProperty("TouchPressureState")!.GetValue(listener)!;

    [Theory]
    [MemberData(nameof(Kinds))]
    public void GetAddsOneOfItsKindAndRemoveDestroysIt(string kind)
    {
        Behaviour first = Get(kind);
        Assert.Same(first, Get(kind));
        Assert.Single(_target.GetComponents<Behaviour>(), b => b.GetType() == KindType(kind));
        Assert.Equal(-1, State(first));

        KindType(kind).GetMethod("Remove")!.Invoke(null, [_target]);
        Step();
        Assert.Null(_target.GetComponent(KindType(kind)));
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void TheHoldHookStaysInertWhateverRepeatIsSetTo(string kind)
    {
        Behaviour listener = Get(kind);
        int repeats = 0;
        Hear(listener, "onRepeat", _ => repeats++);
        // Both settings are tried on the same listener, so the zero count below covers repeat
        // switched on and off.
        foreach (bool repeat in new[] { true, false })
        {
            KindType(kind).GetMethod("SetRepeat")!.Invoke(listener, [repeat]);
            KindType(kind).GetMethod("OnHoldDown")!.Invoke(listener, [1f, 2f]);
        }
        Assert.Equal(0, repeats);
    }

    /// <summary>
    /// Four presses for each kind. Levels are passed only strictly above 5 and 10: a pressure of 10
    /// gives lv1 but not lv2, and 5 gives nothing, not even an end. Falling from 12 to 7 adds no
    /// lv1 after lv2.
    /// </summary>
    public static TheoryData<string, float[], string[]> PressureCases()
    {
        var data = new TheoryData<string, float[], string[]>();
        foreach (string kind in KindNames)
        {
            data.Add(kind, [3f, 7f, 12f], ["lv1", "lv2", "end"]);
            data.Add(kind, [12f, 7f], ["lv2", "end"]);
            data.Add(kind, [10f], ["lv1", "end"]);
            data.Add(kind, [5f], []);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(PressureCases))]
    public void EachListenerRaisesEachLevelOncePerPressAndEndsOnlyAPressThatReachedOne(string kind, float[] pressures, string[] expected)
    {
        using var pressure = new PressureSupport();
        var heard = new List<string>();
        Behaviour listener = Get(kind);
        Hear(listener, "onTouchPressureLv1", _ => heard.Add("lv1"));
        Hear(listener, "onTouchPressureLv2", _ => heard.Add("lv2"));
        Hear(listener, "onEndTouchPressure", _ => heard.Add("end"));
        // The press starts below both levels, so the state is 0 (pressed, no level) before the
        // listed pressures are applied one per frame.
        Input.State.TouchPressure = 1f;
        MoveTo(Centre);
        Down();
        Assert.Equal(0, State(listener));
        foreach (float p in pressures)
        {
            Input.State.TouchPressure = p;
            Step();
        }
        Up();
        Assert.Equal(expected, heard);
        Assert.Equal(-1, State(listener));
    }

    [Fact]
    public void TheDragListenerEndsItsPressAfterTheUpHandlerAndStillShowsTheLevelToTheEndHandler()
    {
        using var pressure = new PressureSupport();
        var heard = new List<string>();
        EventDragListener drag = EventDragListener.Get(_target);
        drag.onUp += _ => heard.Add("up " + drag.TouchPressureState);
        drag.onTouchPressureLv2 += _ => heard.Add("lv2");
        drag.onEndTouchPressure += _ => heard.Add("end " + drag.TouchPressureState);
        MoveTo(Centre);
        Input.State.TouchPressure = 12f;
        Down();
        Step();
        Up();
        // The state holds 10 for level two through both the up and the end handler, and drops to
        // -1 only after the end handler has run.
        Assert.Equal(["lv2", "up 10", "end 10"], heard);
        Assert.Equal(-1, drag.TouchPressureState);
    }
}
