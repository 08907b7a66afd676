using System.Text.RegularExpressions;
using Engine.UI;

namespace Client.CustomerService;

/// <summary>The account input's emoji filters: characters outside the basic plane come out of what the player types.</summary>
public static partial class CscInputEmoji
{
    [GeneratedRegex(@"\p{Cs}")]
    private static partial Regex Surrogates();

    /// <summary>Every change of the input's text drops the surrogate code units from it.</summary>
    public static void AddFilter(InputField input) => input.onValueChanged.AddListener(text =>
    {
        string cleaned = Surrogates().Replace(text, "");
        if (cleaned != text) input.text = cleaned;
    });

    /// <summary>Removes every listener of the input's changes, the filter's and any other.</summary>
    public static void RemoveFilters(InputField input) => input.onValueChanged.RemoveAllListeners();

    /// <summary>The text without surrogate code units and U+FFFD.</summary>
    public static string Strip(string text)
    {
        var kept = new System.Text.StringBuilder(text.Length);
        foreach (char c in text)
            if (!char.IsSurrogate(c) && c != '\uFFFD') kept.Append(c);
        return kept.ToString();
    }
}
