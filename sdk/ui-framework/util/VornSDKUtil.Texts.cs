using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;

namespace Client.Sdk;

public static partial class VornSDKUtil
{
    public static readonly string[] posArr = { "", "PG", "SG", "SF", "PF", "C" };

    static readonly string[] SizeUnits = { "B", "KB", "MB", "GB", "TB", "PB" };

    // Digits are 0 to 9 only, whatever the culture.
    static readonly Regex MailPattern = new(
        @"^[\w\-\.]+@(\[[0-9]{1,3}\.[0-9]{1,3}\.[0-9]{1,3}\.|([\w\-]+\.)+)([a-zA-Z]{2,4}|[0-9]{1,3})\]?$", RegexOptions.CultureInvariant);

    static readonly Regex UnreadableSymbols = new("[\u2600-\u27FF]\uFE0F?|\uFFFD\uFFFD\uFFFD\uFFFD|\uFFFD\uFFFD", RegexOptions.CultureInvariant);

    /// <summary>An amount as a short text with its unit: up to 9999 with the thousand text, beyond with the billion text.</summary>
    public static string ToMoneyStr(long num)
    {
        ulong m = num < 0 ? (ulong)(-(num + 1)) + 1 : (ulong)num;
        var language = VornSDKLanguageService.Instance;
        if (m <= 9999) return string.Format(CultureInfo.InvariantCulture, "{0} {1}", num, language.GetStringByKey("Common/thousand", ""));
        string s = m <= 99999999
            ? ((float)num / 10000f).ToString("G7", CultureInfo.InvariantCulture)
            : ((double)(num / 10000 * 10000)).ToString(CultureInfo.InvariantCulture);
        if (s.Length > 5) s = s[..5];
        if (s.EndsWith('.')) s = s[..^1];
        return string.Format(CultureInfo.InvariantCulture, "{0} {1}", s, language.GetStringByKey("Common/billion", ""));
    }

    public static string GetPosById(int id) => id is >= 1 and <= 5 ? posArr[id] : "";

    public static bool IsOnlyEnglishAndNumber(string content)
    {
        foreach (char c in content)
            if (!(c is >= 'A' and <= 'Z' or >= 'a' and <= 'z' or >= '0' and <= '9')) return false;
        return true;
    }

    public static bool IsMail(string str) => MailPattern.IsMatch(str);

    public static bool IsEmojiCharacter(int codePoint) =>
        codePoint is >= 0x2000 and <= 0x2005 or >= 0x2007 and <= 0x200F or >= 0x2028 and <= 0x202F or 0x203C or 0x2049 or 0x205F
            or >= 0x2065 and <= 0x206F or >= 0x2100 and <= 0x214F or >= 0x2300 and <= 0x23FF or >= 0x2600 and <= 0x27BF
            or >= 0x2900 and <= 0x297F or >= 0x2B00 and <= 0x2BFF or 0x303D or >= 0x3200 and <= 0x32FF or >= 0xD800 and <= 0xF8FF
            or >= 0xFE00 and <= 0xFE0F or >= 0x10000;

    /// <summary>A text field's validation hook: code 0 (the character is not added) for an emoji character.</summary>
    public static char Inputdelegate(string input, int charIndex, char addedChar) => IsEmojiCharacter(addedChar) ? '\0' : addedChar;

    public static string ToUnderlineName(string str)
    {
        var result = new StringBuilder(str.Length + 4);
        foreach (char c in str)
        {
            if (c is >= 'A' and <= 'Z') result.Append('_').Append((char)(c + ('a' - 'A')));
            else result.Append(c);
        }
        return result.ToString();
    }

    public static int GetWordCount(string s)
    {
        int count = 0;
        foreach (char c in s) count += c < 256 ? 1 : 2;
        return count;
    }

    public static string RemoveLeft(string str, string left) => str.StartsWith(left, StringComparison.Ordinal) ? str[left.Length..] : str;

    public static string RemoveRight(string str, string right) => str.EndsWith(right, StringComparison.Ordinal) ? str[..^right.Length] : str;

    /// <summary>The non-empty lines of a text; a "\r\n" anywhere makes it the break, else "\n".</summary>
    public static List<string> SplitLineBreak(string text)
    {
        var lines = new List<string>();
        while (true)
        {
            int crlf = text.IndexOf("\r\n", StringComparison.Ordinal);
            int cut = crlf >= 0 ? crlf : text.IndexOf('\n');
            if (cut < 0) break;
            if (cut > 0) lines.Add(text[..cut]);
            text = text[(cut + (crlf >= 0 ? 2 : 1))..];
        }
        if (text.Length > 0) lines.Add(text);
        return lines;
    }

    public static string GetMinSecTimeOutput(int value) =>
        (value / 60).ToString("00", CultureInfo.InvariantCulture) + ":" + (value % 60).ToString("00", CultureInfo.InvariantCulture);

    /// <summary>A byte count with its unit, rounded half to even (1536 is 2KB, 1000 is 1000B).</summary>
    public static string GetSizeUnit(double size)
    {
        int unit = 0;
        while (size >= 1024 && unit < SizeUnits.Length - 1)
        {
            size /= 1024;
            unit++;
        }
        return Math.Round(size, MidpointRounding.ToEven).ToString(CultureInfo.InvariantCulture) + SizeUnits[unit];
    }

    public static string Guid() => System.Guid.NewGuid().ToString("N");

    /// <summary>The text without the symbols U+2600 to U+27FF (each with an optional U+FE0F) and runs of two or four U+FFFD.</summary>
    public static string RegexString(string str) => UnreadableSymbols.Replace(str, "");
}
