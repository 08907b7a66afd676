using Client.CustomerService;
using Client.Foundation;
using Client.Sdk;
using Engine;
using TestSupport;
using Tools.LocalServers.Customer;

namespace CustomerService.Tests.Client;

/// <summary>
/// A headless engine with the centre's client on its root object, pointed at a fresh loopback
/// customer-service server whose arrival times read the engine's clock. The device's clock follows
/// the engine's time from a fixed date, so pollers and stamps see only the steps the test makes.
/// Records every callback of the global error channel.
/// </summary>
public sealed class CentreFixture : IDisposable
{
    public static readonly DateTime Start = new(2026, 3, 5, 7, 8, 9, DateTimeKind.Utc);

    readonly HeadlessEngine _engine = new();

    public CentreFixture()
    {
        DeviceClock.TimeZone = TimeZoneInfo.Utc;
        DeviceClock.UtcNow = () => Start.AddSeconds(Time.realtimeSinceStartupAsDouble);
        DeviceClock.LocalNow = () => DateTime.SpecifyKind(DeviceClock.UtcNow(), DateTimeKind.Unspecified);
        Server = CustomerServer.Start(() => Time.realtimeSinceStartupAsDouble);
        Root = new SceneObject("CustomerGameobj", typeof(VornSDKMonoObject), typeof(CscNetWorkManager));
        Client = Root.GetComponent<CscNetWorkManager>()!;
        Client.ErrorCallback = (code, text) => Global.Add((code, text));
        CscNetWorkManager.SERVERURL = Server.BaseUrl;
    }

    public CustomerServer Server { get; }
    public SceneObject Root { get; }
    public CscNetWorkManager Client { get; }
    public List<(int Code, string Text)> Global { get; } = new();
    public CapturingLogSink Log => _engine.Log;

    public void Step(float seconds) => _engine.Step(seconds);

    /// <summary>Frames without time passing until <paramref name="condition"/> holds (replies arrive on worker threads).</summary>
    public void Until(Func<bool> condition, string what) => _engine.StepUntil(condition, what);

    /// <summary>Frames without time passing until <paramref name="count"/> requests have reached the server.</summary>
    public void UntilReceived(int count) => Until(() => Server.Received.Count >= count, count + " requests at the server");

    /// <summary>Lets whatever is in flight land, without time passing, for a check that nothing more happens.</summary>
    public void Settle()
    {
        for (int i = 0; i < 50; i++)
        {
            _engine.Step(0f);
            Thread.Sleep(2);
        }
    }

    public void Dispose()
    {
        Server.Dispose();
        _engine.Dispose();
        DeviceClock.Reset();
    }
}
