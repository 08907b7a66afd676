namespace Csc;

/// <summary>A holder of one animated whole number.</summary>
public class TweenTarget
{
    public int textGo { get; set; }
}
