namespace Engine.UI;

/// <summary>Lines children up left to right.</summary>
public sealed class HorizontalLayoutGroup : HorizontalOrVerticalLayoutGroup
{
    protected override bool isVertical => false;
}
