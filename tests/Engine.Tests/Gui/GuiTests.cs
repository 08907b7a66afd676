using Engine.Tests.Core;

namespace Engine.Tests.Gui;

[Collection(EngineCollection.Name)]
public sealed class GuiTests : IDisposable
{
    readonly HeadlessEngine _engine = new();

    public void Dispose() => _engine.Dispose();

    public sealed class DevView : Behaviour
    {
        public readonly List<int> clickedFrames = new();
        public readonly GUIStyle style = new() { fontSize = 20 };

        protected override void OnGUI()
        {
            style.normal.textColor = Color.red;
            GUI.Label(new Rect(0f, 0f, 100f, 20f), "fps", style);
            if (GUI.Button(new Rect(10f, 30f, 100f, 40f), "Reset")) clickedFrames.Add(Time.frameCount);
        }
    }

    [Fact]
    public void DrawCallsAreRecordedPerFrameForTheBackend()
    {
        new SceneObject("v").AddComponent<DevView>();
        var seenByBackend = new List<int>();
        _engine.Host.GuiHook = () => seenByBackend.Add(GUI.drawCommands.Count);
        _engine.StepFrames(3, 0.1f);
        Assert.Equal(new[] { 2, 2, 2 }, seenByBackend);
        GUIDrawCommand label = GUI.drawCommands[0];
        Assert.Equal((GUIDrawKind.Label, "fps", 20), (label.kind, label.text, label.fontSize));
        Assert.Equal(Color.red, label.textColor);
        Assert.Equal((GUIDrawKind.Button, GUI.DefaultFontSize), (GUI.drawCommands[1].kind, GUI.drawCommands[1].fontSize));
    }

    [Theory]
    // press and release points in GUI coordinates (from the top-left); the screen is 1280 × 720
    [InlineData(20f, 40f, 50f, 60f, true)]
    [InlineData(20f, 40f, 500f, 60f, false)]
    [InlineData(500f, 40f, 20f, 40f, false)]
    [InlineData(20f, 700f, 20f, 700f, false)]
    public void AButtonAnswersTrueInTheFrameAClickOnItEnds(float pressX, float pressY, float releaseX, float releaseY, bool clicked)
    {
        DevView view = new SceneObject("v").AddComponent<DevView>();
        Input.State.SetMousePosition(new Vector2(pressX, Screen.height - pressY));
        Input.State.SetMouseButton(0, true);
        _engine.Step(0.1f);
        _engine.Step(0.1f);
        Input.State.SetMousePosition(new Vector2(releaseX, Screen.height - releaseY));
        Input.State.SetMouseButton(0, false);
        _engine.Step(0.1f);
        _engine.Step(0.1f);
        Assert.Equal(clicked ? new[] { 3 } : Array.Empty<int>(), view.clickedFrames);
    }
}
