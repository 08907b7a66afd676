namespace Engine;

/// <summary>
/// The drawing side of the engine. The render pipeline calls it on the main thread, inside
/// <see cref="BeginFrame"/> and <see cref="EndFrame"/>, with passes that each start with
/// <see cref="BeginPass"/> and end with <see cref="EndPass"/>; blits happen between passes.
/// Meshes and textures are passed as they are; a backend re-uploads one when its version changed.
/// Matrices are in engine space (left-handed, view looking down +z).
/// </summary>
public interface IRenderBackend
{
    void BeginFrame(int screenWidth, int screenHeight);
    void BeginPass(in CameraPass pass);
    void DrawMesh(in DrawCommand command);
    void DrawQuads(ReadOnlySpan<BatchVertex> vertices, Texture? texture, Material material, in QuadBatchState state);
    void EndPass();

    /// <summary>Draws <paramref name="source"/> over all of <paramref name="destination"/> (the screen when none) with a material pass, or a plain copy.</summary>
    void Blit(Texture? source, RenderTexture? destination, Material? material, int pass);

    /// <summary>Reads a rectangle of a target (the screen when none), bottom row first. False when the backend keeps no pixels.</summary>
    bool ReadPixels(RenderTexture? source, int x, int y, int width, int height, Span<Color32> destination);

    void EndFrame();
}
