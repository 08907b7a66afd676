using Engine;

namespace Client.Foundation;

/// <summary>Colours from data texts and colour arithmetic.</summary>
public sealed partial class Util
{
    /// <summary>A deep grey: red, green and blue 0.15, opaque.</summary>
    public static readonly Color DeepGray = new(0.15f, 0.15f, 0.15f, 1f);

    /// <summary>The colour of a hexadecimal text given without the number sign; white when it does not parse.</summary>
    public static Color HexToColor(string hex) => HtmlString2Color("#" + hex);

    /// <summary>The colour of an HTML colour text ("#RRGGBBAA", "#RGB", a name); white when it does not parse.</summary>
    public static Color HtmlString2Color(string htmlString)
        => HtmlColorParser.TryParse(htmlString, out var color) ? color : Color.white;

    /// <summary>RRGGBBAA in upper-case hexadecimal digits, channels rounded half to even and limited to 0..255.</summary>
    public static string ColorToHex(Color color)
    {
        Span<char> digits = stackalloc char[8];
        WriteHexChannel(digits, 0, color.r);
        WriteHexChannel(digits, 2, color.g);
        WriteHexChannel(digits, 4, color.b);
        WriteHexChannel(digits, 6, color.a);
        return new string(digits);
    }

    /// <summary>
    /// Darker for a negative factor, lighter for a positive one, on a 0 to 255 scale: the channels are
    /// taken as they are given and limited to 0..255; alpha is unchanged.
    /// </summary>
    public static Color ChangeColor(Color color, float correctionFactor)
    {
        float red = color.r, green = color.g, blue = color.b;
        if (correctionFactor < 0)
        {
            float keep = 1 + correctionFactor;
            red *= keep;
            green *= keep;
            blue *= keep;
        }
        else
        {
            red += (255 - red) * correctionFactor;
            green += (255 - green) * correctionFactor;
            blue += (255 - blue) * correctionFactor;
        }
        return new Color(Math.Clamp(red, 0f, 255f), Math.Clamp(green, 0f, 255f), Math.Clamp(blue, 0f, 255f), color.a);
    }

    /// <summary>The perceived brightness red × 0.299 + green × 0.587 + blue × 0.114.</summary>
    public static float GetColorGrayLevel(Color color) => color.r * 0.299f + color.g * 0.587f + color.b * 0.114f;

    private static void WriteHexChannel(Span<char> digits, int at, float channel)
    {
        const string hex = "0123456789ABCDEF";
        int value = (int)Math.Clamp(MathF.Round(channel * 255f, MidpointRounding.ToEven), 0f, 255f);
        digits[at] = hex[value >> 4];
        digits[at + 1] = hex[value & 0xF];
    }
}
