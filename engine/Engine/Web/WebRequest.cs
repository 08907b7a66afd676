using System.Net.Http;
using System.Text;

namespace Engine;

/// <summary>
/// One HTTP request: build it, set headers, send it with <see cref="SendWebRequest"/> (or yield the
/// operation from a routine) and read the reply once <see cref="isDone"/>. The request runs on worker
/// threads; every result member changes on the main thread only, in the frame that sees it done.
/// Cookies are never stored or added and bodies are not decompressed: what is sent and received is
/// exactly what the caller set and the server wrote.
/// </summary>
public sealed partial class WebRequest : IDisposable
{
    public const string MethodGet = "GET";
    public const string MethodPost = "POST";
    public const string MethodPut = "PUT";
    public const string MethodHead = "HEAD";

    readonly Dictionary<string, string> _requestHeaders = new(StringComparer.OrdinalIgnoreCase);
    readonly object _gate = new();
    HttpResponseMessage? _response;
    WebRequestAsyncOperation? _operation;
    string _url;
    string _method;
    int _timeout;
    bool _useHttpContinue;
    long _downloaded;
    long _expectedDownload = -1;
    long _uploaded;
    long _uploadTotal;
    bool _disposed;

    public WebRequest(string url, string method, DownloadHandler? downloadHandler = null, UploadHandler? uploadHandler = null)
    {
        _url = url ?? throw new ArgumentNullException(nameof(url));
        ArgumentException.ThrowIfNullOrEmpty(method);
        _method = method;
        this.downloadHandler = downloadHandler;
        this.uploadHandler = uploadHandler;
    }

    /// <summary>A GET that keeps the body in memory.</summary>
    public static WebRequest Get(string url) => new(url, MethodGet, new DownloadHandlerBuffer());

    /// <summary>A HEAD: status and headers, no body.</summary>
    public static WebRequest Head(string url) => new(url, MethodHead);

    /// <summary>A PUT of the bytes as they are ("application/octet-stream" unless a Content-Type header is set).</summary>
    public static WebRequest Put(string url, byte[] body)
        => new(url, MethodPut, new DownloadHandlerBuffer(), new UploadHandlerRaw(body) { contentType = "application/octet-stream" });

    public static WebRequest Put(string url, string body) => Put(url, Encoding.UTF8.GetBytes(body ?? ""));

    /// <summary>A POST of a form, URL-encoded or multipart as the form needs.</summary>
    public static WebRequest Post(string url, WebForm form)
    {
        ArgumentNullException.ThrowIfNull(form);
        return new(url, MethodPost, new DownloadHandlerBuffer(), new UploadHandlerRaw(form.data) { contentType = form.contentType });
    }

    /// <summary>A POST of form fields, URL-encoded in the dictionary's order.</summary>
    public static WebRequest Post(string url, IEnumerable<KeyValuePair<string, string>> formFields)
    {
        ArgumentNullException.ThrowIfNull(formFields);
        var form = new WebForm();
        foreach (var (name, value) in formFields) form.AddField(name, value);
        return Post(url, form);
    }

    /// <summary>A POST of text that is already form-encoded, sent as it is.</summary>
    public static WebRequest Post(string url, string postData) => Post(url, postData, "application/x-www-form-urlencoded");

    public static WebRequest Post(string url, string postData, string contentType)
        => Post(url, Encoding.UTF8.GetBytes(postData ?? ""), contentType);

    public static WebRequest Post(string url, byte[] body, string contentType)
        => new(url, MethodPost, new DownloadHandlerBuffer(), new UploadHandlerRaw(body) { contentType = contentType });

    public string url
    {
        get => _url;
        set { EnsureModifiable(); _url = value ?? throw new ArgumentNullException(nameof(value)); }
    }

    public string method
    {
        get => _method;
        set { EnsureModifiable(); ArgumentException.ThrowIfNullOrEmpty(value); _method = value; }
    }

    /// <summary>
    /// Whether a request with a body first asks the server with "Expect: 100-continue"; off unless set.
    /// </summary>
    public bool useHttpContinue
    {
        get => _useHttpContinue;
        set { EnsureModifiable(); _useHttpContinue = value; }
    }

    /// <summary>Seconds of engine time the whole request may take before it fails with "Request timeout"; 0 for no limit.</summary>
    public int timeout
    {
        get => _timeout;
        set { EnsureModifiable(); _timeout = value < 0 ? throw new ArgumentOutOfRangeException(nameof(value)) : value; }
    }

    public DownloadHandler? downloadHandler { get; set; }
    public UploadHandler? uploadHandler { get; set; }

    public bool disposeDownloadHandlerOnDispose { get; set; } = true;
    public bool disposeUploadHandlerOnDispose { get; set; } = true;

    /// <summary>The HTTP status of the reply (after redirects); 0 without a reply.</summary>
    public long responseCode { get; private set; }

    /// <summary>What went wrong, or none on success: "HTTP/1.1 404 Not Found", "Request timeout", "Cannot connect to destination host", ...</summary>
    public string? error { get; private set; }

    public WebRequestResult result { get; private set; }

    public bool isDone => result != WebRequestResult.InProgress;

    /// <summary>True until the request is sent.</summary>
    public bool isModifiable => _operation == null;

    public ulong downloadedBytes => (ulong)Interlocked.Read(ref _downloaded);
    public ulong uploadedBytes => (ulong)Interlocked.Read(ref _uploaded);

    /// <summary>From 0 to 1 as the body arrives (0 while its length is unknown); 1 once done.</summary>
    public float downloadProgress
    {
        get
        {
            if (isDone) return 1f;
            long expected = Interlocked.Read(ref _expectedDownload);
            return expected > 0 ? Mathf.Clamp01((float)((double)Interlocked.Read(ref _downloaded) / expected)) : 0f;
        }
    }

    /// <summary>From 0 to 1 as the body is sent; 1 once done or when there is nothing to send.</summary>
    public float uploadProgress
    {
        get
        {
            if (isDone) return 1f;
            long total = Interlocked.Read(ref _uploadTotal);
            if (total <= 0) return _operation != null && Interlocked.Read(ref _expectedDownload) >= 0 ? 1f : 0f;
            return Mathf.Clamp01((float)((double)Interlocked.Read(ref _uploaded) / total));
        }
    }

    /// <summary>Sets a header to send; the name must be a header token and the value a single line.</summary>
    public void SetRequestHeader(string name, string value)
    {
        EnsureModifiable();
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(value);
        foreach (char c in name)
            if (c <= ' ' || c >= 127 || "()<>@,;:\\\"/[]?={}".Contains(c)) throw new ArgumentException($"'{name}' is not a header name", nameof(name));
        if (value.AsSpan().IndexOfAny('\r', '\n', '\0') >= 0) throw new ArgumentException("A header value must be one line", nameof(value));
        _requestHeaders[name] = value;
    }

    public string? GetRequestHeader(string name) => _requestHeaders.TryGetValue(name, out string? value) ? value : null;

    /// <summary>A reply header by name (any letter case), several values joined by ", "; none when absent.</summary>
    public string? GetResponseHeader(string name) => _response == null ? null : HeaderOf(_response, name);

    public Dictionary<string, string>? GetResponseHeaders() => _response == null ? null : HeadersOf(_response);

    /// <summary>
    /// Sends the request. The operation completes on the main thread, in a frame after this one, whether
    /// the request succeeds or fails; a routine can yield it.
    /// </summary>
    public WebRequestAsyncOperation SendWebRequest()
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        if (_operation != null) throw new InvalidOperationException("A web request can be sent only once");
        _operation = new WebRequestAsyncOperation(this);
        Start();
        return _operation;
    }

    /// <summary>
    /// Lets every request sent with a time-out run out of time in the next frame, as if its deadline had
    /// passed: it completes with "Request timeout". A test seam, so that no test waits out a real time-out.
    /// </summary>
    public static void ExpireTimeouts() => WebTimeouts.ExpireAll();

    /// <summary>Stops a request in flight; it completes with "Request aborted".</summary>
    public void Abort() => Cancel(false);

    /// <summary>Aborts a request in flight and releases the handlers (once the request has stopped using them).</summary>
    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        if (Cancel(true)) return;
        DisposeHandlers();
    }

    void DisposeHandlers()
    {
        _outResponse?.Dispose();
        if (disposeDownloadHandlerOnDispose) downloadHandler?.Dispose();
        if (disposeUploadHandlerOnDispose) uploadHandler?.Dispose();
    }

    void EnsureModifiable()
    {
        if (_operation != null) throw new InvalidOperationException("A web request cannot be changed once sent");
    }
}
