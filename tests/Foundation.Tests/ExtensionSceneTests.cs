/*
 * Exercises the extension methods for scene objects, transforms and lists against a headless
 * engine host. Delayed shows and background searches do not finish by themselves: a test starts
 * one, moves the host on with Step or StepFrames, and then looks at the result. Searches also need
 * a wait until their outcome is queued in MainThreadDispatcher, since stepping earlier could find
 * nothing to deliver. The host is process-wide, so the class belongs to a collection whose tests
 * run one at a time.
 */
using Client.Foundation;
using com.proto;
using Engine;

namespace Foundation.Tests;

[Collection(ExtensionEngineCollection.Name)]
public class ExtensionSceneTests
{
    readonly EngineHost _host = EngineHost.CreateHeadless();

    static SceneObject Child(string name, SceneObject parent)
    {
        var child = new SceneObject(name);
        child.transform.SetParent(parent.transform);
        return child;
    }

    /// <summary>
    /// Returns a reference that is not null in C# but whose engine object is gone, the case that
    /// IsNull has to recognise besides a real null.
    /// </summary>
    static SceneObject Destroyed(string name)
    {
        var obj = new SceneObject(name);
        EngineObject.DestroyImmediate(obj);
        return obj;
    }

    /// <summary>
    /// Each call is made twice, so both the switching case and the case where the object already
    /// has the wanted state are covered from either start.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ShowAndHideSwitchOnlyWhatNeedsSwitching(bool startActive)
    {
        var obj = new SceneObject("panel");
        obj.SetActive(startActive);

        obj.Show();
        Assert.True(obj.activeSelf);
        obj.Show();
        Assert.True(obj.activeSelf);
        obj.Hide();
        Assert.False(obj.activeSelf);
        obj.Hide();
        Assert.False(obj.activeSelf);
    }

    [Fact]
    public void DelayedShowWaitsForGameTimeAndSkipsAnObjectGoneMeanwhile()
    {
        var panel = new SceneObject("panel");
        panel.SetActive(false);
        var doomed = new SceneObject("doomed");
        doomed.SetActive(false);
        _host.Step(0.1f);

        // The call's own frame counts towards the delay, as every delayed call does.
        panel.Show(0.25f);
        doomed.Show(0.25f);
        // The object goes while its delayed show is still pending; the later steps must pass
        // without an exception.
        EngineObject.Destroy(doomed);
        // Two steps of 0.1 leave the panel hidden for its delay of 0.25, and the third shows it.
        _host.StepFrames(2, 0.1f);
        Assert.False(panel.activeSelf);
        _host.Step(0.1f);
        Assert.True(panel.activeSelf);
        Assert.True(doomed.IsNull());

        var now = new SceneObject("now");
        now.SetActive(false);
        // A delay of zero takes effect inside the call, with no step needed.
        now.Show(0f);
        Assert.True(now.activeSelf);
    }

    /// <summary>
    /// Null and destroyed objects are treated alike: showing and hiding do nothing, and the
    /// component helpers answer null instead of throwing.
    /// </summary>
    [Fact]
    public void AbsentObjectsAreLeftAlone()
    {
        SceneObject gone = Destroyed("gone");

        ((SceneObject?)null).Show();
        gone.Hide();
        gone.Show();

        Assert.True(((SceneObject?)null).IsNull());
        Assert.True(gone.IsNull());
        Assert.False(new SceneObject("here").IsNull());
        Assert.Null(gone.AttachUniqueComponent<ExtensionProbe>());
        Assert.Null(((SceneObject?)null).GetOrAddComponent<ExtensionProbe>());
        Assert.Null(gone.transform.GetComponentSafely<ExtensionProbe>());
    }

    /// <summary>
    /// The second call must find the first component instead of adding another, and the other two
    /// helpers must answer that same instance.
    /// </summary>
    [Fact]
    public void AttachingTwiceAddsOneComponentAndAnswersItBothTimes()
    {
        var obj = new SceneObject("owner");

        ExtensionProbe? first = obj.AttachUniqueComponent<ExtensionProbe>();
        ExtensionProbe? second = obj.AttachUniqueComponent<ExtensionProbe>();

        Assert.NotNull(first);
        Assert.Same(first, second);
        Assert.Single(obj.GetComponents<ExtensionProbe>());
        Assert.Same(first, obj.GetOrAddComponent<ExtensionProbe>());
        Assert.Same(first, obj.transform.GetComponentSafely<ExtensionProbe>());
    }

    /// <summary>
    /// Child returns the new object, so the calls nest: Main goes under Canvas and Buy under Main.
    /// A root alone gives its bare name without a dot.
    /// </summary>
    [Fact]
    public void NodePathsJoinTheNamesFromTheRootWithDots()
    {
        var canvas = new SceneObject("Canvas");
        SceneObject buy = Child("Buy", Child("Main", canvas));

        Assert.Equal("Canvas.Main.Buy", buy.transform.GetNodePath());
        Assert.Equal("Canvas", canvas.transform.GetNodePath());
    }

    [Fact]
    public void FindAllDeliversTheMatchesOnTheMainThreadInALaterFrame()
    {
        List<int>? delivered = null;
        int deliveringThread = -1;
        int mainThread = Environment.CurrentManagedThreadId;
        var workerThreads = new List<int>();

        // The second argument selects the extension, because List<int>.FindAll takes only a
        // predicate. The predicate runs off the main thread, so its writes to the shared list are
        // locked.
        new List<int> { 1, 2, 3, 4 }.FindAll(n =>
        {
            lock (workerThreads) workerThreads.Add(Environment.CurrentManagedThreadId);
            return n % 2 == 0;
        }, result =>
        {
            delivered = result;
            deliveringThread = Environment.CurrentManagedThreadId;
        });

        Assert.Null(delivered);
        // Waits for the worker to queue its result. Delivery still needs a step, which is why the
        // result is checked for null once more afterwards.
        Assert.True(SpinWait.SpinUntil(() => MainThreadDispatcher.PendingCount > 0, TimeSpan.FromSeconds(30)));
        Assert.Null(delivered);
        _host.Step(0.01f);

        Assert.Equal([2, 4], delivered);
        Assert.Equal(mainThread, deliveringThread);
        Assert.DoesNotContain(mainThread, workerThreads);
    }

    [Fact]
    public void AFailingSearchDeliversNothingAndIsLogged()
    {
        bool delivered = false;
        using CapturingLogSink log = CapturingLogSink.Attach();

        new List<int> { 1 }.FindAll(_ => throw new InvalidOperationException("search broke"), _ => delivered = true);
        // A failed search queues an item too; without one this wait would run out and the test
        // would fail.
        Assert.True(SpinWait.SpinUntil(() => MainThreadDispatcher.PendingCount > 0, TimeSpan.FromSeconds(30)));
        _host.Step(0.01f);

        Assert.False(delivered);
        Assert.Contains(log.MessagesAt(LogLevel.Error), m => m.Contains("search broke"));
    }

    /// <summary>
    /// Nothing is started in these cases, so there is no queue to wait for. Clone fills its
    /// receiver from its argument, and a null source leaves the receiver's pair with key 9
    /// untouched.
    /// </summary>
    [Fact]
    public void FindAllAndCloneWithAnAbsentListOrPredicateDoNothing()
    {
        bool delivered = false;
        using CapturingLogSink log = CapturingLogSink.Attach();

        ((List<int>?)null).FindAll(_ => true, _ => delivered = true);
        new List<int> { 1 }.FindAll(null, _ => delivered = true);
        var target = new List<KIVIPB> { new() { key = 9, value = 9 } };
        target.Clone(null);
        ((List<KIVIPB>?)null).Clone(target);
        _host.Step(0.01f);

        Assert.False(delivered);
        Assert.Empty(log.Entries);
        Assert.Equal(9, Assert.Single(target).key);
    }

    /// <summary>
    /// The search still queues an item without a callback, and running that item must not log an
    /// error.
    /// </summary>
    [Fact]
    public void FindAllWithoutACallbackStillRunsQuietly()
    {
        using CapturingLogSink log = CapturingLogSink.Attach();
        new List<int> { 1 }.FindAll(_ => true, null);
        Assert.True(SpinWait.SpinUntil(() => MainThreadDispatcher.PendingCount > 0, TimeSpan.FromSeconds(30)));
        _host.Step(0.01f);
        Assert.Empty(log.Entries);
    }

    /// <summary>
    /// A node that exists but lacks the component answers null silently. Only a path that leads
    /// nowhere or a null parent is logged, and the path is joined to the message without blanks.
    /// </summary>
    [Fact]
    public void FindMonoCompnentLogsWhatIsMissing()
    {
        var root = new SceneObject("root");
        Child("leaf", Child("mid", root)).AddComponent<ExtensionProbe>();
        using CapturingLogSink log = CapturingLogSink.Attach();

        Assert.NotNull(root.transform.FindMonoCompnent<ExtensionProbe>("mid/leaf"));
        Assert.Null(root.transform.FindMonoCompnent<ExtensionProbe>("mid"));
        Assert.Empty(log.Entries);

        Assert.Null(root.transform.FindMonoCompnent<ExtensionProbe>("mid/nothing"));
        Assert.Null(((Transform?)null).FindMonoCompnent<ExtensionProbe>("mid"));

        Assert.Equal(["pathmid/nothingis not exist", "find parentTrs is null"], log.MessagesAt(LogLevel.Error));
    }

    /// <summary>
    /// An empty or null path means the parent itself, not a failed lookup, so nothing is logged.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData(null)]
    public void FindMonoCompnentWithoutAPathAnswersTheParentsOwnComponent(string? path)
    {
        var root = new SceneObject("root");
        ExtensionProbe own = root.AddComponent<ExtensionProbe>();
        using CapturingLogSink log = CapturingLogSink.Attach();

        Assert.Same(own, root.transform.FindMonoCompnent<ExtensionProbe>(path));
        Assert.Empty(log.Entries);
    }

    [Fact]
    public void CloneEmptiesTheTargetAndFillsItWithNewEqualPairs()
    {
        var source = new List<KIVIPB> { new() { key = 1, value = 10 }, new() { key = 2, value = 20 } };
        var target = new List<KIVIPB> { new() { key = 9, value = 9 } };

        target.Clone(source);
        // Changing the copy must not reach the source: its first value stays 10 while the target
        // shows 99, so the pairs are new objects and not shared references.
        target[0].value = 99;

        Assert.Equal([(1, 99), (2, 20)], target.Select(p => (p.key, p.value)));
        Assert.Equal(10, source[0].value);
        Assert.NotSame(source[1], target[1]);

        // An empty source clears the target, whereas a null source leaves it alone.
        target.Clone([]);
        Assert.Empty(target);
    }
}
