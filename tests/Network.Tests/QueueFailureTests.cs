using Client.Network;
using com.proto;
using Engine;
using Tools.LocalServers;

namespace Network.Tests;

/// <summary>
/// Starts that fail, callbacks that throw and cleans from inside a callback leave the queue and the
/// caller sound. A cookie that is not one line makes every start throw, as any broken start would.
/// </summary>
[Collection(EngineCollection.Name)]
public sealed class QueueFailureTests : IDisposable
{
    const string BrokenCookie = "sid=1\r\nInjected: yes";

    readonly GameServerFixture _f = new();
    readonly List<string> _calls = new();

    public void Dispose() => _f.Dispose();

    void Send(string cmd, Action<string?>? errCallback = null)
        => _f.Network.Send<IntRes>(cmd, [], _ => _calls.Add("succ " + cmd), errCallback ?? (_ => _calls.Add("err " + cmd)));

    // Replies arrive on worker threads and spaced starts wait on the spacing clock: move both on.
    void RunUntil(Func<bool> condition, string what) => _f.StepUntil(() =>
    {
        _f.Now += 10;
        return condition();
    }, what, 0.01f);

    [Fact]
    public void AThrowingErrorCallbackOfAFailedStartLeavesTheQueueRunning()
    {
        NetWorkManager.CookieStr = BrokenCookie;
        Send("teamC/first", _ =>
        {
            _calls.Add("err teamC/first");
            throw new InvalidOperationException("the callback broke");
        });
        NetWorkManager.CookieStr = null;
        Send("teamC/second");
        RunUntil(() => _calls.Count == 2, "the second reply");

        Assert.Equal(["err teamC/first", "succ teamC/second"], _calls);
        Assert.Contains(_f.Engine.Log.Entries, e => e.Message.Contains("the callback broke"));
        Assert.Equal(0, _f.Network.QueuedCount);
    }

    public static TheoryData<string[]> SentAfterTheClean => new()
    {
        new[] { "teamC/again" },
        new[] { "buildingC/finish", "teamC/spaced" },
    };

    [Theory]
    [MemberData(nameof(SentAfterTheClean))]
    public void RequestsSentAfterACleanInsideAFailedStartsCallbackAreAllSent(string[] routes)
    {
        NetWorkManager.CookieStr = BrokenCookie;
        Send("teamC/broken", text =>
        {
            _calls.Add("err teamC/broken");
            NetWorkManager.CookieStr = null;
            _f.Network.Clean();
            foreach (string route in routes) Send(route);
        });
        RunUntil(() => _calls.Count == 1 + routes.Length, "every reply");

        // Replies may overtake each other; what counts is that every request went out once and was answered.
        Assert.Equal("err teamC/broken", _calls[0]);
        Assert.Equal(routes.Select(r => "succ " + r).Order(), _calls.Skip(1).Order());
        Assert.Equal(routes.Order(), _f.Servers.Received.Select(r => r.Target["/logic/".Length..]).Order());
    }

    [Fact]
    public void ARetryWhoseRestartThrowsEndsThroughTheErrorCallback()
    {
        _f.Servers.Script("teamC/down", GameAnswer.Error(500));
        var errors = new List<string?>();
        _f.Network.Send<IntRes>("teamC/down", [], _ => errors.Add("succ"), errors.Add);
        RunUntil(() => _f.Servers.Received.Count == 1, "the first attempt");
        NetWorkManager.CookieStr = BrokenCookie;
        _f.StepUntil(() => errors.Count == 1, "the error callback");
        _f.StepFor(1.5f);

        Assert.StartsWith("A header value must be one line", Assert.Single(errors));
        Assert.Single(_f.Servers.Received);
    }
}
