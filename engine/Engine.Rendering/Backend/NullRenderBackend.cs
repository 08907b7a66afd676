namespace Engine;

/// <summary>Draws nothing; counts what it was asked to draw, so headless runs and tests can see the pipeline work.</summary>
public sealed class NullRenderBackend : IRenderBackend
{
    public int frames { get; private set; }
    public int passes { get; private set; }
    public int meshDraws { get; private set; }
    public int quadVertices { get; private set; }
    public int blits { get; private set; }

    /// <summary>Counts of the last finished frame.</summary>
    public int lastFramePasses { get; private set; }
    public int lastFrameMeshDraws { get; private set; }
    public int lastFrameQuadVertices { get; private set; }

    /// <summary>Passes drawn with a replacement shader, and the last of them with the renderers it drew.</summary>
    public int replacementPasses { get; private set; }
    public CameraPass lastReplacementPass { get; private set; }
    public List<Renderer?> lastReplacementDraws { get; } = new();

    /// <summary>The blits since the current frame began (or since the last frame, between frames), in order.</summary>
    public List<BlitRecord> blitLog { get; } = new();

    int _framePasses, _frameMeshDraws, _frameQuadVertices;
    bool _inReplacement;

    public void BeginFrame(int screenWidth, int screenHeight) { _framePasses = _frameMeshDraws = _frameQuadVertices = 0; blitLog.Clear(); }

    public void BeginPass(in CameraPass pass)
    {
        passes++;
        _framePasses++;
        _inReplacement = pass.replacementShader != null;
        if (!_inReplacement) return;
        replacementPasses++;
        lastReplacementPass = pass;
        lastReplacementDraws.Clear();
    }

    public void DrawMesh(in DrawCommand command)
    {
        meshDraws++;
        _frameMeshDraws++;
        if (_inReplacement) lastReplacementDraws.Add(command.renderer);
    }
    public void DrawQuads(ReadOnlySpan<BatchVertex> vertices, Texture? texture, Material material, in QuadBatchState state) { quadVertices += vertices.Length; _frameQuadVertices += vertices.Length; }
    public void EndPass() => _inReplacement = false;
    public void Blit(Texture? source, RenderTexture? destination, Material? material, int pass)
    {
        blits++;
        blitLog.Add(new BlitRecord(source, destination, material, pass));
    }

    public bool ReadPixels(RenderTexture? source, int x, int y, int width, int height, Span<Color32> destination) => false;

    public void EndFrame()
    {
        frames++;
        lastFramePasses = _framePasses;
        lastFrameMeshDraws = _frameMeshDraws;
        lastFrameQuadVertices = _frameQuadVertices;
    }
}
