/*
 * Pins down when the FrameHooks callback fires within a frame, that creating a new host clears it,
 * and which values Time.maximumDeltaTime accepts. Hooks and time settings are static, so the tests
 * share a collection, which keeps them from running in parallel. xUnit also builds the class anew
 * for each test, so the _host initialiser has created a host before the test body runs.
 */
using Engine.Tests.Core;

namespace Engine.Tests.Loop;

[Collection(EngineCollection.Name)]
public class FrameHookAndTimeTests
{
    readonly EngineHost _host = EngineHost.CreateHeadless();

    sealed class LateProbe : Behaviour
    {
        public List<string>? journal;
        protected override void LateUpdate() => journal!.Add("late");
    }

    [Fact]
    public void TheAfterLateUpdateHookRunsAfterEveryLateUpdateAndBeforeDrawing()
    {
        var journal = new List<string>();
        FrameHooks.AfterLateUpdates += () => journal.Add("hook");
        new SceneObject("a").AddComponent<LateProbe>().journal = journal;
        _host.RenderHook = () => journal.Add("render");
        _host.Step(0.02f);
        // A behaviour made during the frame still late-updates before the hook.
        new SceneObject("b").AddComponent<LateProbe>().journal = journal;
        _host.Step(0.02f);
        Assert.Equal(new[] { "late", "hook", "render", "late", "late", "hook", "render" }, journal);
    }

    [Fact]
    public void AnEngineResetDropsTheHooks()
    {
        int calls = 0;
        FrameHooks.AfterLateUpdates += () => calls++;
        // Creating a second host is the reset under test: the hook was added after _host existed,
        // so only this call can have dropped it.
        EngineHost host = EngineHost.CreateHeadless();
        host.Step(0.02f);
        Assert.Equal(0, calls);
    }

    /// <summary>
    /// NaN has its own case because it fails every comparison, so a check written as value &lt;= 0
    /// would let it through.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(-0.1f)]
    [InlineData(float.NaN)]
    public void MaximumDeltaTimeRefusesZeroOrLess(float value)
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => Time.maximumDeltaTime = value);
        Assert.Equal(0.3333333f, Time.maximumDeltaTime);
        Time.maximumDeltaTime = 0.1f;
        Assert.Equal(0.1f, Time.maximumDeltaTime);
    }
}
