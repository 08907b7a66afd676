/*
 * Checks web requests that read local files, by URL or plain path, and the request timeout. Each
 * test works in its own uniquely named temporary folder, made by the constructor and deleted in
 * Dispose. Requests complete only while the host is being stepped, so each one is sent and then
 * driven by StepUntilDone, whose step length decides how much engine time passes.
 */
using Engine.Tests.Core;

namespace Engine.Tests.Web;

[Collection(EngineCollection.Name)]
public sealed class FileAndTimeoutTests : IDisposable
{
    readonly EngineHost _host = EngineHost.CreateHeadless();
    readonly string _folder = Path.Combine(Path.GetTempPath(), "engine-web-" + Guid.NewGuid().ToString("N"));

    public FileAndTimeoutTests() => Directory.CreateDirectory(_folder);

    public void Dispose()
    {
        // Engine state is reset before the folder that its requests used is deleted.
        EngineHost.ResetProcessState();
        Directory.Delete(_folder, true);
    }

    /// <summary>
    /// The sleep gives background work real time between steps, independent of engine time. A step
    /// of 0 therefore waits without moving the engine clock, and after 20,000 rounds the assertion
    /// fails instead of hanging.
    /// </summary>
    void StepUntilDone(WebRequest request, float step = 0.01f)
    {
        for (int i = 0; i < 20000 && !request.isDone; i++)
        {
            _host.Step(step);
            if (!request.isDone) Thread.Sleep(1);
        }
        Assert.True(request.isDone, "the request never completed");
    }

    [Fact]
    public void AFileUrlGivesTheFilesBytesAndText()
    {
        string path = Path.Combine(_folder, "a b.txt");
        // The leading mark is written as three bytes, so the file has 12 bytes for 9 characters of
        // text. The text must drop the mark while the raw data keeps it. The space in the name is
        // escaped in the URL and has to be decoded again.
        File.WriteAllText(path, "\uFEFFfile text");
        using WebRequest request = WebRequest.Get(new Uri(path).AbsoluteUri);
        request.SendWebRequest();
        StepUntilDone(request);
        // A file has no HTTP status, so success is reported as 200 with a null error.
        Assert.Equal((WebRequestResult.Success, 200L, (string?)null), (request.result, request.responseCode, request.error));
        Assert.Equal("file text", request.downloadHandler!.text);
        Assert.Equal(File.ReadAllBytes(path), request.downloadHandler.data);
    }

    [Fact]
    public void AnAbsoluteLocalPathIsReadLikeAFileUrl()
    {
        string path = Path.Combine(_folder, "plain.bin");
        File.WriteAllBytes(path, new byte[] { 1, 2, 3 });
        using WebRequest request = WebRequest.Get(path);
        request.SendWebRequest();
        StepUntilDone(request);
        Assert.Equal((WebRequestResult.Success, 200L), (request.result, request.responseCode));
        Assert.Equal(new byte[] { 1, 2, 3 }, request.downloadHandler!.data);

        using WebRequest missing = WebRequest.Get(Path.Combine(_folder, "none.bin"));
        missing.SendWebRequest();
        StepUntilDone(missing);
        Assert.Equal(WebRequestResult.ConnectionError, missing.result);
        Assert.Contains("not found", missing.error);
    }

    [Fact]
    public void AnEmptyFileGivesEmptyBytesAndText()
    {
        string path = Path.Combine(_folder, "empty.txt");
        File.WriteAllBytes(path, Array.Empty<byte>());
        using WebRequest request = WebRequest.Get("file://" + path);
        request.SendWebRequest();
        StepUntilDone(request);
        Assert.Equal(WebRequestResult.Success, request.result);
        // Empty content gives an empty array and an empty string, not null.
        Assert.Equal((Array.Empty<byte>(), ""), (request.downloadHandler!.data, request.downloadHandler.text));
    }

    [Fact]
    public void AMissingFileIsAConnectionError()
    {
        using WebRequest request = WebRequest.Get("file://" + Path.Combine(_folder, "absent.txt"));
        request.SendWebRequest();
        StepUntilDone(request);
        Assert.Equal(WebRequestResult.ConnectionError, request.result);
        Assert.Contains("not found", request.error);
    }

    [Fact]
    public void AFileDownloadsToAFileToo()
    {
        string source = Path.Combine(_folder, "source.bin");
        File.WriteAllBytes(source, new byte[] { 1, 2, 3 });
        // The "copy" folder doesn't exist yet, so the download has to create it.
        string target = Path.Combine(_folder, "copy", "target.bin");
        using var request = new WebRequest("file://" + source, WebRequest.MethodGet, new DownloadHandlerFile(target));
        request.SendWebRequest();
        StepUntilDone(request);
        Assert.Equal(new byte[] { 1, 2, 3 }, File.ReadAllBytes(target));
    }

    [Fact]
    public void TheTimeOutRunsOnTheEngineClock()
    {
        // A null reply makes the server hold the connection open without answering, so the timeout
        // is what ends the request.
        using var server = new LoopbackHttpServer(_ => null);
        using WebRequest request = WebRequest.Get(server.Url("/stall"));
        request.timeout = 5;
        request.SendWebRequest();
        // Four seconds of engine time pass in a few milliseconds: still waiting.
        for (int i = 0; i < 4; i++) { _host.Step(1f); Thread.Sleep(5); }
        Assert.False(request.isDone);
        // This fifth second reaches the limit of 5.
        _host.Step(1f);
        // Steps of 0 let the failure come through without adding engine time, which shows that
        // five seconds were enough.
        StepUntilDone(request, 0f);
        Assert.Equal((WebRequestResult.ConnectionError, "Request timeout"), (request.result, request.error));
    }
}
