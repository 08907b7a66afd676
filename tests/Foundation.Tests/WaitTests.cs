/*
 * Checks in which frame, and in which phase of it, each kind of wait resumes. The constructor adds
 * a WaitPhaseProbe, runs frame 1 and clears the journal, so tests begin at frame 1 with 0.1
 * seconds elapsed. A resumption writes into the same journal as the probe, and its neighbours
 * there reveal the phase. The later tests cover scaled time, async operations and the scene object
 * that drives the waits.
 */
using Client.Foundation;
using Engine;

namespace Foundation.Tests;

[Collection(TaskEngineCollection.Name)]
public class WaitTests
{
    readonly EngineHost _host = EngineHost.CreateHeadless();
    readonly WaitPhaseProbe _probe;

    public WaitTests()
    {
        // At 0.25 per fixed step and 0.1 per frame, frame 2 has no fixed update and frame 3, at
        // 0.3 seconds, has the first. The expected phases depend on these numbers.
        Time.fixedDeltaTime = 0.25f;
        _probe = new SceneObject("probe").AddComponent<WaitPhaseProbe>();
        _host.Step(0.1f);
        _probe.journal.Clear();
    }

    /// <summary>
    /// Exposes the protected Complete so a test can choose the moment the operation ends.
    /// </summary>
    sealed class FinishingOperation : Engine.AsyncOperation
    {
        public void Finish() => Complete();
    }

    /// <summary>Each wait is made after frame 1; the entry after "resumed" is the phase that followed it.</summary>
    public static TheoryData<string, string, string> Kinds => new()
    {
        { "next frame", "update 2", "late 2" },
        { "seconds", "update 4", "late 4" },
        { "end of frame", "late 2", "fixed 3" },
        { "fixed step", "fixed 3", "update 3" },
        { "until", "update 3", "late 3" },
        { "operation", "update 3", "late 3" },
        { "null entity", "update 2", "late 2" },
    };

    /// <summary>
    /// The "seconds" wait is made at 0.1 and due at 0.35, so it resumes in frame 4, at 0.4. The
    /// "fixed step" wait has to sit out frame 2, which has no fixed update.
    /// </summary>
    [Theory]
    [MemberData(nameof(Kinds))]
    public void EachWaitResumesInItsFramePhase(string kind, string before, string after)
    {
        bool flag = false;
        var operation = new FinishingOperation();
        GAsync wait = kind switch
        {
            "next frame" => GAsync.WaitNextFrame(),
            "seconds" => GAsync.WaitSeconds(0.25f),
            "end of frame" => GAsync.WaitEndOfFrame(),
            "fixed step" => GAsync.WaitEndFixedUpdate(),
            "until" => GAsync.WaitUntil(() => flag),
            "operation" => GAsync.Get(operation),
            _ => GAsync.Get(null),
        };
        int testThread = Environment.CurrentManagedThreadId;
        int resumedOn = -1;
        wait.Task.GetAwaiter().OnCompleted(() =>
        {
            _probe.journal.Add("resumed");
            resumedOn = Environment.CurrentManagedThreadId;
        });

        for (int frame = 2; frame <= 5; frame++)
        {
            // Set before frame 3 is stepped, so "until" and "operation" stay pending through frame
            // 2 and resume in frame 3's update.
            if (frame == 3) { flag = true; operation.Finish(); }
            _host.Step(0.1f);
        }

        int at = _probe.journal.IndexOf("resumed");
        // Index 0 is refused as well as -1, because the check below reads the entry before it.
        Assert.True(at > 0, string.Join(", ", _probe.journal));
        Assert.Equal(before, _probe.journal[at - 1]);
        Assert.Equal(after, _probe.journal[at + 1]);
        Assert.Equal(TaskState.Succeed, wait.Status);
        Assert.Equal(testThread, resumedOn);
    }

    /// <summary>
    /// The inner wait is created while frame 2 is resuming waits. It must not be picked up in that
    /// same pass, so it ends in frame 3.
    /// </summary>
    [Fact]
    public void NextFrameWaitMadeDuringAFrameEndsInTheNextFrame()
    {
        GAsync? wait = null;
        int resumedFrame = 0;
        GAsync trigger = GAsync.WaitNextFrame();
        trigger.UnsafeOnCompleted(() =>
        {
            wait = GAsync.WaitNextFrame();
            wait.UnsafeOnCompleted(() => resumedFrame = Time.frameCount);
        });
        _host.Step(0.1f);
        Assert.Equal(TaskState.Executing, wait!.Status);
        _host.Step(0.1f);
        Assert.Equal(3, resumedFrame);
    }

    /// <summary>
    /// Ten frames at scale 0 add nothing. At scale 0.5 each frame adds 0.05, so three reach 0.15
    /// and the fourth reaches 0.2.
    /// </summary>
    [Fact]
    public void SecondsFollowScaledTime()
    {
        GAsync wait = GAsync.WaitSeconds(0.2f);
        Time.timeScale = 0f;
        _host.StepFrames(10, 0.1f);
        Assert.Equal(TaskState.Executing, wait.Status);
        Time.timeScale = 0.5f;
        _host.StepFrames(3, 0.1f);
        Assert.Equal(TaskState.Executing, wait.Status);
        _host.StepFrames(1, 0.1f);
        Assert.Equal(TaskState.Succeed, wait.Status);
    }

    /// <summary>
    /// The body runs at once up to its first await, recording frame 1. The second wait starts at
    /// 0.2 in frame 2 and is due at 0.45, which frame 5 is the first to reach.
    /// </summary>
    [Fact]
    public void AsyncOperationAwaitingWaitsResumesOnTheLoop()
    {
        var steps = new List<int>();

        async GTask Op()
        {
            steps.Add(Time.frameCount);
            await GAsync.WaitNextFrame();
            steps.Add(Time.frameCount);
            await GAsync.WaitSeconds(0.25f);
            steps.Add(Time.frameCount);
        }

        GTask task = Op();
        _host.StepFrames(5, 0.1f);
        Assert.Equal(new[] { 1, 2, 5 }, steps);
        Assert.Equal(TaskState.Succeed, task.Status);
    }

    /// <summary>
    /// Making a wait is enough to create the host object, which lives outside the active scene.
    /// </summary>
    [Fact]
    public void WaitsRunOnAPersistentHostNamedTask()
    {
        GAsync.WaitNextFrame();
        SceneObject? host = SceneObject.Find("Task");
        Assert.NotNull(host);
        Assert.Same(TaskUpdateCoroutine.Instance.sceneObject, host);
        Assert.NotSame(SceneManager.GetActiveScene(), host!.scene);
    }

    /// <summary>
    /// The step lets the destruction take effect before a new wait builds another host. The 2
    /// seconds that follow exceed the pending wait's 1 second, yet it stays Executing: waits on the
    /// destroyed host do not carry over, and their awaiters are not resumed.
    /// </summary>
    [Fact]
    public void DestroyedHostIsMadeAgainByTheNextWaitAndItsWaitsEnd()
    {
        GAsync pending = GAsync.WaitSeconds(1f);
        TaskUpdateCoroutine first = TaskUpdateCoroutine.Instance;
        EngineObject.Destroy(first.sceneObject);
        _host.Step(0.1f);
        GAsync next = GAsync.WaitNextFrame();
        Assert.NotSame(first, TaskUpdateCoroutine.Instance);
        Assert.Equal("Task", TaskUpdateCoroutine.Instance.sceneObject.name);
        _host.StepFrames(20, 0.1f);
        Assert.Equal(TaskState.Succeed, next.Status);
        Assert.Equal(TaskState.Executing, pending.Status);
    }
}
