namespace Client.Foundation;

/// <summary>A pixel size: <see cref="x"/> is the width, <see cref="y"/> the height.</summary>
public sealed class Vector2Int
{
    public int x;
    public int y;

    public Vector2Int(int _x, int _y)
    {
        x = _x;
        y = _y;
    }

    public override string ToString() => "(" + x + ", " + y + ")";
}
