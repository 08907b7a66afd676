using Engine;

// The desktop entry point. Until the window lands this steps the frame loop headless.
int frames = 60;
for (int i = 0; i < args.Length; i++)
{
    if (args[i] == "--frames" && i + 1 < args.Length && int.TryParse(args[i + 1], out int n) && n >= 0) frames = n;
}

EngineHost host = EngineHost.CreateHeadless();
host.StepFrames(frames, 1f / 60f);
host.Quit();
Log.Info($"Stepped {frames} frames headless");
return 0;
