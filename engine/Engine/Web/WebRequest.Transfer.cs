using System.Buffers;
using System.Net;
using System.Net.Http;
using System.Net.Http.Headers;
using System.Net.Sockets;

namespace Engine;

// The transfer itself, on worker threads: one cancellation source for abort and time-out, the reply
// read through a pooled buffer into the handler, and the outcome handed to the main thread in one
// piece. What a request allocates here is paid once per request, so it stays small.
public sealed partial class WebRequest : IMainThreadDelivery
{
    const int ReadChunk = 16 * 1024;

    CancellationTokenSource? _cancel;
    DownloadHandler? _sentHandler;
    byte[]? _sentBody;
    string? _sentContentType;
    int _generation;
    bool _running;
    bool _aborted;
    bool _disposeWhenFinished;
    bool _bodyStarted;
    long _outCode;
    HttpResponseMessage? _outResponse;
    WebRequestResult _outResult;
    string? _outError;

    void Start()
    {
        _sentBody = uploadHandler?.data;
        _sentContentType = uploadHandler?.contentType;
        _sentHandler = downloadHandler;
        Interlocked.Exchange(ref _uploadTotal, _sentBody?.Length ?? 0);
        _generation = MainThreadDispatcher.Generation;
        lock (_gate)
        {
            _cancel = new CancellationTokenSource();
            _running = true;
        }
        if (_timeout > 0) WebTimeouts.Watch(_cancel, _timeout);
        ThreadPool.UnsafeQueueUserWorkItem(static request => _ = request.RunAsync(), this, false);
    }

    /// <summary>Cancels a running transfer; true when one was running (and, for a dispose, will free the handlers itself).</summary>
    bool Cancel(bool disposing)
    {
        lock (_gate)
        {
            if (!_running) return false;
            _aborted = true;
            if (disposing) _disposeWhenFinished = true;
            _cancel!.Cancel();
            return true;
        }
    }

    internal void AnnounceLength(long length) => Interlocked.Exchange(ref _expectedDownload, length);

    internal void CountReceived(int count) => Interlocked.Add(ref _downloaded, count);

    internal void CountUploaded(long written) => Interlocked.Exchange(ref _uploaded, written);

    internal void MarkBodyStarted() => _bodyStarted = true;

    // The URI parser trims trailing blanks, but some routes end in one that belongs to them: send it as "%20".
    static string EscapeTrailingBlanks(string address)
    {
        int end = address.Length;
        while (end > 0 && address[end - 1] == ' ') end--;
        return end == address.Length ? address : string.Concat(address.AsSpan(0, end), string.Concat(Enumerable.Repeat("%20", address.Length - end)));
    }

    async Task RunAsync()
    {
        CancellationToken token = _cancel!.Token;
        DownloadHandler? handler = _sentHandler;
        // One method for the whole transfer: each awaiting method costs a state machine of its own.
        byte[]? buffer = null;
        try
        {
            if (!Uri.TryCreate(EscapeTrailingBlanks(_url), UriKind.Absolute, out Uri? uri))
            {
                Fail(WebRequestResult.ConnectionError, "Malformed URL");
            }
            else if (uri.IsFile && (_method == MethodGet || _method == MethodHead))
            {
                string? fileError = await FileTransport.ReadAsync(uri.LocalPath, _method == MethodGet, handler, this, token).ConfigureAwait(false);
                if (fileError != null) Fail(WebRequestResult.ConnectionError, fileError);
                else { _outCode = 200; _outResult = WebRequestResult.Success; }
            }
            else if (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps)
            {
                Fail(WebRequestResult.ConnectionError, "Unsupported Protocol");
            }
            else
            {
                using HttpRequestMessage message = Message(uri);
                // The reply is kept (its body read and closed) for its headers, and freed with the request.
                HttpResponseMessage response = await WebTransport.Client.SendAsync(message, token).ConfigureAwait(false);
                _outResponse = response;
                _outCode = (int)response.StatusCode;
                long? length = response.Content.Headers.ContentLength;
                Interlocked.Exchange(ref _expectedDownload, length ?? 0);
                if (handler != null && _method != MethodHead)
                {
                    handler.Begin(length);
                    _bodyStarted = true;
                    // The reply's stream is at hand once its headers are: asking for it waits for nothing.
                    using Stream stream = response.Content.ReadAsStream(token);
                    // Pooled, and no larger than the announced body: a reply is usually a few bytes, and
                    // many requests waiting for their bodies at once, each holding a whole chunk, would
                    // empty the pool into fresh chunks.
                    int chunk = length is >= 0 and < ReadChunk ? Math.Max((int)length.Value, 1) : ReadChunk;
                    buffer = ArrayPool<byte>.Shared.Rent(chunk);
                    int read;
                    while ((read = await stream.ReadAsync(buffer.AsMemory(0, chunk), token).ConfigureAwait(false)) > 0)
                    {
                        handler.Receive(buffer.AsSpan(0, read));
                        Interlocked.Add(ref _downloaded, read);
                    }
                }
                response.Content.Dispose();
                if (_outCode >= 400)
                    Fail(WebRequestResult.ProtocolError, $"HTTP/{response.Version.Major}.{response.Version.Minor} {_outCode} {ReasonOf(response)}");
                else
                    _outResult = WebRequestResult.Success;
            }
        }
        catch (BodyTooLargeException e)
        {
            Fail(WebRequestResult.DataProcessingError, e.Message);
        }
        catch (OperationCanceledException) when (token.IsCancellationRequested)
        {
            Fail(WebRequestResult.ConnectionError, Volatile.Read(ref _aborted) ? "Request aborted" : "Request timeout");
        }
        catch (HttpRequestException e)
        {
            Fail(WebRequestResult.ConnectionError, ConnectionErrorText(e));
        }
        catch (IOException e) when (_bodyStarted && e.InnerException is SocketException or HttpIOException || e is HttpIOException)
        {
            Fail(WebRequestResult.ConnectionError, "Connection lost: " + e.Message);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Fail(WebRequestResult.DataProcessingError, "Failed to store the download: " + e.Message);
        }
        catch (Exception e)
        {
            Fail(WebRequestResult.ConnectionError, e.Message);
        }
        finally
        {
            if (buffer != null) ArrayPool<byte>.Shared.Return(buffer);
            // A reply given up on mid-body goes now, so that its connection is not left half read.
            if (_outResult != WebRequestResult.Success) _outResponse?.Content.Dispose();
        }

        try
        {
            // A request that ends before any body (a failed connection, a HEAD) still ends its handler,
            // as one that received nothing to keep.
            handler?.End(_bodyStarted && _outResult == WebRequestResult.Success);
            if (_bodyStarted && handler?.DecodeError is string decodeError) Fail(WebRequestResult.DataProcessingError, decodeError);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Fail(WebRequestResult.DataProcessingError, "Failed to store the download: " + e.Message);
        }

        bool disposeNow;
        lock (_gate)
        {
            _running = false;
            disposeNow = _disposeWhenFinished;
        }
        if (disposeNow) DisposeHandlers();
        // The queue is emptied by an engine reset, and a request of the old run then never publishes.
        // The request queues itself: a delegate of its own would cost every request one more object.
        MainThreadDispatcher.Post(this, _generation);
    }

    HttpRequestMessage Message(Uri uri)
    {
        var message = new HttpRequestMessage(MethodOf(_method), uri);
        message.Headers.ExpectContinue = _useHttpContinue && _sentBody != null;
        if (_sentBody != null)
        {
            message.Content = new ProgressContent(_sentBody, this);
            if (!string.IsNullOrEmpty(_sentContentType)) message.Content.Headers.TryAddWithoutValidation("Content-Type", _sentContentType);
        }
        // Headers can no longer change once the request is sent, so they are read in place.
        foreach (var (name, value) in _requestHeaders)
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
        return message;
    }

    void IMainThreadDelivery.Deliver() => Publish();

    void Publish()
    {
        if (_generation != MainThreadDispatcher.Generation) return;
        if (_timeout > 0) WebTimeouts.Forget(_cancel!);
        _cancel!.Dispose();
        responseCode = _outCode;
        _response = _outResponse;
        error = _outError;
        result = _outResult;
        _operation!.Finish();
    }

    void Fail(WebRequestResult failure, string text)
    {
        // The first failure is the cause; later ones (a file that cannot be placed after a lost connection) follow from it.
        if (_outResult is not (WebRequestResult.InProgress or WebRequestResult.Success)) return;
        _outResult = failure;
        _outError = text;
    }

    static HttpMethod MethodOf(string verb) => verb switch
    {
        MethodGet => HttpMethod.Get,
        MethodPut => HttpMethod.Put,
        MethodPost => HttpMethod.Post,
        MethodHead => HttpMethod.Head,
        _ => new HttpMethod(verb),
    };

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

    // A reply header as the server wrote it, several values of one name joined by ", ".
    static string? HeaderOf(HttpResponseMessage response, string name)
    {
        if (response.Headers.NonValidated.TryGetValues(name, out HeaderStringValues values)) return values.ToString();
        return response.Content.Headers.NonValidated.TryGetValues(name, out values) ? values.ToString() : null;
    }

    static Dictionary<string, string> HeadersOf(HttpResponseMessage response)
    {
        var headers = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        foreach (var (name, values) in response.Headers.NonValidated) headers[name] = values.ToString();
        foreach (var (name, values) in response.Content.Headers.NonValidated) headers[name] = values.ToString();
        return headers;
    }
}
