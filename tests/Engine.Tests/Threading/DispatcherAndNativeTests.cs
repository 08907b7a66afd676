/*
 * Checks how work and messages cross between threads and the engine's main thread, and how native
 * classes are looked up and called by name. Results, posted actions and native messages wait in a
 * queue until the engine is stepped, so the tests first let the other threads act, then call Step
 * and look at which thread and frame the callback saw. Helper and PlayerStatics play the native
 * side, registered under class names. Creating a new headless host serves as the reset that drops
 * pending results and registrations.
 */
using Engine.Tests.Core;

namespace Engine.Tests.Threading;

[Collection(EngineCollection.Name)]
public sealed class DispatcherAndNativeTests : IDisposable
{
    readonly HeadlessEngine _engine = new();

    public void Dispose() => _engine.Dispose();

    [Fact]
    public void WorkRunsOffTheMainThreadAndItsResultArrivesOnItInALaterFrame()
    {
        int main = Environment.CurrentManagedThreadId;
        int worker = 0, resultThread = 0, resultFrame = 0;
        using var ran = new ManualResetEventSlim();
        // The event is set before the work returns, so it proves that the worker ran but not that
        // its result is queued yet.
        MainThreadDispatcher.RunAsync(() => { worker = Environment.CurrentManagedThreadId; ran.Set(); return 21 * 2; },
            value => { resultThread = Environment.CurrentManagedThreadId; resultFrame = Time.frameCount; Assert.Equal(42, value); });
        Assert.True(ran.Wait(TimeSpan.FromSeconds(30)));
        // Waits for the result to be queued, for at least 5000 sleeps of 1 ms before giving up, so
        // that the single Step below has something to deliver.
        for (int i = 0; i < 5000 && MainThreadDispatcher.PendingCount == 0; i++) Thread.Sleep(1);
        // Still 0 although the result is waiting: nothing is delivered until the engine steps.
        Assert.Equal(0, resultFrame);
        _engine.Step(0.1f);
        Assert.NotEqual(main, worker);
        Assert.Equal(main, resultThread);
        Assert.Equal(1, resultFrame);
    }

    [Fact]
    public void AFailureReachesTheErrorCallbackOnTheMainThread()
    {
        Exception? seen = null;
        MainThreadDispatcher.RunAsync<int>(() => throw new InvalidOperationException("worker failed"), _ => { }, e => seen = e);
        // Stepping is what delivers the error, so the loop alternates steps with short sleeps that
        // give the worker time to throw.
        for (int i = 0; i < 20000 && seen == null; i++) { _engine.Step(0.01f); Thread.Sleep(1); }
        Assert.Equal("worker failed", seen?.Message);
    }

    [Fact]
    public void AResultFromBeforeAResetIsDropped()
    {
        using var release = new ManualResetEventSlim();
        bool delivered = false;
        MainThreadDispatcher.RunAsync(() => { release.Wait(); return 1; }, _ => delivered = true);
        // The new host must exist before the worker is released, so that the result is sure to
        // finish after the reset while belonging to work started before it.
        EngineHost fresh = EngineHost.CreateHeadless();
        release.Set();
        // An absence can't be waited for, so 200 steps with sleeps give a wrongly kept result
        // ample time to arrive.
        for (int i = 0; i < 200; i++) { fresh.Step(0.01f); Thread.Sleep(1); }
        Assert.False(delivered);
    }

    [Fact]
    public void WorkQueuedWhileDrainingWaitsForTheNextFrame()
    {
        var journal = new List<int>();
        MainThreadDispatcher.Post(() =>
        {
            journal.Add(Time.frameCount);
            // Posted during frame 1's drain, this runs in frame 2; running it in the same drain
            // would record 1 twice.
            MainThreadDispatcher.Post(() => journal.Add(Time.frameCount));
        });
        _engine.StepFrames(2, 0.1f);
        Assert.Equal(new[] { 1, 2 }, journal);
    }

    public sealed class Receiver : Behaviour
    {
        /// <summary>
        /// Static, so it outlives each component and test; the test clears it before use.
        /// </summary>
        public static readonly List<string> Got = new();
        public void OnNative(string message) => Got.Add($"{name}:{message}@{Time.frameCount}");
    }

    [Fact]
    public void NativeMessagesArriveInOrderFromAnyThreadAndAreDroppedWithoutTheirObject()
    {
        Receiver.Got.Clear();
        using var log = CapturingLogSink.Attach();
        var receiver = new SceneObject("Bridge");
        receiver.AddComponent<Receiver>();
        // Each thread gets its own t as a lambda parameter, so the four senders don't share a
        // changing variable.
        var threads = Enumerable.Range(0, 4).Select(t => new Thread(() =>
        {
            for (int i = 0; i < 25; i++) NativeMessages.Post("Bridge", nameof(Receiver.OnNative), $"{t}-{i}");
        })).ToArray();
        foreach (Thread t in threads) t.Start();
        foreach (Thread t in threads) t.Join();
        NativeMessages.Post("Gone", nameof(Receiver.OnNative), "lost");
        // All 101 messages have been posted by now, yet none is delivered before a step.
        Assert.Empty(Receiver.Got);

        _engine.Step(0.1f);

        Assert.Equal(100, Receiver.Got.Count);
        for (int t = 0; t < 4; t++)
        {
            // Threads may interleave freely, so order is checked per sender, by prefix such as
            // "Bridge:2-".
            var mine = Receiver.Got.Where(g => g.StartsWith($"Bridge:{t}-")).ToList();
            Assert.Equal(Enumerable.Range(0, 25).Select(i => $"Bridge:{t}-{i}@1"), mine);
        }
        Assert.Contains(log.MessagesAt(LogLevel.Warning), m => m.Contains("Gone"));

        EngineObject.Destroy(receiver);
        // This step lets the destruction take effect before the late message is posted.
        _engine.Step(0.1f);
        NativeMessages.Post("Bridge", nameof(Receiver.OnNative), "late");
        _engine.Step(0.1f);
        Assert.DoesNotContain(Receiver.Got, g => g.Contains("late"));
    }

    sealed class Helper : NativeInstance
    {
        public readonly List<string> Calls = new();

        public Helper()
        {
            DefineMethod("call", args =>
            {
                // The cast requires the third argument to arrive as a NativeObject, not as text.
                Calls.Add($"{args[0]}|{args[1]}|{((NativeObject)args[2]!).className}");
                return "answer:" + args[1];
            });
            DefineMethod("fail", _ => throw new InvalidOperationException("native crash"));
            DefineMethod("count", _ => 3);
        }
    }

    sealed class PlayerStatics : NativeInstance
    {
        /// <summary>
        /// The field is given as a delegate, so the activity is looked up when the delegate runs,
        /// not when it is defined.
        /// </summary>
        public PlayerStatics() => DefineField("currentActivity", () => NativeClasses.currentActivity);
    }

    [Fact]
    public void NativeClassesAreCreatedByNameAndCalledWithTextAndTheActivity()
    {
        var made = new List<Helper>();
        // The factory keeps each instance it makes, which lets the test inspect the recorded calls
        // and count creations.
        NativeClasses.Register("com.example.Helper", _ => { var h = new Helper(); made.Add(h); return h; });
        NativeClasses.RegisterStatic("com.example.Player", new PlayerStatics());

        Assert.Null(NativeObject.Create("com.example.Missing"));
        Assert.Null(NativeClass.Find("com.example.Missing"));

        using NativeClass player = NativeClass.Find("com.example.Player")!;
        using NativeObject activity = player.GetStatic<NativeObject>("currentActivity")!;
        using NativeObject helper = NativeObject.Create("com.example.Helper")!;
        Assert.Equal("answer:{\"a\":1}", helper.Call<string>("call", "fn", "{\"a\":1}", activity));
        // The method returns the number 3, and asking for a string converts it.
        Assert.Equal("3", helper.Call<string>("count"));
        Assert.Equal(new[] { "fn|{\"a\":1}|Activity" }, Assert.Single(made).Calls);

        Assert.Throws<NativeException>(() => helper.Call<string>("nope"));
        NativeException failure = Assert.Throws<NativeException>(() => helper.Call<string>("fail"));
        Assert.Contains("native crash", failure.Message);
        Assert.Throws<NativeException>(() => player.GetStatic<string>("missingField"));

        using NativeObject second = NativeObject.Create("com.example.Helper")!;
        Assert.Equal(2, made.Count);
        // A fresh host forgets registered classes, so a name that worked a moment ago now gives
        // null.
        EngineHost.CreateHeadless();
        Assert.Null(NativeObject.Create("com.example.Helper"));
    }
}
