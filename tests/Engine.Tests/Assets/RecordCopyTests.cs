/*
 * Checks how Instantiate treats data held in component fields that are not engine objects
 * themselves. Serializable classes and structs are copied by value through lists, arrays and
 * nesting, with references into the template's tree pointed at the copy. Serialized events follow
 * the same remapping for persistent listeners but drop those added in code. The last test covers
 * how an event handles a throwing listener.
 */
using Engine.Tests.Core;

namespace Engine.Tests.Assets;

[Collection(EngineCollection.Name)]
public class RecordCopyTests
{
    readonly EngineHost _host = EngineHost.CreateHeadless();

    /// <summary>
    /// The attribute is what makes Instantiate copy this class instead of sharing it. Its fields
    /// cover the cases within a record: a remapped reference, a nested struct, a private serialized
    /// field and one excluded from copying.
    /// </summary>
    [Serializable]
    public class Step
    {
        public string? label;
        public Transform? target;
        public Point where;
        [SerializeField] int _hidden;
        [NonSerialized] public int runtimeOnly = -1;
        public int runtimeCount;
        public int Hidden { get => _hidden; set => _hidden = value; }
    }

    [Serializable]
    public struct Point
    {
        public float x;
        public SceneObject? marker;
    }

    /// <summary>
    /// Has no Serializable attribute, so the clone's field refers to the very same instance as the
    /// template's.
    /// </summary>
    public class Plain
    {
        public int value;
    }

    public sealed class Holder : Behaviour
    {
        public Step? single;
        public List<Step> steps = new();
        public Step[] array = Array.Empty<Step>();
        public Point point;
        public Plain? shared;
        public SerializedEvent onDone = new();
    }

    [Fact]
    public void InstantiateCopiesRecordsDeeplyAndRemapsTheirReferences()
    {
        var outside = new SceneObject("outside");
        // Assigned inside the builder, which has run by the time Create returns; the asserts need
        // it to compare the clones with the template's own records.
        Holder? source = null;
        ObjectTemplate template = ObjectTemplate.Create("t", root =>
        {
            var child = new SceneObject("child");
            child.transform.SetParent(root.transform, false);
            source = root.AddComponent<Holder>();
            source.single = new Step { label = "one", target = child.transform, where = new Point { x = 2f, marker = child }, Hidden = 4, runtimeOnly = 9 };
            source.steps.Add(new Step { label = "listed", target = child.transform });
            source.array = new[] { new Step { label = "arrayed", target = outside.transform } };
            source.point = new Point { x = 5f, marker = child };
            source.shared = new Plain { value = 3 };
        });

        // Two instances are made so that the test can show the copies are separate from each other
        // as well as from the template.
        SceneObject a = EngineObject.Instantiate(template);
        SceneObject b = EngineObject.Instantiate(template);
        Holder ha = a.GetComponent<Holder>()!, hb = b.GetComponent<Holder>()!;
        Transform childA = a.transform.Find("child")!;

        Assert.NotSame(source!.single, ha.single);
        Assert.NotSame(ha.single, hb.single);
        Assert.Equal("one", ha.single!.label);
        Assert.Same(childA, ha.single.target);
        Assert.Same(childA.sceneObject, ha.single.where.marker);
        Assert.Equal(2f, ha.single.where.x);
        Assert.Equal(4, ha.single.Hidden);
        // The template holds 9, but an excluded field is not copied, so the new record keeps the
        // -1 of its initializer.
        Assert.Equal(-1, ha.single.runtimeOnly);
        Assert.NotSame(source.steps[0], ha.steps[0]);
        Assert.Same(childA, ha.steps[0].target);
        Assert.NotSame(source.array[0], ha.array[0]);
        // The target lies outside the template's tree, so the copied record still refers to the
        // same transform.
        Assert.Same(outside.transform, ha.array[0].target);
        Assert.Same(childA.sceneObject, ha.point.marker);
        Assert.Same(source.shared, ha.shared);

        // Writing to one instance's record must not reach the other's, which a shared reference
        // would let happen.
        ha.single.runtimeCount = 5;
        Assert.Equal(0, hb.single!.runtimeCount);
    }

    public sealed class Receiver : Behaviour
    {
        public int calls;
        public void Done() => calls++;
    }

    [Fact]
    public void SerializedEventsCopyPersistentListenersRemappedAndNotCodeListeners()
    {
        ObjectTemplate template = ObjectTemplate.Create("t", root =>
        {
            var receiver = root.AddComponent<Receiver>();
            var holder = root.AddComponent<Holder>();
            // A persistent listener is stored as a target and a method name, which lets the copy
            // call the receiver on its own object.
            holder.onDone.AddPersistentListener(receiver, nameof(Receiver.Done));
            holder.onDone.AddListener(() => throw new InvalidOperationException("template listener"));
        });
        SceneObject copy = EngineObject.Instantiate(template);
        var h = copy.GetComponent<Holder>()!;
        var r = copy.GetComponent<Receiver>()!;
        Assert.Equal(1, h.onDone.GetPersistentEventCount());
        Assert.Same(r, h.onDone.GetPersistentTarget(0));
        // The listener added in code on the template is not carried over; only the persistent one
        // arrives.
        Assert.Equal(0, h.onDone.runtimeListenerCount);
        int code = 0;
        h.onDone.AddListener(() => code++);
        // One Invoke reaches both kinds of listener: the remapped persistent one and the one just
        // added in code.
        h.onDone.Invoke();
        Assert.Equal(1, r.calls);
        Assert.Equal(1, code);
    }

    [Fact]
    public void AThrowingListenerIsLoggedAndTheOthersStillRun()
    {
        using CapturingLogSink sink = CapturingLogSink.Attach();
        var e = new SerializedEvent();
        int after = 0;
        e.AddListener(() => throw new InvalidOperationException("boom"));
        // Added after the throwing listener, so its count rises only if Invoke catches the
        // exception and goes on.
        e.AddListener(() => after++);
        e.Invoke();
        Assert.Equal(1, after);
        Assert.Contains(sink.Entries, x => x.Level == LogLevel.Error && x.Message.Contains("boom"));
        e.RemoveAllListeners();
        Assert.Equal(0, e.runtimeListenerCount);
    }
}
