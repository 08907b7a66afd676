using System.Collections.Concurrent;
using Engine;
using TestSupport;
using Tools.LocalServers;

namespace CustomerService.Tests.Facade;

/// <summary>
/// A headless engine whose persistent folder is a fresh temporary one, and a loopback server whose
/// "/media/" answers the bytes put there (404 otherwise), counting the GETs of each path. A withheld
/// path keeps its GETs waiting until released, so a test decides when a transfer lands.
/// </summary>
public sealed class MediaFixture : IDisposable, IHttpHandler
{
    readonly HeadlessEngine _engine = new();
    readonly ConcurrentDictionary<string, byte[]> _files = new(StringComparer.Ordinal);
    readonly ConcurrentDictionary<string, int> _gets = new(StringComparer.Ordinal);
    readonly ConcurrentDictionary<string, TaskCompletionSource> _held = new(StringComparer.Ordinal);

    public MediaFixture()
    {
        Folder = Path.Combine(Path.GetTempPath(), "media-cache-" + Guid.NewGuid().ToString("N"));
        Application.SetPersistentDataPath(Folder);
        Server = new HttpServer().Map("/media/", this);
    }

    public string Folder { get; }
    public HttpServer Server { get; }
    public CapturingLogSink Log => _engine.Log;

    public string Put(string name, byte[] bytes)
    {
        _files["/media/" + name] = bytes;
        return Server.Url("/media/" + name);
    }

    public int Gets(string name) => _gets.TryGetValue("/media/" + name, out int n) ? n : 0;

    /// <summary>Holds every GET of <paramref name="name"/> from now until <see cref="Release"/>.</summary>
    public void Withhold(string name) => _held["/media/" + name] = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);

    /// <summary>Lets the held GETs of <paramref name="name"/> be answered.</summary>
    public void Release(string name)
    {
        if (_held.TryRemove("/media/" + name, out TaskCompletionSource? gate)) gate.SetResult();
    }

    public void Until(Func<bool> condition, string what) => _engine.StepUntil(condition, what);

    public void Step(int frames) => _engine.StepFrames(frames);

    public async Task<HttpResponse?> HandleAsync(HttpRequest request, CancellationToken cancel)
    {
        _gets.AddOrUpdate(request.Path, 1, (_, n) => n + 1);
        if (_held.TryGetValue(request.Path, out TaskCompletionSource? gate)) await gate.Task.WaitAsync(cancel);
        return _files.TryGetValue(request.Path, out byte[]? bytes)
            ? new HttpResponse(200, bytes, "application/octet-stream")
            : HttpResponse.NotFound();
    }

    public static byte[] Png(int width, int height, Color32 colour)
    {
        var pixels = new Color32[width * height];
        Array.Fill(pixels, colour);
        return ImageCodec.EncodePng(width, height, pixels, true);
    }

    public static byte[] Jpeg(int width, int height, byte r, byte g, byte b)
    {
        byte[] rgb = new byte[width * height * 3];
        for (int i = 0; i < rgb.Length; i += 3) (rgb[i], rgb[i + 1], rgb[i + 2]) = (r, g, b);
        using var output = new MemoryStream();
        new StbImageWriteSharp.ImageWriter().WriteJpg(rgb, width, height, StbImageWriteSharp.ColorComponents.RedGreenBlue, output, 95);
        return output.ToArray();
    }

    public void Dispose()
    {
        foreach (string path in _held.Keys) Release(path["/media/".Length..]);
        Server.Dispose();
        _engine.Dispose();
        Application.SetPersistentDataPath(null);
        try { Directory.Delete(Folder, true); } catch (IOException) { }
    }
}
