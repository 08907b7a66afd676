namespace Client.Foundation;

/// <summary>
/// Base of the easing curves. Every curve is f(t, b, c, d): elapsed time t (0 to d), start value b,
/// change c and duration d, in single precision.
/// </summary>
public abstract class Ease
{
    public const float TWO_PI = 6.2831855f;
    public const float HALF_PI = 1.5707964f;
}
