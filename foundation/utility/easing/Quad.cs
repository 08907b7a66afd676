/*
 * Eases along parabolas, with d as a divisor that must not be 0.
 */
namespace Client.Foundation;

public class Quad : Ease
{
    public static float EaseIn(float t, float b, float c, float d)
    {
        t /= d;
        return c * t * t + b;
    }

    public static float EaseOut(float t, float b, float c, float d)
    {
        t /= d;
        return -c * t * (t - 2f) + b;
    }

    public static float EaseInOut(float t, float b, float c, float d)
    {
        t /= d / 2f;
        if (t < 1f) return c / 2f * t * t + b;
        // Restarts the second half at 0, where the formula gives c / 2 + b.
        t -= 1f;
        return -c / 2f * (t * (t - 2f) - 1f) + b;
    }
}
