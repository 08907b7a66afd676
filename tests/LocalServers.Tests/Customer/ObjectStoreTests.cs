using System.Net;
using System.Net.Http.Headers;
using Tools.LocalServers.Customer;

namespace LocalServers.Tests.Customer;

public sealed class ObjectStoreTests : IDisposable
{
    readonly CustomerServer _server = CustomerServer.Start();
    readonly HttpClient _client = new() { Timeout = TimeSpan.FromSeconds(60) };

    public void Dispose()
    {
        _client.Dispose();
        _server.Dispose();
    }

    async Task<HttpStatusCode> Put(string url, byte[] bytes, string contentType = "image/jpeg")
    {
        var content = new ByteArrayContent(bytes);
        content.Headers.ContentType = new MediaTypeHeaderValue(contentType);
        using HttpResponseMessage reply = await _client.PutAsync(url, content);
        return reply.StatusCode;
    }

    [Fact]
    public async Task ATwentyMegabyteUploadToASignedAddressIsStoredAndServed()
    {
        byte[] video = new byte[20_971_520];
        video[^1] = 7;
        string signed = _server.Storage.SignPut("clip-1.mp4");

        Assert.Equal(HttpStatusCode.OK, await Put(signed, video, "video/mpeg4"));

        string address = signed[..signed.IndexOf('?')];
        using HttpResponseMessage reply = await _client.GetAsync(address);
        Assert.Equal(HttpStatusCode.OK, reply.StatusCode);
        Assert.Equal("video/mpeg4", reply.Content.Headers.ContentType?.MediaType);
        Assert.Equal(video, await reply.Content.ReadAsByteArrayAsync());
    }

    public static TheoryData<string> Refused() => new()
    {
        "",
        "?Signature=00",
        "?Signature=",
        "?Other=1",
    };

    [Theory, MemberData(nameof(Refused))]
    public async Task AnUploadWithoutItsSignatureIsRefused(string query)
    {
        Assert.Equal(HttpStatusCode.Forbidden, await Put(_server.Storage.AddressOf("pic-1.jpg") + query, [1, 2, 3]));
        Assert.False(_server.Storage.TryGet("pic-1.jpg", out _));
    }

    [Fact]
    public async Task OneNamesSignatureDoesNotOpenAnother()
    {
        string signed = _server.Storage.SignPut("pic-1.jpg");
        string query = signed[signed.IndexOf('?')..];

        Assert.Equal(HttpStatusCode.Forbidden, await Put(_server.Storage.AddressOf("pic-2.jpg") + query, [1]));
    }

    [Fact]
    public async Task AnotherServersSignatureDoesNotOpenThisOne()
    {
        using CustomerServer other = CustomerServer.Start();
        string signed = other.Storage.SignPut("pic-1.jpg");

        Assert.Equal(HttpStatusCode.Forbidden, await Put(_server.Storage.AddressOf("pic-1.jpg") + signed[signed.IndexOf('?')..], [1]));
    }

    [Theory]
    [InlineData("/oss/..%2Fsecret")]
    [InlineData("/oss/.hidden")]
    [InlineData("/oss/a%20b")]
    [InlineData("/oss/")]
    [InlineData("/oss/missing.jpg")]
    public async Task NamesTheStoreNeverGaveOutAreNotFound(string path)
    {
        using HttpResponseMessage reply = await _client.GetAsync(_server.BaseUrl + path);
        Assert.Equal(HttpStatusCode.NotFound, reply.StatusCode);
    }

    [Fact]
    public async Task ANameBeyondTheLimitIsNotFound()
    {
        using HttpResponseMessage reply = await _client.GetAsync(_server.BaseUrl + "/oss/" + new string('a', 129));
        Assert.Equal(HttpStatusCode.NotFound, reply.StatusCode);
        Assert.Throws<ArgumentException>(() => _server.Storage.SignPut("../x"));
    }
}
