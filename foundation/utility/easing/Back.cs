/*
 * Eases with a run past one end or both: the in form first dips behind b, the out form passes b +
 * c and comes back. The four-argument overloads forward with the default overshoot.
 */
namespace Client.Foundation;

/// <summary>Curves that overshoot by <c>s</c> (1.70158 unless given) before settling.</summary>
public class Back : Ease
{
    const float DefaultOvershoot = 1.70158f;

    public static float EaseIn(float t, float b, float c, float d) => EaseIn(t, b, c, d, DefaultOvershoot);
    public static float EaseOut(float t, float b, float c, float d) => EaseOut(t, b, c, d, DefaultOvershoot);
    public static float EaseInOut(float t, float b, float c, float d) => EaseInOut(t, b, c, d, DefaultOvershoot);

    public static float EaseIn(float t, float b, float c, float d, float s)
    {
        t /= d;
        return c * t * t * ((s + 1f) * t - s) + b;
    }

    public static float EaseOut(float t, float b, float c, float d, float s)
    {
        t = t / d - 1f;
        return c * (t * t * ((s + 1f) * t + s) + 1f) + b;
    }

    public static float EaseInOut(float t, float b, float c, float d, float s)
    {
        s *= 1.525f;
        // Progress now runs 0 to 2, so each half covers c / 2 and both give b + c / 2 at 1.
        t /= d / 2f;
        if (t < 1f) return c / 2f * (t * t * ((s + 1f) * t - s)) + b;
        t -= 2f;
        return c / 2f * (t * t * ((s + 1f) * t + s) + 2f) + b;
    }
}
