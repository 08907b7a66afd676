/*
 * Recolours a mesh each time ModifyMesh runs: it copies the triangle stream out, colours each
 * vertex by where it lies between the lowest and highest position on one axis, and writes the
 * stream back. Both directions share Modify, which differs only in the axis index, 0 for x and 1
 * for y.
 */
using Engine;
using Engine.UI;

/// <summary>
/// Recolours a graphic's mesh with a two-colour ramp, left to right or (vertical) bottom to top; the
/// colours replace the vertex colours. A mesh with no extent along the ramp takes the bottom colour.
/// </summary>
public class Gradient : BaseMeshEffect
{
    [SerializeField] Color32 topColor = new(255, 255, 255, 255);
    [SerializeField] Color32 bottomColor = new(0, 0, 0, 255);
    [SerializeField] bool isVertical;
    readonly List<UIVertex> _stream = new();

    public Color32 TopColor { set => topColor = value; }
    public Color32 BottomColor { set => bottomColor = value; }
    public bool IsVertical { get => isVertical; set => isVertical = value; }

    public override void ModifyMesh(VertexHelper vh)
    {
        if (!isActiveAndEnabled) return;
        _stream.Clear();
        vh.GetUIVertexStream(_stream);
        if (isVertical) ModifyVerticesV(_stream);
        else ModifyVerticesH(_stream);
        // The old vertices must go before the stream is added back, or the mesh would hold both
        // sets.
        vh.Clear();
        vh.AddUIVertexTriangleStream(_stream);
    }

    /// <summary>
    /// Changes the caller's list in place, and leaves it untouched while the component is inactive.
    /// </summary>
    public void ModifyVerticesV(List<UIVertex> vertexList) => Modify(vertexList, 1);

    public void ModifyVerticesH(List<UIVertex> vertexList) => Modify(vertexList, 0);

    void Modify(List<UIVertex> vertexList, int axis)
    {
        if (!isActiveAndEnabled || vertexList.Count == 0) return;
        float lowest = vertexList[0].position[axis], highest = lowest;
        for (int i = 1; i < vertexList.Count; i++)
        {
            float v = vertexList[i].position[axis];
            if (v > highest) highest = v;
            else if (v < lowest) lowest = v;
        }
        float extent = highest - lowest;
        for (int i = 0; i < vertexList.Count; i++)
        {
            UIVertex vertex = vertexList[i];
            // With positions from -50 to 50, a vertex at 0 gets t = 0.5. The extent test also
            // prevents a division by zero.
            float t = extent > 0f ? Mathf.Clamp01((vertex.position[axis] - lowest) / extent) : 0f;
            vertex.color = new Color32(
                Channel(bottomColor.r, topColor.r, t),
                Channel(bottomColor.g, topColor.g, t),
                Channel(bottomColor.b, topColor.b, t),
                Channel(bottomColor.a, topColor.a, t));
            vertexList[i] = vertex;
        }
    }

    /// <summary>
    /// The difference may be negative, so ramps can fall as well as rise. The cast drops the
    /// fraction: 0 to 255 at t = 0.5 gives 127.
    /// </summary>
    static byte Channel(byte bottom, byte top, float t) => (byte)(bottom + t * (top - bottom));
}
