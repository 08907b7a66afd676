namespace Platform.Tweening;

/// <summary>The ease equations, each cached as one delegate so that choosing an ease allocates nothing.</summary>
public static class Easing
{
    const float BackOvershoot = 1.70158f;

    static readonly EaseFunction[] Functions =
    {
        Linear,
        SineIn, SineOut, SineInOut,
        QuadIn, QuadOut, QuadInOut,
        CubicIn, CubicOut, CubicInOut,
        QuartIn, QuartOut, QuartInOut,
        QuintIn, QuintOut, QuintInOut,
        ExpoIn, ExpoOut, ExpoInOut,
        CircIn, CircOut, CircInOut,
        BackIn, BackOut, BackInOut,
        ElasticIn, ElasticOut, ElasticInOut,
        BounceIn, BounceOut, BounceInOut,
    };

    /// <summary>The ease a tween gets when its configuration names none.</summary>
    public const EaseType DefaultEaseType = EaseType.Linear;

    public static EaseFunction Get(EaseType type) => Functions[(int)type];

    public static float Linear(float t, float b, float c, float d) => c * t / d + b;

    public static float SineIn(float t, float b, float c, float d) => -c * MathF.Cos(t / d * (MathF.PI / 2)) + c + b;
    public static float SineOut(float t, float b, float c, float d) => c * MathF.Sin(t / d * (MathF.PI / 2)) + b;
    public static float SineInOut(float t, float b, float c, float d) => -c / 2 * (MathF.Cos(MathF.PI * t / d) - 1) + b;

    public static float QuadIn(float t, float b, float c, float d) { t /= d; return c * t * t + b; }
    public static float QuadOut(float t, float b, float c, float d) { t /= d; return -c * t * (t - 2) + b; }
    public static float QuadInOut(float t, float b, float c, float d)
    {
        t /= d / 2;
        if (t < 1) return c / 2 * t * t + b;
        t--;
        return -c / 2 * (t * (t - 2) - 1) + b;
    }

    public static float CubicIn(float t, float b, float c, float d) { t /= d; return c * t * t * t + b; }
    public static float CubicOut(float t, float b, float c, float d) { t = t / d - 1; return c * (t * t * t + 1) + b; }
    public static float CubicInOut(float t, float b, float c, float d)
    {
        t /= d / 2;
        if (t < 1) return c / 2 * t * t * t + b;
        t -= 2;
        return c / 2 * (t * t * t + 2) + b;
    }

    public static float QuartIn(float t, float b, float c, float d) { t /= d; return c * t * t * t * t + b; }
    public static float QuartOut(float t, float b, float c, float d) { t = t / d - 1; return -c * (t * t * t * t - 1) + b; }
    public static float QuartInOut(float t, float b, float c, float d)
    {
        t /= d / 2;
        if (t < 1) return c / 2 * t * t * t * t + b;
        t -= 2;
        return -c / 2 * (t * t * t * t - 2) + b;
    }

    public static float QuintIn(float t, float b, float c, float d) { t /= d; return c * t * t * t * t * t + b; }
    public static float QuintOut(float t, float b, float c, float d) { t = t / d - 1; return c * (t * t * t * t * t + 1) + b; }
    public static float QuintInOut(float t, float b, float c, float d)
    {
        t /= d / 2;
        if (t < 1) return c / 2 * t * t * t * t * t + b;
        t -= 2;
        return c / 2 * (t * t * t * t * t + 2) + b;
    }

    public static float ExpoIn(float t, float b, float c, float d) => t == 0 ? b : c * MathF.Pow(2, 10 * (t / d - 1)) + b;
    public static float ExpoOut(float t, float b, float c, float d) => t >= d ? b + c : c * (-MathF.Pow(2, -10 * t / d) + 1) + b;
    public static float ExpoInOut(float t, float b, float c, float d)
    {
        if (t == 0) return b;
        if (t >= d) return b + c;
        t /= d / 2;
        if (t < 1) return c / 2 * MathF.Pow(2, 10 * (t - 1)) + b;
        return c / 2 * (-MathF.Pow(2, -10 * (t - 1)) + 2) + b;
    }

    public static float CircIn(float t, float b, float c, float d) { t /= d; return -c * (MathF.Sqrt(1 - t * t) - 1) + b; }
    public static float CircOut(float t, float b, float c, float d) { t = t / d - 1; return c * MathF.Sqrt(1 - t * t) + b; }
    public static float CircInOut(float t, float b, float c, float d)
    {
        t /= d / 2;
        if (t < 1) return -c / 2 * (MathF.Sqrt(1 - t * t) - 1) + b;
        t -= 2;
        return c / 2 * (MathF.Sqrt(1 - t * t) + 1) + b;
    }

    public static float BackIn(float t, float b, float c, float d) { t /= d; return c * t * t * ((BackOvershoot + 1) * t - BackOvershoot) + b; }
    public static float BackOut(float t, float b, float c, float d) { t = t / d - 1; return c * (t * t * ((BackOvershoot + 1) * t + BackOvershoot) + 1) + b; }
    public static float BackInOut(float t, float b, float c, float d)
    {
        const float s = BackOvershoot * 1.525f;
        t /= d / 2;
        if (t < 1) return c / 2 * (t * t * ((s + 1) * t - s)) + b;
        t -= 2;
        return c / 2 * (t * t * ((s + 1) * t + s) + 2) + b;
    }

    public static float ElasticIn(float t, float b, float c, float d)
    {
        if (t == 0) return b;
        t /= d;
        if (t >= 1) return b + c;
        float p = d * 0.3f, s = p / 4;
        t -= 1;
        return -(c * MathF.Pow(2, 10 * t) * MathF.Sin((t * d - s) * (2 * MathF.PI) / p)) + b;
    }

    public static float ElasticOut(float t, float b, float c, float d)
    {
        if (t == 0) return b;
        t /= d;
        if (t >= 1) return b + c;
        float p = d * 0.3f, s = p / 4;
        return c * MathF.Pow(2, -10 * t) * MathF.Sin((t * d - s) * (2 * MathF.PI) / p) + c + b;
    }

    public static float ElasticInOut(float t, float b, float c, float d)
    {
        if (t == 0) return b;
        t /= d / 2;
        if (t >= 2) return b + c;
        float p = d * (0.3f * 1.5f), s = p / 4;
        t -= 1;
        if (t < 0) return -0.5f * (c * MathF.Pow(2, 10 * t) * MathF.Sin((t * d - s) * (2 * MathF.PI) / p)) + b;
        return c * MathF.Pow(2, -10 * t) * MathF.Sin((t * d - s) * (2 * MathF.PI) / p) * 0.5f + c + b;
    }

    public static float BounceOut(float t, float b, float c, float d)
    {
        t /= d;
        if (t < 1 / 2.75f) return c * (7.5625f * t * t) + b;
        if (t < 2 / 2.75f) { t -= 1.5f / 2.75f; return c * (7.5625f * t * t + 0.75f) + b; }
        if (t < 2.5f / 2.75f) { t -= 2.25f / 2.75f; return c * (7.5625f * t * t + 0.9375f) + b; }
        t -= 2.625f / 2.75f;
        return c * (7.5625f * t * t + 0.984375f) + b;
    }

    public static float BounceIn(float t, float b, float c, float d) => c - BounceOut(d - t, 0, c, d) + b;

    public static float BounceInOut(float t, float b, float c, float d) =>
        t < d / 2 ? BounceIn(t * 2, 0, c, d) * 0.5f + b : BounceOut(t * 2 - d, 0, c, d) * 0.5f + c * 0.5f + b;
}
