/*
 * Lists the choices for Texture.wrapMode, whose initial value is Repeat.
 */
namespace Engine;

public enum TextureWrapMode
{
    Repeat,
    Clamp,
    Mirror,
}
