namespace Engine.UI;

/// <summary>Lines children up top to bottom.</summary>
public sealed class VerticalLayoutGroup : HorizontalOrVerticalLayoutGroup
{
    protected override bool isVertical => true;
}
