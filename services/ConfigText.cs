using Engine;

namespace Client.Services;

/// <summary>
/// The "key=value" text of "game_config.properties" turned into a table. Every space is removed, a
/// "###" ends the text, lines starting with "#" are comments, and a value is the piece between the
/// first and the second "=". A key that occurs twice stops the parse.
/// </summary>
internal static class ConfigText
{
    const string WarningPrefix = "AppConfig ERROR-> ";

    /// <summary>One read line: its value as the format gives it, and the whole text after the first "=".</summary>
    internal readonly record struct Entry(string Value, string Rest);

    /// <summary>The keys whose values are secrets: never written to a log, also not from a malformed line.</summary>
    internal static readonly string[] SecretKeys = [AppConfig.ArchivePasswordKey];

    public static Dictionary<string, Entry> Parse(string text)
    {
        string s = text.Replace(" ", "", StringComparison.Ordinal);
        int cut = s.IndexOf("###", StringComparison.Ordinal);
        if (cut >= 0) s = s[..cut];
        s = s.Replace("\r", "", StringComparison.Ordinal);

        var entries = new Dictionary<string, Entry>(StringComparer.Ordinal);
        foreach (string line in s.Split('\n'))
        {
            if (line.StartsWith('#') || line.Trim().Length == 0) continue;
            string[] pieces = line.Split('=');
            if (pieces.Length < 2)
            {
                Log.Warning(WarningPrefix + Printable(line));
                continue;
            }
            string key = pieces[0];
            if (entries.ContainsKey(key)) throw new InvalidDataException($"AppConfig: the key \"{key}\" occurs twice in game_config.properties");
            entries.Add(key, new Entry(pieces[1], line[(key.Length + 1)..]));
        }
        return entries;
    }

    // A malformed line that begins with a secret key's name may hold the secret: only the name is shown.
    static string Printable(string line)
    {
        foreach (string secret in SecretKeys)
            if (line.StartsWith(secret, StringComparison.Ordinal)) return secret + " (value hidden)";
        return line;
    }
}
