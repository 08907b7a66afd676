using Client.Content;
using Engine;

namespace Bench;

/// <summary>The headless engine most benchmarks stand on: a 1280 x 720 screen drawn nowhere, with the built-in content registered.</summary>
static class HeadlessStage
{
    public static EngineHost Start()
    {
        EngineHost host = EngineHost.CreateHeadless();
        RenderPipeline.Attach(host, new NullRenderBackend());
        Screen.SetSize(1280, 720);
        BuiltInContent.Register();
        return host;
    }
}
