namespace Engine;

public enum RenderTextureFormat
{
    ARGB32,
    Default,
    Depth,
    ARGBHalf,
    RGB565,
    R8,
}
