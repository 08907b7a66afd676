/*
 * Turns each point into a pair of vertices on either side of the path and joins neighbouring pairs
 * with two triangles. Build refills the same lists and mesh on each call, so a result lasts only
 * until the next one. The strip is turned towards one viewer position and has to be rebuilt when
 * that moves.
 */
namespace Engine;

/// <summary>Builds camera-facing strips through a list of points into a reused mesh (for line and trail renderers).</summary>
public sealed class RibbonBuilder
{
    readonly List<Vector3> _vertices = new();
    readonly List<Color> _colors = new();
    readonly List<Vector2> _uvs = new();
    readonly List<int> _indices = new();

    public Mesh mesh { get; } = new() { name = "Ribbon" };

    /// <summary>Fills the mesh with a strip through <paramref name="points"/> (world space) whose width and colour run from start to end.</summary>
    public void Build(ReadOnlySpan<Vector3> points, Vector3 viewer, float startWidth, float endWidth, Color startColor, Color endColor, bool loop)
    {
        _vertices.Clear(); _colors.Clear(); _uvs.Clear(); _indices.Clear();
        int n = points.Length;
        if (n >= 2)
        {
            // A loop visits the first point again to close the strip: four points give five pairs,
            // the last with t = 1 and so the end width and colour.
            int total = loop ? n + 1 : n;
            for (int i = 0; i < total; i++)
            {
                Vector3 p = points[i % n];
                // Neighbours wrap round in a loop; in an open strip the ends use themselves, so
                // the tangent there comes from one segment.
                Vector3 prev = points[loop ? (i - 1 + n) % n : Math.Max(0, i - 1)];
                Vector3 next = points[loop ? (i + 1) % n : Math.Min(n - 1, i + 1)];
                Vector3 tangent = (next - prev).normalized;
                // Perpendicular to both the path and the line to the viewer, which turns the
                // strip's flat side to the viewer.
                Vector3 side = Vector3.Cross(tangent, (viewer - p).normalized).normalized;
                float t = total > 1 ? i / (float)(total - 1) : 0f;
                float half = Mathf.Lerp(startWidth, endWidth, t) * 0.5f;
                Color c = Color.Lerp(startColor, endColor, t);
                _vertices.Add(p - side * half); _vertices.Add(p + side * half);
                _colors.Add(c); _colors.Add(c);
                _uvs.Add(new Vector2(t, 0f)); _uvs.Add(new Vector2(t, 1f));
                if (i > 0)
                {
                    // First vertex of the previous pair. At i = 2 it is 2, giving triangles 2, 3,
                    // 4 and 3, 5, 4.
                    int b = (i - 1) * 2;
                    _indices.Add(b); _indices.Add(b + 1); _indices.Add(b + 2);
                    _indices.Add(b + 1); _indices.Add(b + 3); _indices.Add(b + 2);
                }
            }
        }
        // Reached with fewer than two points as well, which leaves the mesh empty instead of
        // showing the last strip.
        mesh.Clear();
        mesh.SetVertices(_vertices);
        mesh.SetColors(_colors);
        mesh.SetUVs(0, _uvs);
        mesh.SetTriangles(_indices, 0);
    }
}
