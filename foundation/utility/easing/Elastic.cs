/*
 * Evaluates a sine wave whose swing grows towards the end (in), fades from the start (out) or does
 * both around the middle. Each long form settles the two ends first, then the period, and then
 * lets Phase fix amplitude and shift.
 */
namespace Client.Foundation;

/// <summary>
/// Spring curves with amplitude <c>a</c> and period <c>p</c>. Without a period (or with 0) the period is
/// 0.3·d (0.45·d in and out); an amplitude of 0 or below |c| becomes c itself.
/// </summary>
public class Elastic : Ease
{
    public static float EaseIn(float t, float b, float c, float d) => EaseIn(t, b, c, d, 0f, 0f);
    public static float EaseOut(float t, float b, float c, float d) => EaseOut(t, b, c, d, 0f, 0f);
    public static float EaseInOut(float t, float b, float c, float d) => EaseInOut(t, b, c, d, 0f, 0f);

    public static float EaseIn(float t, float b, float c, float d, float a, float p)
    {
        // The ends are returned directly because the power of two is still about 0.001 there, not
        // 0.
        if (t == 0f) return b;
        t /= d;
        if (t == 1f) return b + c;
        if (p == 0f) p = d * 0.3f;
        // Must come before the return expression, since Phase may replace a.
        float s = Phase(c, p, ref a);
        t -= 1f;
        return -(a * MathF.Pow(2f, 10f * t) * MathF.Sin((t * d - s) * TWO_PI / p)) + b;
    }

    public static float EaseOut(float t, float b, float c, float d, float a, float p)
    {
        if (t == 0f) return b;
        t /= d;
        if (t == 1f) return b + c;
        if (p == 0f) p = d * 0.3f;
        float s = Phase(c, p, ref a);
        return a * MathF.Pow(2f, -10f * t) * MathF.Sin((t * d - s) * TWO_PI / p) + c + b;
    }

    public static float EaseInOut(float t, float b, float c, float d, float a, float p)
    {
        if (t == 0f) return b;
        t /= d / 2f;
        if (t == 2f) return b + c;
        if (p == 0f) p = d * (0.3f * 1.5f);
        float s = Phase(c, p, ref a);
        t -= 1f;
        if (t < 0f) return -0.5f * (a * MathF.Pow(2f, 10f * t) * MathF.Sin((t * d - s) * TWO_PI / p)) + b;
        return a * MathF.Pow(2f, -10f * t) * MathF.Sin((t * d - s) * TWO_PI / p) * 0.5f + c + b;
    }

    /// <summary>
    /// Finds the time shift at which the wave's height equals c, so the swing joins the resting
    /// value. With c = 10 and a = 20, asin(0.5) gives p / 12; with a = c it is p / 4.
    /// </summary>
    static float Phase(float c, float p, ref float a)
    {
        if (a == 0f || a < MathF.Abs(c))
        {
            a = c;
            return p / 4f;
        }
        return p / TWO_PI * MathF.Asin(c / a);
    }
}
