using Client.Content;
using Client.CustomerService;
using Engine;
using Engine.UI;
using TestSupport;
using Tools.LocalServers.Customer;

namespace CustomerService.Tests.Facade;

/// <summary>
/// A headless 1280 x 720 screen with the built-in content and an event system, the centre installed
/// behind the facade and a fresh loopback customer-service server at the centre's address.
/// </summary>
public sealed class FacadeFixture : IDisposable
{
    readonly HeadlessEngine _engine = new();

    public FacadeFixture()
    {
        Screen.SetSize(1280, 720);
        RenderPipeline.Attach(_engine.Host, new NullRenderBackend());
        ResourceRegistry.RegisterFolder(Path.Combine(AppContext.BaseDirectory, "Resources"));
        BuiltInContent.Register();
        new SceneObject("EventSystem").AddComponent<EventSystem>();
        CustomerServiceCentre.Install();
        Server = CustomerServer.Start(() => Time.realtimeSinceStartupAsDouble);
    }

    public CustomerServer Server { get; }
    public CapturingLogSink Log => _engine.Log;
    public static VornCSCManagerWrap Centre => VornCSCManagerWrap.Instance;

    /// <summary>The start-up code's calls: the defaults, the centre and its address.</summary>
    public void Boot()
    {
        VornCSCMain.InitCustomer();
        Centre.SetCustomerServiceUrl(Server.BaseUrl);
    }

    public void Step(int frames = 1) => _engine.StepFrames(frames, 1f / 60f);

    /// <summary>Frames of 50 ms until <paramref name="condition"/> holds: the client paces its requests by time.</summary>
    public void Until(Func<bool> condition, string what) => _engine.StepUntil(condition, what, 0.05f);

    /// <summary>Steps <paramref name="seconds"/> of game time in 50 ms frames.</summary>
    public void Advance(float seconds) => _engine.StepFrames((int)MathF.Round(seconds / 0.05f), 0.05f);

    public IEnumerable<string> Errors => Log.MessagesAt(LogLevel.Error);
    public IEnumerable<string> Warnings => Log.MessagesAt(LogLevel.Warning);

    public void Dispose()
    {
        Server.Dispose();
        _engine.Dispose();
    }
}
