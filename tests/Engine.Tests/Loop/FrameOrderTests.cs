/*
 * Checks the sequence of stages inside one engine frame, how a throwing behaviour affects the
 * rest, and how the clocks advance. The order test hangs a journal entry on many stages, runs a
 * single step and compares the whole list, so a moved, missing or repeated stage fails it. Entries
 * carry Time.frameCount, which shows that the work was done in frame 1 and not put off to the
 * next.
 */
using System.Collections;
using Engine.Tests.Core;

namespace Engine.Tests.Loop;

[Collection(EngineCollection.Name)]
public sealed class FrameOrderTests : IDisposable
{
    readonly HeadlessEngine _engine = new();

    public void Dispose() => _engine.Dispose();

    [Fact]
    public void OneFrameRunsItsStagesInOrder()
    {
        var journal = new List<string>();
        var obj = new SceneObject("probe");
        var probe = obj.AddComponent<StageProbe>();
        probe.journal = journal;
        // Runs from Start, and its body later asks for the destruction and the scene load at the
        // end of the frame, which is why those two close the expected list.
        probe.routineOnStart = () => EndOfFrameRoutine(journal, obj);
        // A zero delay doesn't call at once: the call waits for the frame and comes after Update.
        probe.Invoke(nameof(StageProbe.Delayed), 0f);
        NativeMessages.Post("probe", nameof(StageProbe.FromNative), "hi");
        MainThreadDispatcher.Post(() => journal.Add($"dispatcher@{Time.frameCount}"));
        _engine.Host.RenderHook = () => journal.Add($"render@{Time.frameCount}");
        _engine.Host.GuiHook = () => journal.Add($"gui-hook@{Time.frameCount}");
        SceneManager.RegisterScene("next", _ => journal.Add($"scene-load@{Time.frameCount}"));

        _engine.Step(0.02f);

        Assert.Equal(new[]
        {
            "native:hi@1", "dispatcher@1", "Start@1", "routine@1", "FixedUpdate@1", "Update@1", "Invoke@1",
            "LateUpdate@1", "render@1", "OnGUI@1", "gui-hook@1", "end-of-frame@1", "OnDestroy@1", "scene-load@1",
        }, journal);
    }

    static IEnumerator EndOfFrameRoutine(List<string> journal, SceneObject obj)
    {
        journal.Add($"routine@{Time.frameCount}");
        yield return new WaitForEndOfFrame();
        journal.Add($"end-of-frame@{Time.frameCount}");
        EngineObject.Destroy(obj);
        SceneManager.LoadScene("next", LoadSceneMode.Additive);
    }

    [Fact]
    public void AnExceptionInOneBehaviourIsLoggedAndTheFrameGoesOn()
    {
        using var log = CapturingLogSink.Attach();
        var journal = new List<string>();
        var bad = new SceneObject("bad").AddComponent<Recorder>();
        bad.onUpdate = _ => throw new InvalidOperationException("boom");
        var good = new SceneObject("good").AddComponent<StageProbe>();
        good.journal = journal;
        _engine.StepFrames(2, 0.01f);
        Assert.Contains("Update@2", journal);
        // Two errors for two frames show that the throwing behaviour is still updated after its
        // first failure.
        Assert.Equal(2, log.MessagesAt(LogLevel.Error).Count(m => m.Contains("boom")));
    }

    [Fact]
    public void TimeAdvancesScaledAndUnscaled()
    {
        // Four frames of 0.25 s make 1 s unscaled; at half scale that is 0.5 s of game time, 0.125
        // s per frame. The real-time clock also reads 1 s, so it follows the stepped time here.
        Time.timeScale = 0.5f;
        _engine.StepFrames(4, 0.25f);
        Assert.Equal(4, Time.frameCount);
        Approx.Near(0.5f, Time.time);
        Approx.Near(1f, Time.unscaledTime);
        Approx.Near(0.125f, Time.deltaTime);
        Approx.Near(0.25f, Time.unscaledDeltaTime);
        Approx.Near(1f, Time.realtimeSinceStartup);
    }
}
