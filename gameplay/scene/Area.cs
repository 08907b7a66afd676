using Client.Foundation;
using Engine;
using Engine.UI;

namespace Client.Gameplay;

/// <summary>A UI graphic filling the quadrilateral spanned by its four child points, in <see cref="AreaColor"/>.</summary>
public sealed class Area : Graphic
{
    public Color AreaColor = new(1f, 1f, 1f, 1f);

    /// <summary>Puts child i's lower-left corner at the x and y of entry i.</summary>
    public void SetDate(List<Vector3> position)
    {
        for (int i = 0; i < transform.childCount; i++)
        {
            if (transform.GetChild(i) is RectTransform child) child.SetLeftBottomPosition(new Vector2(position[i].x, position[i].y));
        }
    }

    protected override void Update() => SetAllDirty();

    protected override void OnPopulateMesh(VertexHelper vh)
    {
        if (transform.childCount == 0) return;
        vh.Clear();
        Color32 colour = AreaColor;
        for (int i = 0; i < transform.childCount; i++) vh.AddVert(transform.GetChild(i).localPosition, colour, Vector4.zero);
        vh.AddTriangle(0, 1, 2);
        vh.AddTriangle(2, 3, 0);
    }
}
