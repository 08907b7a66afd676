using System.Buffers;
using System.Net;
using System.Net.Http;
using System.Net.Sockets;
using System.Text;

namespace Engine;

/// <summary>
/// One HTTP request: build it, set headers, send it with <see cref="SendWebRequest"/> (or yield the
/// operation from a routine) and read the reply once <see cref="isDone"/>. The request runs on worker
/// threads; every result member changes on the main thread only, in the frame that sees it done.
/// Cookies are never stored or added and bodies are not decompressed: what is sent and received is
/// exactly what the caller set and the server wrote.
/// </summary>
public sealed class WebRequest : IDisposable
{
    public const string MethodGet = "GET";
    public const string MethodPost = "POST";
    public const string MethodPut = "PUT";
    public const string MethodHead = "HEAD";

    const int ReadChunk = 16 * 1024;

    readonly Dictionary<string, string> _requestHeaders = new(StringComparer.OrdinalIgnoreCase);
    readonly object _gate = new();
    Dictionary<string, string>? _responseHeaders;
    WebRequestAsyncOperation? _operation;
    CancellationTokenSource? _abort;
    CancellationTokenSource? _timeoutSource;
    string _url;
    string _method;
    int _timeout;
    bool _useHttpContinue;
    long _downloaded;
    long _expectedDownload = -1;
    long _uploaded;
    long _uploadTotal;
    bool _running;
    bool _disposed;
    bool _disposeWhenFinished;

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
    public string? GetResponseHeader(string name) => _responseHeaders != null && _responseHeaders.TryGetValue(name, out string? value) ? value : null;

    public Dictionary<string, string>? GetResponseHeaders() => _responseHeaders == null ? null : new(_responseHeaders, StringComparer.OrdinalIgnoreCase);

    /// <summary>
    /// Sends the request. The operation completes on the main thread, in a frame after this one, whether
    /// the request succeeds or fails; a routine can yield it.
    /// </summary>
    public WebRequestAsyncOperation SendWebRequest()
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        if (_operation != null) throw new InvalidOperationException("A web request can be sent only once");
        _operation = new WebRequestAsyncOperation(this);
        byte[]? body = uploadHandler?.data;
        string? contentType = uploadHandler?.contentType;
        Interlocked.Exchange(ref _uploadTotal, body?.Length ?? 0);
        var headers = new List<KeyValuePair<string, string>>(_requestHeaders);
        lock (_gate)
        {
            _abort = new CancellationTokenSource();
            _running = true;
        }
        CancellationToken abortToken = _abort.Token;
        int generation = MainThreadDispatcher.Generation;
        var timeoutSource = new CancellationTokenSource();
        if (_timeout > 0) WebTimeouts.Watch(timeoutSource, _timeout);
        _timeoutSource = timeoutSource;
        _ = Task.Run(() => RunAsync(_url, _method, headers, body, contentType, timeoutSource, downloadHandler, abortToken, generation));
        return _operation;
    }

    /// <summary>
    /// Lets every request sent with a time-out run out of time in the next frame, as if its deadline had
    /// passed: it completes with "Request timeout". A test seam, so that no test waits out a real time-out.
    /// </summary>
    public static void ExpireTimeouts() => WebTimeouts.ExpireAll();

    /// <summary>Stops a request in flight; it completes with "Request aborted".</summary>
    public void Abort()
    {
        lock (_gate)
        {
            if (_running) _abort?.Cancel();
        }
    }

    /// <summary>Aborts a request in flight and releases the handlers (once the request has stopped using them).</summary>
    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        lock (_gate)
        {
            if (_running)
            {
                _disposeWhenFinished = true;
                _abort?.Cancel();
                return;
            }
        }
        DisposeHandlers();
    }

    void DisposeHandlers()
    {
        if (disposeDownloadHandlerOnDispose) downloadHandler?.Dispose();
        if (disposeUploadHandlerOnDispose) uploadHandler?.Dispose();
        _abort?.Dispose();
    }

    void EnsureModifiable()
    {
        if (_operation != null) throw new InvalidOperationException("A web request cannot be changed once sent");
    }

    sealed class Outcome
    {
        public long Code;
        public Dictionary<string, string>? Headers;
        public WebRequestResult Result;
        public string? Error;
    }

    // The URI parser trims trailing blanks, but some routes end in one that belongs to them: send it as "%20".
    static string EscapeTrailingBlanks(string address)
    {
        int end = address.Length;
        while (end > 0 && address[end - 1] == ' ') end--;
        return end == address.Length ? address : string.Concat(address.AsSpan(0, end), string.Concat(Enumerable.Repeat("%20", address.Length - end)));
    }

    async Task RunAsync(string address, string verb, List<KeyValuePair<string, string>> headers, byte[]? body, string? contentType,
        CancellationTokenSource timeoutSource, DownloadHandler? handler, CancellationToken abortToken, int generation)
    {
        var outcome = new Outcome();
        using var linked = CancellationTokenSource.CreateLinkedTokenSource(abortToken, timeoutSource.Token);
        bool bodyStarted = false;
        try
        {
            if (!Uri.TryCreate(EscapeTrailingBlanks(address), UriKind.Absolute, out Uri? uri))
            {
                Fail(outcome, WebRequestResult.ConnectionError, "Malformed URL");
            }
            else if (uri.IsFile && (verb == MethodGet || verb == MethodHead))
            {
                string? fileError = await FileTransport.ReadAsync(uri.LocalPath, verb == MethodGet, handler,
                    length => Interlocked.Exchange(ref _expectedDownload, length), read => Interlocked.Add(ref _downloaded, read),
                    () => bodyStarted = true, linked.Token).ConfigureAwait(false);
                if (fileError != null) Fail(outcome, WebRequestResult.ConnectionError, fileError);
                else { outcome.Code = 200; outcome.Result = WebRequestResult.Success; }
            }
            else if (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps)
            {
                Fail(outcome, WebRequestResult.ConnectionError, "Unsupported Protocol");
            }
            else
            {
                using var message = new HttpRequestMessage(new HttpMethod(verb), uri);
                message.Headers.ExpectContinue = _useHttpContinue && body != null;
                if (body != null)
                {
                    message.Content = new ProgressContent(body, written => Interlocked.Exchange(ref _uploaded, written));
                    if (!string.IsNullOrEmpty(contentType)) message.Content.Headers.TryAddWithoutValidation("Content-Type", contentType);
                }
                foreach (var (name, value) in headers)
                {
                    if (IsContentHeader(name))
                    {
                        if (message.Content == null) continue;
                        message.Content.Headers.Remove(name);
                        message.Content.Headers.TryAddWithoutValidation(name, value);
                    }
                    else
                    {
                        message.Headers.TryAddWithoutValidation(name, value);
                    }
                }
                using HttpResponseMessage response = await WebTransport.Client
                    .SendAsync(message, HttpCompletionOption.ResponseHeadersRead, linked.Token).ConfigureAwait(false);
                outcome.Code = (int)response.StatusCode;
                outcome.Headers = CollectHeaders(response);
                long? length = response.Content.Headers.ContentLength;
                Interlocked.Exchange(ref _expectedDownload, length ?? 0);
                if (handler != null && verb != MethodHead)
                {
                    handler.Begin(length);
                    bodyStarted = true;
                    await ReadBodyAsync(response, handler, linked.Token).ConfigureAwait(false);
                }
                if (outcome.Code >= 400)
                    Fail(outcome, WebRequestResult.ProtocolError, $"HTTP/{response.Version.Major}.{response.Version.Minor} {outcome.Code} {ReasonOf(response)}");
                else
                    outcome.Result = WebRequestResult.Success;
            }
        }
        catch (BodyTooLargeException e)
        {
            Fail(outcome, WebRequestResult.DataProcessingError, e.Message);
        }
        catch (OperationCanceledException) when (abortToken.IsCancellationRequested)
        {
            Fail(outcome, WebRequestResult.ConnectionError, "Request aborted");
        }
        catch (OperationCanceledException) when (timeoutSource.IsCancellationRequested)
        {
            Fail(outcome, WebRequestResult.ConnectionError, "Request timeout");
        }
        catch (HttpRequestException e)
        {
            Fail(outcome, WebRequestResult.ConnectionError, ConnectionErrorText(e));
        }
        catch (IOException e) when (bodyStarted && e.InnerException is SocketException or HttpIOException || e is HttpIOException)
        {
            Fail(outcome, WebRequestResult.ConnectionError, "Connection lost: " + e.Message);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Fail(outcome, WebRequestResult.DataProcessingError, "Failed to store the download: " + e.Message);
        }
        catch (Exception e)
        {
            Fail(outcome, WebRequestResult.ConnectionError, e.Message);
        }

        try
        {
            // A request that ends before any body (a failed connection, a HEAD) still ends its handler,
            // as one that received nothing to keep.
            handler?.End(bodyStarted && outcome.Result == WebRequestResult.Success);
            if (bodyStarted && handler?.DecodeError is string decodeError) Fail(outcome, WebRequestResult.DataProcessingError, decodeError);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Fail(outcome, WebRequestResult.DataProcessingError, "Failed to store the download: " + e.Message);
        }

        bool disposeNow;
        lock (_gate)
        {
            _running = false;
            disposeNow = _disposeWhenFinished;
        }
        if (disposeNow) DisposeHandlers();
        MainThreadDispatcher.Post(() => Publish(outcome), generation);
    }

    async Task ReadBodyAsync(HttpResponseMessage response, DownloadHandler handler, CancellationToken token)
    {
        using Stream stream = await response.Content.ReadAsStreamAsync(token).ConfigureAwait(false);
        // Pooled: every request reads through one, and a reply is usually far smaller than the chunk.
        byte[] buffer = ArrayPool<byte>.Shared.Rent(ReadChunk);
        try
        {
            while (true)
            {
                int read = await stream.ReadAsync(buffer.AsMemory(0, ReadChunk), token).ConfigureAwait(false);
                if (read == 0) return;
                handler.Receive(buffer.AsSpan(0, read));
                Interlocked.Add(ref _downloaded, read);
            }
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(buffer);
        }
    }

    void Publish(Outcome outcome)
    {
        if (_timeoutSource != null) WebTimeouts.Forget(_timeoutSource);
        responseCode = outcome.Code;
        _responseHeaders = outcome.Headers;
        error = outcome.Error;
        result = outcome.Result;
        _operation!.Finish();
    }

    static void Fail(Outcome outcome, WebRequestResult result, string error)
    {
        // The first failure is the cause; later ones (a file that cannot be placed after a lost connection) follow from it.
        if (outcome.Result is not (WebRequestResult.InProgress or WebRequestResult.Success)) return;
        outcome.Result = result;
        outcome.Error = error;
    }

    static string ConnectionErrorText(HttpRequestException e) => e.HttpRequestError switch
    {
        HttpRequestError.NameResolutionError => "Cannot resolve destination host",
        HttpRequestError.ConnectionError => "Cannot connect to destination host",
        HttpRequestError.SecureConnectionError => "Unable to complete SSL connection",
        HttpRequestError.ResponseEnded => "Connection lost",
        _ => e.Message,
    };

    static string ReasonOf(HttpResponseMessage response)
    {
        if (!string.IsNullOrEmpty(response.ReasonPhrase)) return response.ReasonPhrase;
        return response.StatusCode.ToString();
    }

    static bool IsContentHeader(string name)
        => name.StartsWith("Content-", StringComparison.OrdinalIgnoreCase)
           || name.Equals("Expires", StringComparison.OrdinalIgnoreCase)
           || name.Equals("Last-Modified", StringComparison.OrdinalIgnoreCase)
           || name.Equals("Allow", StringComparison.OrdinalIgnoreCase);

    static Dictionary<string, string> CollectHeaders(HttpResponseMessage response)
    {
        var headers = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        foreach (var (name, values) in response.Headers) headers[name] = string.Join(", ", values);
        foreach (var (name, values) in response.Content.Headers) headers[name] = string.Join(", ", values);
        return headers;
    }
}
