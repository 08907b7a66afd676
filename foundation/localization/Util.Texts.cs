using System.Text;
using System.Text.RegularExpressions;

namespace Client.Foundation;

/// <summary>Text shortening, splitting by display width, name conversion, similarity and random codes.</summary>
public sealed partial class Util
{
    private const string PieceMarker = "@#&";

    // Flags (two regional indicators), other astral-plane emoji as surrogate pairs, then the
    // dingbat and symbol block with or without the emoji presentation selector.
    private static readonly Regex EmojiPattern = new(
        "\uD83C[\uDDE6-\uDDFF]\uD83C[\uDDE6-\uDDFF]|[\uD83C-\uD83E][\uDC00-\uDFFF]|[\u2600-\u27FF]\uFE0F|[\u2600-\u27FF]",
        RegexOptions.CultureInvariant);

    private static readonly Regex NotEnglishOrNumber = new("[^A-Za-z0-9]", RegexOptions.CultureInvariant);

    public static string RemoveLeft(string str, string left)
        => str.StartsWith(left, StringComparison.Ordinal) ? str[left.Length..] : str;

    public static string RemoveRight(string str, string right)
        => str.EndsWith(right, StringComparison.Ordinal) ? str[..^right.Length] : str;

    /// <summary>Every capital A to Z becomes "_" and its lower-case letter (GetUser gives _get_user).</summary>
    public static string ToUnderlineName(string str)
    {
        ArgumentNullException.ThrowIfNull(str);
        var result = new StringBuilder(str.Length + 8);
        foreach (char c in str)
        {
            if (c >= 'A' && c <= 'Z')
                result.Append('_').Append((char)(c + ('a' - 'A')));
            else
                result.Append(c);
        }
        return result.ToString();
    }

    /// <summary>Display width: 2 for every character with code 256 or more, else 1.</summary>
    public static int GetWordCount(string s)
    {
        ArgumentNullException.ThrowIfNull(s);
        int count = 0;
        foreach (char c in s)
            count += WordWidth(c);
        return count;
    }

    /// <summary>
    /// Pieces of at most about <paramref name="len"/> display width. The character that crosses the limit
    /// ends its piece and its excess counts towards the next one.
    /// </summary>
    public static string[] SpliteStringByCount(string s, int len)
    {
        ArgumentNullException.ThrowIfNull(s);
        var work = new StringBuilder(s.Length + 8);
        int sum = 0;
        foreach (char c in s)
        {
            work.Append(c);
            sum += WordWidth(c);
            if (sum > len)
            {
                work.Append(PieceMarker);
                sum -= len;
            }
        }
        return work.ToString().Split(PieceMarker);
    }

    /// <summary>The first <paramref name="maxLen"/> characters and "..." when the text is longer.</summary>
    public static string GetShortStr(string desStr, int maxLen)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(maxLen);
        return desStr.Length <= maxLen ? desStr : desStr[..maxLen] + "...";
    }

    /// <summary>Blanks become no-break spaces so that a label does not wrap there.</summary>
    public static string? GetNoBreakingString(string? str)
        => string.IsNullOrEmpty(str) ? str : str.Replace(' ', '\u00A0');

    /// <summary>The text without emoji.</summary>
    public static string RegexString(string str) => EmojiPattern.Replace(str, string.Empty);

    /// <summary>True when every character is A-Z, a-z or 0-9 (also for an empty text).</summary>
    public static bool IsOnlyEnglishAndNumber(string content) => !NotEnglishOrNumber.IsMatch(content);

    /// <summary>1 − edit distance / the longer length, over UTF-16 code units; two empty texts give NaN.</summary>
    public static float Levenshtein(string str1, string str2)
    {
        ArgumentNullException.ThrowIfNull(str1);
        ArgumentNullException.ThrowIfNull(str2);
        int n = str1.Length;
        int m = str2.Length;
        var table = new int[n + 1, m + 1];
        for (int i = 0; i <= n; i++)
            table[i, 0] = i;
        for (int j = 0; j <= m; j++)
            table[0, j] = j;
        for (int i = 1; i <= n; i++)
        {
            for (int j = 1; j <= m; j++)
            {
                int substitution = table[i - 1, j - 1] + (str1[i - 1] == str2[j - 1] ? 0 : 1);
                int deletion = table[i - 1, j] + 1;
                int insertion = table[i, j - 1] + 1;
                table[i, j] = Math.Min(substitution, Math.Min(deletion, insertion));
            }
        }
        return 1f - (float)table[n, m] / Math.Max(n, m);
    }

    /// <summary><paramref name="length"/> random digits and letters (a to y; z never occurs).</summary>
    public static string GetStringWithNumberAndLetter(int length)
    {
        var result = new StringBuilder(length);
        while (result.Length < length)
        {
            int code = Random.Shared.Next(48, 122);
            if ((code >= 58 && code <= 64) || (code >= 91 && code <= 96))
                continue;
            result.Append((char)code);
        }
        return result.ToString();
    }

    /// <summary>A new random GUID as 32 lower-case hexadecimal digits.</summary>
    public static string Guid() => System.Guid.NewGuid().ToString("N");

    /// <summary>True when the text is unchanged by the simplified-to-traditional conversion.</summary>
    public static bool IsTraditionalText(string text) => string.Equals(text, SimplifiedToTraditional(text), StringComparison.Ordinal);

    public static string SimplifiedToTraditional(string text) => ChineseScriptConverter.Shared.ToTraditional(text);

    private static int WordWidth(char c) => c >= 256 ? 2 : 1;
}
