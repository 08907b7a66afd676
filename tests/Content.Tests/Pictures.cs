namespace Content.Tests;

/// <summary>Small generated pictures with known pixels.</summary>
public static class Pictures
{
    /// <summary>A w×h texture whose pixel (x, y) is (x·16, y·16, 128, 255 − x).</summary>
    public static Texture2D Gradient(int w, int h, string name = "gradient")
    {
        var t = new Texture2D(w, h) { name = name };
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
                t.SetPixel(x, y, (Color)new Color32((byte)(x * 16), (byte)(y * 16), 128, (byte)(255 - x)));
        t.Apply();
        return t;
    }

    public static byte[] Png(int w, int h) => Gradient(w, h).EncodeToPNG();
}
