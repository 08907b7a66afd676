using System.Globalization;
using StbImageSharp;
using StbImageWriteSharp;

namespace Tools.LocalServers.Customer;

/// <summary>
/// The object storage's picture resizing: a GET whose query asks
/// "x-oss-process=image/resize,m_lfit,h_H,w_W" serves the stored picture scaled, keeping its aspect,
/// to fit inside W x H (never enlarged), as PNG. Pictures of more than <see cref="MaxPixels"/> pixels
/// and boxes beyond <see cref="MaxSide"/> are refused before any decoding.
/// </summary>
public static class ObjectResize
{
    public const string Parameter = "x-oss-process";
    public const int MaxSide = 4096;
    public const long MaxPixels = 4096L * 4096;
    const string Prefix = "image/resize,";

    /// <summary>The box a query asks for; none when it asks for no processing; false when it asks for something this storage cannot do.</summary>
    public static bool TryParse(string query, out (int Width, int Height)? box)
    {
        box = null;
        string? process = null;
        foreach (string part in query.TrimStart('?').Split('&'))
            if (part.StartsWith(Parameter + "=", StringComparison.Ordinal)) process = Uri.UnescapeDataString(part[(Parameter.Length + 1)..]);
        if (process == null) return true;
        if (!process.StartsWith(Prefix, StringComparison.Ordinal)) return false;
        int width = 0, height = 0;
        foreach (string option in process[Prefix.Length..].Split(','))
        {
            if (option == "m_lfit") continue;
            if (option.StartsWith("w_", StringComparison.Ordinal) && Side(option[2..], out width)) continue;
            if (option.StartsWith("h_", StringComparison.Ordinal) && Side(option[2..], out height)) continue;
            return false;
        }
        if (width == 0 || height == 0) return false;
        box = (width, height);
        return true;
    }

    /// <summary>The picture scaled into the box as PNG; none when the bytes are not a picture this storage reads.</summary>
    public static byte[]? Resize(byte[] picture, int boxWidth, int boxHeight)
    {
        ImageResult image;
        try
        {
            using (var header = new MemoryStream(picture, false))
            {
                ImageInfo? info = ImageInfo.FromStream(header);
                if (info is not { Width: > 0, Height: > 0 } size || (long)size.Width * size.Height > MaxPixels) return null;
            }
            image = ImageResult.FromMemory(picture, StbImageSharp.ColorComponents.RedGreenBlueAlpha);
        }
        catch (Exception e) when (e is InvalidOperationException or IndexOutOfRangeException or ArgumentException or NullReferenceException)
        {
            return null;
        }
        double scale = Math.Min(1.0, Math.Min((double)boxWidth / image.Width, (double)boxHeight / image.Height));
        int width = Math.Max(1, (int)Math.Round(image.Width * scale, MidpointRounding.AwayFromZero));
        int height = Math.Max(1, (int)Math.Round(image.Height * scale, MidpointRounding.AwayFromZero));
        var scaled = new byte[width * height * 4];
        for (int y = 0; y < height; y++)
        {
            int sourceRow = Math.Min(image.Height - 1, (int)((y + 0.5) * image.Height / height));
            for (int x = 0; x < width; x++)
            {
                int sourceColumn = Math.Min(image.Width - 1, (int)((x + 0.5) * image.Width / width));
                Array.Copy(image.Data, (sourceRow * image.Width + sourceColumn) * 4, scaled, (y * width + x) * 4, 4);
            }
        }
        using var output = new MemoryStream();
        new ImageWriter().WritePng(scaled, width, height, StbImageWriteSharp.ColorComponents.RedGreenBlueAlpha, output);
        return output.ToArray();
    }

    static bool Side(string text, out int side) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out side) && side is > 0 and <= MaxSide;
}
