namespace Engine;

/// <summary>
/// An image the GPU draws into: a camera's target, a blit's source or destination. Its pixels live in
/// the drawing backend only. Temporary ones come from a pool keyed by size, depth and format.
/// </summary>
public sealed class RenderTexture : Texture
{
    int _width;
    int _height;

    public RenderTexture(int width, int height, int depth, RenderTextureFormat format = RenderTextureFormat.Default)
    {
        if (width <= 0) throw new ArgumentOutOfRangeException(nameof(width));
        if (height <= 0) throw new ArgumentOutOfRangeException(nameof(height));
        _width = width;
        _height = height;
        this.depth = depth;
        this.format = format;
        name = "";
    }

    /// <summary>The target later reads (screen capture into a texture) take their pixels from; none means the screen.</summary>
    public static RenderTexture? active { get; set; }

    public override int width => _width;
    public override int height => _height;
    public int depth { get; }
    public RenderTextureFormat format { get; }
    /// <summary>This texture's colour image, for <see cref="Camera.SetTargetBuffers(RenderBuffer[], RenderBuffer)"/>.</summary>
    public RenderBuffer colorBuffer => new(this, false);

    /// <summary>This texture's depth buffer, for <see cref="Camera.SetTargetBuffers(RenderBuffer[], RenderBuffer)"/>.</summary>
    public RenderBuffer depthBuffer => new(this, true);

    public int antiAliasing { get; set; } = 1;
    public bool useMipMap { get; set; }

    /// <summary>True between <see cref="Create"/> (or first use) and <see cref="Release"/>.</summary>
    public bool IsCreated() => created;
    internal bool created { get; private set; }
    internal bool isTemporary { get; set; }

    public bool Create()
    {
        if (!created) { created = true; MarkChanged(); }
        return true;
    }

    /// <summary>Frees the backend's image; the next use creates it again, empty.</summary>
    public void Release()
    {
        if (!created) return;
        created = false;
        MarkChanged();
    }

    public static RenderTexture GetTemporary(int width, int height, int depthBuffer = 0, RenderTextureFormat format = RenderTextureFormat.Default) =>
        RenderTexturePool.Get(width, height, depthBuffer, format);

    public static void ReleaseTemporary(RenderTexture? temp) => RenderTexturePool.Return(temp);
}
