namespace Engine;

/// <summary>Pixel layouts of CPU textures. Pixels are kept as 8-bit RGBA whatever the format; the format decides which channels survive a write.</summary>
public enum TextureFormat
{
    Alpha8,
    R8,
    RGB24,
    RGBA32,
    ARGB32,
    RGB565,
    RGBAHalf,
    RGBAFloat,
}
