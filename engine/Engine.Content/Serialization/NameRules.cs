namespace Engine.Content;

/// <summary>
/// What a name inside a bundle or catalogue may be: a relative path of plain segments ("ui/icons/star.png"),
/// never leaving its root (no "..", ".", empty segments, rooted paths, back slashes, drive colons or control characters).
/// </summary>
internal static class NameRules
{
    public static bool IsPlainPath(string name)
    {
        if (name.Length == 0 || name.Length > BundleLimits.MaxNameLength) return false;
        if (name[0] == '/' || name[^1] == '/') return false;
        foreach (char c in name)
            if (c < ' ' || c == '\\' || c == ':' || c == 127) return false;
        foreach (string segment in name.Split('/'))
            if (segment.Length == 0 || segment == "." || segment == "..") return false;
        return true;
    }

    /// <summary>Asset names: plain paths, lower case, with an extension on the last segment.</summary>
    public static bool IsAssetName(string name)
    {
        if (!IsPlainPath(name)) return false;
        foreach (char c in name) if (char.IsUpper(c)) return false;
        int slash = name.LastIndexOf('/');
        int dot = name.LastIndexOf('.');
        return dot > slash + 1 && dot < name.Length - 1;
    }

    public static string CheckPath(string name, string what)
        => IsPlainPath(name) ? name : throw new BundleFormatException($"{what} '{Shorten(name)}' is not a plain relative path");

    public static string CheckAssetName(string name)
        => IsAssetName(name) ? name : throw new BundleFormatException($"asset name '{Shorten(name)}' is not a lower-case relative path with an extension");

    static string Shorten(string s) => s.Length > 80 ? s[..80] + "..." : s;
}
