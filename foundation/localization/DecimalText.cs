using System.Globalization;

namespace Client.Foundation;

/// <summary>Reading decimal numbers the way every data file of the game writes them.</summary>
internal static class DecimalText
{
    /// <summary>A 32-bit decimal integer (optional sign and surrounding white space), culture-independent.</summary>
    public static bool TryParseInt(string text, out int value)
        => int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out value);
}
