using System.Text;
using Engine.Tests.Core;

namespace Engine.Tests.Web;

/// <summary>
/// Many requests waiting for their small bodies at once each hold a read buffer; one sized to the body,
/// not to a whole read chunk, keeps the shared pool from running dry into fresh chunks.
/// </summary>
[Collection(EngineCollection.Name)]
public sealed class ReadBufferTests : IDisposable
{
    const int Requests = 100;
    readonly HeadlessEngine _engine = new();

    public void Dispose() => _engine.Dispose();

    [Fact]
    public void RequestsWaitingForSmallBodiesTakeNoReadChunkEach()
    {
        var release = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        using var server = LoopbackHttpServer.Streaming(async (_, stream, token) =>
        {
            await stream.WriteAsync(Encoding.ASCII.GetBytes("HTTP/1.1 200 OK\r\nContent-Length: 4\r\nConnection: close\r\n\r\n"), token);
            await stream.FlushAsync(token);
            await release.Task.WaitAsync(token);
            await stream.WriteAsync("body"u8.ToArray(), token);
        });

        long before = GC.GetTotalAllocatedBytes(true);
        var requests = Enumerable.Range(0, Requests).Select(_ => WebRequest.Get(server.Url("/small"))).ToArray();
        foreach (WebRequest request in requests) request.SendWebRequest();
        // Every reply's head is in, so every request is reading (or about to read) its body.
        _engine.StepUntil(() => requests.All(r => r.uploadProgress == 1f), "every reply head", 0.01f);
        release.SetResult();
        _engine.StepUntil(() => requests.All(r => r.isDone), "every body", 0.01f);
        long perRequest = (GC.GetTotalAllocatedBytes(true) - before) / Requests;

        Assert.All(requests, r => Assert.Equal("body", r.downloadHandler!.text));
        foreach (WebRequest request in requests) request.Dispose();
        // A fresh connection and its request cost about 21 KB here; a fresh 16 KB chunk each comes on top.
        Assert.True(perRequest < 28 * 1024, $"{perRequest} bytes per request");
    }
}
