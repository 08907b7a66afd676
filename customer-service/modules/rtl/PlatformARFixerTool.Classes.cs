namespace Client.CustomerService;

// The character classes the shaping and the visual order decide by.
public static partial class PlatformARFixerTool
{
    public static bool IsARChar(char ch)
        => ch is >= '\u0600' and <= '\u06FF' or >= '\u0750' and <= '\u077F' or >= '\uFB50' and <= '\uFDCF'
            or >= '\uFDF0' and <= '\uFDFF' or >= '\uFE70' and <= '\uFEFF';

    /// <summary>The mirror of a bracket; every other character as it is.</summary>
    public static char ExchangeCharacter(char ch) => ch switch
    {
        '(' => ')',
        ')' => '(',
        '<' => '>',
        '>' => '<',
        '[' => ']',
        ']' => '[',
        '\u2264' => '\u2265',
        '\u2265' => '\u2264',
        _ => ch,
    };

    public static bool IsNumber(char ch) => ch is >= '0' and <= '9';

    public static bool IsEnglish(char ch) => ch is >= 'a' and <= 'z' or >= 'A' and <= 'Z';

    public static bool IsNumOrEnglish(char ch) => IsNumber(ch) || IsEnglish(ch);

    /// <summary>True for what never takes a contextual form: everything but the shaped letters.</summary>
    public static bool IsIgnoredCharacter(char ch)
        => char.IsPunctuation(ch) || char.IsNumber(ch) || char.IsLower(ch) || char.IsUpper(ch) || char.IsSymbol(ch)
           || !IsShapedLetter(ch) || ch is '>' or 'a' or '<' or '\u061B';

    /// <summary>The letter at <paramref name="i"/> takes its initial form.</summary>
    public static bool IsLeadingLetter(ReadOnlySpan<char> letters, int i)
    {
        bool startsWord = i == 0 || letters[i - 1] is ' ' or '*' or 'A' or '<' or '>' or IdeographicSpace
                          || IsNonJoining(letters[i - 1]) || char.IsPunctuation(letters[i - 1]);
        bool joins = letters[i] != ' ' && !IsNonJoining(letters[i]);
        return startsWord && joins && i < letters.Length - 1 && JoinsNext(letters[i + 1]);
    }

    /// <summary>The letter at <paramref name="i"/> takes its final form.</summary>
    public static bool IsFinishingLetter(ReadOnlySpan<char> letters, int i)
    {
        if (i == 0) return false;
        char prev = letters[i - 1];
        bool joinedFromBefore = !IsNonJoining(prev) && prev is not (' ' or '<' or '>' or IdeographicSpace)
                                && !char.IsPunctuation(prev) && !char.IsSymbol(prev);
        return joinedFromBefore && letters[i] is not (' ' or '\uFE80');
    }

    /// <summary>The letter at <paramref name="i"/> takes its medial form.</summary>
    public static bool IsMiddleLetter(ReadOnlySpan<char> letters, int i)
    {
        if (i == 0 || IsNonJoining(letters[i]) || i == letters.Length - 1) return false;
        char prev = letters[i - 1], next = letters[i + 1];
        bool joinedFromBefore = !IsNonJoining(prev) && prev is not ('\uFBFC' or ' ' or '*' or '<' or '>' or IdeographicSpace)
                                && !char.IsPunctuation(prev);
        bool joinsAfter = next is not ('\r' or ' ' or '\uFE80') && !char.IsNumber(next) && !char.IsSymbol(next) && !char.IsPunctuation(next);
        return joinedFromBefore && joinsAfter;
    }

    static bool JoinsNext(char next)
        => next is not (' ' or '\n' or '\r' or '\uFE80') && !char.IsPunctuation(next) && !char.IsNumber(next)
           && !char.IsSymbol(next) && !char.IsLower(next) && !char.IsUpper(next);

    // Letters that never connect to the letter after them.
    static bool IsNonJoining(char ch)
        => ch is '\uFE80' or '\uFE81' or '\uFE83' or '\uFE85' or '\uFE87' or '\uFE8D' or '\uFEA9' or '\uFEAB'
            or '\uFEAD' or '\uFEAF' or '\uFEED' or '\uFB8A';

    static bool IsShapedLetter(char ch)
        => ch is >= '\uFE70' and <= '\uFEFF' or '\uFB56' or '\uFB7A' or '\uFB8A' or '\uFB8E' or '\uFB92' or '\uFBFC';
}
