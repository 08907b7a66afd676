using Engine.Tests.Core;

namespace Engine.Tests.Logging;

[Collection(EngineCollection.Name)]
public sealed class TextLogSinkTests : IDisposable
{
    readonly HeadlessEngine _engine = new();
    readonly StringWriter _output = new();
    readonly TextLogSink _sink;

    public TextLogSinkTests()
    {
        _sink = new TextLogSink(_output);
        Log.AddSink(_sink);
    }

    public void Dispose()
    {
        Log.RemoveSink(_sink);
        _engine.Dispose();
    }

    /// <summary>Logs at each stage and writes down what the console had received by then.</summary>
    sealed class Talker : Behaviour
    {
        public StringWriter? output;
        public readonly List<string> seen = new();

        protected override void Update()
        {
            Log.Info("first");
            Log.Info("second");
            seen.Add(output!.ToString());
        }

        protected override void LateUpdate()
        {
            Log.Warning("third");
            seen.Add(output!.ToString());
            Log.Info("fourth");
            seen.Add(output.ToString());
        }
    }

    [Fact]
    public void InAFrameInformationWaitsForTheFrameEndAndAWarningWritesEverythingBeforeItAtOnce()
    {
        var talker = new SceneObject("talker").AddComponent<Talker>();
        talker.output = _output;
        _engine.Step(0.1f);
        Assert.Equal(new[]
        {
            "",
            "[Info] first\n[Info] second\n[Warning] third\n",
            "[Info] first\n[Info] second\n[Warning] third\n",
        }, talker.seen);
        Assert.Equal("[Info] first\n[Info] second\n[Warning] third\n[Info] fourth\n", _output.ToString());
    }

    [Fact]
    public void OutsideFramesEachLineIsWrittenAtOnce()
    {
        Log.Info("alone");
        Assert.Equal("[Info] alone\n", _output.ToString());
        Log.Error("broken");
        Assert.Equal("[Info] alone\n[Error] broken\n", _output.ToString());
    }

    [Fact]
    public void AFrameThatLogsALotWritesEarlyInsteadOfHoldingWithoutBound()
    {
        var line = new string('x', 1000);
        _sink.FrameBegan();
        try
        {
            for (int i = 0; i < 40; i++) Log.Info(line);
            Assert.True(_output.ToString().Length > 0);
            Assert.True(_output.ToString().Length <= 40 * 1010);
        }
        finally
        {
            _sink.FrameEnded();
        }
        Assert.Equal(40 * (line.Length + "[Info] \n".Length), _output.ToString().Length);
    }
}
