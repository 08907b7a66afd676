using System.Text;

namespace Client.Foundation;

/// <summary>The MD5 of a text as 32 upper-case hexadecimal digits. <see cref="Md5Str"/> is safe on any thread.</summary>
public static class MD5
{
    /// <summary>A digest object for callers that want one of their own, made by <see cref="Create"/>; not thread-safe.</summary>
    public static System.Security.Cryptography.MD5? md5;

    public static void Create() => md5 = System.Security.Cryptography.MD5.Create();

    /// <summary>
    /// The digest of the text's ASCII bytes (each character outside ASCII counts as "?"). Worker threads
    /// call it too, so it hashes in one shot instead of sharing a digest object, whose state two threads
    /// at once would mix into wrong digests.
    /// </summary>
    public static string Md5Str(string input)
    {
        ArgumentNullException.ThrowIfNull(input);
        return Convert.ToHexString(System.Security.Cryptography.MD5.HashData(Encoding.ASCII.GetBytes(input)));
    }
}
