using System.Text.RegularExpressions;
using Newtonsoft.Json.Linq;

namespace Client.Sdk;

public static partial class VornSDKUtil
{
    static readonly Regex SlashRuns = new("/{1,100}", RegexOptions.CultureInvariant);

    public static string PathNormalize(string path) => SlashRuns.Replace(path.Replace('\\', '/'), "/");

    public static bool ExistsDeleteFile(string path)
    {
        if (!File.Exists(path)) return false;
        File.Delete(path);
        return true;
    }

    /// <summary>The MD5 of the file as 32 upper-case hexadecimal digits; a file that cannot be read is the caller's error.</summary>
    public static string GetFileMD5(string path) => Client.Foundation.Util.GetFileMD5(path);

    /// <summary>Every file of the folder, then of each subfolder; with suffixes, a file once for each suffix equal to its extension.</summary>
    public static List<string> GetDirectoryAllFiles(string path, string[]? suffixs)
    {
        var result = new List<string>();
        foreach (string file in Directory.GetFiles(path))
        {
            if (suffixs == null)
            {
                result.Add(PathNormalize(file));
                continue;
            }
            string extension = Path.GetExtension(file);
            foreach (string suffix in suffixs)
                if (suffix == extension) result.Add(PathNormalize(file));
        }
        foreach (string folder in Directory.GetDirectories(path)) result.AddRange(GetDirectoryAllFiles(folder, suffixs));
        return result;
    }

    /// <summary>The file's JSON when it exists, else a JSON null.</summary>
    public static JToken ReadJSONFile(string path) => File.Exists(path) ? Client.Foundation.JsonText.Parse(File.ReadAllText(path)) : JValue.CreateNull();
}
