namespace Engine;

/// <summary>
/// A behaviour on a camera's object that processes the camera's finished image: it must draw
/// the source image (usually with <see cref="Graphics.Blit(Texture, RenderTexture, Material, int)"/>)
/// into the destination, which is none when the image goes to the screen. Several
/// handlers on one camera run in component order, each one's output feeding the next.
/// </summary>
public interface IRenderImageHandler
{
    void OnRenderImage(RenderTexture source, RenderTexture? destination);
}
