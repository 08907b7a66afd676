using Engine;

namespace TestSupport;

/// <summary>
/// A headless engine host with every process-wide engine registry fresh and the log captured; disposing
/// it resets the engine again, so the next test starts clean. Tests that use it belong to a collection
/// that does not run in parallel.
/// </summary>
public sealed class HeadlessEngine : IDisposable
{
    public HeadlessEngine()
    {
        Host = EngineHost.CreateHeadless();
        Log = CapturingLogSink.Attach();
    }

    public EngineHost Host { get; }

    /// <summary>Every entry logged since the fixture was made.</summary>
    public CapturingLogSink Log { get; }

    public void Step(float deltaTime) => Host.Step(deltaTime);

    public void StepFrames(int frames, float deltaTime = 1f / 60f) => Host.StepFrames(frames, deltaTime);

    /// <summary>
    /// Steps frames of <paramref name="deltaTime"/> until <paramref name="condition"/> holds, sleeping a
    /// little between them so that work on worker threads reaches the main thread. The bound only stops
    /// a broken test from hanging.
    /// </summary>
    public void StepUntil(Func<bool> condition, string what, float deltaTime = 0f)
    {
        for (int i = 0; i < 20_000; i++)
        {
            if (condition()) return;
            Host.Step(deltaTime);
            Thread.Sleep(1);
        }
        throw new TimeoutException("Gave up waiting for " + what);
    }

    public void Dispose()
    {
        Log.Dispose();
        EngineHost.ResetProcessState();
    }
}
