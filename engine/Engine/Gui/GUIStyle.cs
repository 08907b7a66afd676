namespace Engine;

/// <summary>The look of an immediate-mode GUI element: its text colour and font size (0 for the default size).</summary>
public sealed class GUIStyle
{
    public GUIStyle() { }

    public GUIStyle(GUIStyle other)
    {
        ArgumentNullException.ThrowIfNull(other);
        normal.textColor = other.normal.textColor;
        fontSize = other.fontSize;
    }

    public GUIStyleState normal { get; } = new();

    public int fontSize { get; set; }
}
