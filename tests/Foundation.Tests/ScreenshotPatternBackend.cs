using Engine;

namespace Foundation.Tests;

/// <summary>
/// A headless drawing backend whose screen holds a known picture: each pixel's colour comes from the
/// test's function of (x, y), counted from the bottom-left corner.
/// </summary>
public sealed class ScreenshotPatternBackend : IRenderBackend
{
    public Func<int, int, Color32> Pixel { get; set; } = (x, y) => new Color32((byte)x, (byte)y, 0, 255);

    /// <summary>The frame count seen by each read, so tests can tell when the capture ran.</summary>
    public List<int> ReadFrames { get; } = new();

    public void BeginFrame(int screenWidth, int screenHeight) { }
    public void BeginPass(in CameraPass pass) { }
    public void DrawMesh(in DrawCommand command) { }
    public void DrawQuads(ReadOnlySpan<BatchVertex> vertices, Texture? texture, Material material, in QuadBatchState state) { }
    public void EndPass() { }
    public void Blit(Texture? source, RenderTexture? destination, Material? material, int pass) { }
    public void EndFrame() { }

    public bool ReadPixels(RenderTexture? source, int x, int y, int width, int height, Span<Color32> destination)
    {
        ReadFrames.Add(Time.frameCount);
        for (int row = 0; row < height; row++)
            for (int col = 0; col < width; col++)
                destination[row * width + col] = Pixel(x + col, y + row);
        return true;
    }
}
