using Client.Services;
using Engine;
using Engine.UI;

namespace Client.Content.Startup.Overlays;

/// <summary>
/// The loading figure's frames: a ring of dots whose bright head runs once round in twelve frames,
/// drawn by a deterministic generator and registered under the loading controller's frames path.
/// </summary>
public static class LoadingFigure
{
    public const int FrameCount = 12;
    public const int Size = 64;
    const int Dots = 12;
    const float RingRadius = 22f;
    const float DotRadius = 5f;

    public static void Register()
    {
        for (int f = 0; f < FrameCount; f++)
        {
            int frame = f;
            ResourceRegistry.Register(LoadingController.FRAMES_PATH + "/" + frame.ToString("00", System.Globalization.CultureInfo.InvariantCulture), () => Frame(frame));
        }
    }

    /// <summary>Frame <paramref name="frame"/>: the dot at that position is white, the ones behind it fade.</summary>
    public static Sprite Frame(int frame)
    {
        var pixels = new Color32[Size * Size];
        float centre = (Size - 1) * 0.5f;
        for (int d = 0; d < Dots; d++)
        {
            float angle = d * Mathf.PI * 2f / Dots;
            float cx = centre + RingRadius * Mathf.Sin(angle), cy = centre + RingRadius * Mathf.Cos(angle);
            int behind = ((frame - d) % Dots + Dots) % Dots;
            byte alpha = (byte)Mathf.RoundToInt(255f * Mathf.Max(0.15f, 1f - behind / (float)Dots));
            for (int y = 0; y < Size; y++)
                for (int x = 0; x < Size; x++)
                {
                    float dx = x - cx, dy = y - cy;
                    if (dx * dx + dy * dy <= DotRadius * DotRadius) pixels[y * Size + x] = new Color32(255, 255, 255, alpha);
                }
        }
        var texture = new Texture2D(Size, Size) { name = "LoadingMc" + frame };
        texture.SetPixels32(pixels);
        texture.Apply();
        return Sprite.Create(texture, new Rect(0f, 0f, Size, Size), new Vector2(0.5f, 0.5f));
    }
}
