namespace Engine;

/// <summary>One mesh draw: a submesh with a material at a world matrix, optionally skinned.</summary>
public struct DrawCommand
{
    public Mesh mesh;
    public int submesh;
    public Material material;
    public int pass;
    public Matrix4x4 localToWorld;

    /// <summary>Bone matrices (bone to world times bind pose) for skinning on the GPU; none for rigid meshes.</summary>
    public Matrix4x4[]? skinMatrices;
    public int skinMatrixCount;

    /// <summary>The renderer the draw came from, when there is one.</summary>
    public Renderer? renderer;
}
