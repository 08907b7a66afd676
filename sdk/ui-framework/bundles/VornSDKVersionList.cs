using System.Text;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Client.Sdk;

/// <summary>
/// A checked version list "md5s.json": a version and, per file, its MD5 and size. A list is valid only
/// with an integer "version", values of the form "MD5|size", no MD5 twice and file names that are
/// relative paths of plain segments.
/// </summary>
public sealed class VornSDKVersionList
{
    public readonly record struct Entry(string Name, string Md5, long Size);

    private VornSDKVersionList(long version, List<Entry> files)
    {
        Version = version;
        Files = files;
    }

    public long Version { get; }

    /// <summary>The listed files in the list's order.</summary>
    public IReadOnlyList<Entry> Files { get; }

    public bool TryFind(string name, out Entry entry)
    {
        foreach (Entry file in Files)
            if (file.Name == name)
            {
                entry = file;
                return true;
            }
        entry = default;
        return false;
    }

    /// <summary>The list in <paramref name="bytes"/>, or none with the reason in <paramref name="error"/>.</summary>
    public static VornSDKVersionList? TryParse(byte[]? bytes, out string error)
    {
        JObject document;
        try
        {
            document = JObject.Parse(Encoding.UTF8.GetString(bytes ?? Array.Empty<byte>()));
        }
        catch (JsonException e)
        {
            error = "md5s.json is not a JSON object: " + e.Message;
            return null;
        }
        if (document["version"] is not JValue { Type: JTokenType.Integer } version)
        {
            error = "md5s.json has no integer \"version\"";
            return null;
        }
        var files = new List<Entry>();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        if (document["md5"] is JObject md5s)
        {
            foreach (JProperty member in md5s.Properties())
            {
                string[] parts = member.Value.Type == JTokenType.String ? ((string)member.Value!).Split('|') : Array.Empty<string>();
                if (parts.Length != 2 || !long.TryParse(parts[1], System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out long size))
                {
                    error = "md5s.json: the value of \"" + member.Name + "\" is not \"MD5|size\"";
                    return null;
                }
                if (!seen.Add(parts[0]))
                {
                    error = "md5s.json lists the MD5 " + parts[0] + " twice";
                    return null;
                }
                if (!IsPlainRelativePath(member.Name))
                {
                    error = "md5s.json: the name \"" + member.Name + "\" is not a relative path of plain segments";
                    return null;
                }
                files.Add(new Entry(member.Name, parts[0], size));
            }
        }
        else if (document["md5"] != null)
        {
            error = "md5s.json: \"md5\" is not an object";
            return null;
        }
        error = "";
        return new VornSDKVersionList((long)version, files);
    }

    /// <summary>Whether a file name may be written below a folder: plain segments, no "." or "..", no root, back slash, colon or control character.</summary>
    public static bool IsPlainRelativePath(string name)
    {
        if (string.IsNullOrEmpty(name) || name.Length > 256) return false;
        foreach (char c in name)
            if (c == '\\' || c == ':' || char.IsControl(c)) return false;
        foreach (string segment in name.Split('/'))
            if (segment.Length == 0 || segment == "." || segment == "..") return false;
        return true;
    }

    /// <summary>The full path of <paramref name="name"/> inside <paramref name="folder"/>, or none when it would lie outside.</summary>
    public static string? PathInside(string folder, string name)
    {
        if (!IsPlainRelativePath(name)) return null;
        string root = Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder)) + Path.DirectorySeparatorChar;
        string full = Path.GetFullPath(Path.Combine(root, name));
        return full.StartsWith(root, StringComparison.Ordinal) ? full : null;
    }
}
