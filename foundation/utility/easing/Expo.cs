namespace Client.Foundation;

public class Expo : Ease
{
    // The curve never quite reaches its start; the small offset pulls it down to meet b at t = 0.
    public static float EaseIn(float t, float b, float c, float d) =>
        t == 0f ? b : c * MathF.Pow(2f, 10f * (t / d - 1f)) + b - c * 0.001f;

    public static float EaseOut(float t, float b, float c, float d) =>
        t == d ? b + c : c * (1f - MathF.Pow(2f, -10f * t / d)) + b;

    public static float EaseInOut(float t, float b, float c, float d)
    {
        if (t == 0f) return b;
        if (t == d) return b + c;
        t /= d / 2f;
        if (t < 1f) return c / 2f * MathF.Pow(2f, 10f * (t - 1f)) + b;
        return c / 2f * (2f - MathF.Pow(2f, -10f * (t - 1f))) + b;
    }
}
