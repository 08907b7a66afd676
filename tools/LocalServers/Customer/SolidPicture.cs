using StbImageWriteSharp;

namespace Tools.LocalServers.Customer;

/// <summary>Pictures of one flat colour, encoded as PNG or JPEG: what the stand-in stores where a picture is needed.</summary>
public static class SolidPicture
{
    public static byte[] Png(int width, int height, (byte R, byte G, byte B) colour) => Encode(width, height, colour, png: true);

    public static byte[] Jpg(int width, int height, (byte R, byte G, byte B) colour) => Encode(width, height, colour, png: false);

    static byte[] Encode(int width, int height, (byte R, byte G, byte B) colour, bool png)
    {
        byte[] rgb = new byte[width * height * 3];
        for (int i = 0; i < rgb.Length; i += 3) (rgb[i], rgb[i + 1], rgb[i + 2]) = colour;
        using var output = new MemoryStream();
        var writer = new ImageWriter();
        if (png) writer.WritePng(rgb, width, height, ColorComponents.RedGreenBlue, output);
        else writer.WriteJpg(rgb, width, height, ColorComponents.RedGreenBlue, output, 95);
        return output.ToArray();
    }
}
