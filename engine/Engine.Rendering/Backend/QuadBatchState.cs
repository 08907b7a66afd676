namespace Engine;

/// <summary>
/// How a quad batch is masked. A clip rectangle (world x/y min in xy, max in zw) discards fragments
/// outside it. Stencil masks nest: a mask graphic drawn with <see cref="writeStencil"/> raises the
/// stencil value to <see cref="stencilRef"/> where it covers; graphics inside draw only where the stencil
/// equals their <see cref="stencilRef"/>. Zero means no stencil test.
/// </summary>
public struct QuadBatchState
{
    public bool useClipRect;
    public Vector4 clipRect;
    public int stencilRef;
    public bool writeStencil;
}
