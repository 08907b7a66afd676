/*
 * Maps each EaseType to a curve giving the value at time t of a change c from b over duration d.
 * Get and GetPrecise only index two tables, which Table fills by reflection when the class
 * initialises, matching enum names to method names. Most curves first divide t by d, and the InOut
 * forms join two half-size curves at the midpoint. The formulas need d above zero, as
 * floating-point division by zero gives NaN or infinity instead of an exception.
 */
using System.Numerics;
using System.Reflection;

namespace Platform.Tweening;

/// <summary>
/// The ease equations, written once over the floating-point type and cached as delegates in single
/// and double precision, so that choosing an ease allocates nothing. Whole-number properties ease in
/// double precision: a float holds integers exactly only up to 2^24, and a roll to a larger value
/// would move in steps of the float spacing and end off its target.
/// </summary>
public static class Easing
{
    /// <summary>
    /// With this value BackIn dips about 10% of the change below its start, at roughly 42% of the
    /// duration, before rising.
    /// </summary>
    const double BackOvershoot = 1.70158;

    // The enum is the one list of eases: each entry names its equation below, made once per precision.
    static readonly EaseFunction[] Functions = Table<EaseFunction, float>();
    static readonly PreciseEaseFunction[] PreciseFunctions = Table<PreciseEaseFunction, double>();

    /// <summary>The ease a tween gets when its configuration names none.</summary>
    public const EaseType DefaultEaseType = EaseType.Linear;

    /// <summary>
    /// The enum's number is the index, so a value outside the enum throws IndexOutOfRangeException.
    /// </summary>
    public static EaseFunction Get(EaseType type) => Functions[(int)type];

    /// <summary>The same curve as <see cref="Get"/>, computed in double precision.</summary>
    public static PreciseEaseFunction GetPrecise(EaseType type) => PreciseFunctions[(int)type];

    public static T Linear<T>(T t, T b, T c, T d) where T : IFloatingPointIeee754<T> => c * t / d + b;

    /// <summary>
    /// A quarter cosine: at t = 0 the cosine is 1 and -c + c cancels to leave b; at t = d it is 0
    /// and leaves c + b.
    /// </summary>
    public static T SineIn<T>(T t, T b, T c, T d) where T : IFloatingPointIeee754<T> => -c * T.Cos(t / d * (T.Pi / N<T>(2))) + c + b;
    public static T SineOut<T>(T t, T b, T c, T d) where T : IFloatingPointIeee754<T> => c * T.Sin(t / d * (T.Pi / N<T>(2))) + b;
    public static T SineInOut<T>(T t, T b, T c, T d) where T : IFloatingPointIeee754<T> => -c / N<T>(2) * (T.Cos(T.Pi * t / d) - T.One) + b;

    public static T QuadIn<T>(T t, T b, T c, T d) where T : IFloatingPointIeee754<T> { t /= d; return c * t * t + b; }
    public static T QuadOut<T>(T t, T b, T c, T d) where T : IFloatingPointIeee754<T> { t /= d; return -c * t * (t - N<T>(2)) + b; }
    public static T QuadInOut<T>(T t, T b, T c, T d) where T : IFloatingPointIeee754<T>
    {
        // Here t runs from 0 to 2, so below 1 it is the first half of the duration. At three
        // quarters t is 1.5, then 0.5 after the decrement, and the result is 0.875 of the change.
        t /= d / N<T>(2);
        if (t < T.One) return c / N<T>(2) * t * t + b;
        t--;
        return -c / N<T>(2) * (t * (t - N<T>(2)) - T.One) + b;
    }

    public static T CubicIn<T>(T t, T b, T c, T d) where T : IFloatingPointIeee754<T> { t /= d; return c * t * t * t + b; }
    /// <summary>
    /// Shifted to run from -1 to 0, the cube plus one runs from 0 to 1: halfway, -0.125 + 1 gives
    /// 0.875.
    /// </summary>
    public static T CubicOut<T>(T t, T b, T c, T d) where T : IFloatingPointIeee754<T> { t = t / d - T.One; return c * (t * t * t + T.One) + b; }
    public static T CubicInOut<T>(T t, T b, T c, T d) where T : IFloatingPointIeee754<T>
    {
        t /= d / N<T>(2);
        if (t < T.One) return c / N<T>(2) * t * t * t + b;
        t -= N<T>(2);
        return c / N<T>(2) * (t * t * t + N<T>(2)) + b;
    }

    public static T QuartIn<T>(T t, T b, T c, T d) where T : IFloatingPointIeee754<T> { t /= d; return c * t * t * t * t + b; }
    /// <summary>
    /// An even power loses the sign of the shifted t, so this form subtracts one and negates c,
    /// where the cubic and quintic add one.
    /// </summary>
    public static T QuartOut<T>(T t, T b, T c, T d) where T : IFloatingPointIeee754<T> { t = t / d - T.One; return -c * (t * t * t * t - T.One) + b; }
    public static T QuartInOut<T>(T t, T b, T c, T d) where T : IFloatingPointIeee754<T>
    {
        t /= d / N<T>(2);
        if (t < T.One) return c / N<T>(2) * t * t * t * t + b;
        t -= N<T>(2);
        return -c / N<T>(2) * (t * t * t * t - N<T>(2)) + b;
    }

    public static T QuintIn<T>(T t, T b, T c, T d) where T : IFloatingPointIeee754<T> { t /= d; return c * t * t * t * t * t + b; }
    public static T QuintOut<T>(T t, T b, T c, T d) where T : IFloatingPointIeee754<T> { t = t / d - T.One; return c * (t * t * t * t * t + T.One) + b; }
    public static T QuintInOut<T>(T t, T b, T c, T d) where T : IFloatingPointIeee754<T>
    {
        t /= d / N<T>(2);
        if (t < T.One) return c / N<T>(2) * t * t * t * t * t + b;
        t -= N<T>(2);
        return c / N<T>(2) * (t * t * t * t * t + N<T>(2)) + b;
    }

    /// <summary>
    /// At t = 0 the power is 2^-10, about 0.001 and not zero, so the start is returned outright.
    /// </summary>
    public static T ExpoIn<T>(T t, T b, T c, T d) where T : IFloatingPointIeee754<T> =>
        t == T.Zero ? b : c * T.Pow(N<T>(2), N<T>(10) * (t / d - T.One)) + b;
    /// <summary>
    /// The mirror case: the power would leave the end about 0.001 of the change short, so b + c is
    /// returned from t = d onward.
    /// </summary>
    public static T ExpoOut<T>(T t, T b, T c, T d) where T : IFloatingPointIeee754<T> =>
        t >= d ? b + c : c * (-T.Pow(N<T>(2), N<T>(-10) * t / d) + T.One) + b;
    public static T ExpoInOut<T>(T t, T b, T c, T d) where T : IFloatingPointIeee754<T>
    {
        if (t == T.Zero) return b;
        if (t >= d) return b + c;
        t /= d / N<T>(2);
        if (t < T.One) return c / N<T>(2) * T.Pow(N<T>(2), N<T>(10) * (t - T.One)) + b;
        return c / N<T>(2) * (-T.Pow(N<T>(2), N<T>(-10) * (t - T.One)) + N<T>(2)) + b;
    }

    /// <summary>
    /// Needs t between 0 and d: beyond that the root's argument turns negative and the result is
    /// NaN. At t / d = 0.6 the root is 0.8, giving 0.2 of the change.
    /// </summary>
    public static T CircIn<T>(T t, T b, T c, T d) where T : IFloatingPointIeee754<T> { t /= d; return -c * (T.Sqrt(T.One - t * t) - T.One) + b; }
    public static T CircOut<T>(T t, T b, T c, T d) where T : IFloatingPointIeee754<T> { t = t / d - T.One; return c * T.Sqrt(T.One - t * t) + b; }
    public static T CircInOut<T>(T t, T b, T c, T d) where T : IFloatingPointIeee754<T>
    {
        t /= d / N<T>(2);
        if (t < T.One) return -c / N<T>(2) * (T.Sqrt(T.One - t * t) - T.One) + b;
        t -= N<T>(2);
        return c / N<T>(2) * (T.Sqrt(T.One - t * t) + T.One) + b;
    }

    public static T BackIn<T>(T t, T b, T c, T d) where T : IFloatingPointIeee754<T>
    {
        T s = N<T>(BackOvershoot);
        t /= d;
        return c * t * t * ((s + T.One) * t - s) + b;
    }

    public static T BackOut<T>(T t, T b, T c, T d) where T : IFloatingPointIeee754<T>
    {
        T s = N<T>(BackOvershoot);
        t = t / d - T.One;
        return c * (t * t * ((s + T.One) * t + s) + T.One) + b;
    }

    public static T BackInOut<T>(T t, T b, T c, T d) where T : IFloatingPointIeee754<T>
    {
        // Each half covers only half the change, so the overshoot factor is enlarged to keep the
        // dip near 10% of the whole change.
        T s = N<T>(BackOvershoot) * N<T>(1.525);
        t /= d / N<T>(2);
        if (t < T.One) return c / N<T>(2) * (t * t * ((s + T.One) * t - s)) + b;
        t -= N<T>(2);
        return c / N<T>(2) * (t * t * ((s + T.One) * t + s) + N<T>(2)) + b;
    }

    public static T ElasticIn<T>(T t, T b, T c, T d) where T : IFloatingPointIeee754<T>
    {
        if (t == T.Zero) return b;
        t /= d;
        if (t >= T.One) return b + c;
        // The period p is 0.3 of the duration and s a quarter of it, which puts the sine at -1
        // when the shifted t reaches 0, so the curve arrives at exactly the full change. As p
        // scales with d, the shape is the same for any duration.
        T p = d * N<T>(0.3), s = p / N<T>(4);
        t -= T.One;
        return -(c * T.Pow(N<T>(2), N<T>(10) * t) * T.Sin((t * d - s) * (N<T>(2) * T.Pi) / p)) + b;
    }

    public static T ElasticOut<T>(T t, T b, T c, T d) where T : IFloatingPointIeee754<T>
    {
        if (t == T.Zero) return b;
        t /= d;
        // Without this return the decaying wave would still be about 0.0005 of the change away
        // from the target at t = d.
        if (t >= T.One) return b + c;
        T p = d * N<T>(0.3), s = p / N<T>(4);
        return c * T.Pow(N<T>(2), N<T>(-10) * t) * T.Sin((t * d - s) * (N<T>(2) * T.Pi) / p) + c + b;
    }

    public static T ElasticInOut<T>(T t, T b, T c, T d) where T : IFloatingPointIeee754<T>
    {
        if (t == T.Zero) return b;
        t /= d / N<T>(2);
        if (t >= N<T>(2)) return b + c;
        // The shifted t below runs from -1 to 1. At 0 the sine is -1 and both branches give half
        // the change, so they meet there.
        T p = d * (N<T>(0.3) * N<T>(1.5)), s = p / N<T>(4);
        t -= T.One;
        if (t < T.Zero) return -N<T>(0.5) * (c * T.Pow(N<T>(2), N<T>(10) * t) * T.Sin((t * d - s) * (N<T>(2) * T.Pi) / p)) + b;
        return c * T.Pow(N<T>(2), N<T>(-10) * t) * T.Sin((t * d - s) * (N<T>(2) * T.Pi) / p) * N<T>(0.5) + c + b;
    }

    public static T BounceOut<T>(T t, T b, T c, T d) where T : IFloatingPointIeee754<T>
    {
        // Four parabolas of equal steepness, each touching the target where it meets the next. As
        // k is 2.75 squared, the first reaches 1 at t = 1 / 2.75. The second is centred on 1.5 /
        // 2.75 with its low point at 0.75, and 0.5 / 2.75 to either side adds 0.25, which is 1
        // again.
        T k = N<T>(7.5625), span = N<T>(2.75);
        t /= d;
        if (t < T.One / span) return c * (k * t * t) + b;
        if (t < N<T>(2) / span) { t -= N<T>(1.5) / span; return c * (k * t * t + N<T>(0.75)) + b; }
        if (t < N<T>(2.5) / span) { t -= N<T>(2.25) / span; return c * (k * t * t + N<T>(0.9375)) + b; }
        t -= N<T>(2.625) / span;
        return c * (k * t * t + N<T>(0.984375)) + b;
    }

    /// <summary>
    /// BounceOut reversed in both time and value; it runs from zero so that b is added only once.
    /// </summary>
    public static T BounceIn<T>(T t, T b, T c, T d) where T : IFloatingPointIeee754<T> => c - BounceOut(d - t, T.Zero, c, d) + b;

    /// <summary>
    /// Doubling t lets each half play a full bounce at half height; the second half starts from
    /// half the change.
    /// </summary>
    public static T BounceInOut<T>(T t, T b, T c, T d) where T : IFloatingPointIeee754<T> =>
        t < d / N<T>(2)
            ? BounceIn(t * N<T>(2), T.Zero, c, d) * N<T>(0.5) + b
            : BounceOut(t * N<T>(2) - d, T.Zero, c, d) * N<T>(0.5) + c * N<T>(0.5) + b;

    /// <summary>
    /// The array is as long as the enum and indexed by its numbers, so these must run from 0
    /// without gaps. Each name needs exactly one public static generic method here; a missing or
    /// renamed one compiles but fails when the class is first used.
    /// </summary>
    static TDelegate[] Table<TDelegate, T>() where TDelegate : Delegate
    {
        EaseType[] types = Enum.GetValues<EaseType>();
        var table = new TDelegate[types.Length];
        foreach (EaseType type in types)
            table[(int)type] = typeof(Easing).GetMethod(type.ToString(), BindingFlags.Public | BindingFlags.Static)!
                .MakeGenericMethod(typeof(T)).CreateDelegate<TDelegate>();
        return table;
    }

    // A constant in the precision at hand; the JIT folds it for each of the two types.
    static T N<T>(double value) where T : IFloatingPointIeee754<T> => T.CreateTruncating(value);
}
