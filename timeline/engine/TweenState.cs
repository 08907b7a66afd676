namespace Corvatt;

/// <summary>Where a tween stands relative to the active stretch of its current cycle.</summary>
public enum TweenState : byte
{
    Before = 0,
    Running = 1,
    After = 2,
}
