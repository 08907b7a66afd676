using System.Security.Cryptography;
using System.Text;

namespace Client.CustomerService;

/// <summary>An MD5 digest of a text's ASCII bytes as 32 upper-case hexadecimal digits.</summary>
public static class MD5CscCenter
{
    static MD5? md5;

    public static void Create() => md5 = MD5.Create();

    /// <summary>Characters outside ASCII count as "?".</summary>
    public static string Md5Str(string input)
    {
        if (md5 == null) Create();
        return Convert.ToHexString(md5!.ComputeHash(Encoding.ASCII.GetBytes(input)));
    }
}
