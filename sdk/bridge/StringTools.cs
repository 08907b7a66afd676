using System.Text.RegularExpressions;

namespace Client.Sdk;

/// <summary>Regular-expression matches, for the game code. Stateless; <see cref="Instance"/> carries nothing.</summary>
public class StringTools
{
    static StringTools? _instance;

    public static StringTools Instance => _instance ??= new StringTools();

    /// <summary>The first non-empty match; none for a missing or empty text or pattern, or no match.</summary>
    public static string? GetFirstMatch(string? str, string? regexStr)
    {
        if (string.IsNullOrEmpty(str) || string.IsNullOrEmpty(regexStr)) return null;
        Match match = Regex.Match(str, regexStr);
        return match.Success && match.Length > 0 ? match.Value : null;
    }

    /// <summary>Every match in order; none for a missing or empty text or pattern, or when nothing matches.</summary>
    public static List<string>? GetAllMatchs(string? str, string? regexStr)
    {
        if (string.IsNullOrEmpty(str) || string.IsNullOrEmpty(regexStr)) return null;
        MatchCollection matches = Regex.Matches(str, regexStr);
        if (matches.Count == 0) return null;
        var found = new List<string>(matches.Count);
        foreach (Match match in matches) found.Add(match.Value);
        return found;
    }
}
