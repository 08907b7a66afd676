namespace Engine;

/// <summary>The frame loop's time, set by the host at the start of each frame and fixed step.</summary>
public static class Time
{
    static float _timeScale = 1f;
    static float _fixedDeltaTime = 0.02f;
    static float _maximumDeltaTime = 0.3333333f;

    /// <summary>Scaled seconds of this frame; inside a fixed step, the fixed step.</summary>
    public static float deltaTime { get; internal set; }

    public static float unscaledDeltaTime { get; internal set; }

    /// <summary>Scaled seconds since start, at the start of this frame (the fixed time inside a fixed step).</summary>
    public static float time => (float)timeAsDouble;

    /// <summary>
    /// <see cref="time"/> at full precision. The clocks are summed in double precision so that hours of
    /// small frames neither drift nor stall; waits and delays compare against these.
    /// </summary>
    public static double timeAsDouble { get; internal set; }

    public static float unscaledTime => (float)unscaledTimeAsDouble;

    public static double unscaledTimeAsDouble { get; internal set; }

    public static float realtimeSinceStartup => (float)realtimeSinceStartupAsDouble;

    public static double realtimeSinceStartupAsDouble => Clock.Now - ClockStart;

    public static int frameCount { get; internal set; }

    /// <summary>Scaled seconds of all fixed steps run so far.</summary>
    public static float fixedTime => (float)fixedTimeAsDouble;

    public static double fixedTimeAsDouble { get; internal set; }

    public static float fixedUnscaledTime => (float)fixedUnscaledTimeAsDouble;

    public static double fixedUnscaledTimeAsDouble { get; internal set; }

    public static bool inFixedTimeStep { get; internal set; }

    /// <summary>The longest scaled frame time that feeds the fixed steps, so a stall cannot run away.</summary>
    public static float maximumDeltaTime
    {
        get => _maximumDeltaTime;
        set => _maximumDeltaTime = value <= 0f || float.IsNaN(value) ? throw new ArgumentOutOfRangeException(nameof(value)) : value;
    }

    public static float timeScale
    {
        get => _timeScale;
        set => _timeScale = value < 0f ? throw new ArgumentOutOfRangeException(nameof(value)) : value;
    }

    public static float fixedDeltaTime
    {
        get => _fixedDeltaTime;
        set => _fixedDeltaTime = value <= 0f ? throw new ArgumentOutOfRangeException(nameof(value)) : value;
    }

    /// <summary>Frames per second the window host aims for; -1 for as fast as it can.</summary>
    public static int targetFrameRate { get; set; } = 60;

    internal static IClock Clock { get; set; } = new SystemClock();
    internal static double ClockStart { get; set; }

    internal static void Reset(IClock clock)
    {
        Clock = clock;
        ClockStart = clock.Now;
        deltaTime = unscaledDeltaTime = 0f;
        timeAsDouble = unscaledTimeAsDouble = fixedTimeAsDouble = fixedUnscaledTimeAsDouble = 0d;
        frameCount = 0;
        inFixedTimeStep = false;
        _timeScale = 1f;
        _fixedDeltaTime = 0.02f;
        maximumDeltaTime = 0.3333333f;
        targetFrameRate = 60;
    }
}
