/*
 * Checks how long the network queue holds back a request after the one before it, measured on a
 * fake clock that moves only when a test moves it. Each Probe stands in for a message and, when
 * the queue starts it, notes its command and the clock time in _starts. A test sends probes, calls
 * RunQueue if some must wait, then compares the order and the gaps in _starts. The remaining tests
 * cover starts that must happen inside Send itself, and a message that cannot start.
 */
using Client.Network;
using Engine;

namespace Network.Tests;

[Collection(EngineCollection.Name)]
public sealed class SpacingTests : IDisposable
{
    readonly GameServerFixture _f = new();
    readonly List<(string cmd, long at)> _starts = new();

    public void Dispose() => _f.Dispose();

    sealed class Probe(string cmd, SpacingTests owner) : IHttpMessage
    {
        public int GetWeight() => 1;
        public void RequestHandler() => owner._starts.Add((cmd, owner._f.Now));
        public long GetRequestTime() => 0;
        public string GetCMD() => cmd;
    }

    // Moves the clock in 10 ms steps, a frame each, until nothing waits.
    void RunQueue()
    {
        // The cap of 100 frames is one second of fake time, so a queue that never empties ends in
        // a failed assertion and not in a hang.
        for (int i = 0; i < 100 && _f.Network.QueuedCount > 0; i++)
        {
            _f.Now += 10;
            _f.Engine.Step(0.01f);
        }
    }

    /// <summary>
    /// First command, second command, wait in milliseconds. Both names matter: fitnessC/fitnessInfo
    /// waits 140 after teamTrainC/trainInfo but 0 after teamTrainC/trainTeamPlayer.
    /// </summary>
    public static TheoryData<string, string, long> Pairs => new()
    {
        { "teamTrainC/trainInfo", "teamTrainC/trainInfo", 140 },
        { "buildingC/finish", "teamC/anything", 140 },
        { "friendsC/teamFriendsInfo", "rechargeC/checkOrderN", 50 },
        { "friendsC/teamFriendsInfo", "buildingC/build", 0 },
        { "teamTrainC/trainTeamPlayer", "fitnessC/fitnessInfo", 0 },
        { "teamTrainC/trainInfo", "fitnessC/fitnessInfo", 140 },
        { "buildingC/showUp", "buildingC/move", 140 },
        { "teamC/a", "teamC/b", 0 },
    };

    [Theory]
    [MemberData(nameof(Pairs))]
    public void TheSecondStartWaitsTheSpacingOfThePairFromTheFirstStart(string first, string second, long spacing)
    {
        _f.Network.Send(new Probe(first, this));
        _f.Network.Send(new Probe(second, this));
        RunQueue();
        Assert.Equal([first, second], _starts.Select(s => s.cmd));
        long gap = _starts[1].at - _starts[0].at;
        // The wake-up runs on the frame after the wait is over: at most a few 10 ms frames late, never early.
        Assert.InRange(gap, spacing, spacing + 30);
    }

    [Fact]
    public void TheFirstRequestOfTheProcessNeverWaits()
    {
        // A last command is set by hand although no request has started, so the probe must start
        // inside Send, with no frame stepped.
        NetWorkManager.lastCmd = "buildingC/finish";
        _f.Network.Send(new Probe("teamTrainC/trainInfo", this));
        Assert.Single(_starts);
    }

    [Fact]
    public void AClockThatWentBackLetsTheNextStartAtOnce()
    {
        _f.Network.Send(new Probe("buildingC/finish", this));
        // The elapsed time is now -5000 ms, which a plain comparison would take for a wait still
        // running; no frame is stepped, so both starts must come from Send.
        _f.Now -= 5000;
        _f.Network.Send(new Probe("teamC/a", this));
        Assert.Equal(2, _starts.Count);
    }

    [Fact]
    public void ASendWhileTheDispatcherWaitsFindsTheSameWait()
    {
        _f.Network.Send(new Probe("buildingC/finish", this));
        _f.Network.Send(new Probe("teamC/a", this));
        _f.Network.Send(new Probe("teamC/b", this));
        Assert.Single(_starts);
        RunQueue();
        Assert.Equal(["buildingC/finish", "teamC/a", "teamC/b"], _starts.Select(s => s.cmd));
        // A pair of teamC commands has spacing 0, so both leave in the same frame once the 140 ms
        // after buildingC/finish are over.
        Assert.Equal(_starts[1].at, _starts[2].at);
    }

    [Fact]
    public void AMessageThatFailsToStartIsReportedAndTheQueueGoesOn()
    {
        var errors = new List<string?>();
        NetWorkManager.SERVERURL = "not a url at all";
        MonoObjectGone();
        _f.Network.Send<com.proto.IntRes>("teamC/a", [], null, errors.Add);
        // A probe needs no app object to run, so its start shows that the failure before it did
        // not block the queue.
        _f.Network.Send(new Probe("teamC/b", this));
        Assert.Single(errors);
        Assert.Equal(["teamC/b"], _starts.Select(s => s.cmd));
        Assert.Contains(_f.Engine.Log.MessagesAt(LogLevel.Error), m => m.Contains("teamC/a"));
    }

    // Without the persistent app object a request has nowhere to run.
    static void MonoObjectGone() => EngineObject.DestroyImmediate(Client.Services.MonoObject.Instance!.gameObject);
}
