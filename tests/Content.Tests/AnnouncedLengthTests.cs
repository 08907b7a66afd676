using System.Text;
using TestSupport;

namespace Content.Tests;

/// <summary>
/// The picture and bundle handlers keep their bodies within the web limits like the plain buffer: a
/// server that announces a huge length and sends little buys memory only for what arrived.
/// </summary>
[Collection(ContentCollection.Name)]
public sealed class AnnouncedLengthTests : ContentFixture
{
    const long MiB = 1L << 20;
    const long Announced = 200 * MiB;

    public static TheoryData<string> Handlers => new() { "texture", "bundle" };

    [Theory]
    [MemberData(nameof(Handlers))]
    public void AHugeAnnouncedLengthBuysNoMemoryThatNeverArrives(string handler)
    {
        using LoopbackHttpServer server = LoopbackHttpServer.Streaming(async (_, stream, token) =>
        {
            await stream.WriteAsync(Encoding.ASCII.GetBytes($"HTTP/1.1 200 OK\r\nContent-Length: {Announced}\r\nConnection: close\r\n\r\n"), token);
            await stream.WriteAsync(new byte[64 * 1024], token);
            await stream.FlushAsync(token);
        });
        string url = server.Url("/huge");
        using WebRequest request = handler == "texture" ? WebRequestTexture.GetTexture(url) : WebRequestAssetBundle.GetAssetBundle(url);

        GC.Collect();
        long before = GC.GetTotalAllocatedBytes(true);
        request.SendWebRequest();
        StepUntil(() => request.isDone);
        long allocated = GC.GetTotalAllocatedBytes(true) - before;

        Assert.NotEqual(WebRequestResult.Success, request.result);
        Assert.True(allocated < 16 * MiB, $"{allocated / MiB} MiB allocated for a {handler} announced at {Announced / MiB} MiB");
    }
}
