/*
 * Issues one draw command per submesh of the neighbouring MeshFilter's mesh, using the object's
 * current matrix.
 */
namespace Engine;

/// <summary>Draws the mesh of the object's <see cref="MeshFilter"/>, one material per submesh.</summary>
public sealed class MeshRenderer : Renderer
{
    MeshFilter? _filter;

    public override Bounds bounds
    {
        get
        {
            Mesh? mesh = Filter()?.sharedMesh;
            // Without a mesh the bounds shrink to a point at the object's position.
            return mesh == null ? new Bounds(transform.position, Vector3.zero) : RendererBounds.Transform(mesh.bounds, transform.localToWorldMatrix);
        }
    }

    protected override void Draw(IRenderBackend backend, Camera camera, Material? overrideMaterial)
    {
        Mesh? mesh = Filter()?.sharedMesh;
        if (!mesh.IsAlive()) return;
        Matrix4x4 matrix = transform.localToWorldMatrix;
        // Submeshes without a material slot are not drawn, even with an override: 3 submeshes and
        // 2 materials give 2 draws.
        int count = Math.Min(mesh!.subMeshCount, materialCount);
        for (int i = 0; i < count; i++)
        {
            Material? m = overrideMaterial ?? GetSharedMaterialAt(i);
            if (!m.IsAlive()) continue;
            backend.DrawMesh(new DrawCommand { mesh = mesh, submesh = i, material = m!, pass = -1, localToWorld = matrix, renderer = this });
        }
    }

    MeshFilter? Filter()
    {
        // The filter is kept between calls and looked up again once it is no longer alive.
        if (!_filter.IsAlive()) _filter = GetComponent<MeshFilter>();
        return _filter;
    }
}
