using System.Text;

namespace Client.Foundation;

/// <summary>The MD5 of a text as 32 upper-case hexadecimal digits. Main thread only: the digest object is shared.</summary>
public static class MD5
{
    /// <summary>The one digest object, made by <see cref="Create"/> or on first use.</summary>
    public static System.Security.Cryptography.MD5? md5;

    public static void Create() => md5 = System.Security.Cryptography.MD5.Create();

    /// <summary>The digest of the text's ASCII bytes (each character outside ASCII counts as "?").</summary>
    public static string Md5Str(string input)
    {
        ArgumentNullException.ThrowIfNull(input);
        if (md5 is null) Create();
        return Convert.ToHexString(md5!.ComputeHash(Encoding.ASCII.GetBytes(input)));
    }
}
