/*
 * Checks that WebRequest.ExpireTimeouts ends a waiting request that has a timeout and leaves one
 * without a timeout running. Both tests use a loopback server whose handler returns null, so no
 * reply arrives, and step the engine by hand.
 */
using Engine.Tests.Core;

namespace Engine.Tests.Web;

[Collection(EngineCollection.Name)]
public sealed class TimeoutSeamTests : IDisposable
{
    readonly EngineHost _host = EngineHost.CreateHeadless();

    public void Dispose() => EngineHost.ResetProcessState();

    void StepUntilDone(WebRequest request)
    {
        for (int i = 0; i < 20000 && !request.isDone; i++)
        {
            // The zero delta keeps frame time still, so the request cannot end through 60 seconds
            // of stepped time; the short sleep gives other threads a chance to run.
            _host.Step(0f);
            if (!request.isDone) Thread.Sleep(1);
        }
        Assert.True(request.isDone, "the request never completed");
    }

    [Fact]
    public void ExpiringTimeoutsEndsAWaitingRequestAsTimedOutWithoutTimePassing()
    {
        using var server = new LoopbackHttpServer(_ => null);
        using WebRequest request = WebRequest.Head(server.Url("/stall"));
        request.timeout = 60;
        request.SendWebRequest();
        _host.Step(0f);
        Assert.False(request.isDone);

        WebRequest.ExpireTimeouts();
        StepUntilDone(request);
        Assert.Equal((WebRequestResult.ConnectionError, "Request timeout"), (request.result, request.error));
    }

    [Fact]
    public void ARequestWithoutATimeoutIsNotEnded()
    {
        using var server = new LoopbackHttpServer(_ => null);
        using WebRequest request = WebRequest.Get(server.Url("/stall"));
        request.SendWebRequest();
        WebRequest.ExpireTimeouts();
        for (int i = 0; i < 5; i++) { _host.Step(1f); Thread.Sleep(5); }
        Assert.False(request.isDone);
    }
}
