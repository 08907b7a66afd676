namespace Client.Foundation;

/// <summary>
/// How much inflating may produce. Gzip replies and zip archives arrive from servers, and a few
/// kilobytes of hostile deflate data can expand to gigabytes; past these caps inflation stops with a
/// clear error instead of filling memory or the disk. Settings: the defaults are generous for every
/// reply and content archive the game has, and the start-up or a test may change them.
/// </summary>
public static class ArchiveLimits
{
    /// <summary>256 MiB: the default for what is inflated into memory.</summary>
    public const long DefaultMaxInflatedBytes = 256L << 20;

    /// <summary>4 GiB: the default for what one archive may extract to disk.</summary>
    public const long DefaultMaxExtractedBytes = 4L << 30;

    private static long _maxInflatedBytes = DefaultMaxInflatedBytes;
    private static long _maxExtractedBytes = DefaultMaxExtractedBytes;

    /// <summary>
    /// The most bytes inflated into memory at once: a gzip body (<see cref="Util.DecompressByteData"/>)
    /// or a single zip entry read to bytes. At least 1, at most the largest array.
    /// </summary>
    public static long MaxInflatedBytes
    {
        get => Interlocked.Read(ref _maxInflatedBytes);
        set
        {
            ArgumentOutOfRangeException.ThrowIfLessThan(value, 1L);
            ArgumentOutOfRangeException.ThrowIfGreaterThan(value, (long)Array.MaxLength);
            Interlocked.Exchange(ref _maxInflatedBytes, value);
        }
    }

    /// <summary>The most bytes one zip extraction may write, all its files together. At least 1.</summary>
    public static long MaxExtractedBytes
    {
        get => Interlocked.Read(ref _maxExtractedBytes);
        set
        {
            ArgumentOutOfRangeException.ThrowIfLessThan(value, 1L);
            Interlocked.Exchange(ref _maxExtractedBytes, value);
        }
    }
}
