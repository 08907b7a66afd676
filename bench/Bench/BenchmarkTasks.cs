using BenchmarkDotNet.Attributes;
using Client.Foundation;

namespace Bench;

/// <summary>Awaiting tasks: the finished path must allocate nothing; the suspended path pays for its source and resumption.</summary>
[MemoryDiagnoser]
public class BenchmarkTasks
{
    const int Awaits = 100;

    /// <summary>What an await of a finished task compiles to: awaiter, completion check, result.</summary>
    [Benchmark(OperationsPerInvoke = Awaits)]
    public int AwaitCompletedTask()
    {
        int succeeded = 0;
        GTask task = default;
        for (int i = 0; i < Awaits; i++)
        {
            GTask.Awaiter awaiter = task.GetAwaiter();
            if (awaiter.IsCompleted && awaiter.GetResult().state == TaskState.Succeed) succeeded++;
        }
        return succeeded;
    }

    /// <summary>One async operation awaiting a finished task many times: only the operation's own builder is allocated.</summary>
    [Benchmark(OperationsPerInvoke = Awaits)]
    public GTask AsyncMethodAwaitingCompletedTasks() => AwaitMany(default);

    /// <summary>An async operation suspended on a source and resumed by completing it.</summary>
    [Benchmark]
    public TaskState AwaitSuspendedTask()
    {
        var source = new GAsync();
        GTask task = AwaitOnce(source.Task);
        source.SetResult();
        return task.Status;
    }

    static async GTask AwaitMany(GTask task)
    {
        for (int i = 0; i < Awaits; i++) await task;
    }

    static async GTask AwaitOnce(GTask task) => await task;
}
