namespace Tools.LocalServers;

/// <summary>One request as the server read it: method, target (path and query as sent), the decoded path, headers and body.</summary>
public sealed class HttpRequest
{
    public required string Method { get; init; }
    public required string Target { get; init; }

    /// <summary>The target's path, percent-decoded, without the query.</summary>
    public required string Path { get; init; }

    public required string Query { get; init; }
    public required string Version { get; init; }
    public required IReadOnlyDictionary<string, string> Headers { get; init; }
    public required byte[] Body { get; init; }

    public string? Header(string name) => Headers.TryGetValue(name, out string? v) ? v : null;
}
