using System.Text.RegularExpressions;
using Client.Resources;
using Engine;

namespace Client.Boot;

/// <summary>
/// Tells whether a text contains a forbidden word, for the game code's checks of names and messages.
/// Two lists, patterns ("SensitiveWords1") and plain words ("SensitiveWords2"), both matched as
/// regular expressions; they come from the resource server, and a list still empty at a check is
/// filled from the built-in copy. Every entry is compiled once, with a match time-out, so that a
/// downloaded pattern can neither fail every check nor hang the main thread. Main thread only.
/// </summary>
public sealed class SensitiveWordsManager
{
    public const string WORDS1_FILE = "SensitiveWords1";
    public const string WORDS2_FILE = "SensitiveWords2";
    public const string WORDS1_RESOURCE = "Data/" + WORDS1_FILE;
    public const string WORDS2_RESOURCE = "Data/" + WORDS2_FILE;

    /// <summary>How long one entry may take to match one text before it counts as no match.</summary>
    public static readonly TimeSpan MatchTimeout = TimeSpan.FromMilliseconds(100);

    private static SensitiveWordsManager? _instance;

    private readonly WordList _regexSensitiveWords = new();
    private readonly WordList _words = new();

    static SensitiveWordsManager() => EngineHost.ProcessReset += () => _instance = null;

    public static SensitiveWordsManager Instance => _instance ??= new SensitiveWordsManager();

    /// <summary>The entries of the pattern list, in file order.</summary>
    public IReadOnlyList<string> RegexSensitiveWords => _regexSensitiveWords.entries;

    /// <summary>The entries of the plain word list, in file order.</summary>
    public IReadOnlyList<string> Words => _words.entries;

    /// <summary>Empties both lists and starts the two downloads; each list fills when its download reports.</summary>
    public void InitByNetworkFiles()
    {
        _regexSensitiveWords.Clear();
        _words.Clear();
        LoadNetworkAssetsManager.instance.LoadSensitiveWorks(_regexSensitiveWords.Append, _words.Append, false, true);
    }

    /// <summary>Whether <paramref name="inputStr"/> contains an entry of either list, patterns first.</summary>
    public bool Contain(string? inputStr)
    {
        if (_regexSensitiveWords.Count == 0 || _words.Count == 0) LocalFill();
        if (string.IsNullOrEmpty(inputStr)) return false;
        return _regexSensitiveWords.Matches(inputStr) || _words.Matches(inputStr);
    }

    private void LocalFill()
    {
        if (_regexSensitiveWords.Count == 0) _regexSensitiveWords.Append(ResourceRegistry.Load<TextAsset>(WORDS1_RESOURCE)?.text);
        if (_words.Count == 0) _words.Append(ResourceRegistry.Load<TextAsset>(WORDS2_RESOURCE)?.text);
    }

    /// <summary>One list: its entries as read and each entry's compiled expression (none for empty or invalid ones).</summary>
    internal sealed class WordList
    {
        internal readonly List<string> entries = new();
        internal readonly List<Regex?> expressions = new();

        public int Count => entries.Count;

        public void Clear()
        {
            entries.Clear();
            expressions.Clear();
        }

        /// <summary>Appends the text's entries: carriage returns removed, split at line feeds, empty pieces kept.</summary>
        public void Append(string? text)
        {
            if (string.IsNullOrEmpty(text)) return;
            foreach (string entry in text.Replace("\r", "", StringComparison.Ordinal).Split('\n'))
            {
                entries.Add(entry);
                expressions.Add(Compile(entry));
            }
        }

        public bool Matches(string input)
        {
            for (int i = 0; i < expressions.Count; i++)
            {
                Regex? expression = expressions[i];
                if (expression == null) continue;
                try
                {
                    if (expression.IsMatch(input)) return true;
                }
                catch (RegexMatchTimeoutException)
                {
                    Log.Warning("SensitiveWords: the entry \"" + entries[i] + "\" took too long to match and counts as no match");
                }
            }
            return false;
        }

        static Regex? Compile(string entry)
        {
            if (entry.Length == 0) return null;
            try
            {
                return new Regex(entry, RegexOptions.None, MatchTimeout);
            }
            catch (ArgumentException e)
            {
                Log.Error("SensitiveWords: the entry \"" + entry + "\" is no valid expression and is skipped: " + e.Message);
                return null;
            }
        }
    }
}
