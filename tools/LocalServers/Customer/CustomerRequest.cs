namespace Tools.LocalServers.Customer;

/// <summary>One request as the customer-service stand-in received it, with the time of its arrival on the server's clock.</summary>
public sealed record CustomerRequest(string Method, string Path, string Query, IReadOnlyDictionary<string, string> Headers, byte[] Body, double At)
{
    public string? Header(string name) => Headers.TryGetValue(name, out string? value) ? value : null;
}
