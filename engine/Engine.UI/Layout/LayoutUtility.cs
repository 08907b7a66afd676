namespace Engine.UI;

/// <summary>Reads a rectangle's layout sizes from the layout elements on its object: the highest priority that has an opinion wins, ties take the largest.</summary>
public static class LayoutUtility
{
    // Sizes of a layout group depend on its children's, so lookups nest: one list per level.
    static readonly Stack<List<ILayoutElement>> Pool = new();

    public static float GetMinSize(RectTransform rect, int axis) => axis == 0 ? GetMinWidth(rect) : GetMinHeight(rect);
    public static float GetPreferredSize(RectTransform rect, int axis) => axis == 0 ? GetPreferredWidth(rect) : GetPreferredHeight(rect);
    public static float GetFlexibleSize(RectTransform rect, int axis) => axis == 0 ? GetFlexibleWidth(rect) : GetFlexibleHeight(rect);

    public static float GetMinWidth(RectTransform rect) => Get(rect, Kind.MinWidth, 0f);
    public static float GetMinHeight(RectTransform rect) => Get(rect, Kind.MinHeight, 0f);
    public static float GetPreferredWidth(RectTransform rect) => MathF.Max(GetMinWidth(rect), Get(rect, Kind.PreferredWidth, 0f));
    public static float GetPreferredHeight(RectTransform rect) => MathF.Max(GetMinHeight(rect), Get(rect, Kind.PreferredHeight, 0f));
    public static float GetFlexibleWidth(RectTransform rect) => Get(rect, Kind.FlexibleWidth, 0f);
    public static float GetFlexibleHeight(RectTransform rect) => Get(rect, Kind.FlexibleHeight, 0f);

    /// <summary>True for children a layout group skips (a layout element that ignores layout).</summary>
    public static bool Ignores(RectTransform rect)
    {
        LayoutElement? e = rect.sceneObject.GetComponent<LayoutElement>();
        return e != null && e.isActiveAndEnabled && e.ignoreLayout;
    }

    enum Kind { MinWidth, MinHeight, PreferredWidth, PreferredHeight, FlexibleWidth, FlexibleHeight }

    static float Get(RectTransform rect, Kind kind, float fallback)
    {
        List<ILayoutElement> elements = Pool.Count > 0 ? Pool.Pop() : new List<ILayoutElement>();
        rect.sceneObject.GetComponents(elements);
        float best = fallback;
        int bestPriority = int.MinValue;
        for (int i = 0; i < elements.Count; i++)
        {
            ILayoutElement e = elements[i];
            if (e is Behaviour b && !b.isActiveAndEnabled) continue;
            float v = kind switch
            {
                Kind.MinWidth => e.minWidth,
                Kind.MinHeight => e.minHeight,
                Kind.PreferredWidth => e.preferredWidth,
                Kind.PreferredHeight => e.preferredHeight,
                Kind.FlexibleWidth => e.flexibleWidth,
                _ => e.flexibleHeight,
            };
            if (v < 0f) continue;
            if (e.layoutPriority > bestPriority || (e.layoutPriority == bestPriority && v > best)) { best = v; bestPriority = e.layoutPriority; }
        }
        elements.Clear();
        Pool.Push(elements);
        return best;
    }
}
