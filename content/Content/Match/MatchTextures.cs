using Engine;

namespace Client.Content.Match;

/// <summary>The match's procedural textures: the head weight map, a kit per team, the court floor and the crowd atlas.</summary>
public static class MatchTextures
{
    public static readonly Color32 HomeJersey = new(200, 30, 40, 255);
    public static readonly Color32 HomeShorts = new(120, 20, 30, 255);
    public static readonly Color32 AwayJersey = new(30, 80, 210, 255);
    public static readonly Color32 AwayShorts = new(20, 40, 120, 255);
    public static readonly Color32 Floor = new(214, 170, 110, 255);
    public static readonly Color32 Ball = new(235, 110, 20, 255);

    /// <summary>Red over the face and hair islands, black elsewhere.</summary>
    public static Texture2D Weight()
    {
        var tex = new Texture2D(KitAtlas.Size, KitAtlas.Size) { name = "weight" };
        var pixels = new Color32[KitAtlas.Size * KitAtlas.Size];
        for (int y = 0; y < KitAtlas.Size; y++)
            for (int x = 0; x < KitAtlas.Size; x++)
                pixels[y * KitAtlas.Size + x] = KitAtlas.IsHeadIsland(x, y) ? new Color32(255, 0, 0, 255) : new Color32(0, 0, 0, 255);
        tex.SetPixels32(pixels);
        tex.Apply();
        return tex;
    }

    public static Texture2D Kit(string name, Color32 jersey, Color32 shorts)
    {
        var tex = new Texture2D(KitAtlas.Size, KitAtlas.Size) { name = name, filterMode = FilterMode.Point };
        var pixels = new Color32[KitAtlas.Size * KitAtlas.Size];
        for (int y = 0; y < KitAtlas.Size; y++)
            for (int x = 0; x < KitAtlas.Size; x++)
                pixels[y * KitAtlas.Size + x] = KitAtlas.Texel(x, y, jersey, shorts);
        tex.SetPixels32(pixels);
        tex.Apply();
        return tex;
    }

    /// <summary>Floor boards with painted lines: the centre line and circle, the edges.</summary>
    public static Texture2D Court()
    {
        const int w = 256, h = 128;
        var tex = new Texture2D(w, h) { name = "court" };
        var pixels = new Color32[w * h];
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                float dx = x - w / 2f, dy = y - h / 2f;
                bool line = Math.Abs(dx) < 1f || Math.Abs(MathF.Sqrt(dx * dx + dy * dy) - 18f) < 0.8f || x < 2 || x >= w - 2 || y < 2 || y >= h - 2;
                int board = (y / 8) % 2 == 0 ? 0 : 8;
                pixels[y * w + x] = line ? new Color32(245, 245, 240, 255) : new Color32((byte)(Floor.r - board), (byte)(Floor.g - board), (byte)(Floor.b - board), 255);
            }
        tex.SetPixels32(pixels);
        tex.Apply();
        return tex;
    }

    /// <summary>Two halves of spectators in rows: warm colours on the left, cool on the right; the strips scroll through it.</summary>
    public static Texture2D CrowdAtlas()
    {
        const int w = 128, h = 512;
        var tex = new Texture2D(w, h) { name = "crowd" };
        var pixels = new Color32[w * h];
        var random = new Random(12);
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++) pixels[y * w + x] = new Color32(60, 50, 70, 255);
        for (int cy = 4; cy < h; cy += 8)
            for (int cx = 4; cx < w; cx += 8)
            {
                bool warm = cx < w / 2;
                var c = warm
                    ? new Color32((byte)random.Next(180, 256), (byte)random.Next(60, 160), (byte)random.Next(20, 80), 255)
                    : new Color32((byte)random.Next(20, 90), (byte)random.Next(100, 200), (byte)random.Next(160, 256), 255);
                int jitter = random.Next(-1, 2);
                for (int y = cy - 3; y <= cy + 2; y++)
                    for (int x = cx - 2; x <= cx + 2; x++)
                        if (y + jitter >= 0 && y + jitter < h) pixels[(y + jitter) * w + x] = y < cy - 1 ? KitAtlas.SkinColour : c;
            }
        tex.SetPixels32(pixels);
        tex.Apply();
        return tex;
    }

    public static Texture2D Plain(string name, Color32 colour)
    {
        var tex = new Texture2D(4, 4) { name = name };
        tex.Fill(colour);
        tex.Apply();
        return tex;
    }
}
