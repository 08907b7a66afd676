using System.Text.RegularExpressions;
using Engine.UI;

namespace Client.CustomerService;

/// <summary>The emoji filter of the centre's inputs: characters outside the basic plane come out of what the player types.</summary>
public static partial class CscInputEmoji
{
    [GeneratedRegex(@"\p{Cs}")]
    private static partial Regex Surrogates();

    /// <summary>Every change of the input's text drops the surrogate code units from it.</summary>
    public static void AddEmojiFilterEvent(InputField input) => input.onValueChanged.AddListener(text =>
    {
        string cleaned = Surrogates().Replace(text, "");
        if (cleaned != text) input.text = cleaned;
    });

    /// <summary>Removes every listener of the input's changes, the filter's and any other.</summary>
    public static void RemoveEmojiFilterEvent(InputField input) => input.onValueChanged.RemoveAllListeners();
}
