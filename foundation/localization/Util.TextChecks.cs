using System.Text.RegularExpressions;

namespace Client.Foundation;

/// <summary>Mail, phone and advertising-phrase checks of player-written texts.</summary>
public sealed partial class Util
{
    private const string AdvertSeparator = "+\\s*([\\!-\\~]|[\\，\\。\\？\\！]){0,2}\\s*";

    /// <summary>Pairs of fragments that, close together, mark an advert for gems, accounts or contacts.</summary>
    private static readonly string[,] AdvertisementTable =
    {
        { "宝", "石" },
        { "钻", "石" },
        { "砖", "石" },
        { "红", "钻" },
        { "\\+V", "信" },
        { "微", "信" },
        { "威", "信" },
        { "Q", "Q" },
        { "\\+", "Q" },
        { "账", "号" },
        { "张三", "号" },
        { "CL", "号" },
        { "球員", "咨詢" },
        { "400-820", "-880" },
        { "封", "號" },
        { "关注薇信", "工众号" },
        { "澫", "" },
        { "関注薇信", "工纵呺" },
        { "送CL", "銶員" },
        { "喜", "讯" },
        { "好", "消息" },
        { "V400-821", "-881" },
        { "出", "美元" },
        { "菿", "附" },
        { "不封", "號" },
        { "工众", "号" },
        { "工纵", "呺" },
        { "薇", "信" },
        { "銶", "員" },
    };

    private static readonly Regex[] AdvertisementPatterns = BuildAdvertisementPatterns();

    private static readonly Regex MailPattern = new(
        "^([\\w-\\.]+)@((\\[[0-9]{1,3}\\.[0-9]{1,3}\\.[0-9]{1,3}\\.)|(([\\w-]+\\.)+))([a-zA-Z]{2,4}|[0-9]{1,3})(\\]?)$",
        RegexOptions.CultureInvariant);

    private static readonly Regex PhonePattern = new("0?(13|14|15|18|17)[0-9]{9}", RegexOptions.CultureInvariant);

    /// <summary>True when any row of the advertisement table occurs in the text; an absent text is false.</summary>
    public static bool RegexStringForAdvertisment(string? str)
    {
        if (str == null)
            return false;
        bool found = false;
        foreach (var pattern in AdvertisementPatterns)
        {
            if (pattern.IsMatch(str))
                found = true;
        }
        return found;
    }

    public static bool IsMail(string str) => MailPattern.IsMatch(str);

    /// <summary>True when an eleven-digit mobile number run occurs anywhere in the text.</summary>
    public static bool IsPhone(string str) => PhonePattern.IsMatch(str);

    // Every row is joined the same way; a row whose joined pattern the engine rejects (one without a
    // second fragment ends in two quantifiers in a row) is skipped: it flags nothing and clears nothing.
    private static Regex[] BuildAdvertisementPatterns()
    {
        int rows = AdvertisementTable.GetLength(0);
        var patterns = new List<Regex>(rows);
        for (int i = 0; i < rows; i++)
        {
            string pattern = AdvertisementTable[i, 0] + AdvertSeparator + AdvertisementTable[i, 1] + "+";
            try
            {
                patterns.Add(new Regex(pattern, RegexOptions.CultureInvariant));
            }
            catch (ArgumentException)
            {
            }
        }
        return patterns.ToArray();
    }
}
