using Engine;
using Engine.UI;

namespace Platform.UI;

/// <summary>
/// A UI graphic that draws a polyline of <see cref="LineThickness"/> through <see cref="Points"/>, given
/// in the rectangle's local space (origin at the pivot). Each segment is one quad; joints overlap.
/// </summary>
public class UILineRenderer : Graphic
{
    Vector2[] _points = Array.Empty<Vector2>();
    [SerializeField] float _lineThickness = 4f;

    /// <summary>The corners of the line in order; setting them redraws it.</summary>
    public Vector2[] Points
    {
        get => _points;
        set
        {
            _points = value ?? Array.Empty<Vector2>();
            SetVerticesDirty();
        }
    }

    public float LineThickness
    {
        get => _lineThickness;
        set
        {
            _lineThickness = value;
            SetVerticesDirty();
        }
    }

    protected override void OnPopulateMesh(VertexHelper vh)
    {
        float half = _lineThickness * 0.5f;
        Color32 c = color;
        for (int i = 0; i + 1 < _points.Length; i++)
        {
            Vector2 a = _points[i], b = _points[i + 1];
            Vector2 dir = b - a;
            if (dir.sqrMagnitude < 1e-8f) continue;
            dir = dir.normalized;
            var normal = new Vector2(-dir.y, dir.x) * half;
            // Extending each end by half the thickness closes the gaps at joints.
            Vector2 start = a - dir * half, end = b + dir * half;
            int first = vh.currentVertCount;
            vh.AddVert(new Vector3(start.x - normal.x, start.y - normal.y, 0f), c, Vector4.zero);
            vh.AddVert(new Vector3(start.x + normal.x, start.y + normal.y, 0f), c, Vector4.zero);
            vh.AddVert(new Vector3(end.x + normal.x, end.y + normal.y, 0f), c, Vector4.zero);
            vh.AddVert(new Vector3(end.x - normal.x, end.y - normal.y, 0f), c, Vector4.zero);
            vh.AddTriangle(first, first + 1, first + 2);
            vh.AddTriangle(first + 2, first + 3, first);
        }
    }
}
