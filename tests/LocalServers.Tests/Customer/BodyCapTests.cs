using System.Net;
using Tools.LocalServers;

namespace LocalServers.Tests.Customer;

public sealed class BodyCapTests
{
    sealed class Echo : IHttpHandler
    {
        public Task<HttpResponse?> HandleAsync(HttpRequest request, CancellationToken cancel)
            => Task.FromResult<HttpResponse?>(HttpResponse.Text(200, request.Body.Length.ToString()));
    }

    // A twenty-megabyte upload is the largest a player may send; the default cap refuses it.
    [Theory]
    [InlineData(HttpServer.DefaultMaxBodyBytes, 20_971_520, HttpStatusCode.RequestEntityTooLarge)]
    [InlineData(64 << 20, 20_971_520, HttpStatusCode.OK)]
    [InlineData(64 << 20, (64 << 20) + 1, HttpStatusCode.RequestEntityTooLarge)]
    public async Task ABodyPastTheServersCapIsRefused(int cap, int bytes, HttpStatusCode expected)
    {
        using var server = new HttpServer(cap);
        server.Map("/", new Echo());
        using var client = new HttpClient { Timeout = TimeSpan.FromSeconds(60) };

        HttpStatusCode status;
        try
        {
            using HttpResponseMessage reply = await client.PutAsync(server.Url("/up"), new ByteArrayContent(new byte[bytes]));
            status = reply.StatusCode;
        }
        catch (HttpRequestException)
        {
            // The server may answer 413 and close before the client has finished sending.
            status = HttpStatusCode.RequestEntityTooLarge;
        }

        Assert.Equal(expected, status);
    }
}
