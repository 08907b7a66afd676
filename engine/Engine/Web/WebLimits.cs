namespace Engine;

/// <summary>
/// How much of a reply body a web request keeps in memory. A server announces a body's length
/// before it sends the body, and a broken or hostile one can announce gigabytes: the buffer is
/// pre-sized from that announcement only up to <see cref="MaxPresizeBytes"/> and otherwise grows
/// with what really arrives, and a body past <see cref="MaxBodyBytes"/> fails its request with a
/// clear error instead of filling memory. A setting: the default is generous for every reply and
/// download the game has, and the start-up or a test may change it; a process reset restores it.
/// Safe to read and set from any thread; a request reads it once, when its body begins.
/// </summary>
public static class WebLimits
{
    /// <summary>64 MiB: the default for one body kept in memory.</summary>
    public const long DefaultMaxBodyBytes = 64L << 20;

    /// <summary>1 MiB: the most memory taken on the strength of an announced length alone.</summary>
    public const int MaxPresizeBytes = 1 << 20;

    static long _maxBodyBytes = DefaultMaxBodyBytes;

    static WebLimits() => EngineHost.ProcessReset += () => MaxBodyBytes = DefaultMaxBodyBytes;

    /// <summary>The most bytes one reply body kept in memory may have. At least 1, at most the largest array.</summary>
    public static long MaxBodyBytes
    {
        get => Interlocked.Read(ref _maxBodyBytes);
        set
        {
            ArgumentOutOfRangeException.ThrowIfLessThan(value, 1L);
            ArgumentOutOfRangeException.ThrowIfGreaterThan(value, (long)Array.MaxLength);
            Interlocked.Exchange(ref _maxBodyBytes, value);
        }
    }
}
