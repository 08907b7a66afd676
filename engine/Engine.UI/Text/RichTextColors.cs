/*
 * Turns the value of a rich-text colour tag into a Color32 for the text generator's tag parser. A
 * value starting with # is read as hexadecimal and its digit count picks the layout; anything else
 * is looked up in a fixed name table. On false the tag parser rejects the tag, so its characters
 * are laid out as ordinary text.
 */
using System.Globalization;

namespace Engine.UI;

/// <summary>Colour values accepted by the colour tag: #RGB, #RGBA, #RRGGBB, #RRGGBBAA and a few names.</summary>
public static class RichTextColors
{
    /// <summary>
    /// Names follow the web palette for green: it is 128, and lime is the full 255.
    /// </summary>
    static readonly Dictionary<string, Color32> Named = new(StringComparer.OrdinalIgnoreCase)
    {
        ["black"] = new Color32(0, 0, 0, 255),
        ["white"] = new Color32(255, 255, 255, 255),
        ["red"] = new Color32(255, 0, 0, 255),
        ["green"] = new Color32(0, 128, 0, 255),
        ["blue"] = new Color32(0, 0, 255, 255),
        ["yellow"] = new Color32(255, 255, 0, 255),
        ["cyan"] = new Color32(0, 255, 255, 255),
        ["aqua"] = new Color32(0, 255, 255, 255),
        ["magenta"] = new Color32(255, 0, 255, 255),
        ["fuchsia"] = new Color32(255, 0, 255, 255),
        ["grey"] = new Color32(128, 128, 128, 255),
        ["gray"] = new Color32(128, 128, 128, 255),
        ["orange"] = new Color32(255, 165, 0, 255),
        ["purple"] = new Color32(128, 0, 128, 255),
        ["brown"] = new Color32(165, 42, 42, 255),
        ["lime"] = new Color32(0, 255, 0, 255),
        ["navy"] = new Color32(0, 0, 128, 255),
        ["olive"] = new Color32(128, 128, 0, 255),
        ["silver"] = new Color32(192, 192, 192, 255),
        ["teal"] = new Color32(0, 128, 128, 255),
        ["maroon"] = new Color32(128, 0, 0, 255),
        ["darkblue"] = new Color32(0, 0, 160, 255),
        ["lightblue"] = new Color32(173, 216, 230, 255),
    };

    public static bool TryParse(ReadOnlySpan<char> value, out Color32 color)
    {
        color = default;
        // Spaces go before quotes, so spaces inside the quotes stay and keep a name from matching.
        value = value.Trim().Trim('"');
        if (value.Length > 0 && value[0] == '#')
        {
            ReadOnlySpan<char> hex = value[1..];
            if (!uint.TryParse(hex, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out uint v)) return false;
            // The digit count decides, not the number, since leading zeros vanish in v: #00F and
            // #0000FF both parse to small values.
            switch (hex.Length)
            {
                // Multiplying by 17 doubles a digit: #F80 gives 255, 136, 0.
                case 3: color = new Color32((byte)(((v >> 8) & 0xF) * 17), (byte)(((v >> 4) & 0xF) * 17), (byte)((v & 0xF) * 17), 255); return true;
                case 4: color = new Color32((byte)(((v >> 12) & 0xF) * 17), (byte)(((v >> 8) & 0xF) * 17), (byte)(((v >> 4) & 0xF) * 17), (byte)((v & 0xF) * 17)); return true;
                // Each byte cast keeps the low eight bits, dropping the channels above.
                case 6: color = new Color32((byte)(v >> 16), (byte)(v >> 8), (byte)v, 255); return true;
                case 8: color = new Color32((byte)(v >> 24), (byte)(v >> 16), (byte)(v >> 8), (byte)v); return true;
                default: return false;
            }
        }
        // Comparing spans finds the name without allocating a string key.
        foreach (var pair in Named)
            if (value.Equals(pair.Key, StringComparison.OrdinalIgnoreCase)) { color = pair.Value; return true; }
        return false;
    }
}
