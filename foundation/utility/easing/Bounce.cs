/*
 * Builds a bounce from four parabolas in EaseOut; the other two forms reuse it by mirroring and
 * halving.
 */
namespace Client.Foundation;

public class Bounce : Ease
{
    public static float EaseOut(float t, float b, float c, float d)
    {
        t /= d;
        if (t < 1f / 2.75f) return c * (7.5625f * t * t) + b;
        if (t < 2f / 2.75f)
        {
            // Centres the parabola on its low point; 0.5 / 2.75 to either side it gives 0.25 +
            // 0.75 = 1, so neighbouring pieces meet.
            t -= 1.5f / 2.75f;
            return c * (7.5625f * t * t + 0.75f) + b;
        }
        if (t < 2.5f / 2.75f)
        {
            t -= 2.25f / 2.75f;
            return c * (7.5625f * t * t + 0.9375f) + b;
        }
        t -= 2.625f / 2.75f;
        return c * (7.5625f * t * t + 0.984375f) + b;
    }

    public static float EaseIn(float t, float b, float c, float d) => c - EaseOut(d - t, 0f, c, d) + b;

    public static float EaseInOut(float t, float b, float c, float d) =>
        t < d / 2f
            ? EaseIn(t * 2f, 0f, c, d) * 0.5f + b
            : EaseOut(t * 2f - d, 0f, c, d) * 0.5f + c * 0.5f + b;
}
