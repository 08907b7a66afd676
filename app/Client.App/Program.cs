using Client.Content;
using Engine;
using Engine.Raylib;
using Tools.LocalServers.Offline;

namespace Client.App;

/// <summary>
/// The desktop entry point. "--headless --frames N" steps the engine N frames without a window;
/// otherwise a window opens ("--frames N" closes it after N frames, "--screenshot FILE" saves the
/// last frame, or frame "--screenshot-frame K").
/// </summary>
internal static class Program
{
    static int Main(string[] args)
    {
        Log.AddSink(new TextLogSink(Console.Error));
        var options = AppOptions.Parse(args);
        if (options.error != null)
        {
            Console.Error.WriteLine(options.error);
            Console.Error.WriteLine(AppOptions.Usage);
            return 2;
        }

        if (options.headless)
        {
            EngineHost headless = EngineHost.CreateHeadless();
            RenderPipeline.Attach(headless, new NullRenderBackend());
            RegisterShippedResources();
            BuildView(headless, options);
            headless.StepFrames(options.frames > 0 ? options.frames : 1, 1f / options.frameRate);
            Console.WriteLine($"Ran {Time.frameCount} frames headless.");
            return 0;
        }

        EngineHost host = EngineHost.Create(new SystemClock());
        var window = new RaylibWindowHost(new WindowOptions
        {
            width = options.width,
            height = options.height,
            title = "Client",
            frames = options.frames,
            screenshotPath = options.screenshot,
            screenshotFrame = options.screenshotFrame,
            targetFrameRate = options.frameRate,
            // A screenshot shows frame N at N steps of the frame rate on any machine.
            fixedFrameStep = options.screenshot != null,
            screenshotWhen = options.screenshotScene != null ? SceneShot.After(options.screenshotScene, 30) : null,
        });
        window.Run(host, () =>
        {
            RegisterShippedResources();
            BuildView(host, options);
        });
        if (window.savedScreenshot != null) Console.WriteLine($"Saved {window.savedScreenshot}");
        if (options.screenshotScene != null && window.savedScreenshot == null)
        {
            Console.Error.WriteLine($"The scene '{options.screenshotScene}' did not activate (and stay 30 frames) within {options.frames} frames.");
            return 1;
        }
        return 0;
    }

    // The offline run's servers come first; then the view asked for.
    static void BuildView(EngineHost host, AppOptions options)
    {
        // The match view is a development driver over content made in code; it needs no servers.
        if (options.match)
        {
            int? crowdSeed = options.screenshot != null ? MatchView.FixedCrowdSeed : null;
            if (options.ar) ArView.Build(options.matchFile, options.devTools, crowdSeed);
            else MatchView.Build(options.matchFile, options.devTools, crowdSeed);
            if (options.uiEffects) UiEffectsView.Build(host);
            return;
        }
        var run = OfflineRun.Start();
        host.Quitting += run.Dispose;
        if (options.boot)
        {
            run.PrepareBoot(OfflineChannel.Desktop, options.serverFault);
            Application.internetReachability = NetworkReachability.ReachableViaLocalAreaNetwork;
        }
        foreach (string line in run.Addresses()) Console.WriteLine("Offline run: " + line);
        if (options.serverFault != null) Console.WriteLine("Offline run: server fault " + options.serverFault);
        run.ConnectClient(options.logos ? LogosView.ShowDownloadedLogo : null);
        if (options.widgets) WidgetGallery.Build(options.widgetPopups);
        else if (options.sdkUi) SdkUiView.Build();
        else if (options.cscDialogs != null) host.Quitting += CscDialogsView.Build(options.cscDialogs, options.cscLanguage).Dispose;
        else if (options.cscCentre) host.Quitting += CscCentreView.Build(new(options.cscLanguage, options.cscPortrait, options.cscGuest, options.cscOpenRequest, options.cscTab, options.cscThread)).Dispose;
        else if (options.timeline) TimelineView.Build();
        else if (options.logos) LogosView.Build();
        else if (options.city) CityView.Build();
        else if (options.globe) GlobeView.Build();
        else if (options.smoke) SmokeScene.Build();
        // The boot runs from the start scene.
        else SceneManager.LoadScene(Client.Boot.AppDelegate.StartSceneName);
        // The timeline's plugin registry is built once the first scene stands.
        VornTimeline.Core.Plugins.DefaultCorvattPlugins.CachePlugin();
    }

    // The built-in resources ship beside the program, in Resources/; the rest is made in code.
    static void RegisterShippedResources()
    {
        ResourceRegistry.RegisterFolder(Path.Combine(AppContext.BaseDirectory, "Resources"));
        BuiltInContent.Register();
        Client.CustomerService.CustomerServiceCentre.Install();
        Platform.NativeSdk.DesktopNativeSdk.Register();
    }
}
