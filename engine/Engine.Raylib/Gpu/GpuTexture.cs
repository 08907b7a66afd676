/*
 * Keeps the GPU side of one engine texture, in one of two forms. Upload sends a CPU texture's
 * pixels to a plain GL texture, while Ensure makes a frame buffer whose colour image can later be
 * sampled through textureId. Both keep the existing image when the size is unchanged, and
 * otherwise release it and make a new one, so the ids may change. Both finish by applying filter
 * and wrap settings and recording the version they match.
 */
using Raylib_cs;

namespace Engine.Raylib;

/// <summary>A texture's GPU copy: a plain texture for CPU textures, a frame buffer with colour and depth for render textures.</summary>
internal sealed unsafe class GpuTexture
{
    /// <summary>
    /// Filled only for render textures; otherwise it stays at default, so framebufferId reads 0.
    /// </summary>
    RenderTexture2D _target;

    public uint textureId { get; private set; }
    public uint framebufferId => _target.Id;

    /// <summary>The depth renderbuffer of a render texture's frame buffer, 0 for plain textures.</summary>
    public uint depthId => isTarget ? _target.Depth.Id : 0;
    public int width { get; private set; }
    public int height { get; private set; }
    public int version { get; private set; } = int.MinValue;
    public bool isTarget { get; private set; }

    public void Upload(Texture2D texture)
    {
        ReadOnlySpan<Color32> pixels = texture.pixelData;
        // A same-size texture is overwritten in place and keeps its id; a first upload or a new
        // size needs fresh storage.
        if (textureId == 0 || width != texture.width || height != texture.height)
        {
            Release();
            width = texture.width;
            height = texture.height;
            fixed (Color32* p = pixels) textureId = Rlgl.LoadTexture(p, width, height, PixelFormat.UncompressedR8G8B8A8, 1);
        }
        else
        {
            fixed (Color32* p = pixels) Rlgl.UpdateTexture(textureId, 0, 0, width, height, PixelFormat.UncompressedR8G8B8A8, p);
        }
        ApplySampling(texture);
        version = texture.version;
    }

    public void Ensure(RenderTexture texture)
    {
        if (isTarget && width == texture.width && height == texture.height && textureId != 0)
        {
            // A version change on a render texture refreshes only its sampling; the drawn contents
            // stay.
            if (version != texture.version) { ApplySampling(texture); version = texture.version; }
            return;
        }
        // Unloads the old image while the fields still describe it, before _target is overwritten.
        Release();
        _target = texture.format == RenderTextureFormat.RHalf ? LoadHalfFloatTarget(texture.width, texture.height) : Raylib_cs.Raylib.LoadRenderTexture(texture.width, texture.height);
        textureId = _target.Texture.Id;
        width = texture.width;
        height = texture.height;
        isTarget = true;
        ApplySampling(texture);
        version = texture.version;
    }

    // One 16-bit float channel with a depth buffer, as LoadRenderTexture builds its 8-bit colour ones.
    static RenderTexture2D LoadHalfFloatTarget(int width, int height)
    {
        var target = new RenderTexture2D { Id = Rlgl.LoadFramebuffer() };
        Rlgl.EnableFramebuffer(target.Id);
        uint colour = Rlgl.LoadTexture(null, width, height, PixelFormat.UncompressedR16, 1);
        // The last argument asks for a renderbuffer rather than a texture, which is why it is
        // attached as one below.
        uint depth = Rlgl.LoadTextureDepth(width, height, true);
        Rlgl.FramebufferAttach(target.Id, colour, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        Rlgl.FramebufferAttach(target.Id, depth, FramebufferAttachType.Depth, FramebufferAttachTextureType.Renderbuffer, 0);
        Rlgl.DisableFramebuffer();
        target.Texture = new Raylib_cs.Texture2D { Id = colour, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR16 };
        target.Depth = new Raylib_cs.Texture2D { Id = depth, Width = width, Height = height, Mipmaps = 1 };
        return target;
    }

    public void Release()
    {
        // Unloading a render texture also frees its colour image, which textureId names as well,
        // so the two branches must exclude each other.
        if (isTarget && _target.Id != 0) Raylib_cs.Raylib.UnloadRenderTexture(_target);
        else if (textureId != 0) Rlgl.UnloadTexture(textureId);
        // Zeroed ids make a second Release do nothing and make the next Upload or Ensure build a
        // new image.
        _target = default;
        textureId = 0;
        isTarget = false;
    }

    void ApplySampling(Texture texture)
    {
        // The images have a single mip level, so the same filter serves for shrinking and
        // enlarging.
        int filter = texture.filterMode == FilterMode.Point ? RlglConstants.Nearest : RlglConstants.Linear;
        int wrap = texture.wrapMode switch
        {
            TextureWrapMode.Clamp => RlglConstants.ClampToEdge,
            TextureWrapMode.Mirror => RlglConstants.MirroredRepeat,
            _ => RlglConstants.Repeat,
        };
        Rlgl.TextureParameters(textureId, RlglConstants.TextureMinFilter, filter);
        Rlgl.TextureParameters(textureId, RlglConstants.TextureMagFilter, filter);
        Rlgl.TextureParameters(textureId, RlglConstants.TextureWrapS, wrap);
        Rlgl.TextureParameters(textureId, RlglConstants.TextureWrapT, wrap);
    }
}
