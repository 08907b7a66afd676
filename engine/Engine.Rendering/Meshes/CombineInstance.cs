namespace Engine;

/// <summary>One mesh placed by a 4 × 4 matrix, an input of <see cref="MeshCombining.CombineMeshes"/>.</summary>
public struct CombineInstance
{
    public Mesh? mesh;
    public Matrix4x4 transform;

    public CombineInstance(Mesh? mesh, Matrix4x4 transform)
    {
        this.mesh = mesh;
        this.transform = transform;
    }
}
