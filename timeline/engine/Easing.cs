namespace Corvatt;

/// <summary>The ease functions: progress t in 0..1 to eased progress.</summary>
public static class Easing
{
    const float HalfPi = MathF.PI / 2f;
    const float TwoPi = MathF.PI * 2f;

    /// <summary>
    /// The standard ease of <paramref name="ease"/> at <paramref name="t"/>; back and elastic eases take
    /// their strength and period (and the tween's duration, which scales the elastic period) as given.
    /// </summary>
    public static float Evaluate(Ease ease, float t, float strength, float period, float duration) => ease switch
    {
        Ease.InSine => 1f - MathF.Cos(t * HalfPi),
        Ease.OutSine => MathF.Sin(t * HalfPi),
        Ease.InOutSine => -(MathF.Cos(MathF.PI * t) - 1f) / 2f,
        Ease.InQuad => t * t,
        Ease.OutQuad => 1f - (1f - t) * (1f - t),
        Ease.InOutQuad => t < 0.5f ? 2f * t * t : 1f - Pow(-2f * t + 2f, 2) / 2f,
        Ease.InCubic => t * t * t,
        Ease.OutCubic => 1f - Pow(1f - t, 3),
        Ease.InOutCubic => t < 0.5f ? 4f * t * t * t : 1f - Pow(-2f * t + 2f, 3) / 2f,
        Ease.InQuart => Pow(t, 4),
        Ease.OutQuart => 1f - Pow(1f - t, 4),
        Ease.InOutQuart => t < 0.5f ? 8f * Pow(t, 4) : 1f - Pow(-2f * t + 2f, 4) / 2f,
        Ease.InQuint => Pow(t, 5),
        Ease.OutQuint => 1f - Pow(1f - t, 5),
        Ease.InOutQuint => t < 0.5f ? 16f * Pow(t, 5) : 1f - Pow(-2f * t + 2f, 5) / 2f,
        Ease.InExpo => t == 0f ? 0f : MathF.Pow(2f, 10f * t - 10f),
        Ease.OutExpo => t == 1f ? 1f : 1f - MathF.Pow(2f, -10f * t),
        Ease.InOutExpo => t == 0f ? 0f : t == 1f ? 1f : t < 0.5f ? MathF.Pow(2f, 20f * t - 10f) / 2f : (2f - MathF.Pow(2f, -20f * t + 10f)) / 2f,
        Ease.InCirc => 1f - MathF.Sqrt(1f - t * t),
        Ease.OutCirc => MathF.Sqrt(1f - (t - 1f) * (t - 1f)),
        Ease.InOutCirc => t < 0.5f ? (1f - MathF.Sqrt(1f - 4f * t * t)) / 2f : (MathF.Sqrt(1f - Pow(-2f * t + 2f, 2)) + 1f) / 2f,
        Ease.InElastic or Ease.OutElastic or Ease.InOutElastic => Elastic(t, strength, period, duration),
        Ease.InBack => t * t * ((strength + 1f) * t - strength),
        Ease.OutBack => OutBack(t, strength),
        Ease.InOutBack => InOutBack(t, strength),
        Ease.InBounce => 1f - OutBounce(1f - t),
        Ease.OutBounce => OutBounce(t),
        Ease.InOutBounce => t < 0.5f ? (1f - OutBounce(1f - 2f * t)) / 2f : (1f + OutBounce(2f * t - 1f)) / 2f,
        _ => t,
    };

    /// <summary>
    /// The parametric elastic curve shared by the three elastic eases. A strength or period of 0 (the
    /// data's defaults) makes the formula divide by zero; such a result is not written: t = 0 gives 0 and
    /// any other result that is not finite gives t itself.
    /// </summary>
    public static float Elastic(float t, float strength, float period, float duration)
    {
        if (t == 0f) return 0f;
        float k = strength < 1f ? 1f / strength : 1f;
        float decay = MathF.Pow(2f, -10f * t * k);
        if (duration == 0f || t > 0.9999f) return 1f;
        float amplitude = MathF.Max(strength, 1f);
        float q = period / duration;
        float phase = q / TwoPi * MathF.Asin(1f / amplitude);
        float result = amplitude * decay * MathF.Sin((t - phase) * TwoPi / q) + 1f;
        return float.IsFinite(result) ? result : t;
    }

    static float OutBack(float t, float s)
    {
        float u = t - 1f;
        return u * u * ((s + 1f) * u + s) + 1f;
    }

    static float InOutBack(float t, float s)
    {
        float s2 = s * 1.525f;
        float v = t * 2f;
        if (v < 1f) return v * v * ((s2 + 1f) * v - s2) * 0.5f;
        float v2 = v - 2f;
        return (v2 * v2 * ((s2 + 1f) * v2 + s2) + 2f) * 0.5f;
    }

    static float OutBounce(float t)
    {
        const float n1 = 7.5625f;
        const float d1 = 2.75f;
        if (t < 1f / d1) return n1 * t * t;
        if (t < 2f / d1) { t -= 1.5f / d1; return n1 * t * t + 0.75f; }
        if (t < 2.5f / d1) { t -= 2.25f / d1; return n1 * t * t + 0.9375f; }
        t -= 2.625f / d1;
        return n1 * t * t + 0.984375f;
    }

    static float Pow(float v, int n)
    {
        float r = v;
        for (int i = 1; i < n; i++) r *= v;
        return r;
    }
}
