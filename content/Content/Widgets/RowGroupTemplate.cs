using Client.UI;
using Engine;
using Engine.UI;

namespace Client.Content.Widgets;

/// <summary>The row group of the row-group list view: a rectangle naming its row; the view lays its items out.</summary>
public static class RowGroupTemplate
{
    public static ObjectTemplate Build() => ObjectTemplate.Create("Group", root =>
    {
        root.AddComponent<RectTransform>();
        root.AddComponent<GroupGrid>();
    });
}
