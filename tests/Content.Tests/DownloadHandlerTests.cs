/*
 * Runs picture and bundle downloads against a local HTTP server that serves a small site from the
 * fixture's folder. Requests go through Send, which starts them and steps frames until they are
 * done; the content is then fetched through the static GetContent methods. Faults registered on
 * the server before a request produce error statuses, cut, corrupt or stalled transfers. Failures
 * are told apart by the request's result: protocol, connection or data processing.
 */
using Tools.LocalServers;

namespace Content.Tests;

[Collection(ContentCollection.Name)]
public sealed class DownloadHandlerTests : ContentFixture
{
    readonly HttpServer _server;

    /// <summary>
    /// The site has a picture, a text that is no picture and a bundle, so each handler can be given
    /// a body it accepts and one it refuses. The files are written before the server starts.
    /// </summary>
    public DownloadHandlerTests()
    {
        string site = Path.Combine(Folder, "site");
        Directory.CreateDirectory(site);
        File.WriteAllBytes(Path.Combine(site, "logo.png"), Pictures.Png(6, 3));
        File.WriteAllText(Path.Combine(site, "logo.txt"), "not a picture");
        File.WriteAllBytes(Path.Combine(site, "ui.bundle"), new BundleWriter("web").AddText("w/a.txt", "from the web").ToBytes());
        _server = ResourceServer.Start(site);
    }

    /// <summary>
    /// The server goes first, because the base method then deletes the folder it serves.
    /// </summary>
    public override void Dispose()
    {
        _server.Dispose();
        base.Dispose();
    }

    /// <summary>
    /// Returns the finished request whatever its result. The caller disposes it, which the tests do
    /// with a using declaration.
    /// </summary>
    WebRequest Send(WebRequest request)
    {
        request.SendWebRequest();
        StepUntil(() => request.isDone);
        return request;
    }

    [Fact]
    public void APictureDecodesIntoATexture()
    {
        using WebRequest request = Send(WebRequestTexture.GetTexture(_server.Url("logo.png")));
        Assert.Equal(WebRequestResult.Success, request.result);
        Texture2D texture = DownloadHandlerTexture.GetContent(request)!;
        Assert.Equal((6, 3), (texture.width, texture.height));
        // Compares the pixels with the gradient of the same size, which catches flipped rows or
        // swapped channels that the size alone would not.
        Assert.Equal(Pictures.Gradient(6, 3).GetPixels32(), texture.GetPixels32());
    }

    [Fact]
    public void ANonReadableTextureFreesItsPixels()
    {
        using WebRequest request = Send(WebRequestTexture.GetTexture(_server.Url("logo.png"), nonReadable: true));
        Assert.False(DownloadHandlerTexture.GetContent(request)!.isReadable);
    }

    /// <summary>
    /// Goes through a file URL instead of the server; building it with Uri escapes characters in
    /// the temporary path that a URL cannot hold.
    /// </summary>
    [Fact]
    public void APictureFromAFileUrlDecodesToo()
    {
        using WebRequest request = Send(WebRequestTexture.GetTexture(new Uri(Path.Combine(Folder, "site", "logo.png")).AbsoluteUri));
        Assert.Equal(6, DownloadHandlerTexture.GetContent(request)!.width);
    }

    /// <summary>
    /// The transfer itself succeeds here, so the result has to blame the processing and not the
    /// connection or the protocol.
    /// </summary>
    [Fact]
    public void AnUndecodableBodyIsADataProcessingError()
    {
        using WebRequest request = Send(WebRequestTexture.GetTexture(_server.Url("logo.txt")));
        Assert.Equal(WebRequestResult.DataProcessingError, request.result);
        Assert.Equal("Failed to decode the downloaded picture", request.error);
        Assert.Null(DownloadHandlerTexture.GetContent(request));
    }

    [Theory]
    [InlineData(FaultKind.Status, WebRequestResult.ProtocolError)]
    [InlineData(FaultKind.CutBody, WebRequestResult.ConnectionError)]
    [InlineData(FaultKind.CorruptBody, WebRequestResult.DataProcessingError)]
    public void AFaultyPictureTransferFails(FaultKind kind, WebRequestResult expected)
    {
        // Has to be registered before the request is sent.
        _server.AddFault(new Fault("/logo.png", kind, status: 404));
        using WebRequest request = Send(WebRequestTexture.GetTexture(_server.Url("logo.png")));
        Assert.Equal(expected, request.result);
        Assert.Null(DownloadHandlerTexture.GetContent(request));
    }

    [Fact]
    public void AMissAnswers404()
    {
        using WebRequest request = Send(WebRequestTexture.GetTexture(_server.Url("nothing.png")));
        Assert.Equal((WebRequestResult.ProtocolError, 404L), (request.result, request.responseCode));
    }

    [Fact]
    public void AStalledTransferTimesOutOnTheEngineClock()
    {
        _server.AddFault(new Fault("/logo.png", FaultKind.Stall));
        using WebRequest request = WebRequestTexture.GetTexture(_server.Url("logo.png"));
        // The limit is 15 seconds of engine time. Fourteen steps of one second leave the request
        // running and the fifteenth reaches the limit. Real time barely passes, as each step
        // sleeps only 2 ms, so a timeout on the wall clock would fail this test.
        request.timeout = 15;
        request.SendWebRequest();
        for (int i = 0; i < 14; i++) { Host.Step(1f); Thread.Sleep(2); }
        Assert.False(request.isDone);
        Host.Step(1f);
        // The timeout may need further frames before the request reports that it is done.
        StepUntil(() => request.isDone);
        Assert.Equal("Request timeout", request.error);
    }

    [Fact]
    public void ABundleDownloadOpensOnTheMainThread()
    {
        using WebRequest request = Send(WebRequestAssetBundle.GetAssetBundle(_server.Url("ui.bundle")));
        Assert.Equal(WebRequestResult.Success, request.result);
        AssetBundle bundle = DownloadHandlerAssetBundle.GetContent(request)!;
        Assert.Equal("from the web", bundle.LoadAsset<TextAsset>("w/a.txt")!.text);
        // Asking again returns the bundle that is already open and does not open a second one.
        Assert.Same(bundle, DownloadHandlerAssetBundle.GetContent(request));
    }

    /// <summary>
    /// The picture is downloaded whole but is no bundle, so the request fails on processing and
    /// there is no content to fetch.
    /// </summary>
    [Fact]
    public void ABodyThatIsNoBundleFailsTheRequest()
    {
        using WebRequest request = Send(WebRequestAssetBundle.GetAssetBundle(_server.Url("logo.png")));
        Assert.Equal(WebRequestResult.DataProcessingError, request.result);
        Assert.StartsWith("Failed to decode the downloaded asset bundle", request.error);
        Assert.Null(DownloadHandlerAssetBundle.GetContent(request));
    }
}
