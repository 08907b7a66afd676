using System.Globalization;
using System.Text;

namespace Client.Foundation;

/// <summary>Writes a whole number as a Chinese numeral grouped by 万 (ten thousand) and 亿 (hundred million).</summary>
public sealed class ChineseNum
{
    private const string Digits = "零一二三四五六七八九";

    /// <summary>The numeral of <paramref name="num"/>; 10 to 19 drop their leading 一 (十, 十五).</summary>
    public string GetResult(long num)
    {
        string text = num.ToString(CultureInfo.InvariantCulture);
        string result = text.Length >= 9 && text.Length <= 15
            ? GetString(text[..^8]) + "亿" + GetString(text[^8..])
            : GetString(text);
        if (text.Length == 2 && result.StartsWith('一'))
            result = result[1..];
        return result;
    }

    /// <summary>A group of up to eight digits: the high part, 万 (unless it is "0000"), the low four digits.</summary>
    public string GetString(string str)
    {
        ArgumentNullException.ThrowIfNull(str);
        if (str.Length < 5)
            return ToChinese(str);
        string high = str[..^4];
        return ToChinese(high) + (high == "0000" ? string.Empty : "万") + ToChinese(str[^4..]);
    }

    /// <summary>Up to four digits with 十, 百, 千; runs of zeros become one 零 and a trailing 零 is dropped.</summary>
    public string ToChinese(string doWith)
    {
        ArgumentNullException.ThrowIfNull(doWith);
        var result = new StringBuilder();
        int count = doWith.Length;
        for (int i = 0; i < count; i++)
        {
            char c = doWith[i];
            int place = count - 1 - i;
            if (c == '0')
            {
                if (result.Length == 0 || result[^1] != '零')
                    result.Append('零');
                continue;
            }
            if (c >= '1' && c <= '9')
                result.Append(Digits[c - '0']);
            switch (place)
            {
                case 1: result.Append('十'); break;
                case 2: result.Append('百'); break;
                case 3: result.Append('千'); break;
            }
        }
        if (result.Length > 0 && result[^1] == '零')
            result.Length--;
        return result.ToString();
    }
}
