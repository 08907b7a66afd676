using Engine;
using Engine.Raylib;

// The desktop entry point. "--headless --frames N" steps the engine N frames without a window;
// otherwise a window opens ("--frames N" closes it after N frames, "--screenshot FILE" saves the
// last frame, or frame "--screenshot-frame K").
var options = AppOptions.Parse(args);
if (options.error != null)
{
    Console.Error.WriteLine(options.error);
    Console.Error.WriteLine(AppOptions.Usage);
    return 2;
}

EngineHost host = EngineHost.CreateHeadless();
if (options.headless)
{
    RenderPipeline.Attach(host, new NullRenderBackend());
    SmokeScene.Build();
    host.StepFrames(options.frames > 0 ? options.frames : 1, 1f / 60f);
    Console.WriteLine($"Ran {Time.frameCount} frames headless.");
    return 0;
}

host = EngineHost.Create(new SystemClock());
var window = new RaylibWindowHost(new WindowOptions
{
    width = options.width,
    height = options.height,
    title = "Client",
    frames = options.frames,
    screenshotPath = options.screenshot,
    screenshotFrame = options.screenshotFrame,
});
window.Run(host, () => SmokeScene.Build());
if (window.savedScreenshot != null) Console.WriteLine($"Saved {window.savedScreenshot}");
return 0;
