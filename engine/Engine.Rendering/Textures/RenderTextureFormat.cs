namespace Engine;

public enum RenderTextureFormat
{
    ARGB32,
    Default,
    Depth,
    ARGBHalf,
    RGB565,
    R8,

    /// <summary>One channel, a 16-bit float.</summary>
    RHalf,
}
