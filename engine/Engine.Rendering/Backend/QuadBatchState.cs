namespace Engine;

/// <summary>
/// How a quad batch is masked. A clip rectangle (world x/y min in xy, max in zw) discards fragments
/// outside it. Stencil masks nest by level: a mask graphic is drawn once with
/// <see cref="StencilOp.Increment"/> (raising the stencil from level-1 to its level where it covers)
/// and once more with <see cref="StencilOp.Decrement"/> after what it masks; graphics inside draw with
/// <see cref="StencilOp.Test"/> only where the stencil equals their level.
/// </summary>
public struct QuadBatchState
{
    public bool useClipRect;
    public Vector4 clipRect;
    public StencilOp stencilOp;

    /// <summary>The mask level: 0 outside every mask.</summary>
    public int stencilRef;

    /// <summary>False for mask graphics that only shape the stencil.</summary>
    public bool colorWrite;

    public static QuadBatchState plain => new() { colorWrite = true };

    public readonly bool SameAs(in QuadBatchState other) =>
        useClipRect == other.useClipRect && clipRect == other.clipRect && stencilOp == other.stencilOp &&
        stencilRef == other.stencilRef && colorWrite == other.colorWrite;
}
