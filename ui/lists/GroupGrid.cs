using Engine;

namespace Client.UI;

/// <summary>Names the row a row group shows.</summary>
public sealed class GroupGrid : Behaviour
{
    public int index;
}
