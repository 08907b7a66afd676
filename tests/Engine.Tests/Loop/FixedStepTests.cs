using Engine.Tests.Core;

namespace Engine.Tests.Loop;

[Collection(EngineCollection.Name)]
public sealed class FixedStepTests : IDisposable
{
    readonly HeadlessEngine _engine = new();

    public void Dispose() => _engine.Dispose();

    [Theory]
    // fixed step, frame time, time scale, frames → fixed updates in each frame
    [InlineData(0.25f, 0.125f, 1f, new[] { 0, 1, 0, 1 })]
    [InlineData(0.125f, 0.25f, 1f, new[] { 2, 2, 2 })]
    [InlineData(0.125f, 0.25f, 0.5f, new[] { 1, 1, 1 })]
    [InlineData(0.125f, 0.25f, 0f, new[] { 0, 0 })]
    [InlineData(0.125f, 0.1875f, 1f, new[] { 1, 2, 1, 2 })]
    public void FixedStepsFollowTheAccumulatedScaledTime(float step, float frame, float scale, int[] expected)
    {
        Time.fixedDeltaTime = step;
        Time.timeScale = scale;
        var journal = new List<string>();
        new SceneObject("p").AddComponent<StageProbe>().journal = journal;
        for (int f = 1; f <= expected.Length; f++)
        {
            _engine.Step(frame);
            Assert.Equal(expected[f - 1], journal.Count(j => j == $"FixedUpdate@{f}"));
        }
    }

    [Fact]
    public void InsideAFixedStepTimeIsTheFixedTime()
    {
        Time.fixedDeltaTime = 0.125f;
        var seen = new List<(float Time, float Delta, bool Inside)>();
        new SceneObject("p").AddComponent<FixedClock>().seen = seen;
        _engine.Step(0.25f);
        Assert.Equal(new[] { (0.125f, 0.125f, true), (0.25f, 0.125f, true) }, seen);
        Assert.False(Time.inFixedTimeStep);
        Approx.Near(0.25f, Time.deltaTime);
    }

    [Fact]
    public void AStallFeedsAtMostTheMaximumFrameTime()
    {
        Time.fixedDeltaTime = 0.125f;
        Time.maximumDeltaTime = 0.25f;
        var journal = new List<string>();
        new SceneObject("p").AddComponent<StageProbe>().journal = journal;
        _engine.Step(10f);
        Assert.Equal(2, journal.Count(j => j.StartsWith("FixedUpdate")));
    }

    public sealed class FixedClock : Behaviour
    {
        public List<(float, float, bool)> seen = new();
        protected override void FixedUpdate() => seen.Add((Time.time, Time.deltaTime, Time.inFixedTimeStep));
    }
}
