using System.IO.Compression;
using System.Text;
using System.Text.RegularExpressions;
using Engine;
using Newtonsoft.Json.Linq;

namespace Client.Foundation;

/// <summary>Digests, gzip, Base64, JSON files and path normalisation.</summary>
public sealed partial class Util
{
    private const int InflateBufferSize = 4096;
    private const int FileReadBufferSize = 1 << 20;

    private static readonly Regex SlashRuns = new("[/]{1,100}", RegexOptions.CultureInvariant);

    /// <summary>
    /// The MD5 of the file's bytes as 32 upper-case hexadecimal digits; a missing or unreadable file
    /// is the caller's error.
    /// </summary>
    public static string GetFileMD5(string path)
    {
        using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, FileReadBufferSize,
            FileOptions.SequentialScan);
        return Convert.ToHexString(System.Security.Cryptography.MD5.HashData(file));
    }

    /// <summary>
    /// Inflates the gzip data from the current position of <paramref name="m"/> to its end into a new
    /// stream positioned at 0; <paramref name="m"/> stays open. The trailer's checksum and length are
    /// checked, so damaged or cut-off data raises <see cref="InvalidDataException"/> (after the error is
    /// logged) instead of passing part of a reply on as a whole one. Data that inflates beyond
    /// <see cref="ArchiveLimits.MaxInflatedBytes"/> raises <see cref="InvalidDataException"/> the same way.
    /// </summary>
    public static MemoryStream DecompressByteData(Stream m)
    {
        var output = new MemoryStream();
        try
        {
            var input = new MemoryStream();
            m.CopyTo(input);
            byte[] data = input.GetBuffer();
            int length = (int)input.Length;
            long limit = ArchiveLimits.MaxInflatedBytes;
            using (var gzip = new GZipStream(new MemoryStream(data, 0, length, false), CompressionMode.Decompress))
            {
                var buffer = new byte[InflateBufferSize];
                int read;
                while ((read = gzip.Read(buffer, 0, buffer.Length)) > 0)
                {
                    if (output.Length + read > limit)
                        throw new InvalidDataException($"The gzip data inflates to more than {limit} bytes, the limit set in ArchiveLimits.MaxInflatedBytes.");
                    output.Write(buffer, 0, read);
                }
            }
            GzipTrailer.Verify(data, length, output.GetBuffer(), (int)output.Length);
            output.Position = 0;
            return output;
        }
        catch (Exception e)
        {
            Log.Error("[ZipUtility.UnzipFile]: " + e);
            throw;
        }
    }

    /// <summary>Standard padded Base64 of the text's bytes; on any error the input unchanged.</summary>
    public static string ToBase64Str(string input, Encoding encode)
    {
        try
        {
            return Convert.ToBase64String(encode.GetBytes(input));
        }
        catch (Exception)
        {
            return input;
        }
    }

    /// <summary>The text of the decoded bytes; on any error (not Base64, absent input) the input unchanged.</summary>
    public static string FromBase64Str(string input, Encoding encode)
    {
        try
        {
            return encode.GetString(Convert.FromBase64String(input));
        }
        catch (Exception)
        {
            return input;
        }
    }

    /// <summary>The file's text parsed as JSON, or a new empty JSON object when the file is missing.</summary>
    public static JToken ReadJSONFile(string path)
        => File.Exists(path) ? JsonText.Parse(File.ReadAllText(path)) : new JObject();

    /// <summary>Deletes the file when it exists; answers whether it existed.</summary>
    public static bool ExistsDeleteFile(string path)
    {
        if (!File.Exists(path)) return false;
        File.Delete(path);
        return true;
    }

    /// <summary>Backslashes become "/", then each run of up to 100 slashes becomes one.</summary>
    public static string PathNormalize(string path) => SlashRuns.Replace(path.Replace('\\', '/'), "/");
}
