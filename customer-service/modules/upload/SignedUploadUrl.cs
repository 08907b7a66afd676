namespace Client.CustomerService;

/// <summary>
/// A signed upload address as the server sends it: double quotes are dropped, and the stored file's
/// own address is the part before the first "?" (an address without a query is the file's address).
/// </summary>
public readonly record struct SignedUploadUrl(string Url, string FileAddress)
{
    public static SignedUploadUrl Parse(string? signed)
    {
        string url = (signed ?? "").Replace("\"", "", StringComparison.Ordinal);
        int query = url.IndexOf('?');
        return new SignedUploadUrl(url, query >= 0 ? url[..query] : url);
    }
}
