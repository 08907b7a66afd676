using System.Collections;
using Engine.Tests.Core;

namespace Engine.Tests.Threading;

/// <summary>
/// Every web request hands its decoded reply to the main thread and is watched by a routine, so both
/// paths are paid once per request: their main-thread allocations stay within loose per-call bounds.
/// </summary>
[Collection(EngineCollection.Name)]
public sealed class HandoverAllocationTests : IDisposable
{
    const int Calls = 200;
    readonly HeadlessEngine _engine = new();

    public void Dispose() => _engine.Dispose();

    [Fact]
    public void AHandOverToAWorkerAndBackAllocatesAlmostNothingOnTheMainThread()
    {
        int delivered = 0;
        Func<int> work = () => 7;
        Action<int> onResult = _ => delivered++;
        RunAndDeliver(work, onResult, Calls);

        long before = GC.GetAllocatedBytesForCurrentThread();
        RunAndDeliver(work, onResult, Calls);
        long perCall = (GC.GetAllocatedBytesForCurrentThread() - before) / Calls;

        Assert.Equal(2 * Calls, delivered);
        // A closure, its delegate and a thread-pool callback per call come to well over 100 bytes.
        Assert.True(perCall <= 32, $"{perCall} bytes per hand-over");
    }

    [Fact]
    public void AHandOverWithStateGivesTheStateBackToTheResultAndToTheFailure()
    {
        var seen = new List<string>();
        MainThreadDispatcher.RunAsync("ok", static s => s.Length, (s, length) => seen.Add($"{s}:{length}@{Environment.CurrentManagedThreadId}"));
        MainThreadDispatcher.RunAsync<string, int>("bad", static s => throw new InvalidOperationException(s), (_, _) => seen.Add("result"),
            (s, e) => seen.Add($"{s}:{e.Message}@{Environment.CurrentManagedThreadId}"));
        SpinWait.SpinUntil(() => MainThreadDispatcher.PendingCount == 2, TimeSpan.FromSeconds(30));
        _engine.Step(0.01f);

        int main = Environment.CurrentManagedThreadId;
        Assert.Equal(new[] { $"ok:2@{main}", $"bad:bad@{main}" }, seen.OrderByDescending(s => s.StartsWith("ok")));
    }

    [Fact]
    public void ARoutineAllocatesLittleMoreThanItsHandle()
    {
        var host = new SceneObject("host").AddComponent<Host>();
        var body = new OneFrame();
        RunRoutines(host, body, Calls);

        long before = GC.GetAllocatedBytesForCurrentThread();
        RunRoutines(host, body, Calls);
        long perRoutine = (GC.GetAllocatedBytesForCurrentThread() - before) / Calls;

        // The handle is about 80 bytes; a stack of bodies for every routine would add about 70 more.
        Assert.True(perRoutine <= 112, $"{perRoutine} bytes per routine");
    }

    void RunAndDeliver(Func<int> work, Action<int> onResult, int calls)
    {
        for (int i = 0; i < calls; i++) MainThreadDispatcher.RunAsync(work, onResult);
        SpinWait.SpinUntil(() => MainThreadDispatcher.PendingCount == calls, TimeSpan.FromSeconds(30));
        _engine.Step(0.01f);
    }

    void RunRoutines(Host host, OneFrame body, int count)
    {
        for (int i = 0; i < count; i++)
        {
            body.Reset();
            host.StartRoutine(body);
        }
        _engine.Step(0.01f);
        Assert.Equal(0, body.Pending);
    }

    sealed class Host : Behaviour;

    // A body that waits one frame and can be rewound, so that only the routine's own objects are counted.
    sealed class OneFrame : IEnumerator
    {
        int _step;
        public int Pending { get; private set; }

        public object? Current => null;

        public bool MoveNext()
        {
            if (_step++ == 0) { Pending++; return true; }
            Pending--;
            return false;
        }

        public void Reset() => _step = 0;
    }
}
