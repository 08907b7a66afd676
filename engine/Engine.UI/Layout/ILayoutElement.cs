namespace Engine.UI;

/// <summary>Sizes a layout group asks of a child; -1 means no opinion.</summary>
public interface ILayoutElement
{
    float minWidth { get; }
    float preferredWidth { get; }
    float flexibleWidth { get; }
    float minHeight { get; }
    float preferredHeight { get; }
    float flexibleHeight { get; }

    /// <summary>Higher wins when several components of one object answer.</summary>
    int layoutPriority { get; }
}
