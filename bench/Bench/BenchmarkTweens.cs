/*
 * Measures stepping a runner that holds 10,000 tweens, each with its own target; Setup takes one
 * step first, so that first-step work is done before measuring.
 */
using BenchmarkDotNet.Attributes;
using Platform.Tweening;

namespace Bench;

/// <summary>One frame of 10,000 running tweens; the goal is under 1 ms and nothing allocated per frame.</summary>
[MemoryDiagnoser]
public class BenchmarkTweens
{
    public sealed class Target
    {
        /// <summary>
        /// Reached by the string "value" in Setup, so rename both together.
        /// </summary>
        public float value { get; set; }
    }

    TweenRunner _runner = null!;

    [GlobalSetup]
    public void Setup()
    {
        _runner = new TweenRunner();
        for (int i = 0; i < 10_000; i++)
        {
            var config = new TweenConfig().floatProp("value", 1f).SetEaseType((EaseType)(i % 31));
            // The huge duration keeps the tweens running throughout, so the count stays at 10,000.
            _runner.Add(new Tween(new Target(), float.MaxValue, config));
        }
        _runner.Step(0.016f, 0.016f);
    }

    [Benchmark]
    public int StepTenThousandTweens()
    {
        _runner.Step(0.000001f, 0.000001f);
        return _runner.Count;
    }
}
