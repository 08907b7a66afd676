namespace Engine;

/// <summary>
/// The fixed-function state a shader draws with: blending, depth write and face culling. A shader
/// registered without one draws as its material's queue says: below 2500 opaque with depth write,
/// from 2500 alpha-blended without it, no culling either way.
/// </summary>
public readonly record struct ShaderRenderState(ShaderBlend blend, bool depthWrite, ShaderCull cull)
{
    /// <summary>The first queue that draws as transparent when the shader sets no state.</summary>
    public const int TransparentQueue = 2500;

    public static ShaderRenderState ForQueue(int renderQueue) => renderQueue >= TransparentQueue
        ? new ShaderRenderState(ShaderBlend.Alpha, false, ShaderCull.Off)
        : new ShaderRenderState(ShaderBlend.None, true, ShaderCull.Off);

    /// <summary>The state a draw of <paramref name="material"/> uses: its shader's own, else its queue's.</summary>
    public static ShaderRenderState For(Material material) =>
        material.shader.hasRenderState ? material.shader.renderState : ForQueue(material.renderQueue);
}
