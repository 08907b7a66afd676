namespace Client.Foundation;

/// <summary>
/// What a number roll animates: the tween library finds the two properties by their names,
/// "textGo" for 32-bit rolls and "texGoLong" for 64-bit money rolls.
/// </summary>
public sealed class TweenTarget
{
    public int textGo { get; set; }

    public long texGoLong { get; set; }
}
