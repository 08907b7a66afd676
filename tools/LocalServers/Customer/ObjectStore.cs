using System.Collections.Concurrent;
using System.Security.Cryptography;
using System.Text;

namespace Tools.LocalServers.Customer;

/// <summary>
/// The object storage of the customer-service stand-in, under "/oss/" on its server: one PUT per
/// signed address stores a file, kept with its Content-Type; a GET of the address without its query
/// serves it. The signing key is made per server, so an address signed by one run fails on another.
/// Thread-safe.
/// </summary>
public sealed class ObjectStore : IHttpHandler
{
    public const string Prefix = "/oss/";
    const int MaxNameLength = 128;

    readonly byte[] _key = RandomNumberGenerator.GetBytes(32);
    readonly ConcurrentDictionary<string, StoredObject> _objects = new(StringComparer.Ordinal);
    readonly string _baseUrl;

    public ObjectStore(string baseUrl) => _baseUrl = baseUrl;

    /// <summary>A stored file: its bytes and the Content-Type it was sent with ("" when none).</summary>
    public sealed record StoredObject(byte[] Bytes, string ContentType);

    /// <summary>The address one PUT of <paramref name="objectName"/> may use: the file's own address and a signature query.</summary>
    public string SignPut(string objectName)
    {
        if (!IsName(objectName)) throw new ArgumentException("not a storable name: " + objectName, nameof(objectName));
        return AddressOf(objectName) + "?Signature=" + Signature(objectName);
    }

    /// <summary>The address a stored file is read from.</summary>
    public string AddressOf(string objectName) => _baseUrl + Prefix + objectName;

    public bool TryGet(string objectName, out StoredObject? stored) => _objects.TryGetValue(objectName, out stored);

    public IReadOnlyCollection<string> Names => _objects.Keys.ToArray();

    public Task<HttpResponse?> HandleAsync(HttpRequest request, CancellationToken cancel)
    {
        string name = request.Path[Prefix.Length..];
        if (!IsName(name)) return Answer(HttpResponse.NotFound());
        switch (request.Method)
        {
            case "PUT":
                if (!SignatureMatches(name, request.Query)) return Answer(HttpResponse.Text(403, "Forbidden: bad signature"));
                _objects[name] = new StoredObject(request.Body, request.Header("Content-Type") ?? "");
                return Answer(new HttpResponse(200));
            case "GET":
            case "HEAD":
                if (!_objects.TryGetValue(name, out StoredObject? stored)) return Answer(HttpResponse.NotFound());
                if (!ObjectResize.TryParse(request.Query, out (int Width, int Height)? box)) return Answer(HttpResponse.Text(400, "Bad Request: unknown processing"));
                if (box is { } fit) return Answer(ObjectResize.Resize(stored.Bytes, fit.Width, fit.Height) is { } scaled
                    ? new HttpResponse(200, scaled, "image/png") : HttpResponse.Text(415, "Unsupported Media Type: not a picture"));
                return Answer(new HttpResponse(200, stored.Bytes, stored.ContentType.Length > 0 ? stored.ContentType : "application/octet-stream"));
            default:
                return Answer(HttpResponse.Text(405, "Method Not Allowed"));
        }
    }

    static Task<HttpResponse?> Answer(HttpResponse response) => Task.FromResult<HttpResponse?>(response);

    // Names the server hands out, and nothing that could reach another path.
    static bool IsName(string name)
    {
        if (name.Length is 0 or > MaxNameLength || name[0] == '.') return false;
        foreach (char c in name)
            if (!(char.IsAsciiLetterOrDigit(c) || c is '.' or '-' or '_')) return false;
        return true;
    }

    string Signature(string objectName) => Convert.ToHexString(HMACSHA256.HashData(_key, Encoding.UTF8.GetBytes("PUT\n" + objectName)));

    bool SignatureMatches(string objectName, string query)
    {
        foreach (string part in query.TrimStart('?').Split('&'))
            if (part.StartsWith("Signature=", StringComparison.Ordinal))
                return CryptographicOperations.FixedTimeEquals(Encoding.ASCII.GetBytes(part["Signature=".Length..]), Encoding.ASCII.GetBytes(Signature(objectName)));
        return false;
    }
}
