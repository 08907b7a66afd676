/*
 * Eases by the fourth power of progress, flatter at the slow end than Quad.
 */
namespace Client.Foundation;

public class Quart : Ease
{
    public static float EaseIn(float t, float b, float c, float d)
    {
        t /= d;
        return c * t * t * t * t + b;
    }

    public static float EaseOut(float t, float b, float c, float d)
    {
        t = t / d - 1f;
        return -c * (t * t * t * t - 1f) + b;
    }

    public static float EaseInOut(float t, float b, float c, float d)
    {
        t /= d / 2f;
        if (t < 1f) return c / 2f * t * t * t * t + b;
        // Runs the second half from -1 to 0, giving c / 2 + b, then c + b.
        t -= 2f;
        return -c / 2f * (t * t * t * t - 2f) + b;
    }
}
