using Client.Foundation;
using Engine;
using Engine.UI;

namespace Client.UI;

/// <summary>Fills the fan spanned by its child markers: child 0 is the centre, the others the corners in order.</summary>
public class MultiArea : Graphic
{
    public Color AreaColor = new(0f, 0f, 0f, 0f);

    /// <summary>Puts each child's lower-left corner at its entry's x and y.</summary>
    public void SetDate(List<Vector3> position)
    {
        int n = Math.Min(position.Count, transform.childCount);
        for (int i = 0; i < n; i++)
            if (transform.GetChild(i) is RectTransform child) child.SetLeftBottomPosition(new Vector2(position[i].x, position[i].y));
    }

    protected override void Update() => SetAllDirty();

    protected override void OnPopulateMesh(VertexHelper vh)
    {
        int n = transform.childCount;
        if (n < 3) return;
        Color32 c = AreaColor;
        for (int i = 0; i < n; i++) vh.AddVert(transform.GetChild(i).localPosition, c, Vector4.zero);
        for (int i = 1; i <= n - 2; i++) vh.AddTriangle(0, i, i + 1);
        vh.AddTriangle(0, n - 1, 1);
    }
}
