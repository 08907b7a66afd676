/*
 * Exercises WebRequest over real loopback connections: what goes out on the wire, how replies,
 * errors, timeouts and aborts are reported, and when the body becomes readable. A typical test
 * starts a server with Serve, sends a request, steps frames with StepUntilDone, then compares the
 * request's results with what the server recorded. Stepping matters because a request only turns
 * done while the main thread runs frames. The tests for form encoding and refused headers send
 * nothing.
 */
using System.Collections;
using System.IO.Compression;
using System.Text;
using Engine.Tests.Core;
using Engine.Tests.Platform;

namespace Engine.Tests.Web;

[Collection(EngineCollection.Name)]
public sealed class WebRequestTests : IDisposable
{
    readonly HeadlessEngine _engine = new();
    readonly List<IDisposable> _cleanup = new();

    public void Dispose()
    {
        // xUnit builds a new instance for each test, so the list holds only the servers of the
        // test that just ran; they close while the engine still exists.
        foreach (IDisposable d in _cleanup) d.Dispose();
        _engine.Dispose();
    }

    /// <summary>
    /// The handler returns the raw reply bytes. A null return leaves the request unanswered, which
    /// the timeout and abort tests depend on. Servers added here need no using in the test.
    /// </summary>
    LoopbackHttpServer Serve(Func<RecordedRequest, byte[]?> handler)
    {
        var server = new LoopbackHttpServer(handler);
        _cleanup.Add(server);
        return server;
    }

    // The reply comes from a worker thread: keep stepping frames until the main thread has seen it.
    void StepUntilDone(WebRequest request) => _engine.StepUntil(() => request.isDone, "the request to complete", 0.01f);

    [Fact]
    public void GetReadsBodyCodeAndHeadersAndSendsTheCallersHeaders()
    {
        // The é takes two bytes in UTF-8, so the text comparison below also checks that the body
        // is decoded and not copied byte by byte.
        LoopbackHttpServer server = Serve(_ => LoopbackHttpServer.Reply(200, "OK", "héllo", "X-Answer: 42", "Content-Type: text/plain; charset=utf-8"));
        using WebRequest request = WebRequest.Get(server.Url("/path?q=1"));
        request.SetRequestHeader("X-Token", "abc");
        request.SendWebRequest();
        StepUntilDone(request);

        Assert.Equal(WebRequestResult.Success, request.result);
        Assert.Null(request.error);
        Assert.Equal(200, request.responseCode);
        Assert.Equal("héllo", request.downloadHandler!.text);
        // The server sent "X-Answer"; asking in lower case shows that header lookup ignores case.
        Assert.Equal("42", request.GetResponseHeader("x-answer"));
        Assert.Equal(1f, request.downloadProgress);
        RecordedRequest seen = Assert.Single(server.Requests);
        Assert.Equal(("GET", "/path?q=1", "abc"), (seen.Method, seen.Path, seen.Headers["X-Token"]));
    }

    [Fact]
    public void NoCookiesAreKeptAndNoBodyIsDecompressed()
    {
        byte[] gzipped;
        using (var buffer = new MemoryStream())
        {
            // The gzip stream writes its last block and trailer when disposed, so it has to close
            // before the buffer is copied.
            using (var gz = new GZipStream(buffer, CompressionLevel.Fastest)) gz.Write("plain"u8);
            gzipped = buffer.ToArray();
        }
        LoopbackHttpServer server = Serve(_ => LoopbackHttpServer.Reply(200, "OK", gzipped, "Set-Cookie: session=1; Path=/", "Content-Encoding: gzip"));

        using WebRequest first = WebRequest.Get(server.Url("/a"));
        first.SendWebRequest();
        StepUntilDone(first);
        using WebRequest second = WebRequest.Get(server.Url("/b"));
        // Only this second request could return the cookie, since the first reply is what set it.
        second.SendWebRequest();
        StepUntilDone(second);

        // The reply is marked as gzip, yet the caller gets the compressed bytes and not "plain";
        // unpacking is left to the caller.
        Assert.Equal(gzipped, first.downloadHandler!.data);
        Assert.Equal("session=1; Path=/", first.GetResponseHeader("Set-Cookie"));
        Assert.All(server.Requests, r => Assert.False(r.Headers.ContainsKey("Cookie")));
        Assert.All(server.Requests, r => Assert.False(r.Headers.ContainsKey("Accept-Encoding")));
    }

    [Fact]
    public void PutSendsTheBodyAndTheCallersCookieAsGiven()
    {
        // The server echoes the body, so one exchange checks both the upload and the download.
        LoopbackHttpServer server = Serve(r => LoopbackHttpServer.Reply(200, "OK", r.Body));
        // The cast wraps at 256, so the bytes run 0 to 255 over and over. 70,000 bytes do not fit
        // in a single 64 KiB buffer, so the body has to survive being moved in pieces.
        byte[] body = Enumerable.Range(0, 70000).Select(i => (byte)i).ToArray();
        using WebRequest request = WebRequest.Put(server.Url("/put"), body);
        request.SetRequestHeader("Content-Type", "application/x-protobuf");
        request.SetRequestHeader("Cookie", "login=xyz");
        request.SendWebRequest();
        StepUntilDone(request);

        RecordedRequest seen = Assert.Single(server.Requests);
        Assert.Equal("PUT", seen.Method);
        Assert.Equal(body, seen.Body);
        Assert.Equal("application/x-protobuf", seen.Headers["Content-Type"]);
        Assert.Equal("login=xyz", seen.Headers["Cookie"]);
        Assert.Equal(body, request.downloadHandler!.data);
        Assert.Equal((ulong)body.Length, request.uploadedBytes);
        Assert.Equal(1f, request.uploadProgress);
    }

    /// <summary>
    /// System.Uri drops blanks at the end of a string, which would ask the server for another path.
    /// Here two trailing blanks must arrive as "%20%20", while the last case covers a blank inside
    /// the path.
    /// </summary>
    [Theory]
    [InlineData("/route/name ", "/route/name%20")]
    [InlineData("/route/two  ", "/route/two%20%20")]
    [InlineData("/route/a b", "/route/a%20b")]
    public void TrailingBlanksOfAUrlAreSentAsEscapes(string path, string sent)
    {
        LoopbackHttpServer server = Serve(_ => LoopbackHttpServer.Ok("ok"));
        using WebRequest request = WebRequest.Put(server.Url(path), new byte[] { 1 });
        request.SendWebRequest();
        StepUntilDone(request);
        Assert.Equal(sent, Assert.Single(server.Requests).Path);
    }

    [Theory]
    [InlineData(false, null)]
    [InlineData(true, "100-continue")]
    public void TheContinueHandshakeIsAskedForOnlyWhenSet(bool useContinue, string? expect)
    {
        LoopbackHttpServer server = Serve(_ => LoopbackHttpServer.Ok("ok"));
        using WebRequest request = WebRequest.Put(server.Url("/put"), new byte[] { 1, 2 });
        request.useHttpContinue = useContinue;
        request.SendWebRequest();
        StepUntilDone(request);
        // GetValueOrDefault gives null for a missing header, so the null case asserts that no
        // Expect header was sent at all.
        Assert.Equal(expect, Assert.Single(server.Requests).Headers.GetValueOrDefault("Expect"));
    }

    [Fact]
    public void HeadReadsTheLengthWithoutABody()
    {
        // The reply announces 1234 bytes and then closes without sending them, as is right for
        // HEAD. A client that waited for a body would not end in Success.
        LoopbackHttpServer server = Serve(_ => Encoding.ASCII.GetBytes("HTTP/1.1 200 OK\r\nContent-Length: 1234\r\nConnection: close\r\n\r\n"));
        using WebRequest request = WebRequest.Head(server.Url("/file.zip"));
        request.SendWebRequest();
        StepUntilDone(request);
        Assert.Equal(WebRequestResult.Success, request.result);
        Assert.Equal("1234", request.GetResponseHeader("Content-Length"));
        Assert.Equal("HEAD", Assert.Single(server.Requests).Method);
    }

    [Fact]
    public void AnErrorStatusIsAProtocolErrorWithTheStatusLineAndTheBodyKept()
    {
        LoopbackHttpServer server = Serve(_ => LoopbackHttpServer.Reply(404, "Not Found", "missing"));
        using WebRequest request = WebRequest.Get(server.Url("/nothing"));
        request.SendWebRequest();
        StepUntilDone(request);
        // A reply did arrive, so this is a ProtocolError with a real status code; failures without
        // a reply give ConnectionError and code 0 instead.
        Assert.Equal(WebRequestResult.ProtocolError, request.result);
        Assert.Equal("HTTP/1.1 404 Not Found", request.error);
        Assert.Equal(404, request.responseCode);
        Assert.Equal("missing", request.downloadHandler!.text);
    }

    /// <summary>
    /// A refused connection, text that is no URL and a scheme that is not supported all fail the
    /// same way: neither Get nor SendWebRequest throws, and the caller learns of it from result and
    /// error once the request is done.
    /// </summary>
    [Theory]
    [InlineData("http://127.0.0.1:1/closed", "Cannot connect to destination host")]
    [InlineData("not a url", "Malformed URL")]
    [InlineData("ftp://127.0.0.1/x", "Unsupported Protocol")]
    public void FailuresWithoutAReplyAreConnectionErrors(string url, string error)
    {
        using WebRequest request = WebRequest.Get(url);
        request.SendWebRequest();
        StepUntilDone(request);
        Assert.Equal(WebRequestResult.ConnectionError, request.result);
        Assert.Equal(error, request.error);
        Assert.Equal(0, request.responseCode);
    }

    [Fact]
    public void ATimeOutEndsARequestTheServerNeverAnswers()
    {
        LoopbackHttpServer server = Serve(_ => null);
        using WebRequest request = WebRequest.Get(server.Url("/slow"));
        request.timeout = 1;
        request.SendWebRequest();
        StepUntilDone(request);
        // A timeout has no result value of its own; it shares ConnectionError with failed
        // connections, so only the error text tells them apart.
        Assert.Equal(WebRequestResult.ConnectionError, request.result);
        Assert.Equal("Request timeout", request.error);
    }

    [Fact]
    public void AbortEndsARequestInFlight()
    {
        LoopbackHttpServer server = Serve(_ => null);
        using WebRequest request = WebRequest.Get(server.Url("/slow"));
        request.SendWebRequest();
        // Waits until the server has recorded the request, so that Abort meets one that is really
        // in flight. No frames are stepped meanwhile, and after 5000 tries the test goes on
        // regardless.
        for (int i = 0; i < 5000 && server.Requests.Count == 0; i++) Thread.Sleep(1);
        request.Abort();
        StepUntilDone(request);
        Assert.Equal("Request aborted", request.error);
    }

    [Fact]
    public void CompletionIsSeenOnTheMainThreadInALaterFrameAndResumesARoutine()
    {
        LoopbackHttpServer server = Serve(_ => LoopbackHttpServer.Reply(200, "OK", "done"));
        int mainThread = Environment.CurrentManagedThreadId;
        var journal = new List<string>();
        var host = new SceneObject("h").AddComponent<Loop.RoutineTests.Starter>();
        using WebRequest request = WebRequest.Get(server.Url("/"));
        host.StartRoutine(Await(request, journal));
        Assert.False(request.isDone);
        for (int i = 0; i < 5000 && server.Requests.Count == 0; i++) Thread.Sleep(1);
        // Gives the reply time to reach the client while no frame is stepped. isDone must still be
        // false afterwards, because completion is published by a frame and not by the thread that
        // received the data.
        Thread.Sleep(50);
        Assert.False(request.isDone);
        StepUntilDone(request);
        // One more frame lets the routine resume in case it does so a frame after the request
        // turned done.
        _engine.Step(0.01f);
        // The thread id shows that the callback ran on the test's own thread, and the order shows
        // that completed fires before the waiting routine goes on.
        Assert.Equal(new[] { $"completed on {mainThread}", "routine saw done" }, journal);
    }

    static IEnumerator Await(WebRequest request, List<string> journal)
    {
        WebRequestAsyncOperation op = request.SendWebRequest();
        // Subscribing after the send is still in time, because completion is raised in a later
        // frame and cannot slip in between these two lines.
        op.completed += _ => journal.Add($"completed on {Environment.CurrentManagedThreadId}");
        yield return op;
        journal.Add(request.downloadHandler!.text == "done" ? "routine saw done" : "routine saw wrong body");
    }

    [Fact]
    public void AFileDownloadTakesItsPlaceOnlyOnSuccess()
    {
        using var folder = new TempDataFolder();
        LoopbackHttpServer server = Serve(r => r.Path == "/ok" ? LoopbackHttpServer.Reply(200, "OK", "file body") : LoopbackHttpServer.Reply(500, "Internal Server Error", "oops"));
        // The test does not create "sub" itself, so the download has to make the missing folder.
        string target = Path.Combine(folder.Path, "sub", "out.bin");

        using var failed = new WebRequest(server.Url("/bad"), WebRequest.MethodGet, new DownloadHandlerFile(target));
        failed.SendWebRequest();
        StepUntilDone(failed);
        // The 500 reply has a body too, "oops", but it must not end up under the target name.
        Assert.False(File.Exists(target));

        using var ok = new WebRequest(server.Url("/ok"), WebRequest.MethodGet, new DownloadHandlerFile(target));
        ok.SendWebRequest();
        StepUntilDone(ok);
        Assert.Equal("file body", File.ReadAllText(target));
        // Both downloads used this folder, so an empty result means that neither the failed nor
        // the finished one left a partial file behind.
        Assert.Empty(Directory.GetFiles(Path.GetDirectoryName(target)!, "*.part"));
    }

    [Fact]
    public void AFormPostIsUrlEncodedInFieldOrder()
    {
        LoopbackHttpServer server = Serve(_ => LoopbackHttpServer.Reply(200, "OK", "{}"));
        var form = new WebForm();
        form.AddField("uid", "a b&c=d");
        form.AddField("n", 5);
        using WebRequest request = WebRequest.Post(server.Url("/update"), form);
        request.SendWebRequest();
        StepUntilDone(request);
        RecordedRequest seen = Assert.Single(server.Requests);
        Assert.Equal("POST", seen.Method);
        // Reserved characters inside a value are escaped while the separators between fields stay
        // raw: "a b&c=d" becomes "a+b%26c%3Dd", so the server still sees two fields.
        Assert.Equal("uid=a+b%26c%3Dd&n=5", seen.BodyText);
        Assert.Equal("application/x-www-form-urlencoded", seen.Headers["Content-Type"]);
    }

    [Fact]
    public void AFormWithBinaryDataIsMultipart()
    {
        var form = new WebForm();
        form.AddField("name", "x");
        form.AddBinaryData("file", new byte[] { 1, 2, 3 }, "a\"b.png", "image/png");
        // The form picks its own boundary, so the test reads it from the content type and builds
        // the expected body with it. This also proves that header and body agree.
        string boundary = form.contentType["multipart/form-data; boundary=".Length..];
        // Latin-1 maps each byte to one character, so the binary part 1, 2, 3 can be compared as
        // text without loss.
        string body = Encoding.Latin1.GetString(form.data);
        // The quote in the file name is sent as %22, as a raw one would end the quoted name early.
        // Each part closes with a line break, and the last boundary carries two extra dashes.
        Assert.Equal(
            $"--{boundary}\r\nContent-Disposition: form-data; name=\"name\"\r\nContent-Type: text/plain; charset=utf-8\r\n\r\nx\r\n" +
            $"--{boundary}\r\nContent-Disposition: form-data; name=\"file\"; filename=\"a%22b.png\"\r\nContent-Type: image/png\r\n\r\n\u0001\u0002\u0003\r\n" +
            $"--{boundary}--\r\n", body);
    }

    /// <summary>
    /// A line break in a value would start a second header, and a blank or colon cannot be part of
    /// a header name. The refusal comes from SetRequestHeader, before anything is sent.
    /// </summary>
    [Theory]
    [InlineData("X-Ok", "line\r\nInjected: yes")]
    [InlineData("Bad Name", "v")]
    [InlineData("X:Colon", "v")]
    public void HeadersThatWouldBreakTheRequestAreRefused(string name, string value)
    {
        using WebRequest request = WebRequest.Get("http://127.0.0.1/");
        Assert.Throws<ArgumentException>(() => request.SetRequestHeader(name, value));
    }

    [Fact]
    public void ARequestIsSentOnceAndFrozenAfterwards()
    {
        LoopbackHttpServer server = Serve(_ => LoopbackHttpServer.Reply(200, "OK", ""));
        using WebRequest request = WebRequest.Get(server.Url("/"));
        request.SendWebRequest();
        // No frame has been stepped yet, so the request is still in flight when the second send
        // and the timeout change are refused.
        Assert.Throws<InvalidOperationException>(() => request.SendWebRequest());
        Assert.Throws<InvalidOperationException>(() => request.timeout = 3);
        StepUntilDone(request);
    }

    [Fact]
    public void ABufferReadMidBodyGivesNothingAndTheWholeBodyOnceDone()
    {
        // Plain ASCII letters take one byte each, so the decoded text has as many characters as
        // the body has bytes.
        byte[] body = Enumerable.Range(0, 20_000).Select(i => (byte)('a' + i % 26)).ToArray();
        // Holds the server between the two halves of the body. The option keeps SetResult from
        // running the server's continuation on the test's thread.
        var release = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        var server = LoopbackHttpServer.Streaming(async (_, stream, token) =>
        {
            // The head announces all 20,000 bytes, so after the first 10,000 the client is in the
            // middle of a body and not at its end.
            await stream.WriteAsync(LoopbackHttpServer.Head(200, "OK", body.Length), token);
            await stream.WriteAsync(body.AsMemory(0, 10_000), token);
            await stream.FlushAsync(token);
            await release.Task.WaitAsync(token);
            await stream.WriteAsync(body.AsMemory(10_000), token);
        });
        _cleanup.Add(server);
        using WebRequest request = WebRequest.Get(server.Url("/stalls"));
        request.SendWebRequest();
        _engine.StepUntil(() => request.downloadedBytes >= 10_000, "the first half of the body", 0.01f);

        // A partial body is not handed out: both properties stay null until the request is done.
        Assert.Null(request.downloadHandler!.data);
        Assert.Null(request.downloadHandler.text);
        release.SetResult();
        StepUntilDone(request);

        Assert.Equal(WebRequestResult.Success, request.result);
        Assert.Equal(body, request.downloadHandler.data);
        Assert.Equal(20_000, request.downloadHandler.text!.Length);
    }

    [Fact]
    public void ABufferOfARequestThatNeverConnectedHoldsAnEmptyBody()
    {
        using WebRequest request = WebRequest.Get("http://127.0.0.1:1/closed");
        request.SendWebRequest();
        StepUntilDone(request);
        Assert.Equal(WebRequestResult.ConnectionError, request.result);
        // The request is done here, so the buffer gives an empty array and an empty string. Null
        // is what a buffer gives while its body is still arriving.
        Assert.Empty(request.downloadHandler!.data!);
        Assert.Equal("", request.downloadHandler.text);
    }
}
