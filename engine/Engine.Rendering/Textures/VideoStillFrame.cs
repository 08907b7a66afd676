using System.Runtime.CompilerServices;

namespace Engine;

/// <summary>
/// The picture a prepared video shows: there is no decoder, so one flat dark frame in the movie's
/// proportions, at most <see cref="MaxSide"/> texels on its long side.
/// </summary>
public static class VideoStillFrame
{
    public const int MaxSide = 256;
    public static readonly Color32 Shade = new(28, 30, 38, 255);

#pragma warning disable CA2255 // Videos live in the engine's core, textures here: the core is told how to make a frame once this layer loads.
    [ModuleInitializer]
    internal static void Install() => VideoPlayer.StillFrameMaker = Make;
#pragma warning restore CA2255

    /// <summary>A frame for a movie of <paramref name="width"/> by <paramref name="height"/>; 16 by 9 when the size is unknown.</summary>
    public static Texture2D Make(int width, int height)
    {
        if (width <= 0 || height <= 0) (width, height) = (16, 9);
        float scale = MathF.Min(1f, (float)MaxSide / Math.Max(width, height));
        int w = Math.Max(1, (int)(width * scale)), h = Math.Max(1, (int)(height * scale));
        var frame = new Texture2D(w, h) { name = "Video still frame" };
        var pixels = new Color32[w * h];
        Array.Fill(pixels, Shade);
        frame.SetPixels32(pixels);
        frame.Apply();
        return frame;
    }
}
