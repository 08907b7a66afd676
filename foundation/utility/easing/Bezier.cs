namespace Client.Foundation;

/// <summary>
/// A cubic Bézier curve from (0, 0) to (1, 1). The control points of the current curve are shared by
/// every caller: each <see cref="EaseInOut"/> sets them, so one curve is current at a time (main thread).
/// </summary>
public class Bezier : Ease
{
    const int NewtonIterations = 4;

    static float mX1, mY1, mX2, mY2;

    /// <summary>The curve at x = t itself (not t/d), scaled by c/d; for d = 1 the usual normalised curve.</summary>
    public static float EaseInOut(float t, float b, float c, float d, float x1, float y1, float x2, float y2)
    {
        mX1 = x1;
        mY1 = y1;
        mX2 = x2;
        mY2 = y2;
        return getValue(t) * c / d + b;
    }

    public static float getValue(float aX) => CalcBezier(GetTForX(aX), mY1, mY2);

    /// <summary>The curve parameter whose x is <paramref name="aX"/>, by a few Newton steps.</summary>
    public static float GetTForX(float aX)
    {
        float guess = aX;
        for (int i = 0; i < NewtonIterations; i++)
        {
            float slope = GetSlope(guess, mX1, mX2);
            if (slope == 0f) return guess;
            guess -= (CalcBezier(guess, mX1, mX2) - aX) / slope;
        }
        return guess;
    }

    public static float CalcBezier(float aT, float aA1, float aA2) => ((A(aA1, aA2) * aT + B(aA1, aA2)) * aT + C(aA1)) * aT;

    public static float GetSlope(float aT, float aA1, float aA2) =>
        3f * A(aA1, aA2) * aT * aT + 2f * B(aA1, aA2) * aT + C(aA1);

    public static float A(float aA1, float aA2) => 1f - 3f * aA2 + 3f * aA1;
    public static float B(float aA1, float aA2) => 3f * aA2 - 6f * aA1;
    public static float C(float aA1) => 3f * aA1;
}
