using System.Security.Cryptography;

namespace Client.Sdk;

/// <summary>Writes a fetched file only when its bytes match the listed MD5 and size, through a temporary file and a rename.</summary>
internal static class VerifiedFile
{
    /// <summary>The reason the bytes do not match, or none.</summary>
    public static string? Mismatch(byte[] bytes, VornSDKVersionList.Entry listed)
    {
        if (bytes.LongLength != listed.Size) return $"{listed.Name}: {bytes.LongLength} bytes, listed {listed.Size}";
        string md5 = Convert.ToHexString(MD5.HashData(bytes));
        return md5 == listed.Md5 ? null : $"{listed.Name}: MD5 {md5}, listed {listed.Md5}";
    }

    /// <summary>Writes the bytes beside the target first, then moves them into its place, so that a torn write never looks finished.</summary>
    public static void Write(string path, byte[] bytes)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        string temporary = path + ".part";
        File.WriteAllBytes(temporary, bytes);
        File.Move(temporary, path, true);
    }
}
