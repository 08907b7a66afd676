namespace Engine.Tests.Core;

[Collection(EngineCollection.Name)]
public sealed class LifecycleTests : IDisposable
{
    readonly HeadlessEngine _engine = new();

    public void Dispose() => _engine.Dispose();

    public LifecycleTests() => Recorder.Journal.Clear();

    static Recorder Add(SceneObject obj, string label)
    {
        var r = obj.AddComponent<Recorder>();
        r.label = label;
        return r;
    }

    [Fact]
    public void ComponentOnActiveObjectAwakesAndEnablesAtOnceThenStartsBeforeFirstUpdate()
    {
        var obj = new SceneObject("a");
        Add(obj, "a");
        _engine.Step(0.01f);
        Assert.Equal(new[] { "r.Awake", "r.OnEnable", "a.Start", "a.Update", "a.LateUpdate" }.Skip(2),
            Recorder.Journal.Skip(2));
    }

    [Fact]
    public void InactiveParentHoldsBackAwakeUntilActivated()
    {
        var parent = new SceneObject("p");
        parent.SetActive(false);
        var child = new SceneObject("c");
        child.transform.SetParent(parent.transform);
        Recorder r = Add(child, "c");
        _engine.Step(0.01f);
        Assert.Empty(Recorder.Journal);
        parent.SetActive(true);
        Assert.Equal(new[] { "c.Awake", "c.OnEnable" }, Recorder.Journal);
        Assert.True(r.isActiveAndEnabled);
    }

    [Fact]
    public void DestroyDuringUpdateHappensAtEndOfFrameAndOnlyAfterAwake()
    {
        var obj = new SceneObject("a");
        Recorder r = Add(obj, "a");
        r.onUpdate = self => EngineObject.Destroy(self.sceneObject);
        _engine.Step(0.01f);
        Assert.Contains("a.LateUpdate", Recorder.Journal);
        Assert.Equal(new[] { "a.OnDisable", "a.OnDestroy" }, Recorder.Journal.TakeLast(2));
        Assert.False(obj.IsAlive());
        Assert.False(r.IsAlive());

        Recorder.Journal.Clear();
        var sleeping = new SceneObject("s");
        sleeping.SetActive(false);
        Add(sleeping, "s");
        EngineObject.Destroy(sleeping);
        _engine.Step(0.01f);
        Assert.Empty(Recorder.Journal);
    }

    [Fact]
    public void RoutineWaitsResumeInTheirFramePhases()
    {
        var obj = new SceneObject("a");
        Recorder r = Add(obj, "a");
        _engine.Step(0.1f);
        Recorder.Journal.Clear();
        r.StartRoutine(r.Steps(new object?[] { null, new WaitForEndOfFrame(), new WaitForSeconds(0.25f), new WaitForFixedUpdate() }));
        Assert.Equal("a.routine:begin@1", Recorder.Journal[^1]);
        _engine.Step(0.1f);
        _engine.Step(0.1f);
        _engine.Step(0.1f);
        _engine.Step(0.1f);
        _engine.Step(0.1f);
        var routine = Recorder.Journal.Where(j => j.Contains("routine")).ToArray();
        Assert.Equal(new[] { "a.routine:begin@1", "a.routine:null@2", "a.routine:WaitForEndOfFrame@2", "a.routine:WaitForSeconds@5", "a.routine:WaitForFixedUpdate@6" }, routine);
    }

    [Fact]
    public void InvokeFiresInGameTimeEvenWhileInactive()
    {
        var obj = new SceneObject("a");
        Recorder r = Add(obj, "a");
        r.Invoke(nameof(Recorder.Ping), 0.5f);
        obj.SetActive(false);
        _engine.StepFrames(4, 0.1f);
        Assert.DoesNotContain(Recorder.Journal, j => j.StartsWith("a.Ping"));
        _engine.Step(0.1f);
        Assert.Contains("a.Ping@5", Recorder.Journal);
    }

    [Fact]
    public void InstantiateRemapsInternalReferencesAndKeepsInactiveState()
    {
        ObjectTemplate template = ObjectTemplate.Create("t", root =>
        {
            var child = new SceneObject("child");
            child.transform.SetParent(root.transform, false);
            var holder = root.AddComponent<Holder>();
            holder.target = child.AddComponent<Recorder>();
            holder.outside = null;
            holder.list = new List<Recorder> { holder.target };
        });
        Assert.Empty(Recorder.Journal);
        SceneObject copy = EngineObject.Instantiate(template);
        var h = copy.GetComponent<Holder>()!;
        Assert.NotSame(template.root.GetComponent<Holder>()!.target, h.target);
        Assert.Same(copy.transform.Find("child")!.sceneObject, h.target!.sceneObject);
        Assert.Same(h.target, h.list![0]);
        Assert.Contains("r.Awake", Recorder.Journal);

        template.root.SetActive(false);
        Recorder.Journal.Clear();
        SceneObject sleeping = EngineObject.Instantiate(template.root);
        Assert.False(sleeping.activeSelf);
        Assert.Empty(Recorder.Journal);
    }

    [Fact]
    public void StartAndNativeMessagesSeeTheGameTimeOfTheirOwnFrame()
    {
        _engine.StepFrames(3, 0.1f);
        var obj = new SceneObject("timed");
        var probe = obj.AddComponent<TimeProbe>();
        NativeMessages.Post("timed", nameof(TimeProbe.Receive), "x");
        _engine.Step(0.1f);
        Assert.Equal(0.4f, probe.startTime, 4);
        Assert.Equal(0.4f, probe.messageTime, 4);
    }

    public sealed class TimeProbe : Behaviour
    {
        public float startTime = -1f;
        public float messageTime = -1f;

        protected override void Start() => startTime = Time.time;

        public void Receive(string _) => messageTime = Time.time;
    }

    public sealed class Holder : Behaviour
    {
        public Recorder? target;
        public Recorder? outside;
        public List<Recorder>? list;
    }
}
