namespace Tools.LocalServers;

/// <summary>
/// Serves the files of a folder for GET and HEAD: the request path, after the handler's prefix, is a
/// path inside the folder. A path that would leave the folder is refused (403), a missing file is
/// 404, other methods 405. Files are read when asked, so the folder may change while it serves.
/// </summary>
public sealed class StaticFileHandler : IHttpHandler
{
    readonly string _root;
    readonly string _prefix;

    public StaticFileHandler(string root, string prefix = "/")
    {
        _root = System.IO.Path.GetFullPath(root);
        _prefix = prefix;
    }

    public string Root => _root;

    public async Task<HttpResponse?> HandleAsync(HttpRequest request, CancellationToken cancel)
    {
        if (request.Method != "GET" && request.Method != "HEAD")
        {
            var refused = HttpResponse.Text(405, "Method Not Allowed");
            refused.Headers["Allow"] = "GET, HEAD";
            return refused;
        }
        string? file = Resolve(request.Path);
        if (file == null) return HttpResponse.Text(403, "Forbidden");
        if (!File.Exists(file)) return HttpResponse.NotFound();
        byte[] body = await File.ReadAllBytesAsync(file, cancel).ConfigureAwait(false);
        return new HttpResponse(200, body, ContentTypeOf(file));
    }

    /// <summary>The file a request path names inside the folder, or none when the path would leave it.</summary>
    public string? Resolve(string requestPath)
    {
        string relative = requestPath.StartsWith(_prefix, StringComparison.Ordinal) ? requestPath[_prefix.Length..] : requestPath;
        if (relative.Contains('\0') || relative.Contains('\\')) return null;
        foreach (string segment in relative.Split('/'))
            if (segment == "..") return null;
        string full = System.IO.Path.GetFullPath(System.IO.Path.Combine(_root, relative.TrimStart('/')));
        string rootWithSlash = _root.EndsWith(System.IO.Path.DirectorySeparatorChar) ? _root : _root + System.IO.Path.DirectorySeparatorChar;
        return full.StartsWith(rootWithSlash, StringComparison.Ordinal) ? full : null;
    }

    static string ContentTypeOf(string file) => System.IO.Path.GetExtension(file).ToLowerInvariant() switch
    {
        ".png" => "image/png",
        ".jpg" or ".jpeg" => "image/jpeg",
        ".json" => "application/json",
        ".txt" or ".info" => "text/plain; charset=utf-8",
        ".html" => "text/html; charset=utf-8",
        ".zip" => "application/zip",
        _ => "application/octet-stream",
    };
}
