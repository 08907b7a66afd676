using Engine;

namespace Foundation.Tests;

/// <summary>
/// Steps frames of no game time until a condition holds, so replies from worker threads reach the
/// main thread without moving the game clock. The bound only stops a broken test from hanging.
/// </summary>
public static class NetUtilPump
{
    public static void Until(EngineHost host, Func<bool> condition, string what)
    {
        for (int i = 0; i < 20_000; i++)
        {
            if (condition()) return;
            host.Step(0f);
            Thread.Sleep(1);
        }
        throw new TimeoutException("Gave up waiting for " + what);
    }
}
