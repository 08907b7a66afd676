/*
 * Runs web requests against a local server that can lie about its body length, and against a local
 * file, to check the cap on bodies held in memory. Serve turns a Hostile description into a
 * streaming server and hands it to the cleanup list; StepUntilDone drives the engine until the
 * request completes, and AllocatedWhile measures what that cost. The cap is a static setting, so a
 * value set in a test is process-wide state, which EngineHost.ResetProcessState returns to its
 * default.
 */
using System.Text;
using Engine.Tests.Core;
using Engine.Tests.Platform;

namespace Engine.Tests.Web;

/// <summary>
/// A reply body kept in memory is bounded: an announced length pre-sizes at most 1 MiB, and a body
/// past the settable cap fails its request with a clear error. Memory is measured across the whole
/// request (the transfer runs on worker threads; the collection runs alone).
/// </summary>
[Collection(EngineCollection.Name)]
public sealed class BodyLimitTests : IDisposable
{
    const long MiB = 1L << 20;

    readonly HeadlessEngine _engine = new();
    readonly List<IDisposable> _cleanup = new();

    public void Dispose()
    {
        // Servers go before the engine. The requests are already gone by then, because their using
        // declarations end with the test method.
        foreach (IDisposable d in _cleanup) d.Dispose();
        _engine.Dispose();
    }

    /// <summary>How the hostile server answers: what it announces, what it really sends, and whether it then closes.</summary>
    public sealed record Hostile(string Name, long? Announced, long Sent, bool HoldOpen, long MaxAllocated)
    {
        public override string ToString() => Name;
    }

    /// <summary>
    /// The first case can fail only on its announced length, as the body never ends. The last
    /// announces nothing, so bytes must be read up to the cap before it can be refused; its bound
    /// is therefore 64 + 24 = 88 MiB, still below the 100 MiB sent.
    /// </summary>
    public static TheoryData<Hostile> Refused => new()
    {
        new Hostile("1.9 GB announced, 64 KiB sent, held open", 1_900_000_000, 64 * 1024, true, 16 * MiB),
        new Hostile("100 MiB announced and sent", 100 * MiB, 100 * MiB, false, 16 * MiB),
        new Hostile("100 MiB sent without a length", null, 100 * MiB, false, 64 * MiB + 24 * MiB),
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public void ABodyPastTheCapFailsClearlyWithinBoundedMemory(Hostile hostile)
    {
        LoopbackHttpServer server = Serve(hostile);
        using WebRequest request = WebRequest.Get(server.Url("/huge"));

        // Sending is inside the measured action too, so buffers reserved at any point of the
        // request count.
        long allocated = AllocatedWhile(() =>
        {
            request.SendWebRequest();
            StepUntilDone(request);
        });

        Assert.Equal(WebRequestResult.DataProcessingError, request.result);
        Assert.StartsWith("Reply body too large", request.error);
        Assert.Contains(WebLimits.DefaultMaxBodyBytes.ToString(), request.error);
        // A refused body leaves an empty array, neither null nor the part that had arrived.
        Assert.Empty(request.downloadHandler!.data!);
        Assert.True(allocated < hostile.MaxAllocated, $"{allocated / MiB} MiB allocated for {hostile}");
    }

    [Fact]
    public void AFalseLengthUnderTheCapBuysAtMostTheSmallPresize()
    {
        // 60 MiB announced, 100 KiB sent, then the connection closes: the request fails as cut short,
        // having reserved memory for what arrived, not for what was promised.
        LoopbackHttpServer server = Serve(new Hostile("liar", 60 * MiB, 100 * 1024, false, 0));
        using WebRequest request = WebRequest.Get(server.Url("/liar"));

        long allocated = AllocatedWhile(() =>
        {
            request.SendWebRequest();
            StepUntilDone(request);
        });

        Assert.Equal(WebRequestResult.ConnectionError, request.result);
        // The bound lies far below the announced 60 MiB, so reserving the full promised length
        // would fail here.
        Assert.True(allocated < 8 * MiB, $"{allocated / MiB} MiB allocated");
    }

    /// <summary>
    /// The columns are whether a length is announced, the body size, and whether it passes. Against
    /// a cap of 1000, 1000 bytes pass and 1001 fail, with or without a length.
    /// </summary>
    public static TheoryData<bool, int, bool> AtTheCap => new()
    {
        { true, 1000, true },
        { true, 1001, false },
        { false, 1000, true },
        { false, 1001, false },
    };

    [Theory]
    [MemberData(nameof(AtTheCap))]
    public void TheCapIsASettingAndABodyOfExactlyTheCapPasses(bool announced, int size, bool passes)
    {
        WebLimits.MaxBodyBytes = 1000;
        // The values count up and wrap after 255, so byte 256 is 0 again; lost or reordered bytes
        // would show in the comparison.
        byte[] body = Enumerable.Range(0, size).Select(i => (byte)i).ToArray();
        LoopbackHttpServer server = Serve(new Hostile("at the cap", announced ? size : null, size, false, 0), body);
        using WebRequest request = WebRequest.Get(server.Url("/cap"));
        request.SendWebRequest();
        StepUntilDone(request);

        Assert.Equal(passes ? WebRequestResult.Success : WebRequestResult.DataProcessingError, request.result);
        Assert.Equal(passes ? body : Array.Empty<byte>(), request.downloadHandler!.data);
        // The message must name the cap in force, not the default one.
        if (!passes) Assert.Contains("1000 bytes", request.error);
    }

    [Fact]
    public void ALocalFilePastTheCapIsRefusedToo()
    {
        using var folder = new TempDataFolder();
        Directory.CreateDirectory(folder.Path);
        string path = Path.Combine(folder.Path, "big.bin");
        // 5000 bytes exceed the cap of 4096 set next, and no server is involved, so the file path
        // has to apply the limit itself.
        File.WriteAllBytes(path, new byte[5000]);
        WebLimits.MaxBodyBytes = 4096;
        using WebRequest request = WebRequest.Get(new Uri(path).AbsoluteUri);
        request.SendWebRequest();
        StepUntilDone(request);
        Assert.Equal(WebRequestResult.DataProcessingError, request.result);
        Assert.StartsWith("Reply body too large", request.error);
    }

    [Theory]
    [InlineData(0L)]
    [InlineData(-5L)]
    [InlineData((long)int.MaxValue + 1)]
    public void TheCapRefusesSettingsNoBufferCanHold(long limit)
        => Assert.Throws<ArgumentOutOfRangeException>(() => WebLimits.MaxBodyBytes = limit);

    [Fact]
    public void AProcessResetRestoresTheDefaultCap()
    {
        WebLimits.MaxBodyBytes = 10;
        EngineHost.ResetProcessState();
        Assert.Equal(WebLimits.DefaultMaxBodyBytes, WebLimits.MaxBodyBytes);
    }

    void StepUntilDone(WebRequest request) => _engine.StepUntil(() => request.isDone, "the request to complete", 0.01f);

    /// <summary>
    /// The counter is a running total over all threads that collections don't lower, so buffers
    /// already freed still count, and so does whatever the server allocates. Passing true asks for
    /// an exact figure instead of a cheaper estimate.
    /// </summary>
    static long AllocatedWhile(Action action)
    {
        GC.Collect();
        long before = GC.GetTotalAllocatedBytes(true);
        action();
        return GC.GetTotalAllocatedBytes(true) - before;
    }

    // Writes the head, then the body from one small reused buffer (chunked when no length is
    // announced), so that the server itself allocates next to nothing.
    LoopbackHttpServer Serve(Hostile hostile, byte[]? exact = null)
    {
        var server = LoopbackHttpServer.Streaming(async (_, stream, token) =>
        {
            string length = hostile.Announced is long announced ? "Content-Length: " + announced : "Transfer-Encoding: chunked";
            await stream.WriteAsync(Encoding.ASCII.GetBytes($"HTTP/1.1 200 OK\r\n{length}\r\nConnection: close\r\n\r\n"), token);
            // With an exact body the chunk is that whole array; otherwise one zero-filled 64 KiB
            // buffer is sent repeatedly.
            byte[] chunk = exact ?? new byte[64 * 1024];
            for (long sent = 0; sent < hostile.Sent;)
            {
                // The last piece may be shorter: 100 KiB goes out as 65,536 and then 36,864 bytes.
                int count = (int)System.Math.Min(chunk.Length, hostile.Sent - sent);
                // Chunked framing puts the size in hex on its own line before the data and a line
                // break after it, so 1000 bytes are introduced by "3e8".
                if (hostile.Announced == null) await stream.WriteAsync(Encoding.ASCII.GetBytes(count.ToString("x") + "\r\n"), token);
                await stream.WriteAsync(chunk.AsMemory(0, count), token);
                if (hostile.Announced == null) await stream.WriteAsync("\r\n"u8.ToArray(), token);
                sent += count;
            }
            // A chunk of size zero marks the proper end of a body without a length.
            if (hostile.Announced == null) await stream.WriteAsync("0\r\n\r\n"u8.ToArray(), token);
            await stream.FlushAsync(token);
            // Never finishes by itself; it ends when the token is cancelled.
            if (hostile.HoldOpen) await Task.Delay(Timeout.Infinite, token);
        });
        // The class owns the server from here on, so callers don't dispose it.
        _cleanup.Add(server);
        return server;
    }
}
