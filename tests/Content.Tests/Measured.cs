using System.Diagnostics;

namespace Content.Tests;

/// <summary>Runs work on the test's thread and holds it to loose bounds of time and allocated memory.</summary>
public static class Measured
{
    public const long MiB = 1024 * 1024;

    public static T Within<T>(string what, long maxBytes, int maxMilliseconds, Func<T> work)
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        var clock = Stopwatch.StartNew();
        T result = work();
        clock.Stop();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.True(allocated < maxBytes, $"{what} allocated {allocated / MiB} MiB ({allocated} bytes)");
        Assert.True(clock.ElapsedMilliseconds < maxMilliseconds, $"{what} took {clock.ElapsedMilliseconds} ms");
        return result;
    }
}
