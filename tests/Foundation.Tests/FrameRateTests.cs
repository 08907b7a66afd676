/*
 * Drives `JudgeFPS` and `ShowFPS` on a headless engine host stepped by hand at 1/30 second a
 * frame, so the expected rates do not depend on real time. The constructor points the persistent
 * data path at the temp folder, where the run log fpsTest.txt is then found. `Dispose` clears that
 * path and the engine's process state before it deletes the folder.
 */
using Client.Foundation;
using Engine;

namespace Foundation.Tests;

[Collection(FileUtilProcessWideCollection.Name)]
public sealed class FrameRateTests : IDisposable
{
    private const float ThirtyPerSecond = 1f / 30f;
    private readonly EngineHost _host = EngineHost.CreateHeadless();
    private readonly FileUtilTempFolder _temp = new();

    public FrameRateTests() => Application.SetPersistentDataPath(_temp.Path);

    public void Dispose()
    {
        Application.SetPersistentDataPath(null);
        EngineHost.ResetProcessState();
        _temp.Dispose();
    }

    /// <summary>
    /// The rate is 30, so "below" is true for a target of 45 and false for 20. Thirty frames bring
    /// no answer, the 31st brings the first, and three more frames make four; `isJudging` is
    /// already false by then, yet answers continue until `Break`.
    /// </summary>
    [Theory]
    [InlineData(45f, true)]
    [InlineData(20f, false)]
    public void AJudgementAnswersAfterItsFramesAndEveryFrameUntilBreak(float target, bool below)
    {
        var judge = new SceneObject("Judge").AddComponent<JudgeFPS>();
        _host.Step(ThirtyPerSecond);
        var answers = new List<bool>();

        judge.GetFps(30, target, answers.Add);
        _host.StepFrames(30, ThirtyPerSecond);
        Assert.Empty(answers);
        Assert.True(judge.isJudging);

        _host.Step(ThirtyPerSecond);
        Assert.Equal(new[] { below }, answers);
        Assert.False(judge.isJudging);

        _host.StepFrames(3, ThirtyPerSecond);
        Assert.Equal(4, answers.Count);

        judge.Break();
        _host.StepFrames(5, ThirtyPerSecond);
        Assert.Equal(4, answers.Count);
        Assert.False(judge.enabled);
    }

    [Fact]
    public void ShowFpsDrawsTheRateAndLogsTheRunWhenDestroyed()
    {
        var start = new DateTime(2024, 3, 5, 14, 7, 9);
        DeviceClock.LocalNow = () => start;
        var show = new SceneObject("Fps").AddComponent<ShowFPS>();
        _host.StepFrames(60, ThirtyPerSecond);

        GUIDrawCommand label = Assert.Single(GUI.drawCommands);
        Assert.Equal("FPS:30.00", label.text);
        Assert.Equal((30, new Color(1f, 0f, 0f, 1f)), (label.fontSize, label.textColor));
        Assert.Equal(new Rect(10, 10, 400, 200), label.rect);

        DeviceClock.LocalNow = () => start.AddSeconds(65.4);
        EngineObject.Destroy(show.sceneObject);
        _host.Step(ThirtyPerSecond);

        string text = File.ReadAllText(_temp.At("fpsTest.txt"));
        // The stamp is the end of the run: 14:07:09 plus 65.4 seconds is 14:08:14, written as
        // month, day, hour on a 12-hour clock (02), minute and second. The duration drops its
        // fraction, giving 65.
        Assert.StartsWith("测试时间：03/05/02/08/14  共 65S   平均FPS：", text);
        Assert.EndsWith("\n", text);
    }

    [Fact]
    public void AFurtherRunIsAppendedAfterABlankLineAndAnEarlyDestroyAveragesNaN()
    {
        DeviceClock.LocalNow = () => new DateTime(2024, 1, 1, 0, 0, 0);
        _temp.Write("fpsTest.txt", "earlier\n");
        var show = new SceneObject("Fps").AddComponent<ShowFPS>();
        _host.Step(ThirtyPerSecond);

        EngineObject.Destroy(show.sceneObject);
        _host.Step(ThirtyPerSecond);

        string text = File.ReadAllText(_temp.At("fpsTest.txt"));
        Assert.StartsWith("earlier\n测试时间：", text);
        // One frame leaves nothing to average, hence NaN. The record's own "\n" is followed by the
        // platform's line ending, which leaves a blank line before whatever is appended next.
        Assert.EndsWith("平均FPS：NaN\n" + Environment.NewLine, text);
    }
}
