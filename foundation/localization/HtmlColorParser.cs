/*
 * Turns a colour text into a Color by way of one packed number, red in the top byte and alpha in
 * the lowest. TryParse gets that number from the name table or builds it from the hexadecimal
 * digits, and both routes end in FromRgba.
 */
using Engine;

namespace Client.Foundation;

/// <summary>
/// Reads HTML colour texts: "#" with 3, 4, 6 or 8 hexadecimal digits (RGB, RGBA, RRGGBB, RRGGBBAA, either
/// case; short forms repeat each digit; alpha 1 when absent) or one of the common colour names.
/// </summary>
internal static class HtmlColorParser
{
    /// <summary>
    /// Each value carries its alpha, FF, in the low byte. Keys ignore case, so two that differ only
    /// in case would make the initializer throw.
    /// </summary>
    private static readonly Dictionary<string, uint> NamedColours = new(StringComparer.OrdinalIgnoreCase)
    {
        ["red"] = 0xFF0000FF,
        ["cyan"] = 0x00FFFFFF,
        ["blue"] = 0x0000FFFF,
        ["darkblue"] = 0x0000A0FF,
        ["lightblue"] = 0xADD8E6FF,
        ["purple"] = 0x800080FF,
        ["yellow"] = 0xFFFF00FF,
        ["lime"] = 0x00FF00FF,
        ["fuchsia"] = 0xFF00FFFF,
        ["white"] = 0xFFFFFFFF,
        ["silver"] = 0xC0C0C0FF,
        ["grey"] = 0x808080FF,
        ["gray"] = 0x808080FF,
        ["black"] = 0x000000FF,
        ["orange"] = 0xFFA500FF,
        ["brown"] = 0xA52A2AFF,
        ["maroon"] = 0x800000FF,
        ["green"] = 0x008000FF,
        ["olive"] = 0x808000FF,
        ["navy"] = 0x000080FF,
        ["teal"] = 0x008080FF,
        ["aqua"] = 0x00FFFFFF,
        ["magenta"] = 0xFF00FFFF,
    };

    /// <summary>
    /// Returns false, with the default colour, for null, empty, an unknown name, a wrong digit
    /// count or a non-hexadecimal digit. Nothing is trimmed, so " red" fails.
    /// </summary>
    public static bool TryParse(string? text, out Color color)
    {
        color = default;
        if (string.IsNullOrEmpty(text))
            return false;
        if (text[0] != '#')
        {
            if (!NamedColours.TryGetValue(text, out uint named))
                return false;
            color = FromRgba(named);
            return true;
        }
        var digits = text.AsSpan(1);
        Span<int> values = stackalloc int[8];
        // Must precede the loop: it keeps the index within the eight slots.
        if (digits.Length is not (3 or 4 or 6 or 8))
            return false;
        for (int i = 0; i < digits.Length; i++)
        {
            int value = HexValue(digits[i]);
            if (value < 0)
                return false;
            values[i] = value;
        }
        uint rgba;
        if (digits.Length <= 4)
        {
            // Times 17 repeats a digit: A is 10, and 10 * 17 = 170 = 0xAA.
            uint r = (uint)(values[0] * 17), g = (uint)(values[1] * 17), b = (uint)(values[2] * 17);
            uint a = digits.Length == 4 ? (uint)(values[3] * 17) : 255;
            rgba = r << 24 | g << 16 | b << 8 | a;
        }
        else
        {
            // Two digits form one byte, high digit first: "80" gives 8 * 16 + 0 = 128.
            uint r = (uint)(values[0] * 16 + values[1]), g = (uint)(values[2] * 16 + values[3]), b = (uint)(values[4] * 16 + values[5]);
            uint a = digits.Length == 8 ? (uint)(values[6] * 16 + values[7]) : 255;
            rgba = r << 24 | g << 16 | b << 8 | a;
        }
        color = FromRgba(rgba);
        return true;
    }

    /// <summary>
    /// Scales each byte to 0..1: 0xFFA500FF gives 1, 165 / 255 (about 0.647), 0 and 1.
    /// </summary>
    private static Color FromRgba(uint rgba)
        => new((rgba >> 24 & 0xFF) / 255f, (rgba >> 16 & 0xFF) / 255f, (rgba >> 8 & 0xFF) / 255f, (rgba & 0xFF) / 255f);

    /// <summary>
    /// Valid digits give 0 to 15, which leaves -1 free to signal failure.
    /// </summary>
    private static int HexValue(char c) => c switch
    {
        >= '0' and <= '9' => c - '0',
        >= 'a' and <= 'f' => c - 'a' + 10,
        >= 'A' and <= 'F' => c - 'A' + 10,
        _ => -1,
    };
}
