/*
 * Draws twelve round blobs into a square greyscale texture, taking for each pixel the strongest
 * blob there, then uploads the pixels and returns the texture.
 */
using Engine;

namespace Client.Content.City;

/// <summary>A tiling cloud-shadow texture: soft blobs from a fixed seed, brighter where a cloud is.</summary>
public static class CloudTextureBuilder
{
    public const int Size = 128;

    public static Texture2D Build()
    {
        // The draws follow a fixed order of x, y, radius per blob, so reordering them changes the
        // pattern; radii run from 10 to just under 32 pixels.
        var random = new Random(4711);
        var blobs = new (float x, float y, float r)[12];
        for (int k = 0; k < blobs.Length; k++) blobs[k] = (random.NextSingle() * Size, random.NextSingle() * Size, 10f + random.NextSingle() * 22f);
        var pixels = new Color32[Size * Size];
        for (int y = 0; y < Size; y++)
            for (int x = 0; x < Size; x++)
            {
                float v = 0f;
                foreach (var (bx, by, r) in blobs)
                {
                    // Distances wrap so the texture tiles.
                    float dx = MathF.Min(MathF.Abs(x - bx), Size - MathF.Abs(x - bx));
                    float dy = MathF.Min(MathF.Abs(y - by), Size - MathF.Abs(y - by));
                    // Falls linearly from 1 at the centre to 0 at the rim: 5 pixels into a radius
                    // of 10 gives 0.5, stored as 127.
                    v = MathF.Max(v, 1f - MathF.Sqrt(dx * dx + dy * dy) / r);
                }
                byte b = (byte)(Math.Clamp(v, 0f, 1f) * 255f);
                pixels[y * Size + x] = new Color32(b, b, b, 255);
            }
        var texture = new Texture2D(Size, Size) { name = "CloudShadow", wrapMode = TextureWrapMode.Repeat, filterMode = FilterMode.Bilinear };
        texture.SetPixels32(pixels);
        texture.Apply();
        return texture;
    }
}
