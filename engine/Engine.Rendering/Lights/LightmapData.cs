namespace Engine;

/// <summary>One baked lightmap: its colour image and its shadow mask (either may be none).</summary>
public sealed class LightmapData
{
    public Texture2D? lightmapColor { get; set; }
    public Texture2D? lightmapDir { get; set; }
    public Texture2D? shadowMask { get; set; }
}
