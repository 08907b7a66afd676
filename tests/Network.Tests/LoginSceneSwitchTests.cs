/*
 * Checks the return to the login scene through MonoObject: the cap on automatic logins, the guard
 * against overlapping switches and the clearing of the request queue. The state asserted on lives
 * in the app object and the network manager that the fixture sets up.
 */
using Client.Network;
using Client.Services;
using Engine;

namespace Network.Tests;

[Collection(EngineCollection.Name)]
public sealed class LoginSceneSwitchTests : IDisposable
{
    readonly GameServerFixture _f = new();

    public void Dispose() => _f.Dispose();

    MonoObject App => MonoObject.Instance!;

    [Fact]
    public void AutomaticLoginIsAskedForThreeTimesAtMost()
    {
        var autoLogins = new List<bool>();
        for (int i = 0; i < 4; i++)
        {
            App.GotoLoginSenceAndLogin();
            autoLogins.Add(MonoObject.AutoLogin);
            // Gives the switch time to finish; a request made during a running one is ignored and
            // would not count.
            _f.StepFor(2.2f);
        }
        Assert.Equal([true, true, true, false], autoLogins);
        Assert.Equal(3, _f.Network.reloginTimes);
    }

    [Fact]
    public void ASwitchUnderWayIgnoresFurtherRequests()
    {
        App.GotoLoginSenceAndLogin();
        App.GotoLoginSenceAndLogin();
        App.GotoLoginSence(false);
        Assert.Equal(1, _f.Network.reloginTimes);
        Assert.True(MonoObject.AutoLogin);
    }

    [Fact]
    public void ReturningToLoginDropsTheQueuedRequests()
    {
        _f.Network.Send<com.proto.IntRes>("teamC/a", [], null, null);
        // Makes the next start wait while the clock stands still, so teamC/b is sure to be queued.
        NetWorkManager.lastCmd = "buildingC/finish";
        _f.Network.Send<com.proto.IntRes>("teamC/b", [], null, null);
        Assert.Equal(1, _f.Network.QueuedCount);
        App.GotoLoginSence(true);
        Assert.Equal(0, _f.Network.QueuedCount);
        Assert.False(MonoObject.AutoLogin);
        Assert.True(App.isClickExchangeAccount);
    }
}
