/*
 * Checks the static curve functions, called with elapsed time, start, change and duration. Curves
 * maps a name to each four-argument function, so the theories can pass plain strings: one runs the
 * whole table from start to end, another compares chosen points with known values. The remaining
 * tests cover the extra arguments of Elastic and Back, and then Bezier, which remembers the
 * control points of its latest call in static state.
 */
using Client.Foundation;

namespace Foundation.Tests;

public class EasingTests
{
    const float Tolerance = 1e-5f;

    /// <summary>
    /// The delegate type selects the four-argument overloads of Back and Elastic, the ones that
    /// fall back on default shape values.
    /// </summary>
    static readonly Dictionary<string, EaseDelegate> Curves = new()
    {
        ["Linear.EaseNone"] = Linear.EaseNone,
        ["Linear.EaseIn"] = Linear.EaseIn,
        ["Linear.EaseOut"] = Linear.EaseOut,
        ["Linear.EaseInOut"] = Linear.EaseInOut,
        ["Expo.EaseIn"] = Expo.EaseIn,
        ["Expo.EaseOut"] = Expo.EaseOut,
        ["Expo.EaseInOut"] = Expo.EaseInOut,
        ["Quad.EaseIn"] = Quad.EaseIn,
        ["Quad.EaseOut"] = Quad.EaseOut,
        ["Quad.EaseInOut"] = Quad.EaseInOut,
        ["Cubic.EaseIn"] = Cubic.EaseIn,
        ["Cubic.EaseOut"] = Cubic.EaseOut,
        ["Cubic.EaseInOut"] = Cubic.EaseInOut,
        ["Quart.EaseIn"] = Quart.EaseIn,
        ["Quart.EaseOut"] = Quart.EaseOut,
        ["Quart.EaseInOut"] = Quart.EaseInOut,
        ["Quint.EaseIn"] = Quint.EaseIn,
        ["Quint.EaseOut"] = Quint.EaseOut,
        ["Quint.EaseInOut"] = Quint.EaseInOut,
        ["Strong.EaseIn"] = Strong.EaseIn,
        ["Strong.EaseOut"] = Strong.EaseOut,
        ["Strong.EaseInOut"] = Strong.EaseInOut,
        ["Sine.EaseIn"] = Sine.EaseIn,
        ["Sine.EaseOut"] = Sine.EaseOut,
        ["Sine.EaseInOut"] = Sine.EaseInOut,
        ["Circ.EaseIn"] = Circ.EaseIn,
        ["Circ.EaseOut"] = Circ.EaseOut,
        ["Circ.EaseInOut"] = Circ.EaseInOut,
        ["Bounce.EaseIn"] = Bounce.EaseIn,
        ["Bounce.EaseOut"] = Bounce.EaseOut,
        ["Bounce.EaseInOut"] = Bounce.EaseInOut,
        ["Back.EaseIn"] = Back.EaseIn,
        ["Back.EaseOut"] = Back.EaseOut,
        ["Back.EaseInOut"] = Back.EaseInOut,
        ["Elastic.EaseIn"] = Elastic.EaseIn,
        ["Elastic.EaseOut"] = Elastic.EaseOut,
        ["Elastic.EaseInOut"] = Elastic.EaseInOut,
    };

    public static TheoryData<string> CurveNames => new(Curves.Keys);

    [Theory]
    [MemberData(nameof(CurveNames))]
    public void EveryCurveRunsFromItsStartToItsEnd(string name)
    {
        EaseDelegate curve = Curves[name];
        // Expo.EaseIn subtracts a thousandth of the change, so it ends at 29.98 and not 30, a gap
        // far wider than the tolerance of 1e-4.
        float end = name == "Expo.EaseIn" ? 10f + 20f * 0.999f : 30f;

        Assert.Equal(10f, curve(0f, 10f, 20f, 4f), 1e-4f);
        Assert.Equal(end, curve(4f, 10f, 20f, 4f), 1e-4f);
    }

    /// <summary>
    /// The first row is 10 + 20 * 1/4 = 15. In-out curves at 0.25 take the "in" curve at 0.5 and
    /// halve it, so Quad gives 0.25 / 2 = 0.125. The four Bounce.EaseOut times fall in its four
    /// arcs, which meet at 1/2.75, 2/2.75 and 2.5/2.75. Back leaves the range from 0 to 1 on
    /// purpose, and so does Elastic.
    /// </summary>
    [Theory]
    [InlineData("Linear.EaseIn", 1f, 10f, 20f, 4f, 15f)]
    [InlineData("Expo.EaseOut", 3f, 2f, 5f, 3f, 7f)]
    [InlineData("Expo.EaseInOut", 2f, 1f, 8f, 4f, 5f)]
    [InlineData("Expo.EaseIn", 1f, 0f, 1f, 1f, 0.999f)]
    [InlineData("Expo.EaseIn", 0.5f, 0f, 1f, 1f, 0.03125f - 0.001f)]
    [InlineData("Expo.EaseOut", 0.5f, 0f, 1f, 1f, 0.96875f)]
    [InlineData("Expo.EaseInOut", 0.25f, 0f, 1f, 1f, 0.015625f)]
    [InlineData("Quad.EaseIn", 0.5f, 0f, 1f, 1f, 0.25f)]
    [InlineData("Quad.EaseOut", 0.5f, 0f, 1f, 1f, 0.75f)]
    [InlineData("Quad.EaseInOut", 0.25f, 0f, 1f, 1f, 0.125f)]
    [InlineData("Quad.EaseInOut", 0.75f, 0f, 1f, 1f, 0.875f)]
    [InlineData("Cubic.EaseIn", 0.5f, 0f, 1f, 1f, 0.125f)]
    [InlineData("Cubic.EaseOut", 0.5f, 0f, 1f, 1f, 0.875f)]
    [InlineData("Cubic.EaseInOut", 0.25f, 0f, 1f, 1f, 0.0625f)]
    [InlineData("Quart.EaseIn", 0.5f, 0f, 1f, 1f, 0.0625f)]
    [InlineData("Quart.EaseOut", 0.5f, 0f, 1f, 1f, 0.9375f)]
    [InlineData("Quart.EaseInOut", 0.75f, 0f, 1f, 1f, 0.96875f)]
    [InlineData("Quint.EaseIn", 0.5f, 0f, 1f, 1f, 0.03125f)]
    [InlineData("Quint.EaseOut", 0.5f, 0f, 1f, 1f, 0.96875f)]
    [InlineData("Strong.EaseInOut", 0.25f, 0f, 1f, 1f, 0.015625f)]
    [InlineData("Sine.EaseIn", 0.5f, 0f, 1f, 1f, 0.29289323f)]
    [InlineData("Sine.EaseOut", 0.5f, 0f, 1f, 1f, 0.70710677f)]
    [InlineData("Sine.EaseInOut", 0.25f, 0f, 1f, 1f, 0.14644662f)]
    [InlineData("Circ.EaseIn", 0.5f, 0f, 1f, 1f, 0.1339746f)]
    [InlineData("Circ.EaseOut", 0.5f, 0f, 1f, 1f, 0.8660254f)]
    [InlineData("Circ.EaseInOut", 0.25f, 0f, 1f, 1f, 0.0669873f)]
    [InlineData("Bounce.EaseOut", 0.2f, 0f, 1f, 1f, 0.3025f)]
    [InlineData("Bounce.EaseOut", 0.5f, 0f, 1f, 1f, 0.765625f)]
    [InlineData("Bounce.EaseOut", 0.8f, 0f, 1f, 1f, 0.94f)]
    [InlineData("Bounce.EaseOut", 0.95f, 0f, 1f, 1f, 0.98453125f)]
    [InlineData("Bounce.EaseIn", 0.5f, 0f, 1f, 1f, 0.234375f)]
    [InlineData("Bounce.EaseInOut", 0.25f, 0f, 1f, 1f, 0.1171875f)]
    [InlineData("Back.EaseIn", 0.5f, 0f, 1f, 1f, -0.0876975f)]
    [InlineData("Back.EaseOut", 0.5f, 0f, 1f, 1f, 1.0876975f)]
    [InlineData("Back.EaseInOut", 0.25f, 0f, 1f, 1f, -0.0996824f)]
    [InlineData("Elastic.EaseOut", 0.5f, 0f, 1f, 1f, 1.015625f)]
    [InlineData("Elastic.EaseIn", 0.5f, 0f, 1f, 1f, -0.015625f)]
    public void CurvesMatchKnownValues(string name, float t, float b, float c, float d, float expected)
    {
        Assert.Equal(expected, Curves[name](t, b, c, d), Tolerance);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.3f)]
    [InlineData(0.5f)]
    [InlineData(0.9f)]
    public void AnElasticCurveWithoutChangeOrAmplitudeStaysAtItsStart(float t)
    {
        // With no change and no amplitude, the c / a in the phase would be 0 / 0, and the NaN
        // would spread to the result. The comparison has no tolerance, so the start must come back
        // exactly.
        Assert.Equal(5f, Elastic.EaseIn(t, 5f, 0f, 1f));
        Assert.Equal(5f, Elastic.EaseOut(t, 5f, 0f, 1f));
        Assert.Equal(5f, Elastic.EaseInOut(t, 5f, 0f, 1f));
    }

    [Fact]
    public void ElasticAmplitudeAndPeriodShapeTheSpring()
    {
        // Amplitude 2 above |c| = 1 keeps its own size; the phase follows asin(c / a).
        float p = 0.4f, a = 2f;
        // With these numbers s is 0.4 / 12, about 0.0333, and the expected value is 1 + 2 * 2^-5 *
        // sin(60°), about 1.054.
        float s = p / Ease.TWO_PI * MathF.Asin(1f / a);
        float expected = a * MathF.Pow(2f, -5f) * MathF.Sin((0.5f - s) * Ease.TWO_PI / p) + 1f;

        Assert.Equal(expected, Elastic.EaseOut(0.5f, 0f, 1f, 1f, a, p), Tolerance);
        // Zero for amplitude and period means "use the defaults".
        Assert.Equal(Elastic.EaseOut(0.5f, 0f, 1f, 1f), Elastic.EaseOut(0.5f, 0f, 1f, 1f, 0f, 0f));
        // An amplitude of 0.5 is below the change of 1 and is raised to it, and 0.3 is the default
        // period for a duration of 1, so this too equals the plain call.
        Assert.Equal(Elastic.EaseOut(0.5f, 0f, 1f, 1f, 0.5f, 0.3f), Elastic.EaseOut(0.5f, 0f, 1f, 1f));
    }

    [Fact]
    public void BackOvershootCanBeGiven()
    {
        // Without overshoot the curve is plain t cubed, 0.125 at one half. An explicit 0 is
        // therefore used as given, unlike the zeros passed to Elastic.
        Assert.Equal(0.125f, Back.EaseIn(0.5f, 0f, 1f, 1f, 0f), Tolerance);
        Assert.Equal(Back.EaseInOut(0.3f, 0f, 1f, 1f), Back.EaseInOut(0.3f, 0f, 1f, 1f, 1.70158f));
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(1f, 1f)]
    public void ASymmetricBezierCurvePassesThroughItsMiddle(float t, float expected)
    {
        // The control points (0.25, 0.5) and (0.75, 0.5) mirror each other about the centre, so
        // the curve must cross 0.5 halfway.
        Assert.Equal(expected, Bezier.EaseInOut(t, 0f, 1f, 1f, 0.25f, 0.5f, 0.75f, 0.5f), Tolerance);
    }

    [Fact]
    public void BezierEvaluatesAtTItselfAndScalesByChangeOverDuration()
    {
        float normalised = Bezier.EaseInOut(0.3f, 0f, 1f, 1f, 0.42f, 0f, 0.58f, 1f);

        // The duration divides the change and not the time: with a duration of 2, t = 0.3 still
        // reads the curve at 0.3, and the result is scaled by 10 / 2 before the start is added.
        Assert.Equal(normalised * 10f / 2f + 1f, Bezier.EaseInOut(0.3f, 1f, 10f, 2f, 0.42f, 0f, 0.58f, 1f), Tolerance);
        // This curve starts slowly, so at 0.3 it lies below the straight line.
        Assert.True(normalised is > 0f and < 0.3f);
    }

    [Fact]
    public void TheCurrentControlPointsAreThoseOfTheLatestCurve()
    {
        // Called only for its side effect: it stores the control points that GetTForX and getValue
        // read, so it has to come first.
        Bezier.EaseInOut(0f, 0f, 1f, 1f, 0.42f, 0f, 0.58f, 1f);
        // GetTForX finds the curve parameter for x = 0.3; putting it back into the x polynomial
        // must return 0.3, within the wider tolerance of 1e-3.
        float x = Bezier.CalcBezier(Bezier.GetTForX(0.3f), 0.42f, 0.58f);

        Assert.Equal(0.3f, x, 1e-3f);
        Assert.Equal(Bezier.EaseInOut(0.3f, 0f, 1f, 1f, 0.42f, 0f, 0.58f, 1f), Bezier.getValue(0.3f));
    }

    [Fact]
    public void BezierPartsFollowTheCubicPolynomial()
    {
        // For control values 0.2 and 0.6 the coefficients are A = -0.2, B = 0.6 and C = 0.6. The
        // curve is ((A t + B) t + C) t, so they add up to 1 at t = 1, and the slope at t = 0 is C
        // alone.
        Assert.Equal(1f - 3f * 0.6f + 3f * 0.2f, Bezier.A(0.2f, 0.6f), Tolerance);
        Assert.Equal(3f * 0.6f - 6f * 0.2f, Bezier.B(0.2f, 0.6f), Tolerance);
        Assert.Equal(0.6f, Bezier.C(0.2f), Tolerance);
        Assert.Equal(1f, Bezier.CalcBezier(1f, 0.2f, 0.6f), Tolerance);
        Assert.Equal(3f * 0.2f, Bezier.GetSlope(0f, 0.2f, 0.6f), Tolerance);
    }
}
