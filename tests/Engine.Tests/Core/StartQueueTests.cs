namespace Engine.Tests.Core;

/// <summary>Behaviours switched on and off before their first frame wait for their start once, without the queue growing.</summary>
[Collection(EngineCollection.Name)]
public sealed class StartQueueTests : IDisposable
{
    readonly HeadlessEngine _engine = new();

    public void Dispose() => _engine.Dispose();

    sealed class Counting : Behaviour
    {
        public int starts;
        public Action<Counting>? onStart;
        protected override void Start()
        {
            starts++;
            onStart?.Invoke(this);
        }
    }

    public static TheoryData<string> Toggles => new() { "enabled", "active" };

    [Theory]
    [MemberData(nameof(Toggles))]
    public void ToggledThousandsOfTimesBeforeItsFrameStartsOnceAndAllocatesNothing(string toggle)
    {
        var obj = new SceneObject("a");
        var b = obj.AddComponent<Counting>();
        void Flip(bool on)
        {
            if (toggle == "enabled") b.enabled = on;
            else obj.SetActive(on);
        }
        for (int i = 0; i < 64; i++) { Flip(false); Flip(true); }

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 20_000; i++) { Flip(false); Flip(true); }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(allocated < 4096, $"{allocated} bytes for switching one behaviour");
        _engine.Step(0.01f);
        _engine.Step(0.01f);
        Assert.Equal(1, b.starts);
    }

    [Fact]
    public void EnabledAgainDuringAnotherStartIsQueuedAgainAndStartsOnce()
    {
        var late = new SceneObject("late").AddComponent<Counting>();
        var first = new SceneObject("first").AddComponent<Counting>();
        late.enabled = false;
        first.onStart = _ => late.enabled = true;
        late.enabled = true;
        late.enabled = false;

        _engine.Step(0.01f);
        _engine.Step(0.01f);
        Assert.Equal(1, first.starts);
        Assert.Equal(1, late.starts);
    }
}
