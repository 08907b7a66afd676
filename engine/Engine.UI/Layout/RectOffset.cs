namespace Engine.UI;

/// <summary>Padding on four sides. A value, so a group's padding is changed by assigning a new one.</summary>
public struct RectOffset
{
    public RectOffset(int left, int right, int top, int bottom) { this.left = left; this.right = right; this.top = top; this.bottom = bottom; }

    public int left;
    public int right;
    public int top;
    public int bottom;
    public readonly int horizontal => left + right;
    public readonly int vertical => top + bottom;
}
