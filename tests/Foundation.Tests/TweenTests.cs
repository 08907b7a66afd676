/*
 * Tests property tweens, which move named properties of a target object from a start to an end
 * value over time. A TweenConfig describes the properties and options, a Tween binds it to one
 * target and duration, and a TweenRunner advances its tweens with each Step and drops the finished
 * or stopped ones. Time is passed in by hand, so each test can work out the exact value expected
 * after a step. The second class covers int and long properties, whose eased values are computed
 * in double and rounded to whole numbers.
 */
using Client.Foundation;
using Engine;
using Platform.Tweening;

namespace Foundation.Tests;

public class TweenTests
{
    /// <summary>
    /// Properties are looked up by the names given as strings to the config, so renaming one here
    /// breaks the tests at run time, not at compile time. readOnly has no setter on purpose, for
    /// the test of unsuitable properties.
    /// </summary>
    public sealed class Target
    {
        public float alpha { get; set; }
        public int count { get; set; }
        public long big { get; set; }
        public Vector3 place { get; set; }
        public long readOnly => 0;
    }

    static Tween Run(TweenRunner runner, Target target, float duration, TweenConfig config) =>
        runner.Add(new Tween(target, duration, config));

    [Fact]
    public void FloatTweenReachesItsEndAndCompletesOnce()
    {
        var runner = new TweenRunner();
        var target = new Target { alpha = 1f };
        int completed = 0, updates = 0;
        Tween tween = Run(runner, target, 1f, new TweenConfig().floatProp("alpha", 3f)
            .OnUpdate(_ => updates++).OnComplete(_ => completed++));
        // Half of the way from 1 to 3 gives 2.
        runner.Step(0.5f, 0.5f);
        Assert.Equal(2f, target.alpha, 5);
        // The total of 1.25 overshoots the duration, and the value must stop exactly at 3. This
        // finishing step still counts as an update.
        runner.Step(0.75f, 0.75f);
        // The tween has already left the runner, so neither callback may fire again.
        runner.Step(0.5f, 0.5f);
        Assert.Equal(3f, target.alpha);
        Assert.Equal(1, completed);
        Assert.Equal(2, updates);
        Assert.Equal(TweenState.Complete, tween.state);
        Assert.Equal(0, runner.Count);
    }

    /// <summary>
    /// A relative end is added to the start, 10 + 30 = 40. A from tween swaps the ends: it begins
    /// at 30 and returns to the current value, 10.
    /// </summary>
    [Theory]
    [InlineData(false, false, 10f, 30f)]
    [InlineData(true, false, 10f, 40f)]
    [InlineData(false, true, 30f, 10f)]
    public void RelativeAndFromChooseStartAndEnd(bool relative, bool from, float first, float last)
    {
        var runner = new TweenRunner();
        var target = new Target { alpha = 10f };
        Run(runner, target, 1f, new TweenConfig().floatProp("alpha", 30f, relative).SetIsFrom(from));
        // A step of zero time already writes the start value, which for a from tween moves the
        // property at once.
        runner.Step(0f, 0f);
        Assert.Equal(first, target.alpha);
        runner.Step(1f, 1f);
        Assert.Equal(last, target.alpha);
    }

    [Fact]
    public void DelayAndTimeKindAreHonoured()
    {
        var runner = new TweenRunner();
        var scaled = new Target();
        var unscaled = new Target();
        Run(runner, scaled, 1f, new TweenConfig().floatProp("alpha", 1f).SetDelay(0.5f));
        Run(runner, unscaled, 1f, new TweenConfig().floatProp("alpha", 1f).SetUseUnscaledTime());
        // The first argument is scaled time and the second unscaled, so only the second tween
        // moves here.
        runner.Step(0f, 0.75f);
        Assert.Equal(0f, scaled.alpha);
        Assert.Equal(0.75f, unscaled.alpha, 5);
        // The delay uses up 0.5 of the step and the remaining 0.25 already moves the value, so no
        // time is lost at the end of the delay.
        runner.Step(0.75f, 0f);
        Assert.Equal(0.25f, scaled.alpha, 5);
    }

    [Fact]
    public void TagsAndTargetsFindAndStopTweens()
    {
        var runner = new TweenRunner();
        var a = new Target();
        var b = new Target();
        Run(runner, a, 1f, new TweenConfig().floatProp("alpha", 1f).SetTag("roll"));
        Run(runner, b, 1f, new TweenConfig().floatProp("alpha", 1f).SetTag("roll"));
        Tween other = Run(runner, b, 1f, new TweenConfig().intProp("count", 5));
        var found = new List<Tween>();
        runner.FindByTag("roll", found);
        Assert.Equal(2, found.Count);
        // The Find methods add to the list they are given, so it is cleared before the second
        // search.
        found.Clear();
        runner.FindByTarget(b, found);
        Assert.Equal(2, found.Count);
        // Stopping by tag takes one tween from each target, which leaves only the untagged one on
        // b for the next call.
        Assert.Equal(2, runner.StopByTag("roll"));
        Assert.Equal(1, runner.StopByTarget(b));
        runner.Step(0.5f, 0.5f);
        // Stopping leaves the properties where they are instead of jumping to the end.
        Assert.Equal(0f, a.alpha);
        Assert.Equal(0, b.count);
        Assert.Equal(TweenState.Killed, other.state);
        Assert.Equal(0, runner.Count);
    }

    [Fact]
    public void PropertiesThatDoNotFitTheTargetAreLeftOut()
    {
        // In order: no such property, a float for an int property, a property without a setter,
        // and one that fits. Unsuitable entries are dropped without an exception.
        var config = new TweenConfig().floatProp("missing", 1f).floatProp("count", 1f).longProp("readOnly", 3).intProp("count", 4);
        var tween = new Tween(new Target(), 1f, config);
        Assert.Single(tween.properties);
    }

    /// <summary>
    /// Each tween reads the start from its own target, so the shared config must not keep one:
    /// halfway to 10 is 5 from 0 and 7.5 from 5.
    /// </summary>
    [Fact]
    public void OneConfigurationServesSeveralTargets()
    {
        var runner = new TweenRunner();
        var config = new TweenConfig().floatProp("alpha", 10f);
        var a = new Target { alpha = 0f };
        var b = new Target { alpha = 5f };
        Run(runner, a, 1f, config);
        Run(runner, b, 1f, config);
        runner.Step(0.5f, 0.5f);
        Assert.Equal(5f, a.alpha, 5);
        Assert.Equal(7.5f, b.alpha, 5);
    }

    [Fact]
    public void PausedTweenHoldsAndCompleteJumpsToTheEnd()
    {
        var runner = new TweenRunner();
        var target = new Target();
        Tween tween = Run(runner, target, 1f, new TweenConfig().intProp("count", 10));
        tween.Pause();
        // Time that passes during a pause is not made up later; otherwise the next half step would
        // reach 10 instead of 5.
        runner.Step(0.5f, 0.5f);
        Assert.Equal(0, target.count);
        tween.Play();
        runner.Step(0.5f, 0.5f);
        Assert.Equal(5, target.count);
        // Complete writes the end value itself, without waiting for another step of the runner.
        tween.Complete();
        Assert.Equal(10, target.count);
        Assert.Equal(TweenState.Complete, tween.state);
    }

    /// <summary>
    /// Reads the enum itself, so a newly added ease is tested without touching this list.
    /// </summary>
    public static TheoryData<EaseType> AllEases()
    {
        var data = new TheoryData<EaseType>();
        foreach (EaseType e in Enum.GetValues<EaseType>()) data.Add(e);
        return data;
    }

    [Theory]
    [MemberData(nameof(AllEases))]
    public void EveryEaseStartsAtTheStartAndEndsAtTheEnd(EaseType ease)
    {
        EaseFunction f = Easing.Get(ease);
        // The arguments are elapsed time, start, change and duration, so the end is 2 + 6 = 8. A
        // duration other than 1 exposes a curve that forgets to divide by it.
        Assert.Equal(2f, f(0f, 2f, 6f, 1.5f), 4);
        Assert.Equal(8f, f(1.5f, 2f, 6f, 1.5f), 4);
    }

    [Fact]
    public void EachFailingCallbackEndsOnlyItsTweenAndIsLogged()
    {
        var runner = new TweenRunner();
        var good = new Target();
        // Unique texts let the log checks count just the messages caused by this test.
        string first = "first-" + Guid.NewGuid().ToString("N"), second = "second-" + Guid.NewGuid().ToString("N");
        Tween badUpdate = Run(runner, new Target(), 1f, new TweenConfig().floatProp("alpha", 1f).OnUpdate(_ => throw new ArithmeticException(first)));
        // The healthy tween stands between the two failing ones, so it must still be stepped after
        // the first has thrown.
        Run(runner, good, 1f, new TweenConfig().floatProp("alpha", 1f));
        Tween badComplete = Run(runner, new Target(), 0.25f, new TweenConfig().floatProp("alpha", 1f).OnComplete(_ => throw new InvalidOperationException(second)));
        using CapturingLogSink log = CapturingLogSink.Attach();
        runner.Step(0.5f, 0.5f);
        var errors = log.MessagesAt(LogLevel.Error).ToList();
        Assert.Single(errors, m => m.Contains(first, StringComparison.Ordinal));
        Assert.Single(errors, m => m.Contains(second, StringComparison.Ordinal));
        Assert.Equal(0.5f, good.alpha, 5);
        Assert.Equal(TweenState.Killed, badUpdate.state);
        // This tween had reached its end before its callback threw, so it stays Complete, while a
        // failure during an update ends in Killed.
        Assert.Equal(TweenState.Complete, badComplete.state);
        Assert.Equal(1, runner.Count);
    }

    [Theory]
    [MemberData(nameof(AllEases))]
    public void DoublePrecisionEasesFollowTheSameCurves(EaseType ease)
    {
        EaseFunction single = Easing.Get(ease);
        PreciseEaseFunction precise = Easing.GetPrecise(ease);
        Assert.Equal(2.0, precise(0.0, 2.0, 6.0, 1.5), 9);
        Assert.Equal(8.0, precise(1.5, 2.0, 6.0, 1.5), 9);
        // Compares 14 points inside the duration, from 0.1 to 1.4. The tolerance is wider than at
        // the ends because the single-precision curve carries float rounding.
        for (int i = 1; i < 15; i++)
        {
            float t = i * 0.1f;
            Assert.Equal(single(t, 2f, 6f, 1.5f), precise(t, 2.0, 6.0, 1.5), 1e-4);
        }
    }
}

public class TweenLongPropertyTests
{
    public sealed class Counter
    {
        public long value { get; set; }
        public readonly List<long> written = new();
        /// <summary>
        /// Records each write in order while keeping value current, so a test can inspect steps
        /// along the way and not just the last result.
        /// </summary>
        public long tracked { get => value; set { this.value = value; written.Add(value); } }
    }

    /// <summary>
    /// Ignores its inputs, which lets a test choose the exact number that reaches the rounding
    /// step.
    /// </summary>
    static EaseFunction Fixed(float result) => (_, _, _, _) => result;

    [Fact]
    public void LinearTweenFromTenToTwentyIsFifteenHalfway()
    {
        var runner = new TweenRunner();
        var counter = new Counter { value = 10 };
        runner.Add(new Tween(counter, 1f, new TweenConfig().longProp("value", 20).SetEaseType(EaseType.Linear)));
        runner.Step(0.5f, 0.5f);
        Assert.Equal(15, counter.value);
        runner.Step(0.5f, 0.5f);
        Assert.Equal(20, counter.value);
    }

    /// <summary>
    /// Halves go to the even neighbour, so 12.5 falls to 12 while 13.5 rises to 14; rounding away
    /// from zero would fail the first and third rows.
    /// </summary>
    [Theory]
    [InlineData(12.5f, 12)]
    [InlineData(13.5f, 14)]
    [InlineData(-2.5f, -2)]
    [InlineData(2.4f, 2)]
    public void EasedValuesRoundHalvesToEven(float eased, long written)
    {
        var counter = new Counter();
        var tween = new Tween(counter, 1f, new TweenConfig().longProp("tracked", 20).SetEaseFunction(Fixed(eased)));
        // Stepping the tween directly needs no runner, and the first recorded write is the rounded
        // ease result.
        tween.Step(0.1f, 0.1f);
        Assert.Equal(written, counter.written[0]);
    }

    /// <summary>
    /// From 50, an absolute end of 150 and a relative one of 100 both finish at 150. The from row
    /// starts at 100 and returns to 50.
    /// </summary>
    [Theory]
    [InlineData(false, false, 150, 50, 150)]
    [InlineData(true, false, 100, 50, 150)]
    [InlineData(false, true, 100, 100, 50)]
    public void RelativeAndFromTweensOfALongValue(bool relative, bool from, long endValue, long first, long last)
    {
        var runner = new TweenRunner();
        var counter = new Counter { value = 50 };
        runner.Add(new Tween(counter, 1f, new TweenConfig().longProp("value", endValue, relative).SetIsFrom(from)));
        runner.Step(0f, 0f);
        Assert.Equal(first, counter.value);
        runner.Step(1f, 1f);
        Assert.Equal(last, counter.value);
    }

    public sealed class Big
    {
        public int count { get; set; }
        public long value { get; set; }
        public readonly List<long> written = new();
        public int trackedCount { get => count; set { count = value; written.Add(value); } }
        public long trackedValue { get => value; set { this.value = value; written.Add(value); } }
    }

    /// <summary>
    /// Above 16,777,216 a float cannot hold every whole number, and near 123,456,789 neighbouring
    /// floats are 8 apart. These ends would therefore be missed by single precision, while a double
    /// holds them exactly.
    /// </summary>
    public static TheoryData<string, EaseType, float, long, long> RollsBeyondSinglePrecision() => new()
    {
        // property, ease, duration, start, end
        { "trackedCount", EaseType.Linear, 1f, 0, 123456789 },
        { "trackedValue", EaseType.Linear, 1f, 0, 123456789 },
        { "trackedCount", EaseType.ExpoOut, 0.3f, 0, 123456789 },
        { "trackedValue", EaseType.ExpoOut, 0.3f, 0, 123456789 },
        { "trackedValue", EaseType.BackOut, 0.7f, 5, 123456789 },
        { "trackedCount", EaseType.QuadInOut, 1.3f, 123456789, 1 },
        { "trackedValue", EaseType.SineOut, 0.9f, -20000001, 9876543210123 },
    };

    [Theory]
    [MemberData(nameof(RollsBeyondSinglePrecision))]
    public void RollsOfLargeValuesEaseInDoubleAndLandOnTheirEnd(string property, EaseType ease, float duration, long start, long end)
    {
        // Builds a new tween for each target, since the full roll and the halfway check each need
        // a fresh start. The cast is lossless because the rows for the int property end within its
        // range.
        Tween Make(Big target)
        {
            TweenConfig config = new TweenConfig().SetEaseType(ease);
            config = property == "trackedCount" ? config.intProp(property, (int)end) : config.longProp(property, end);
            return new Tween(target, duration, config);
        }

        var runner = new TweenRunner();
        var rolled = new Big { count = (int)start, value = start };
        Tween tween = runner.Add(Make(rolled));
        while (tween.isAlive) runner.Step(1f / 30, 1f / 30);
        // The last write must equal the end exactly, although the time steps of 1/30 do not add up
        // evenly to durations such as 0.7.
        Assert.Equal(end, rolled.written[^1]);

        // A step on the way is the double-precision curve rounded, not a neighbour in the float spacing.
        var halfway = new Big { count = (int)start, value = start };
        Make(halfway).Step(duration / 2, duration / 2);
        // Uses the same float time and duration as the tween, widened to double, so that both
        // sides evaluate the curve at the same point.
        double expected = Easing.GetPrecise(ease)(duration / 2, start, end - start, duration);
        Assert.Equal((long)Math.Round(expected, MidpointRounding.ToEven), halfway.written[0]);
    }

    [Fact]
    public void AHalfwayLinearRollOfALargeValueIsExact()
    {
        var target = new Big();
        // One tween carries a long and an int property, so a single step makes two writes, and
        // both types must round to the same number.
        var tween = new Tween(target, 1f, new TweenConfig().longProp("trackedValue", 123456789).intProp("trackedCount", 123456789));
        tween.Step(0.5f, 0.5f);
        // 61,728,394.5 rounds to the even neighbour; a float would give 61,728,392.
        Assert.Equal(new long[] { 61728394, 61728394 }, target.written);
    }
}
