/*
 * Compares the engine's easing curves with formulas written out here. Eased builds a bare record
 * and asks it for one progress value, so no engine host is stepped and the class needs neither the
 * shared fixture nor the collection. The data methods supply the rows, and the theories only
 * compare or re-evaluate them.
 */
using Corvatt;

namespace Timeline.Tests.Engine;

public class EaseTests
{
    /// <summary>
    /// The record has four cycles, so the odd cycle 1 and the even cycle 2 used below both lie
    /// within its run.
    /// </summary>
    static float Eased(Ease ease, float t, int cycle = 0, CycleMode mode = CycleMode.Restart, float strength = 0f, float period = 0f, float duration = 1f)
    {
        var r = new ReusableTween { settings = new TweenSettings { ease = ease, cycleMode = mode, duration = duration, cycles = 4, parametricEaseStrength = strength, parametricEasePeriod = period } };
        return r.EasedProgress(t, cycle);
    }

    /// <summary>
    /// The actual value is computed while the rows are enumerated, so an exception in an ease
    /// surfaces there and not in the theory's body.
    /// </summary>
    public static IEnumerable<object[]> Cases()
    {
        foreach (float t in new[] { 0f, 0.2f, 0.5f, 0.8f, 1f })
        {
            yield return new object[] { "OutBack strength 0 is a cubic ease-out", Eased(Ease.OutBack, t), 1f + MathF.Pow(t - 1f, 3) };
            yield return new object[] { "Default is linear", Eased(Ease.Default, t), t };
            // Yoyo mirrors the eased value while Rewind mirrors the time: at t = 0.2 the first
            // gives 1 - 0.04 = 0.96, the second 0.8² = 0.64.
            yield return new object[] { "Yoyo odd cycle of InQuad is 1 - t²", Eased(Ease.InQuad, t, 1, CycleMode.Yoyo), 1f - t * t };
            yield return new object[] { "Rewind odd cycle of InQuad is (1 - t)²", Eased(Ease.InQuad, t, 1, CycleMode.Rewind), (1f - t) * (1f - t) };
            yield return new object[] { "Rewind even cycle runs forward", Eased(Ease.InQuad, t, 2, CycleMode.Rewind), t * t };
            yield return new object[] { "InElastic and OutElastic move alike", Eased(Ease.InElastic, t, strength: 1.2f, period: 0.3f), Eased(Ease.OutElastic, t, strength: 1.2f, period: 0.3f) };
        }
        float v = 2f * 0.3f;
        // InOutBack scales the strength by 1.525. At t = 0.3, v is 0.6 and the result is 0.36 *
        // (2.525 * 0.6 - 1.525) * 0.5 = -0.0018, just below the start.
        float s2 = 1f * 1.525f;
        yield return new object[] { "InOutBack strength 1 overshoots with 1.525", Eased(Ease.InOutBack, 0.3f, strength: 1f), v * v * ((s2 + 1f) * v - s2) * 0.5f };
        yield return new object[] { "InBack follows t²((s+1)t - s)", Eased(Ease.InBack, 0.5f, strength: 1.70158f), 0.25f * (2.70158f * 0.5f - 1.70158f) };
        yield return new object[] { "OutQuad", Eased(Ease.OutQuad, 0.5f), 0.75f };
        yield return new object[] { "InOutSine at the middle", Eased(Ease.InOutSine, 0.5f), 0.5f };
        yield return new object[] { "OutBounce ends at 1", Eased(Ease.OutBounce, 1f), 1f };
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void EasesFollowTheirFormulas(string what, float actual, float expected)
    {
        Assert.True(MathF.Abs(actual - expected) < 1e-5f, $"{what}: {actual} vs {expected}");
    }

    /// <summary>
    /// Period 0 falls back to the plain time whatever the strength, while strength 0 with a period
    /// still runs from 0 to 1 and has already reached 1 at the middle.
    /// </summary>
    public static IEnumerable<object[]> ElasticCases() => new[]
    {
        // strength, period, t, expected
        new object[] { 0f, 0f, 0f, 0f },
        new object[] { 0f, 0f, 0.5f, 0.5f },
        new object[] { 0f, 0.3f, 0.5f, 1f },
        new object[] { 0f, 0.3f, 0f, 0f },
        new object[] { 1f, 0f, 0.4f, 0.4f },
        new object[] { 1f, 0.3f, 1f, 1f },
    };

    [Theory]
    [MemberData(nameof(ElasticCases))]
    public void ElasticNeverWritesNotANumber(float strength, float period, float t, float expected)
    {
        foreach (Ease e in new[] { Ease.InElastic, Ease.OutElastic, Ease.InOutElastic })
        {
            float v = Eased(e, t, strength: strength, period: period);
            Assert.True(float.IsFinite(v));
            Assert.Equal(expected, v, 5);
        }
    }

    /// <summary>
    /// Here q is 0.3 and the phase 0.075, so the sine is taken at 210 degrees and is -0.5. With
    /// 2^-2.5 = 0.1768 the expected value is about 0.9116.
    /// </summary>
    [Fact]
    public void ElasticWithStrengthAndPeriodIsTheDampedWave()
    {
        float s = 1f, p = 0.3f, t = 0.25f;
        float q = p / 1f;
        float phase = q / (2f * MathF.PI) * MathF.Asin(1f);
        float expected = MathF.Pow(2f, -10f * t) * MathF.Sin((t - phase) * 2f * MathF.PI / q) + 1f;
        Assert.Equal(expected, Eased(Ease.OutElastic, t, strength: s, period: p), 5);
    }
}
