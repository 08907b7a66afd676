using Raylib_cs;

namespace Engine.Raylib;

/// <summary>
/// Frame buffers that draw into several render textures at once: each colour texture of a pass's
/// target buffers on attachment 0, 1, …, and the depth renderbuffer of another render texture. One
/// frame buffer per combination of GPU images, made on first use and made again when an image was.
/// </summary>
internal sealed class MultiTargetFramebuffers
{
    /// <summary>The most colour images one pass draws into.</summary>
    public const int MaxColours = 4;

    readonly Dictionary<(uint, uint, uint, uint, uint), uint> _framebuffers = new();

    /// <summary>The frame buffer for these images (at most <see cref="MaxColours"/>), bound with all its colour outputs drawn.</summary>
    public void Bind(ReadOnlySpan<GpuTexture> colours, GpuTexture depth)
    {
        if (colours.Length > MaxColours) colours = colours[..MaxColours];
        var key = (Id(colours, 0), Id(colours, 1), Id(colours, 2), Id(colours, 3), depth.depthId);
        if (!_framebuffers.TryGetValue(key, out uint id))
        {
            id = Create(colours, depth);
            _framebuffers[key] = id;
        }
        Rlgl.EnableFramebuffer(id);
        Rlgl.ActiveDrawBuffers(colours.Length);
    }

    static uint Id(ReadOnlySpan<GpuTexture> colours, int index) => index < colours.Length ? colours[index].textureId : 0;

    public void Release()
    {
        foreach (uint id in _framebuffers.Values) Unload(id);
        _framebuffers.Clear();
    }

    static uint Create(ReadOnlySpan<GpuTexture> colours, GpuTexture depth)
    {
        uint id = Rlgl.LoadFramebuffer();
        for (int i = 0; i < colours.Length; i++)
            Rlgl.FramebufferAttach(id, colours[i].textureId, FramebufferAttachType.ColorChannel0 + i, FramebufferAttachTextureType.Texture2D, 0);
        if (depth.depthId != 0) Rlgl.FramebufferAttach(id, depth.depthId, FramebufferAttachType.Depth, FramebufferAttachTextureType.Renderbuffer, 0);
        if (!Rlgl.FramebufferComplete(id)) Log.Error($"A frame buffer of {colours.Length} colour targets is incomplete; its pass draws nothing.");
        return id;
    }

    // Unloading a frame buffer also deletes its depth attachment, which belongs to a render texture's own frame buffer.
    static void Unload(uint id)
    {
        Rlgl.FramebufferAttach(id, 0, FramebufferAttachType.Depth, FramebufferAttachTextureType.Renderbuffer, 0);
        Rlgl.UnloadFramebuffer(id);
    }
}
