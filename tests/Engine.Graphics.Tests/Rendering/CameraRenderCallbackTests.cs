/*
 * Checks the order in which a camera's callbacks run around its render. The Recorder and Effect
 * components write into the same list that RecordingBackend fills with its passes, so a single
 * list shows the order across scripts and backend. The constructor sets the screen size and
 * attaches the backend, then each test builds a camera, steps one frame and reads the list. The
 * last test swaps in a NullRenderBackend and collects the calls in a list of its own.
 */
namespace Engine.GraphicsTests.Rendering;

[Collection(EngineStateCollection.Name)]
public class CameraRenderCallbackTests
{
    readonly EngineHost _host;
    readonly RecordingBackend _backend = new();

    public CameraRenderCallbackTests()
    {
        _host = EngineHost.CreateHeadless();
        Screen.SetSize(640, 480);
        RenderPipeline.Attach(_host, _backend);
    }

    sealed class Recorder : Behaviour, ICameraRenderCallbacks
    {
        /// <summary>
        /// Must be assigned before the first frame, since the callbacks use it without a null
        /// check.
        /// </summary>
        public List<string>? calls;
        public bool failPreCull;
        public void OnPreCull()
        {
            // The entry is added before the throw, so a failing call still leaves its trace.
            calls!.Add("pre-cull " + name);
            if (failPreCull) throw new InvalidOperationException("pre-cull failed");
        }
        public void OnPreRender() => calls!.Add("pre-render " + name);
        public void OnPostRender() => calls!.Add("post-render " + name);
    }

    sealed class Effect : Behaviour, IRenderImageHandler
    {
        public List<string>? calls;
        public void OnRenderImage(RenderTexture source, RenderTexture? destination)
        {
            calls!.Add("image");
            // Passes the picture on unchanged; a handler that skipped this would leave the
            // destination unwritten.
            Graphics.Blit(source, destination);
        }
    }

    Camera MakeCamera(bool withEffect)
    {
        var obj = new SceneObject("Cam");
        Camera cam = obj.AddComponent<Camera>();
        // The list belongs to the backend, which is what makes callback and pass positions
        // comparable.
        obj.AddComponent<Recorder>().calls = _backend.calls;
        if (withEffect) obj.AddComponent<Effect>().calls = _backend.calls;
        return cam;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void EachRenderOfTheCameraIsFramedByItsCallbacksBeforeItsImageHandlers(bool withEffect)
    {
        MakeCamera(withEffect);
        _host.Step(1f / 60f);
        List<string> calls = _backend.calls;
        int preCull = calls.IndexOf("pre-cull Cam"), preRender = calls.IndexOf("pre-render Cam"), post = calls.IndexOf("post-render Cam");
        int pass = calls.FindIndex(c => c.StartsWith("pass Cam", StringComparison.Ordinal));
        // A missing entry has index -1 and breaks the chain: preCull is tested against 0 directly,
        // and each later index must exceed the one before. The whole list is printed on failure.
        Assert.True(preCull >= 0 && preCull < preRender && preRender < pass && pass < post, string.Join(" | ", calls));
        // With an effect, the image handler must come directly after post-render. Without one,
        // IndexOf finds nothing and gives -1.
        Assert.Equal(withEffect ? post + 1 : -1, calls.IndexOf("image"));
        Assert.Equal(1, calls.Count(c => c == "post-render Cam"));
    }

    [Fact]
    public void ADisabledCallbackIsSkippedAndAFailingOneIsLoggedWithoutStoppingTheRender()
    {
        Camera cam = MakeCamera(false);
        Recorder failing = cam.sceneObject.GetComponent<Recorder>()!;
        failing.failPreCull = true;
        Recorder disabled = cam.sceneObject.AddComponent<Recorder>();
        disabled.calls = _backend.calls;
        disabled.enabled = false;
        // The sink has to be in place before the step, because the error is logged while the frame
        // renders.
        using var log = CapturingLogSink.Attach();
        _host.Step(1f / 60f);
        // Both recorders sit on the same object and would write the same text, so a count of one
        // proves two things: the failing recorder went on after its exception, and the disabled
        // one stayed silent.
        Assert.Equal(1, _backend.calls.Count(c => c == "pre-render Cam"));
        Assert.Equal(1, _backend.calls.Count(c => c == "post-render Cam"));
        Assert.Contains(log.MessagesAt(LogLevel.Error), m => m.Contains("pre-cull failed", StringComparison.Ordinal));
    }

    [Fact]
    public void TheNullBackendStillTellsTheCallbacks()
    {
        // Replaces the backend attached by the constructor, so the calls go to a separate list and
        // the exact sequence can be compared.
        RenderPipeline.backend = new NullRenderBackend();
        var seen = new List<string>();
        var obj = new SceneObject("Cam");
        obj.AddComponent<Camera>();
        obj.AddComponent<Recorder>().calls = seen;
        _host.Step(1f / 60f);
        Assert.Equal(new[] { "pre-cull Cam", "pre-render Cam", "post-render Cam" }, seen);
    }
}
