/*
 * Exercises the loopback server's object store over real HTTP: signed uploads, reads with a resize
 * query, and the requests it must refuse. Tests upload through the Put helper, then fetch the
 * object's plain address with the query appended and check the status or the decoded size. Each
 * test gets its own server with a clock fixed at 0, so names can be reused and the store starts
 * out empty.
 */
using System.Net;
using System.Net.Http.Headers;
using Engine;
using Tools.LocalServers.Customer;

namespace CustomerService.Tests.Form;

public sealed class ObjectStorageTests : IDisposable
{
    /// <summary>
    /// Asks for a fit within a box 200 wide and 110 high.
    /// </summary>
    const string Landscape = "?x-oss-process=image/resize,m_lfit,h_110,w_200";
    readonly CustomerServer _server = CustomerServer.Start(() => 0.0);
    readonly HttpClient _http = new();

    public void Dispose()
    {
        _http.Dispose();
        _server.Dispose();
    }

    [Fact]
    public async Task AStoredPictureIsServedResizedToFitTheBoxKeepingItsAspect()
    {
        await Put("p.jpg", Png(400, 300), "image/jpeg");
        using HttpResponseMessage reply = await _http.GetAsync(_server.Storage.AddressOf("p.jpg") + Landscape);
        Assert.Equal(HttpStatusCode.OK, reply.StatusCode);
        Assert.Equal("image/png", reply.Content.Headers.ContentType!.MediaType);
        var texture = new Texture2D(2, 2);
        Assert.True(texture.LoadImage(await reply.Content.ReadAsByteArrayAsync()));
        // The smaller of 200/400 and 110/300 sets the scale. The height is the tighter one, so the
        // width becomes 400 * 110 / 300 = 146.67, rounded to 147.
        Assert.Equal((147, 110), (texture.width, texture.height));
    }

    /// <summary>
    /// The first box is larger than the 400 x 300 picture, so the size stays. In the second the
    /// width is tighter: 230/400 = 0.575, and 300 * 0.575 = 172.5 is rounded up to 173.
    /// </summary>
    [Theory]
    [InlineData("?x-oss-process=image/resize,m_lfit,h_1100,w_2000", 400, 300)]
    [InlineData("?x-oss-process=image/resize,m_lfit,h_270,w_230", 230, 173)]
    public async Task APictureIsNeverEnlarged(string query, int width, int height)
    {
        await Put("p.jpg", Png(400, 300), "image/jpeg");
        var texture = new Texture2D(2, 2);
        Assert.True(texture.LoadImage(await _http.GetByteArrayAsync(_server.Storage.AddressOf("p.jpg") + query)));
        Assert.Equal((width, height), (texture.width, texture.height));
    }

    /// <summary>
    /// In turn: an operation other than resize, a zero height, a width that is too large and a mode
    /// other than m_lfit.
    /// </summary>
    [Theory]
    [InlineData("?x-oss-process=image/rotate,90", HttpStatusCode.BadRequest)]
    [InlineData("?x-oss-process=image/resize,m_lfit,h_0,w_200", HttpStatusCode.BadRequest)]
    [InlineData("?x-oss-process=image/resize,m_lfit,h_110,w_99999", HttpStatusCode.BadRequest)]
    [InlineData("?x-oss-process=image/resize,m_fill,h_110,w_200", HttpStatusCode.BadRequest)]
    public async Task ProcessingItCannotDoIsRefused(string query, HttpStatusCode status)
    {
        await Put("p.jpg", Png(40, 30), "image/jpeg");
        using HttpResponseMessage reply = await _http.GetAsync(_server.Storage.AddressOf("p.jpg") + query);
        Assert.Equal(status, reply.StatusCode);
    }

    [Fact]
    public async Task AVideoOrAPictureClaimingHugeSizesIsNotResized()
    {
        await Put("v.mp4", new byte[] { 0, 0, 0, 24, 1, 2 }, "video/mpeg4");
        using HttpResponseMessage video = await _http.GetAsync(_server.Storage.AddressOf("v.mp4") + Landscape);
        Assert.Equal(HttpStatusCode.UnsupportedMediaType, video.StatusCode);

        byte[] bomb = Png(4, 4);
        // The IHDR width and height (bytes 16 to 23) claim 60,000 x 60,000 pixels.
        byte[] huge = { 0, 0, 0xEA, 0x60, 0, 0, 0xEA, 0x60 };
        // A PNG opens with an 8-byte signature, then the IHDR chunk's 4-byte length and 4-byte
        // type, so its big-endian width starts at byte 16. The pixel data still holds 4 x 4, so
        // the refusal must come from the claimed size.
        huge.CopyTo(bomb, 16);
        await Put("b.jpg", bomb, "image/jpeg");
        using HttpResponseMessage refused = await _http.GetAsync(_server.Storage.AddressOf("b.jpg") + Landscape);
        Assert.Equal(HttpStatusCode.UnsupportedMediaType, refused.StatusCode);
    }

    [Fact]
    public async Task APutWithoutTheSignatureIsRefusedAndStoresNothing()
    {
        // Sent to the plain address and not to one from SignPut.
        using var body = new ByteArrayContent(Png(4, 4));
        using HttpResponseMessage reply = await _http.PutAsync(_server.Storage.AddressOf("p.jpg"), body);
        Assert.Equal(HttpStatusCode.Forbidden, reply.StatusCode);
        Assert.Empty(_server.Storage.Names);
    }

    /// <summary>
    /// Uploads through a signed address and checks the status, so that a failed upload shows here
    /// and not as a puzzling result in the test that reads the object.
    /// </summary>
    async Task Put(string name, byte[] bytes, string type)
    {
        using var body = new ByteArrayContent(bytes);
        body.Headers.ContentType = new MediaTypeHeaderValue(type);
        using HttpResponseMessage reply = await _http.PutAsync(_server.Storage.SignPut(name), body);
        Assert.Equal(HttpStatusCode.OK, reply.StatusCode);
    }

    static byte[] Png(int width, int height)
    {
        var texture = new Texture2D(width, height);
        texture.Fill(new Color32(10, 200, 30, 255));
        return texture.EncodeToPNG();
    }
}
