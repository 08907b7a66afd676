using System.Text.RegularExpressions;

namespace Client.CustomerService;

/// <summary>The tag of a question sent from a specified entry, and the phone and mail checks of the forms.</summary>
public static class VornStringUtil
{
    /// <summary>The dot matches any character: kept as the forms have always checked.</summary>
    public const string PATTERN_MAIL = @"^\w+@\w{2,5}.com";
    public const string PATTERN_PHONE = @"^\d{11}$";

    static readonly Regex Mail = new(PATTERN_MAIL, RegexOptions.None, CscCenterPatterns.MatchTimeout);
    static readonly Regex Phone = new(PATTERN_PHONE, RegexOptions.None, CscCenterPatterns.MatchTimeout);

    /// <summary>"[VORN" + tag + "VORN]" before the text.</summary>
    public static string AddAwardTag(string str, string tag) => "[VORN" + tag + "VORN]" + str;

    /// <summary>The text after the first "VORN]" of a tagged text; any other text as it is.</summary>
    public static string removeAwardTag(string str)
    {
        if (string.IsNullOrEmpty(str)) return "";
        int end = str.IndexOf("VORN]", StringComparison.Ordinal);
        return str.StartsWith("[VORN", StringComparison.Ordinal) && end >= 0 ? str[(end + "VORN]".Length)..] : str;
    }

    /// <summary>An eleven-digit number with its fourth to seventh digits written "****"; any other text as it is.</summary>
    public static string ReplaceStringStar(string str) => CheckIsPhone(str) ? string.Concat(str.AsSpan(0, 3), "****", str.AsSpan(7)) : str;

    public static bool CheckIsPhone(string str) => CscCenterPatterns.Matches(Phone, str);

    public static bool CheckIsMail(string str) => CscCenterPatterns.Matches(Mail, str);
}
