using Raylib_cs;

namespace Engine.Raylib;

/// <summary>
/// Opens a window and runs the engine in it: each frame it feeds input, steps the engine once (which
/// renders through the pipeline into this window's backend), optionally saves a screenshot, and
/// presents at the target frame rate. Ends when the window closes, the engine asks to quit, or the
/// asked number of frames ran.
/// </summary>
public sealed class RaylibWindowHost
{
    readonly WindowOptions _options;

    public RaylibWindowHost(WindowOptions options) { _options = options ?? throw new ArgumentNullException(nameof(options)); }

    /// <summary>True when a window can be opened here (a display is set); checked before opening.</summary>
    public static bool DisplayAvailable => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));

    /// <summary>The path of the last screenshot saved, if any.</summary>
    public string? savedScreenshot { get; private set; }

    /// <summary>Runs the loop until it ends. <paramref name="beforeFirstFrame"/> builds the scene once the GL context exists.</summary>
    public void Run(EngineHost host, Action? beforeFirstFrame = null)
    {
        ArgumentNullException.ThrowIfNull(host);
        Raylib_cs.Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib_cs.Raylib.SetConfigFlags(_options.resizable ? ConfigFlags.ResizableWindow : 0);
        Raylib_cs.Raylib.InitWindow(_options.width, _options.height, _options.title);
        if (!Raylib_cs.Raylib.IsWindowReady()) throw new InvalidOperationException("The window could not be opened.");
        Raylib_cs.Raylib.SetExitKey(KeyboardKey.Null);
        Raylib_cs.Raylib.SetTargetFPS(_options.targetFrameRate);
        using var backend = new RaylibRenderBackend();
        IRenderBackend previous = RenderPipeline.backend;
        RenderPipeline.Attach(host, backend);
        Action? previousGui = host.GuiHook;
        host.GuiHook = new GuiPainter(backend).Paint;
        IClipboard previousClipboard = Clipboard.backend;
        Clipboard.backend = new RaylibClipboard();
        try
        {
            Screen.SetSize(Raylib_cs.Raylib.GetScreenWidth(), Raylib_cs.Raylib.GetScreenHeight());
            beforeFirstFrame?.Invoke();
            int frame = 0;
            var vSync = new VSyncSwitch();
            int shotFrame = _options.screenshotFrame > 0 ? _options.screenshotFrame : _options.frames;
            while (!Raylib_cs.Raylib.WindowShouldClose() && !host.IsQuitRequested && (_options.frames <= 0 || frame < _options.frames))
            {
                int w = Raylib_cs.Raylib.GetScreenWidth(), h = Raylib_cs.Raylib.GetScreenHeight();
                if (w != Screen.width || h != Screen.height) Screen.SetSize(w, h);
                RaylibInput.Feed(Input.State, h);
                ApplyVSync(vSync.Change(QualitySettings.vSyncCount));
                Raylib_cs.Raylib.BeginDrawing();
                float dt = frame == 0 || _options.fixedFrameStep ? 1f / Math.Max(1, _options.targetFrameRate) : Raylib_cs.Raylib.GetFrameTime();
                host.Step(dt);
                frame++;
                bool shoot = _options.screenshotWhen != null ? savedScreenshot == null && _options.screenshotWhen() : frame == shotFrame;
                if (_options.screenshotPath != null && shoot) SaveScreenshot(backend, _options.screenshotPath, w, h);
                if (_options.screenshotWhen != null && savedScreenshot != null) host.RequestQuit();
                Raylib_cs.Raylib.EndDrawing();
            }
            host.Quit();
        }
        finally
        {
            RenderPipeline.backend = previous;
            host.GuiHook = previousGui;
            Clipboard.backend = previousClipboard;
            backend.Dispose();
            Raylib_cs.Raylib.CloseWindow();
        }
    }

    static void ApplyVSync(bool? on)
    {
        if (on == true) Raylib_cs.Raylib.SetWindowState(ConfigFlags.VSyncHint);
        else if (on == false) Raylib_cs.Raylib.ClearWindowState(ConfigFlags.VSyncHint);
    }

    void SaveScreenshot(RaylibRenderBackend backend, string path, int width, int height)
    {
        var pixels = new Color32[width * height];
        backend.ReadPixels(null, 0, 0, width, height, pixels);
        for (int i = 0; i < pixels.Length; i++) pixels[i].a = 255;
        string? dir = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        File.WriteAllBytes(path, ImageCodec.EncodePng(width, height, pixels, false));
        savedScreenshot = path;
    }
}
