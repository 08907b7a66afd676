/*
 * Converts colours between hexadecimal text, packed 32-bit integers and float channels, and
 * adjusts or classifies them. Hex text holds two digits per channel in the order red, green, blue,
 * alpha; HexToColor reads it through HexByte, and GetJerseyMainColor builds on that reading. The
 * alpha setters write to Graphic components, while the other methods only return values.
 */
using System.Globalization;
using Engine;
using Engine.UI;

namespace Client.Sdk;

/// <summary>The SDK's independent helpers on colours, texts, files, the scene hierarchy and number animations.</summary>
public static partial class VornSDKUtil
{
    public static readonly Color DeepGray = new(0.15f, 0.15f, 0.15f, 1f);

    /// <summary>RRGGBBAA (either case) as a colour; opaque white for fewer than 8 characters; a pair that is not hexadecimal is a format error.</summary>
    public static Color HexToColor(string hex)
    {
        // Null also gives white, and characters after the eighth are ignored.
        if (hex == null || hex.Length < 8) return Color.white;
        return new Color(HexByte(hex, 0) / 255f, HexByte(hex, 2) / 255f, HexByte(hex, 4) / 255f, HexByte(hex, 6) / 255f);
    }

    public static string ColorToHex(Color32 color) => $"{color.r:X2}{color.g:X2}{color.b:X2}{color.a:X2}";

    /// <summary>
    /// Alpha is the top byte: 0x80FF0000 gives red 1, green and blue 0, alpha 128/255. Shifting a
    /// uint right fills with zeros, so that byte needs no mask.
    /// </summary>
    public static Color ARGBToColor(uint color) => new(((color >> 16) & 0xFF) / 255f, ((color >> 8) & 0xFF) / 255f, (color & 0xFF) / 255f, (color >> 24) / 255f);

    public static Color RGBAToColor(uint color) => new((color >> 24) / 255f, ((color >> 16) & 0xFF) / 255f, ((color >> 8) & 0xFF) / 255f, (color & 0xFF) / 255f);

    public static Color RGBToColor(uint color) => new(((color >> 16) & 0xFF) / 255f, ((color >> 8) & 0xFF) / 255f, (color & 0xFF) / 255f, 1f);

    public static float GetColorGrayLevel(Color color) => 0.299f * color.r + 0.587f * color.g + 0.114f * color.b;

    /// <summary>Darkens (factor below 0) or lightens the colour, its channels taken on a scale of 0 to 255; alpha stays.</summary>
    public static Color ChangeColor(Color color, float correctionFactor)
    {
        float r = color.r * 255f, g = color.g * 255f, b = color.b * 255f;
        if (correctionFactor < 0f)
        {
            // A factor of -0.25 becomes 0.75, so a channel of 200 falls to 150; at -1 or below the
            // clamp leaves black.
            correctionFactor += 1f;
            r *= correctionFactor;
            g *= correctionFactor;
            b *= correctionFactor;
        }
        else
        {
            // Moves each channel that share of its way to 255: 0.5 takes 100 to 177.5, and 1 gives
            // white.
            r += (255f - r) * correctionFactor;
            g += (255f - g) * correctionFactor;
            b += (255f - b) * correctionFactor;
        }
        return new Color(Mathf.Clamp(r, 0f, 255f) / 255f, Mathf.Clamp(g, 0f, 255f) / 255f, Mathf.Clamp(b, 0f, 255f) / 255f, color.a);
    }

    public static void SetAlpha(Graphic image, float alpha)
    {
        Color c = image.color;
        image.color = new Color(c.r, c.g, c.b, alpha);
    }

    public static void SetTransformAlphaAll(Transform trans, float alpha) => SetTransformAlphaAll(trans, alpha, null);

    public static void SetTransformAlphaAll(Transform trans, float alpha, string[]? excepts)
    {
        // Names must match exactly, and an excepted object's own children still get the alpha.
        foreach (Graphic graphic in trans.GetComponentsInChildren<Graphic>(false))
            if (excepts == null || Array.IndexOf(excepts, graphic.sceneObject.name) < 0) SetAlpha(graphic, alpha);
    }

    /// <summary>The colour class of a jersey colour text (RRGGBBAA), read as <see cref="HexToColor"/> reads it.</summary>
    public static string GetJerseyMainColor(string color)
    {
        // Returns before HexToColor could turn short text into white, which would be classed as
        // "79".
        if (color == null || color.Length < 8) return "LightRed";
        Color32 read = HexToColor(color);
        int r = read.r, g = read.g, b = read.b;
        // The first match wins, so the order of the tests matters: FF0000FF meets both red tests
        // and is "LightRed", while 960000FF, with red 150, is only "Red".
        if (r >= 170 && g < 110 && b < 100) return "LightRed";
        if (r >= 80 && g < 100 && b < 100) return "Red";
        if (r >= 125 && g >= 150 && b <= 124) return "Yellow";
        if (r < 100 && g < 180 && b >= 170) return "LightBlue";
        if (r < 100 && g < 100 && b >= 125) return "Blue";
        if (r < 100 && g < 100 && b >= 100) return "DeepBlue";
        if (r < 100 && g >= 100 && b < 100) return "Green";
        if (r <= 50 && g <= 50 && b <= 50) return "57";
        return "79";
    }

    static int HexByte(string hex, int start) => byte.Parse(hex.AsSpan(start, 2), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture);
}
