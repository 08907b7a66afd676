using System.Globalization;
using Engine;
using Newtonsoft.Json;

namespace Client.Foundation;

/// <summary>The development aid that appends a key to a language source file.</summary>
public sealed partial class LanguageService
{
    private const string SourceFilePattern = "/Resources/Language/Localization/{0}/{1}.json";

    /// <summary>The engine's data folder, under which the language source files live; tests point it elsewhere.</summary>
    public static string DataFolder { get; set; } = Application.dataPath;

    /// <summary>
    /// Appends <paramref name="key"/> to the source file of a language and to the loaded tables. The
    /// language and file must be plain names; the key must be new and the file loaded.
    /// </summary>
    public void AddToFile(string language, string file, string key, string value)
    {
        string path = DataFolder + string.Format(CultureInfo.InvariantCulture, SourceFilePattern,
            PlainName(language, nameof(language)), PlainName(file, nameof(file)));
        ArgumentNullException.ThrowIfNull(key);
        ArgumentNullException.ThrowIfNull(value);
        if (!Right_StringsByFile.TryGetValue(file, out var ownKeys))
            throw new ArgumentException("Localization File Not Loaded : " + file, nameof(file));
        if (Strings.ContainsKey(key) || ownKeys.ContainsKey(key))
            throw new ArgumentException("Localization Key Exists : " + key, nameof(key));

        var lines = new List<string>(File.ReadAllLines(path));
        while (lines.Count > 0 && !lines[^1].Contains('}', StringComparison.Ordinal))
            lines.RemoveAt(lines.Count - 1);
        // The closing brace must stand on a line after the opening one; inserting before a brace that
        // shares the first line would write the member outside the object and break the file.
        if (lines.Count < 2)
            throw new InvalidDataException("Not a language file: " + path);
        int closing = lines.Count - 1;
        // No comma after the opening brace of an empty file: that would no longer be JSON.
        if (!lines[closing - 1].Contains(',', StringComparison.Ordinal)
            && !lines[closing - 1].TrimEnd().EndsWith('{'))
            lines[closing - 1] += ",";
        lines.Insert(closing, "\t" + JsonConvert.ToString(key) + ":" + JsonConvert.ToString(value));
        File.WriteAllLines(path, lines);

        Strings.Add(key, value);
        ownKeys.Add(key, value);
    }

    private static string PlainName(string name, string argumentName)
    {
        ArgumentException.ThrowIfNullOrEmpty(name, argumentName);
        if (name.Contains("..", StringComparison.Ordinal) || name.IndexOfAny(NameSeparators) >= 0
            || name.IndexOfAny(Path.GetInvalidFileNameChars()) >= 0)
            throw new ArgumentException("A plain name without separators is required: " + name, argumentName);
        return name;
    }

    private static readonly char[] NameSeparators = { '/', '\\', ':' };
}
