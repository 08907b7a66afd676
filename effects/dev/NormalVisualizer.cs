using Engine;

namespace Client.Effects;

/// <summary>
/// A scene-building aid: guide lines along each vertex's normal (green), tangent (red) and binormal
/// (blue) of the mesh on this object. It draws nothing in the running game.
/// </summary>
public sealed class NormalVisualizer : Behaviour, IDrawsGuides
{
    public float scale = 0.1f;
    public bool ShowNormal = true;
    public bool ShowTangent = true;
    public bool ShowBinormal = true;

    public void OnDrawGizmos()
    {
        Mesh? mesh = GetComponent<MeshFilter>()?.sharedMesh;
        if (!mesh.IsAlive()) return;
        ReadOnlySpan<Vector3> vertices = mesh!.VerticesSpan;
        ReadOnlySpan<Vector3> normals = mesh.NormalsSpan;
        ReadOnlySpan<Vector4> tangents = mesh.TangentsSpan;
        for (int i = 0; i < vertices.Length; i++)
        {
            Vector3 p = transform.TransformPoint(vertices[i]);
            Vector3 n = i < normals.Length ? transform.TransformDirection(normals[i]) : Vector3.zero;
            Vector4 tangent = i < tangents.Length ? tangents[i] : default;
            Vector3 t = transform.TransformDirection(new Vector3(tangent.x, tangent.y, tangent.z));
            if (ShowNormal) Line(p, p + n * scale, new Color(0f, 1f, 0f, 1f));
            if (ShowTangent) Line(p, p + t * scale, new Color(1f, 0f, 0f, 1f));
            if (ShowBinormal) Line(p, p + Vector3.Cross(n, t) * tangent.w * scale, new Color(0f, 0f, 1f, 1f));
        }
    }

    static void Line(Vector3 from, Vector3 to, Color color)
    {
        Gizmos.color = color;
        Gizmos.DrawLine(from, to);
    }
}
