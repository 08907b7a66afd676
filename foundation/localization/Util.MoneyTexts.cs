using System.Globalization;
using Client.Services;
using Engine;

namespace Client.Foundation;

/// <summary>Short money and count texts: K, M, B in English, ten-thousands and hundred-millions in Chinese.</summary>
public sealed partial class Util
{
    private const string TenThousandKey = "Number/num10000";
    private const string HundredMillionKey = "Number/numyi";

    /// <summary>The short money text of <paramref name="num"/>, its number cut to about <paramref name="length"/> characters.</summary>
    public static string ToMoneyStr(long num, int length)
    {
        var text = new TextBuilder(stackalloc char[64]);
        WriteMoneyStr(ref text, num, length);
        return text.ToString();
    }

    /// <summary><see cref="ToMoneyStr"/> with length 5 and every blank removed (1.23K).</summary>
    public static string ToMoney(long num)
    {
        var text = new TextBuilder(stackalloc char[64]);
        WriteMoneyStr(ref text, num, 5);
        var withoutBlanks = new TextBuilder(stackalloc char[64]);
        foreach (char c in text.Written)
        {
            if (c != ' ')
                withoutBlanks.Append(c);
        }
        text.Dispose();
        return withoutBlanks.ToString();
    }

    /// <summary>
    /// The money text of the number rolls: <see cref="ToMoneyStr"/> from ten thousand on, below that the
    /// amount in ten-thousands with the ten-thousand word, in every language.
    /// </summary>
    public static string ToMoneyString(long num, int length)
    {
        if (num >= 10000 || num <= -10000)
            return ToMoneyStr(num, length);
        float tenThousands = num / 10000f;
        var text = new TextBuilder(stackalloc char[64]);
        text.AppendShort(tenThousands);
        if (text.Length > 6)
        {
            text.Truncate(0);
            text.AppendFormatted(tenThousands, "0.0000");
        }
        text.Append(UnitWord(TenThousandKey));
        return text.ToString();
    }

    /// <summary>Reads a money text back into a number; parse errors reach the caller.</summary>
    public static long MoneyStrToNum(string numStr)
    {
        ArgumentNullException.ThrowIfNull(numStr);
        int language = AppConfig.Instance.language;
        if (language == (int)LanguageType.EN)
            return EnglishMoneyToNum(numStr);
        if (IsChineseForm(language))
            return ChineseMoneyToNum(numStr);
        return ParseLongLogged(numStr.Trim(), "MoneyStrToNum Error 1027:");
    }

    /// <summary>Above a hundred million or ten thousand: the rounded quotient (2 decimals) and its unit word.</summary>
    public static string GetNumStr(double num)
    {
        if (num > 100000000)
            return ShortWithUnit(Math.Round(num / 100000000, 2, MidpointRounding.AwayFromZero), HundredMillionKey);
        if (num > 10000)
            return ShortWithUnit(Math.Round(num / 10000, 2, MidpointRounding.AwayFromZero), TenThousandKey);
        return ((int)num).ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Above a hundred million: the quotient cut (not rounded) to 2 decimals and its unit word.</summary>
    public static string GetNumStr2(double num)
    {
        if (num > 100000000)
            return ShortWithUnit(Math.Truncate(num / 100000000 * 100) / 100, HundredMillionKey);
        return ((int)num).ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Whole hundred-millions or ten-thousands, rounded half away from zero, with the unit word.</summary>
    public static string GetNumStr3(float num)
    {
        if (num > 100000000f || num < -100000000f)
            return ShortWithUnit(MathF.Round(num / 100000000f, MidpointRounding.AwayFromZero), HundredMillionKey);
        if (num > 10000f || num < -10000f)
            return ShortWithUnit(MathF.Round(num / 10000f, MidpointRounding.AwayFromZero), TenThousandKey);
        return ((int)num).ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Whole hundred-millions or ten-thousands by integer division (toward zero), with the unit word.</summary>
    public static string GetNumStr4(long num)
    {
        var text = new TextBuilder(stackalloc char[64]);
        if (num > 100000000 || num < -100000000)
        {
            text.Append(num / 100000000);
            text.Append(UnitWord(HundredMillionKey));
        }
        else if (num > 10000 || num < -10000)
        {
            text.Append(num / 10000);
            text.Append(UnitWord(TenThousandKey));
        }
        else
        {
            text.Append(unchecked((int)num));
        }
        return text.ToString();
    }

    /// <summary>The currency sign of the configured region; <paramref name="type"/> is not consulted.</summary>
    public static string GetPriceSymbol(int type)
    {
        return AppConfig.Instance.language switch
        {
            (int)LanguageType.HK => "HK$ ",
            (int)LanguageType.TW => "NT$  ",
            _ => "￥",
        };
    }

    public static List<string> IntListToStrList(List<int> list)
    {
        ArgumentNullException.ThrowIfNull(list);
        var result = new List<string>(list.Count);
        foreach (int value in list)
            result.Add(value.ToString(CultureInfo.InvariantCulture));
        return result;
    }

    /// <summary><see cref="int.MaxValue"/> for larger values; values below <see cref="int.MinValue"/> overflow.</summary>
    public static int LongToInt(long value) => value > int.MaxValue ? int.MaxValue : checked((int)value);

    /// <summary>The texts that are 32-bit decimal integers, in order; the others are skipped.</summary>
    public static List<int> Strs2Ints(IEnumerable<string> vs)
    {
        ArgumentNullException.ThrowIfNull(vs);
        var result = new List<int>();
        foreach (var text in vs)
        {
            if (text != null && DecimalText.TryParseInt(text, out int value))
                result.Add(value);
        }
        return result;
    }

    /// <summary>The values of the decimal digits 0 to 9, in order; other characters are skipped.</summary>
    public static List<int> Chars2Ints(IEnumerable<char> vs)
    {
        ArgumentNullException.ThrowIfNull(vs);
        var result = new List<int>();
        foreach (char c in vs)
        {
            if (c >= '0' && c <= '9')
                result.Add(c - '0');
        }
        return result;
    }

    private static bool IsChineseForm(int language)
        => language >= (int)LanguageType.CN && language <= (int)LanguageType.TW;

    private static void WriteMoneyStr(ref TextBuilder text, long num, int length)
    {
        int language = AppConfig.Instance.language;
        if (language == (int)LanguageType.EN)
        {
            if (num > -1000 && num < 1000)
            {
                text.Append(num);
                return;
            }
            float value = num;
            if (num > -1000000 && num < 1000000)
                AppendCut(ref text, value / 1000f, length - 1, " K");
            else if (num > -1000000000 && num < 1000000000)
                AppendCut(ref text, value / 1000000f, length - 1, " M");
            else
                AppendCut(ref text, value / 1000000000f, length - 1, " B");
            return;
        }
        if (IsChineseForm(language))
        {
            if (num > -10000 && num < 10000)
                text.Append(num);
            else if (num > -100000000 && num < 100000000)
                AppendCut(ref text, num / 10000f, length, UnitWord(TenThousandKey));
            else
                AppendCut(ref text, num / 100000000f, length, UnitWord(HundredMillionKey));
            return;
        }
        text.Append(num);
    }

    /// <summary>The short text cut to <paramref name="length"/> characters without a dangling point, then the unit.</summary>
    private static void AppendCut(ref TextBuilder text, float value, int length, string unit)
    {
        int start = text.Length;
        text.AppendShort(value);
        text.Truncate(start + Math.Max(0, length));
        if (text.Length > start && text.Written[^1] == '.')
            text.Truncate(text.Length - 1);
        text.Append(unit);
    }

    private static string ShortWithUnit(double value, string unitKey)
    {
        var text = new TextBuilder(stackalloc char[64]);
        text.AppendShort(value);
        text.Append(UnitWord(unitKey));
        return text.ToString();
    }

    private static string ShortWithUnit(float value, string unitKey)
    {
        var text = new TextBuilder(stackalloc char[64]);
        text.AppendShort(value);
        text.Append(UnitWord(unitKey));
        return text.ToString();
    }

    private static string UnitWord(string key) => LanguageService.Instance.GetStringByKey(key, string.Empty);

    private static long EnglishMoneyToNum(string numStr)
    {
        if (numStr.Contains(" K", StringComparison.Ordinal))
            return ScaledFloat(numStr.Replace(" K", string.Empty, StringComparison.Ordinal).Trim(), 1000f);
        if (numStr.Contains(" M", StringComparison.Ordinal))
            return ScaledFloat(numStr.Replace(" M", string.Empty, StringComparison.Ordinal).Trim(), 1000000f);
        if (numStr.Contains(" B", StringComparison.Ordinal))
            return ScaledFloat(numStr.Replace(" B", string.Empty, StringComparison.Ordinal).Trim(), 1000000000f);
        // Below ten thousand the roll writes the amount in ten-thousands in every language, so the
        // English reader has to understand that form too or a roll could never start from it.
        string tenThousand = UnitWord(TenThousandKey);
        if (tenThousand.Length > 0 && numStr.Contains(tenThousand, StringComparison.Ordinal))
            return ScaledFloat(RemoveUnitAndBlanks(numStr, tenThousand), 10000f);
        return long.Parse(numStr, NumberStyles.Integer, CultureInfo.InvariantCulture);
    }

    private static long ChineseMoneyToNum(string numStr)
    {
        // An empty unit word would be found in every text; such a unit is skipped.
        string tenThousand = UnitWord(TenThousandKey);
        if (tenThousand.Length > 0 && numStr.Contains(tenThousand, StringComparison.Ordinal))
            return ScaledFloatLogged(RemoveUnitAndBlanks(numStr, tenThousand), 10000f, "MoneyStrToNum Error 961:");
        string hundredMillion = UnitWord(HundredMillionKey);
        if (hundredMillion.Length > 0 && numStr.Contains(hundredMillion, StringComparison.Ordinal))
            return ScaledFloatLogged(RemoveUnitAndBlanks(numStr, hundredMillion), 100000000f, "MoneyStrToNum Error 976:");
        string trimmed = numStr.Trim();
        if (trimmed.Length == 0)
            return 0;
        return ParseLongLogged(trimmed, "MoneyStrToNum Error 990:");
    }

    private static string RemoveUnitAndBlanks(string text, string unit)
        => text.Replace(unit, string.Empty, StringComparison.Ordinal).Replace(" ", string.Empty, StringComparison.Ordinal);

    private static long ScaledFloat(string text, float scale)
        => (long)(float.Parse(text, NumberStyles.Float, CultureInfo.InvariantCulture) * scale);

    private static long ScaledFloatLogged(string text, float scale, string errorPrefix)
    {
        try
        {
            return ScaledFloat(text, scale);
        }
        catch (FormatException)
        {
            Log.Error(errorPrefix + text);
            throw;
        }
    }

    private static long ParseLongLogged(string text, string errorPrefix)
    {
        try
        {
            return long.Parse(text, NumberStyles.Integer, CultureInfo.InvariantCulture);
        }
        catch (Exception ex) when (ex is FormatException or OverflowException)
        {
            Log.Error(errorPrefix + text);
            throw;
        }
    }
}
