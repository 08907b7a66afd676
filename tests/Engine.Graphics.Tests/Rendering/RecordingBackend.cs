/*
 * Stands in for a renderer in tests: each call except ReadPixels appends a short text line to one
 * shared list, so a test can compare the order of passes, draws and blits with plain strings.
 * Whole passes and draw commands are kept beside it for closer checks.
 */
namespace Engine.GraphicsTests.Rendering;

/// <summary>A backend that writes down what it was asked to do, in order.</summary>
public sealed class RecordingBackend : IRenderBackend
{
    public readonly List<string> calls = new();
    public readonly List<DrawCommand> draws = new();
    public readonly List<CameraPass> passes = new();

    public void BeginFrame(int screenWidth, int screenHeight) => calls.Add("frame");
    /// <summary>
    /// A pass without a camera is logged as "pass overlay", and a target adds its name: camera
    /// Manual drawing into Shot gives "pass Manual -&gt; Shot".
    /// </summary>
    public void BeginPass(in CameraPass pass) { passes.Add(pass); calls.Add("pass " + (pass.camera?.name ?? "overlay") + (pass.target != null ? " -> " + pass.target.name : "")); }
    public void DrawMesh(in DrawCommand command) { draws.Add(command); calls.Add("draw " + (command.renderer?.name ?? command.mesh.name)); }
    public void DrawQuads(ReadOnlySpan<BatchVertex> vertices, Texture? texture, Material material, in QuadBatchState state) => calls.Add("quads " + vertices.Length);
    public void EndPass() => calls.Add("end");
    public void Blit(Texture? source, RenderTexture? destination, Material? material, int pass) => calls.Add($"blit {source?.name} -> {destination?.name ?? "screen"} pass {pass}");
    public bool ReadPixels(RenderTexture? source, int x, int y, int width, int height, Span<Color32> destination) => false;
    public void EndFrame() => calls.Add("end frame");
}
