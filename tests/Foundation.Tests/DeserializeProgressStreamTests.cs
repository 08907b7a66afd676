/*
 * Checks ReadProgressStream, a wrapper that raises ProgressChanged with the whole percentage of
 * the wrapped stream read so far. A report is raised when a read lifts that percentage to a new
 * value, so small reads may stay silent and large ones may skip numbers. The total comes from the
 * stream's length, which is why the constructor refuses streams that are empty, unreadable or
 * without a length. Other operations pass straight through, and the wrapped stream stays open
 * after disposal.
 */
using Client.Network;

namespace Foundation.Tests;

public class DeserializeProgressStreamTests
{
    /// <summary>
    /// Performs one Read per step and returns the reported percentages in order. A step may ask for
    /// more than is left, in which case the stream returns less.
    /// </summary>
    static List<int> ReadInSteps(int length, params int[] steps)
    {
        var reports = new List<int>();
        using var progress = new ReadProgressStream(new MemoryStream(new byte[length]));
        progress.ProgressChanged += (_, e) => reports.Add(e.ProgressPercentage);
        var buffer = new byte[length];
        foreach (int step in steps) _ = progress.Read(buffer, 0, step);
        return reports;
    }

    [Fact]
    public void FillsOfABufferedReaderReportTheirWholePercentages()
    {
        // 4096 of 10000 is 40.96, cut to 40, and 8192 gives 81. The third read gets the remaining
        // 1808 bytes, and the fourth reads nothing and reports nothing.
        Assert.Equal([40, 81, 100], ReadInSteps(10000, 4096, 4096, 4096, 4096));
    }

    /// <summary>
    /// Four bytes of 1000 are 0.4 percent, so no step can jump over a whole percent, and repeats of
    /// the same percent are not reported.
    /// </summary>
    [Fact]
    public void SmallStepsReportEveryPercentOnce()
    {
        int[] steps = Enumerable.Repeat(4, 250).ToArray();
        Assert.Equal(Enumerable.Range(1, 100), ReadInSteps(1000, steps));
    }

    /// <summary>
    /// Nine of 1000 bytes is 0.9 percent, which cuts down to 0.
    /// </summary>
    [Fact]
    public void ReadsBelowOnePercentReportNothing()
    {
        Assert.Empty(ReadInSteps(1000, 9));
    }

    [Fact]
    public void WithoutSubscribersNothingIsRecordedSoALaterSubscriberStillSeesProgress()
    {
        var reports = new List<int>();
        using var progress = new ReadProgressStream(new MemoryStream(new byte[100]));
        var buffer = new byte[100];
        _ = progress.Read(buffer, 0, 50);
        progress.ProgressChanged += (_, e) => reports.Add(e.ProgressPercentage);
        _ = progress.Read(buffer, 0, 10);

        // The 50 bytes read before anyone subscribed still count, so the first report is 60, not
        // 10.
        Assert.Equal([60], reports);
    }

    [Fact]
    public void ARemovedSubscriberHearsNoMore()
    {
        var reports = new List<int>();
        using var progress = new ReadProgressStream(new MemoryStream(new byte[100]));
        // Kept in a variable so that the same delegate can be removed later. Adding null in
        // between changes nothing.
        System.ComponentModel.ProgressChangedEventHandler handler = (_, e) => reports.Add(e.ProgressPercentage);
        progress.ProgressChanged += handler;
        progress.ProgressChanged += null;
        var buffer = new byte[100];
        _ = progress.Read(buffer, 0, 10);
        progress.ProgressChanged -= handler;
        _ = progress.Read(buffer, 0, 10);

        Assert.Equal([10], reports);
    }

    /// <summary>
    /// Has four bytes, so its length is acceptable and CanRead alone causes the refusal.
    /// </summary>
    sealed class UnreadableStream() : MemoryStream(new byte[4])
    {
        public override bool CanRead => false;
    }

    sealed class LengthlessStream : Stream
    {
        public override bool CanRead => true;
        public override bool CanSeek => false;
        public override bool CanWrite => false;
        /// <summary>
        /// The wrapper's constructor has to turn this exception into an ArgumentException that
        /// names its own parameter.
        /// </summary>
        public override long Length => throw new NotSupportedException();
        public override long Position { get => 0; set => throw new NotSupportedException(); }
        public override void Flush() { }
        public override int Read(byte[] buffer, int offset, int count) => 0;
        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
        public override void SetLength(long value) => throw new NotSupportedException();
        public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();
    }

    public static TheoryData<Stream> RefusedStreams => new() { new MemoryStream(), new UnreadableStream(), new LengthlessStream() };

    [Theory]
    [MemberData(nameof(RefusedStreams))]
    public void StreamsWithoutLengthOrReadingAreRefusedNamingTheArgument(Stream stream)
    {
        Assert.Equal("stream", Assert.Throws<ArgumentException>(() => new ReadProgressStream(stream)).ParamName);
    }

    [Fact]
    public void TheWrapperForwardsEverythingAndLeavesTheWrappedStreamOpen()
    {
        var inner = new MemoryStream();
        inner.Write([1, 2, 3, 4]);
        var progress = new ReadProgressStream(inner);

        progress.Position = 1;
        Assert.Equal(1, inner.Position);
        progress.Seek(0, SeekOrigin.End);
        progress.Write([5]);
        progress.SetLength(6);
        Assert.Equal(6, progress.Length);
        Assert.True(progress.CanRead && progress.CanSeek && progress.CanWrite);
        Assert.Same(inner, progress.ContainedStream);

        progress.Dispose();
        // Length throws on a closed MemoryStream, so reading it here also proves that the caller
        // still owns an open stream.
        Assert.Equal(6, inner.Length);
        Assert.True(inner.CanRead);
    }
}
