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

    /// <summary>
    /// The court floor over the floor mesh (u along z over ±16 m, v along x over ±9.5 m): boards, the
    /// side and end lines at ±8 and ±14.5 m, the centre line and circle, and at each end the painted key
    /// and the three-point line round the rim.
    /// </summary>
    public static Texture2D Court()
    {
        const int w = 512, h = 256;
        const float lengthMetres = 32f, widthMetres = 19f;
        var tex = new Texture2D(w, h) { name = "court" };
        var pixels = new Color32[w * h];
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                float z = (x + 0.5f) / w * lengthMetres - lengthMetres / 2f, across = (y + 0.5f) / h * widthMetres - widthMetres / 2f;
                int board = (y / 16) % 2 == 0 ? 0 : 8;
                var wood = new Color32((byte)(Floor.r - board), (byte)(Floor.g - board), (byte)(Floor.b - board), 255);
                pixels[y * w + x] = CourtMarking(z, across) switch
                {
                    Marking.Line => new Color32(245, 245, 240, 255),
                    Marking.Key => new Color32((byte)(KeyPaint.r - board / 2), (byte)(KeyPaint.g - board / 2), (byte)(KeyPaint.b - board / 2), 255),
                    Marking.Outside => new Color32((byte)(wood.r - 40), (byte)(wood.g - 36), (byte)(wood.b - 30), 255),
                    _ => wood,
                };
            }
        tex.SetPixels32(pixels);
        tex.Apply();
        return tex;
    }

    public static readonly Color32 KeyPaint = new(178, 62, 48, 255);

    enum Marking { Wood, Line, Key, Outside }

    const float LineHalfWidth = 0.05f;

    static Marking CourtMarking(float z, float x)
    {
        const float halfLength = StadiumMeshes.CourtHalfLength, halfWidth = StadiumMeshes.CourtHalfWidth;
        float az = MathF.Abs(z), ax = MathF.Abs(x);
        if (az > halfLength + LineHalfWidth || ax > halfWidth + LineHalfWidth) return Marking.Outside;
        bool Near(float value, float at) => MathF.Abs(value - at) < LineHalfWidth;
        if (Near(az, halfLength) || Near(ax, halfWidth) || Near(z, 0f)) return Marking.Line;
        if (Near(MathF.Sqrt(x * x + z * z), 1.8f)) return Marking.Line;
        // The key: 4.9 m wide, from the end line to the free-throw line 5.8 m in, with its circle.
        float freeThrow = halfLength - 5.8f;
        bool inKey = az > freeThrow - LineHalfWidth && ax < 2.45f + LineHalfWidth;
        if (inKey && (Near(az, freeThrow) || Near(ax, 2.45f))) return Marking.Line;
        if (az < freeThrow && Near(MathF.Sqrt(x * x + (az - freeThrow) * (az - freeThrow)), 1.8f)) return Marking.Line;
        // The three-point line: 6.75 m round the rim, meeting the end line.
        float dz = az - Baskets.RimCentre.z;
        if (Near(MathF.Sqrt(x * x + dz * dz), 6.75f)) return Marking.Line;
        return inKey ? Marking.Key : Marking.Wood;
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
