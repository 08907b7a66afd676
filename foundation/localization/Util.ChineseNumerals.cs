using System.Globalization;

namespace Client.Foundation;

/// <summary>Numbers written as Chinese numerals.</summary>
public sealed partial class Util
{
    private const string ChineseDigits = "零一二三四五六七八九";

    /// <summary>
    /// Digit by digit with a place word for the leading digit, then the rest as a number of its own, so
    /// inner zeros vanish (105 gives 一百五) and a zero rest gives 零 (10 gives 一十零).
    /// </summary>
    public static string NumberToChinese(int number)
    {
        string text = number.ToString(CultureInfo.InvariantCulture);
        char first = text[0];
        string numeral = first >= '1' && first <= '9' ? ChineseDigits[first - '0'].ToString() : "零";
        if (text.Length == 1)
            return numeral;
        string place = text.Length switch
        {
            2 => "十",
            3 => "百",
            4 => "千",
            5 => "万",
            6 => "十",
            7 => "百",
            _ => string.Empty,
        };
        int rest = int.Parse(text.AsSpan(1), NumberStyles.Integer, CultureInfo.InvariantCulture);
        return numeral + place + NumberToChinese(rest);
    }

    /// <summary>The grouped numeral with 万 and 亿 (10123 gives 一万零一百二十三).</summary>
    public static string ArabicNumToChinese(long intput) => new ChineseNum().GetResult(intput);
}
