namespace Corvatt;

/// <summary>How a tween's cycles follow one another.</summary>
public enum CycleMode
{
    Restart = 0,
    Yoyo = 1,
    Incremental = 2,
    Rewind = 3,
}
