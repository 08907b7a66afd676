/*
 * Names the numeric OpenGL values for the float component type, texture filtering and texture
 * wrapping, which must match the GL specification exactly because they are passed as bare
 * integers.
 */
namespace Engine.Raylib;

/// <summary>OpenGL enumeration values rlgl takes as plain integers.</summary>
internal static class RlglConstants
{
    public const int Float = 0x1406;
    public const int TextureMagFilter = 0x2800;
    public const int TextureMinFilter = 0x2801;
    public const int TextureWrapS = 0x2802;
    public const int TextureWrapT = 0x2803;
    public const int Nearest = 0x2600;
    public const int Linear = 0x2601;
    public const int Repeat = 0x2901;
    public const int ClampToEdge = 0x812F;
    public const int MirroredRepeat = 0x8370;
}
