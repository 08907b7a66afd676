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
    /// language and file must be plain names; the key must be new and the file loaded. A file that is not
    /// one JSON object is refused with <see cref="InvalidDataException"/> and left as it is.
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

        string updated = LanguageSourceFile.Append(File.ReadAllText(path), key, value);
        // Written only when the next load reads it back whole, with the new key among the rest.
        if (LanguageJsonOrNone(updated)?.Find(key)?.Text != value)
            throw new InvalidDataException("Appending the key would leave an unreadable language file: " + path);
        File.WriteAllText(path, updated);

        Strings.Add(key, value);
        ownKeys.Add(key, value);
    }

    private static LanguageJson? LanguageJsonOrNone(string text)
    {
        try
        {
            return LanguageJson.Parse(text);
        }
        catch (JsonException)
        {
            return null;
        }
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
