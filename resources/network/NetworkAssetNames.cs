namespace Client.Resources;

/// <summary>Names that come from data and go into a download url or a cache path.</summary>
public static class NetworkAssetNames
{
    /// <summary>True for a plain name: not empty, no path separator, not "." or "..".</summary>
    public static bool IsPlain(string? name)
        => !string.IsNullOrEmpty(name) && name != "." && name != ".." && name.IndexOfAny(Separators) < 0 && !name.Contains("..", StringComparison.Ordinal);

    /// <summary>The name escaped for use inside a url path.</summary>
    public static string Escape(string name) => Uri.EscapeDataString(name);

    static readonly char[] Separators = { '/', '\\', ':' };
}
