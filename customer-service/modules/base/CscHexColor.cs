using Engine;

namespace Client.CustomerService;

/// <summary>Colours of the centre's RRGGBBAA texts.</summary>
public static class CscHexColor
{
    /// <summary>
    /// The colour of eight hexadecimal digits, red, green, blue, alpha, in either case; every "#" is
    /// dropped first. A text that does not begin with eight such digits gives white.
    /// </summary>
    public static Color Parse(string? hex)
    {
        string digits = (hex ?? "").Replace("#", "", StringComparison.Ordinal);
        Span<byte> bytes = stackalloc byte[4];
        for (int i = 0; i < 4; i++)
        {
            if (digits.Length < 2 * i + 2 || !byte.TryParse(digits.AsSpan(2 * i, 2), System.Globalization.NumberStyles.AllowHexSpecifier, null, out bytes[i]))
                return Color.white;
        }
        return new Color(bytes[0] / 255f, bytes[1] / 255f, bytes[2] / 255f, bytes[3] / 255f);
    }
}
