using System.Net.Http.Headers;
using BenchmarkDotNet.Attributes;
using Client.CustomerService;
using Engine;
using Google.Protobuf;
using Tools.LocalServers.Customer;
using Tools.LocalServers.Customer.Protocol;

namespace Bench;

/// <summary>
/// A 20 MiB video uploaded to the loopback object store by the centre's attachment picker (the picked
/// file read, its size held against the limit, one PUT to the signed address, frames stepped until it
/// lands) against a plain HttpClient PUT of the same bytes to the same address (goal: at most 1.2×).
/// The store runs in a process of its own, so neither column carries its body buffers.
/// </summary>
[MemoryDiagnoser]
public class BenchmarkCscUpload
{
    public const string ServerSwitch = "--serve-customer-server";
    const int Size = 20 << 20;
    const float Frame = 1f / 60f;

    ServerProcess _server = null!;
    EngineHost _host = null!;
    VornImageControl _picker = null!;
    readonly HttpClient _http = new();
    string _folder = "";
    string _file = "";
    string _signed = "";
    byte[] _bytes = [];
    bool _landed;
    string? _failure;

    /// <summary>Runs in the server process.</summary>
    public static void Serve()
    {
        CustomerServer server = CustomerServer.Start();
        ServerProcess.Serve(server, server.BaseUrl);
    }

    [GlobalSetup]
    public void Setup()
    {
        _server = ServerProcess.Start(ServerSwitch);
        _signed = SignedAddress();
        _host = EngineHost.CreateHeadless();
        _bytes = new byte[Size];
        new Random(7).NextBytes(_bytes);
        _folder = Path.Combine(Path.GetTempPath(), "csc-upload-bench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(_folder);
        _file = Path.Combine(_folder, "clip.mp4");
        File.WriteAllBytes(_file, _bytes);
        _picker = new SceneObject("problemImage").AddComponent<VornImageControl>();
        _picker.nowSelectType = VornImageControl.KindVideo;
    }

    // One signed address for every round: each PUT replaces the same stored object.
    string SignedAddress()
    {
        var request = new ByteArrayContent(new OssReq { FileName = "bench", AttachmentType = VornImageControl.KindVideo }.ToByteArray());
        request.Headers.ContentType = new MediaTypeHeaderValue("application/x-protobuf");
        using HttpResponseMessage reply = _http.PostAsync(_server.Address + "/OssC/getUrl", request).GetAwaiter().GetResult();
        return OssRes.Parser.ParseFrom(reply.Content.ReadAsByteArrayAsync().GetAwaiter().GetResult()).Url;
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _http.Dispose();
        _server.Dispose();
        EngineHost.ResetProcessState();
        Directory.Delete(_folder, true);
    }

    [Benchmark(Baseline = true)]
    public void PlainPut()
    {
        using var content = new ByteArrayContent(_bytes);
        content.Headers.ContentType = new MediaTypeHeaderValue("video/mpeg4");
        using HttpResponseMessage reply = _http.PutAsync(_signed, content).GetAwaiter().GetResult();
        reply.EnsureSuccessStatusCode();
    }

    /// <summary>The plain client sending the picked file itself, streamed: what uploading a file costs without holding it whole.</summary>
    [Benchmark]
    public void PlainFilePut()
    {
        using var content = new StreamContent(File.OpenRead(_file));
        content.Headers.ContentType = new MediaTypeHeaderValue("video/mpeg4");
        using HttpResponseMessage reply = _http.PutAsync(_signed, content).GetAwaiter().GetResult();
        reply.EnsureSuccessStatusCode();
    }

    [Benchmark]
    public void CentreUpload()
    {
        _landed = false;
        _failure = null;
        _picker.url = _signed;
        _picker.LoadImage(_file, (_, _, _) => _landed = true, error => _failure = error);
        while (!_landed && _failure == null) _host.Step(Frame);
        if (_failure != null) throw new InvalidOperationException("the upload failed: " + _failure);
    }
}
