/*
 * Runs a live server over a temporary folder and checks its answers on the loopback interface:
 * served files, refusals, the request log, injected faults and mapped handlers. xUnit builds a new
 * instance for every test case, so the folder, the server, its faults and its log cannot leak from
 * case to case. Requests go through the shared client, except where the raw request line matters
 * or a short timeout is needed.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using Tools.LocalServers;

namespace LocalServers.Tests;

public sealed class StaticServerTests : IDisposable
{
    readonly string _root = Path.Combine(Path.GetTempPath(), "local-servers-" + Guid.NewGuid().ToString("N"));
    readonly HttpServer _server;
    readonly HttpClient _client = new() { Timeout = TimeSpan.FromSeconds(20) };

    public StaticServerTests()
    {
        Directory.CreateDirectory(Path.Combine(_root, "site", "pics"));
        File.WriteAllText(Path.Combine(_root, "site", "hello.txt"), "hello");
        File.WriteAllBytes(Path.Combine(_root, "site", "pics", "a b.png"), new byte[] { 137, 80, 78, 71, 1, 2, 3 });
        // A real file one level above the served folder, so the 403 cases aim at something that
        // exists.
        File.WriteAllText(Path.Combine(_root, "secret.txt"), "outside the served folder");
        _server = ResourceServer.Start(Path.Combine(_root, "site"));
    }

    public void Dispose()
    {
        // Client and server go first, since a file still held open could make the recursive delete
        // fail, on Windows above all.
        _client.Dispose();
        _server.Dispose();
        Directory.Delete(_root, true);
    }

    /// <summary>Sends the request line as written (no client-side clean-up of ".."), returns the status line.</summary>
    async Task<string> Raw(string requestLine)
    {
        using var tcp = new TcpClient();
        await tcp.ConnectAsync(IPAddress.Loopback, _server.Port);
        NetworkStream stream = tcp.GetStream();
        // HTTP/1.1 requires a Host header, and the empty line marks the end of the headers.
        await stream.WriteAsync(Encoding.ASCII.GetBytes(requestLine + "\r\nHost: x\r\nConnection: close\r\n\r\n"));
        using var reader = new StreamReader(stream, Encoding.ASCII);
        // A null line means that the connection closed without an answer; the empty string then
        // fails the comparison with the expected status line.
        return await reader.ReadLineAsync() ?? "";
    }

    [Fact]
    public async Task GetServesAFileAndItsType()
    {
        HttpResponseMessage hit = await _client.GetAsync(_server.Url("hello.txt"));
        Assert.Equal(HttpStatusCode.OK, hit.StatusCode);
        Assert.Equal("hello", await hit.Content.ReadAsStringAsync());
        Assert.Equal("text/plain", hit.Content.Headers.ContentType!.MediaType);

        HttpResponseMessage escaped = await _client.GetAsync(_server.Url("pics/a%20b.png"));
        Assert.Equal(new byte[] { 137, 80, 78, 71, 1, 2, 3 }, await escaped.Content.ReadAsByteArrayAsync());
        Assert.Equal("image/png", escaped.Content.Headers.ContentType!.MediaType);
    }

    [Fact]
    public async Task HeadGivesTheLengthWithoutABody()
    {
        HttpResponseMessage head = await _client.SendAsync(new HttpRequestMessage(HttpMethod.Head, _server.Url("hello.txt")));
        Assert.Equal(HttpStatusCode.OK, head.StatusCode);
        // Five bytes, one per letter of "hello": File.WriteAllText writes UTF-8 without a byte
        // order mark.
        Assert.Equal(5, head.Content.Headers.ContentLength);
        Assert.Empty(await head.Content.ReadAsByteArrayAsync());
        // The connection is still usable after a HEAD.
        Assert.Equal("hello", await _client.GetStringAsync(_server.Url("hello.txt")));
    }

    /// <summary>
    /// The escaped cases need the path decoded before it is checked: %2e%2e is ".." and %5c is a
    /// backslash. In /pics/../../ the first step up cancels pics and the second leaves the served
    /// folder.
    /// </summary>
    [Theory]
    [InlineData("GET /missing.txt HTTP/1.1", "HTTP/1.1 404 Not Found")]
    [InlineData("GET /../secret.txt HTTP/1.1", "HTTP/1.1 403 Forbidden")]
    [InlineData("GET /pics/../../secret.txt HTTP/1.1", "HTTP/1.1 403 Forbidden")]
    [InlineData("GET /%2e%2e/secret.txt HTTP/1.1", "HTTP/1.1 403 Forbidden")]
    [InlineData("GET /..%5csecret.txt HTTP/1.1", "HTTP/1.1 403 Forbidden")]
    [InlineData("POST /hello.txt HTTP/1.1", "HTTP/1.1 405 Method Not Allowed")]
    [InlineData("GARBAGE", "HTTP/1.1 400 Bad Request")]
    public async Task RefusalsAnswerWithTheirStatus(string requestLine, string statusLine)
    {
        Assert.Equal(statusLine, await Raw(requestLine));
    }

    [Fact]
    public async Task TheLogRecordsEveryRequestWithItsAnswer()
    {
        await _client.GetAsync(_server.Url("hello.txt"));
        await _client.GetAsync(_server.Url("nope"));
        // The fault path /hello also catches /hello.txt, so it need not be the whole request path.
        // It is added after the first two requests, which therefore log null as their fault.
        _server.AddFault(new Fault("/hello", FaultKind.Status, 1, 503));
        await _client.GetAsync(_server.Url("hello.txt"));
        Assert.Equal(new[]
        {
            new RequestLogEntry("GET", "/hello.txt", 200, null),
            new RequestLogEntry("GET", "/nope", 404, null),
            new RequestLogEntry("GET", "/hello.txt", 503, FaultKind.Status),
        }, _server.RequestLog);
    }

    [Fact]
    public async Task AStatusFaultAnswersTheGivenTimesThenStops()
    {
        _server.AddFault(new Fault("/hello.txt", FaultKind.Status, 2, 500));
        Assert.Equal(HttpStatusCode.InternalServerError, (await _client.GetAsync(_server.Url("hello.txt"))).StatusCode);
        Assert.Equal(HttpStatusCode.InternalServerError, (await _client.GetAsync(_server.Url("hello.txt"))).StatusCode);
        Assert.Equal(HttpStatusCode.OK, (await _client.GetAsync(_server.Url("hello.txt"))).StatusCode);
    }

    [Fact]
    public async Task ACorruptBodyKeepsItsLengthButNotItsBytes()
    {
        _server.AddFault(new Fault("/pics", FaultKind.CorruptBody));
        byte[] body = await _client.GetByteArrayAsync(_server.Url("pics/a%20b.png"));
        Assert.Equal(7, body.Length);
        Assert.NotEqual(new byte[] { 137, 80, 78, 71, 1, 2, 3 }, body);
    }

    [Theory]
    [InlineData(FaultKind.CutBody)]
    [InlineData(FaultKind.Drop)]
    public async Task ACutOrDroppedReplyFailsTheTransfer(FaultKind kind)
    {
        _server.AddFault(new Fault("/hello.txt", kind));
        // GetByteArrayAsync reads the whole body, so a reply cut short after good headers also
        // surfaces here as an exception.
        await Assert.ThrowsAnyAsync<HttpRequestException>(() => _client.GetByteArrayAsync(_server.Url("hello.txt")));
    }

    [Fact]
    public async Task AStallNeverAnswers()
    {
        // A count of 1 lets the impatient client use up the stall, so the last request gets the
        // file. HttpClient reports its timeout as a TaskCanceledException.
        _server.AddFault(new Fault("/hello.txt", FaultKind.Stall, 1));
        using var quick = new HttpClient { Timeout = TimeSpan.FromMilliseconds(300) };
        await Assert.ThrowsAnyAsync<TaskCanceledException>(() => quick.GetAsync(_server.Url("hello.txt")));
        Assert.Equal("hello", await _client.GetStringAsync(_server.Url("hello.txt")));
    }

    [Fact]
    public async Task HandlersAreChosenByTheLongestPrefix()
    {
        _server.Map("/api/", new EchoHandler());
        Assert.Equal("api:/api/x", await _client.GetStringAsync(_server.Url("api/x")));
        Assert.Equal("hello", await _client.GetStringAsync(_server.Url("hello.txt")));
    }

    sealed class EchoHandler : IHttpHandler
    {
        /// <summary>
        /// Echoes the path it was given: the answer api:/api/x shows that the mapped prefix is left
        /// on the path.
        /// </summary>
        public Task<HttpResponse?> HandleAsync(HttpRequest request, CancellationToken cancel) => Task.FromResult<HttpResponse?>(HttpResponse.Text(200, "api:" + request.Path));
    }
}
