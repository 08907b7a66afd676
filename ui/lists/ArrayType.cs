namespace Client.UI;

/// <summary>The scroll direction of a pooled grid: sideways (the constraint counts rows) or up and down (it counts columns).</summary>
public enum ArrayType
{
    horizontal = 0,
    vertical = 1,
}
