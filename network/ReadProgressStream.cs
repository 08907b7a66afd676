using System.ComponentModel;

namespace Client.Network;

/// <summary>
/// Wraps a readable stream of known, non-zero length and reports how much of it has been read, in
/// whole percent. Each percentage is reported at most once, rising, never 0, and 100 once the last
/// byte is read. Reports run on the reading thread; only subscribing is safe from other threads.
/// </summary>
public class ReadProgressStream : ContainerStream
{
    int _lastProgress;

    public ReadProgressStream(Stream stream) : base(stream)
    {
        if (!stream.CanRead || KnownLength(stream) <= 0)
            throw new ArgumentException("The stream must be readable and longer than 0 bytes.", nameof(stream));
    }

    // A field-like event: the compiler adds and removes subscribers with a compare-and-swap loop,
    // which is what makes subscribing safe against a reader on another thread.
    public event ProgressChangedEventHandler? ProgressChanged;

    public override int Read(byte[] buffer, int offset, int count)
    {
        int read = ContainedStream.Read(buffer, offset, count);
        ProgressChangedEventHandler? subscribers = ProgressChanged;
        if (subscribers is null) return read;

        int progress = (int)(ContainedStream.Position * 100.0 / ContainedStream.Length);
        if (progress > _lastProgress)
        {
            _lastProgress = progress;
            subscribers(this, new ProgressChangedEventArgs(progress, null));
        }
        return read;
    }

    // A stream that cannot tell its length cannot report progress either; it is refused like an empty one.
    static long KnownLength(Stream stream)
    {
        try { return stream.Length; }
        catch (NotSupportedException) { return 0; }
    }
}
