/*
 * Drives SocketClient against real loopback sockets, covering framing, sequence numbers, failures,
 * resets and reconnects. Socket work completes on other threads while the client's callbacks run
 * during host steps, so tests step frames and watch the shared _events list. Most tests connect
 * first, act through the client or the FrameServer, then compare the whole list, which also
 * exposes extra or misordered callbacks. A few call the completion methods by hand to replay a
 * late completion without depending on timing.
 */
using Tools.LocalServers;
using System.Buffers.Binary;
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using com.diroredova.orvelane.Service.Sockets;
using Engine;
using static Network.Tests.Wire;

namespace Network.Tests;

[Collection(EngineCollection.Name)]
public sealed class SocketClientTests : IDisposable
{
    const float Frame = 1f / 30f;
    readonly EngineHost _host = EngineHost.CreateHeadless();
    readonly FrameServer _server = new();
    readonly SocketClient _client = new();
    readonly List<string> _events = new();
    readonly CapturingLogSink _log = CapturingLogSink.Attach();
    /// <summary>
    /// Taken while the test object is built, on the thread that also runs the test and steps the
    /// host.
    /// </summary>
    readonly int _mainThread = Environment.CurrentManagedThreadId;

    public SocketClientTests()
    {
        // The handlers append to a plain list without a lock, which relies on callbacks arriving
        // on the stepping thread; the assertion inside checks that for received data.
        _client.OnReceiveData = (cmd, index, data) =>
        {
            Assert.Equal(_mainThread, Environment.CurrentManagedThreadId);
            _events.Add($"data {cmd}/{index}/{Hex(data)}");
        };
        _client.onConnected = () => _events.Add("connected");
        _client.onConnectError = m => _events.Add("connect error");
        _client.onNetError = m => _events.Add("net error");
        _client.onDecodeError = m => _events.Add("decode error: " + m);
    }

    public void Dispose()
    {
        _client.Destroy2();
        _server.Dispose();
        _log.Dispose();
    }

    // Socket completions come on real threads: step frames until the condition holds, within a bound.
    void PumpUntil(Func<bool> condition, string what)
    {
        // The bound is real time, since socket threads do not follow the host's frames; the short
        // sleep below lets them run.
        var clock = Stopwatch.StartNew();
        while (!condition())
        {
            Assert.True(clock.Elapsed < TimeSpan.FromSeconds(10), "timed out waiting for " + what);
            _host.Step(Frame);
            Thread.Sleep(1);
        }
    }

    void ConnectAndWait()
    {
        _client.Connect(_server.EndPoint);
        // Contains stays true after the first connection, so tests that connect again count the
        // "connected" entries instead.
        PumpUntil(() => _events.Contains("connected"), "the connection");
    }

    [Fact]
    public void FramesCarryRisingSequenceNumbersAndEchoesArriveOnTheMainThread()
    {
        ConnectAndWait();
        _client.Send(7, null);
        PumpUntil(() => _events.Count == 2, "the first echo");
        // Sending and receiving share one counter: the first send takes 1, its echo raises it to
        // 2, and this send takes 3.
        _client.Send(8, [0xAB]);
        PumpUntil(() => _events.Count == 3, "the second echo");

        Assert.Equal(["connected", "data 7/1/", "data 8/3/AB"], _events);
        Assert.Equal([(7, 1), (8, 3)], _server.Received.Select(f => (f.cmd, f.index)));
        // The receive of the first echo raised the counter too.
        Assert.Equal("000000080000000700000001", Hex(_server.RawReceived.First()));
        Assert.Contains(_log.MessagesAt(LogLevel.Info), m => m == $"<color=#00CA66FF>Send:7 to:127.0.0.1:{_server.EndPoint.Port}</color>");
    }

    [Fact]
    public void SendingBeforeTheConnectionIsMadeSendsNothing()
    {
        _client.Send(7, null);
        _client.Connect(_server.EndPoint);
        _client.Send(7, null);
        // Both attempts log Closed, the one made right after Connect included.
        Assert.Equal(2, _log.MessagesAt(LogLevel.Error).Count(m => m == "7send error,connectState Closed"));
        PumpUntil(() => _events.Contains("connected"), "the connection");
        _client.Send(1, null);
        PumpUntil(() => !_server.Received.IsEmpty, "the frame");
        // Refused sends use up no sequence number, so the first frame that really leaves carries
        // 1.
        Assert.Equal(1, _server.Received.Single().index);
    }

    [Fact]
    public void ManyFramesGoOutWholeAndInOrder()
    {
        // Echoes would raise the shared counter as well and leave gaps in the expected 1 to 50.
        _server.Echo = false;
        ConnectAndWait();
        var payload = new byte[3000];
        for (int i = 0; i < 50; i++) _client.Send(i, payload);
        PumpUntil(() => _server.Received.Count == 50, "fifty frames");
        Assert.Equal(Enumerable.Range(0, 50), _server.Received.Select(f => f.cmd));
        Assert.Equal(Enumerable.Range(1, 50), _server.Received.Select(f => f.index));
    }

    [Fact]
    public void PushesSplitAnywhereArriveAsWholeFrames()
    {
        ConnectAndWait();
        byte[] two = [.. FrameServer.Frame(5, 1, [1, 2]), .. FrameServer.Frame(6, 2, [])];
        // The frames take 14 and 12 bytes. Cuts at 3, 13 and 20 fall inside the first length,
        // between the two payload bytes, and inside the second frame's command.
        _server.Write(two, 3, 13, 20);
        PumpUntil(() => _events.Count == 3, "two pushes");
        Assert.Equal(["connected", "data 5/1/0102", "data 6/2/"], _events);
    }

    /// <summary>
    /// The header claims 100001 bytes but no payload follows, so the client has to reject the frame
    /// on its length alone rather than wait for the rest.
    /// </summary>
    static readonly Action<FrameServer> Oversize = s => s.Write(FrameServer.Frame(1, 1, [], length: 100001));

    /// <summary>
    /// Columns are the case name, the fault, whether a decode handler is set, and the start of each
    /// report expected after "connected". A length of 4 is too short because command and index
    /// alone take 8 bytes. Without a decode handler the connection must still be closed and
    /// reported.
    /// </summary>
    public static TheoryData<string, Action<FrameServer>, bool, string[]> Failures => new()
    {
        { "a graceful close", s => s.CloseGracefully(), true, ["connect error"] },
        { "an abrupt reset", s => s.Reset(), true, ["connect error"] },
        { "an oversize frame", Oversize, true, ["decode error: Packet Handle Length Invalid -->length:100001", "connect error"] },
        { "a frame too short for its header", s => s.Write(FrameServer.Frame(1, 1, [], length: 4)), true, ["decode error: Packet Handle errer:", "connect error"] },
        { "an oversize frame, no decode handler", Oversize, false, ["connect error"] },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public void AConnectionThatCanNoLongerBeReadIsReportedAndClosed(string what, Action<FrameServer> fault, bool decodeHandler, string[] reports)
    {
        if (!decodeHandler) _client.onDecodeError = null;
        ConnectAndWait();
        fault(_server);
        PumpUntil(() => _events.Count > reports.Length, what);
        // Extra frames give a second, unwanted report the chance to appear before the count is
        // checked.
        for (int i = 0; i < 10; i++) _host.Step(Frame);
        Assert.Equal(reports.Length + 1, _events.Count);
        // Zip stops at the shorter list, so the exact count above has to be checked first. Only
        // the start is compared because a decode message can go on with further detail.
        Assert.All(reports.Zip(_events.Skip(1)), pair => Assert.StartsWith(pair.First, pair.Second));
        Assert.Equal("Closed", _client.GetStatus());
        Assert.Null(_client.GetSocket());

        // The same client object must be able to connect again after the fault.
        _client.Connect(_server.EndPoint);
        PumpUntil(() => _events.Count(e => e == "connected") == 2, "the new connection");
    }

    [Fact]
    public void AResetWhileTheConnectCompletesAlwaysEndsClosed()
    {
        var endings = new List<string>();
        for (int run = 0; run < 600; run++)
        {
            _client.Connect(_server.EndPoint);
            // Reset at varying moments around the connect's completion on its socket thread.
            Thread.SpinWait(run % 40 * 500);
            _client.ResetSocketConnect();
            // Lets the server take in this run's connection before the next one starts, giving up
            // after 200 ms.
            SpinWait.SpinUntil(() => _server.Connections > run, 200);
            Thread.Sleep(1);
            // Endings are collected and judged after the loop, so one bad run neither stops the
            // others nor hides how often it happens.
            endings.Add(_client.GetStatus() + (_client.GetSocket() == null ? "" : " with a socket"));
            if (_client.GetStatus() != "Closed") _client.ResetSocketConnect();
            _host.Step(Frame);
        }
        Assert.All(endings, ending => Assert.Equal("Closed", ending));
    }

    [Fact]
    public void AConnectCompletingAfterItsConnectionWasResetChangesNothing()
    {
        _client.Connect(_server.EndPoint);
        // The connection must be fetched before the reset; it stands for the attempt whose
        // completion arrives late.
        SocketConnection attempt = _client.Connection!;
        _client.ResetSocketConnect();

        // Reports a successful connect for the abandoned attempt, replaying the race of the
        // previous test in a fixed order.
        _client.OnConnectCompleted(attempt, Task.CompletedTask);
        for (int i = 0; i < 5; i++) _host.Step(Frame);

        Assert.Equal(("Closed", null), (_client.GetStatus(), _client.GetSocket()));
        Assert.Empty(_events);
    }

    [Fact]
    public void AStaleSendCompletionLeavesTheNewConnectionsQueueAlone()
    {
        ConnectAndWait();
        SocketConnection old = _client.Connection!;
        Assert.True(_client.ResetSocket());
        // Port 0 lets the system choose a free port. This listener reads nothing by itself, so the
        // test decides when the large send can finish.
        var quiet = new TcpListener(IPAddress.Loopback, 0);
        quiet.Start();
        try
        {
            _client.Connect((IPEndPoint)quiet.LocalEndpoint);
            PumpUntil(() => _events.Count(e => e == "connected") == 2, "the second connection");
            using Socket peer = quiet.AcceptSocket();
            // More than the two sockets buffer: the send keeps running while the peer does not read,
            // and the two small frames wait in the queue behind it.
            _client.Send(1, new byte[16 << 20]);
            _client.Send(2, [0xAA]);
            _client.Send(3, [0xBB]);

            using var failed = new SocketAsyncEventArgs { SocketError = SocketError.ConnectionReset };
            // The completion reports a failure, but for the old connection. It must answer false
            // and neither drop the queued frames nor raise a net error on the new one.
            Assert.False(_client.Sent(old, failed));

            // All three commands in order show that the queue survived. No frames are stepped
            // during this read, so queued sends have to proceed without the host.
            Assert.Equal([1, 2, 3], ReadCommands(peer, 3));
            for (int i = 0; i < 5; i++) _host.Step(Frame);
            Assert.DoesNotContain("net error", _events);
        }
        finally
        {
            quiet.Stop();
        }
    }

    /// <summary>
    /// Reads frames off a raw socket and keeps just their commands. A frame starts with length,
    /// command and index, four bytes each with the high byte first.
    /// </summary>
    static List<int> ReadCommands(Socket peer, int frames)
    {
        // A missing frame makes the blocking read throw after ten seconds instead of hanging the
        // test run.
        peer.ReceiveTimeout = 10_000;
        var commands = new List<int>();
        var header = new byte[12];
        var sink = new byte[64 * 1024];
        while (commands.Count < frames)
        {
            ReadExactly(peer, header);
            commands.Add(BinaryPrimitives.ReadInt32BigEndian(header.AsSpan(4)));
            // The length counts command and index but not itself, so length - 8 payload bytes
            // remain: a one-byte payload has length 9 and leaves 1. Capping each read at what is
            // left keeps the next header in the stream.
            for (int left = BinaryPrimitives.ReadInt32BigEndian(header) - 8; left > 0;)
                left -= ReadExactly(peer, sink.AsSpan(0, Math.Min(left, sink.Length)));
        }
        return commands;
    }

    static int ReadExactly(Socket peer, Span<byte> into)
    {
        for (int read = 0; read < into.Length;)
        {
            // Receive may deliver less than asked for, hence the loop; zero means that the other
            // side has closed.
            int n = peer.Receive(into[read..]);
            Assert.True(n > 0, "the peer's stream ended early");
            read += n;
        }
        return into.Length;
    }

    [Fact]
    public void ResetAnswersWhetherThereWasAConnection()
    {
        // The answer tells whether there was a connection to drop, so a repeated reset is harmless
        // and returns false.
        Assert.False(_client.ResetSocket());
        ConnectAndWait();
        Assert.True(_client.IsSocketConnected());
        Assert.True(_client.ResetSocket());
        Assert.Equal("Closed", _client.GetStatus());
        Assert.False(_client.ResetSocket());
    }

    [Fact]
    public void ConnectWithoutAnEarlierEndpointDoesNothing()
    {
        // The overload without arguments has no earlier endpoint to go back to here, so the state
        // does not change.
        _client.Connect();
        Assert.Equal("Closed", _client.GetStatus());
        Assert.False(_client.IsConnected());
    }

    [Fact]
    public void AFailedConnectIsReportedAndStaysConnectingUntilReset()
    {
        var closed = new System.Net.Sockets.TcpListener(System.Net.IPAddress.Loopback, 0);
        closed.Start();
        var nobody = (System.Net.IPEndPoint)closed.LocalEndpoint;
        // Starting and stopping a listener yields a port on which nobody listens, so the connect
        // is refused.
        closed.Stop();

        _client.Connect(nobody);
        PumpUntil(() => _events.Contains("connect error"), "the refusal");
        // IsConnected is true even after the refusal, while the status still reads Connecting; it
        // does not mean that a usable connection exists.
        Assert.True(_client.IsConnected());
        Assert.Equal("Connecting", _client.GetStatus());
        _client.Connect(_server.EndPoint);
        Assert.Contains("客户端正在连接中，无法进行该操作!", _log.MessagesAt(LogLevel.Error));

        // The failed attempt blocks any further Connect until this reset returns the client to
        // Closed.
        _client.ResetSocketConnect();
        ConnectAndWait();
    }

    [Fact]
    public void ConnectingWhileConnectedReconnectsToTheNewEndpointAfterASecond()
    {
        using var other = new FrameServer();
        ConnectAndWait();
        // The call logs an error yet is not lost: the client closes the old connection and then
        // connects to this endpoint.
        _client.Connect(other.EndPoint);
        Assert.Contains("close  客户端非关闭状态，无法进行该操作!", _log.MessagesAt(LogLevel.Error));

        var states = new List<(int frame, string state)>();
        for (int frame = 1; frame <= 33; frame++)
        {
            _host.Step(Frame);
            states.Add((frame, _client.GetStatus()));
        }
        // 30 frames a second: 0.9 s ends in frame 27, 1.0 s in frame 30 (on single-precision time).
        Assert.All(states.Where(s => s.frame < 27), s => Assert.Equal("Connected", s.state));
        // Frame 27 is left unchecked because rounding can shift the close by a frame; by 28 it
        // must have happened, with the reconnect not yet due.
        Assert.Equal("Closed", states.Single(s => s.frame == 28).state);
        // The new attempt may be connecting or already connected by frame 33, depending on the
        // socket threads.
        Assert.NotEqual("Closed", states.Last().state);
        PumpUntil(() => other.Connections == 1 && _client.GetStatus() == "Connected", "the new server");
    }

    [Fact]
    public void AnUnloadedSceneSilencesTheCallbacks()
    {
        SceneManager.RegisterScene("Other", _ => { });
        ConnectAndWait();
        SceneManager.LoadScene("Other");
        _host.Step(Frame);
        _client.Send(3, null);
        // The connection outlives the scene: the frame still reaches the server, and its echo is
        // what must stay unreported.
        PumpUntil(() => _server.Received.Count == 1, "the frame at the server");
        for (int i = 0; i < 20; i++)
        {
            _host.Step(Frame);
            Thread.Sleep(2);
        }
        Assert.Equal(["connected"], _events);
    }

    [Fact]
    public void AReconnectIgnoresTheOldConnectionsCompletions()
    {
        using var other = new FrameServer();
        ConnectAndWait();
        Assert.True(_client.ResetSocket());
        // Ends the old connection from the server's side as well. The class's own Dispose disposes
        // this server again, so FrameServer has to accept a second call.
        _server.Dispose();
        _client.Connect(other.EndPoint);
        PumpUntil(() => _events.Count(e => e == "connected") == 2, "the second connection");
        for (int i = 0; i < 10; i++)
        {
            _host.Step(Frame);
            Thread.Sleep(2);
        }
        // A late completion of the old connection would add an error entry or data here.
        Assert.Equal(["connected", "connected"], _events);
    }
}
