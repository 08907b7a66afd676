/*
 * Tests the dispatcher that carries callbacks from a socket thread to the engine's frame, and the
 * push handler list ByteMsg. Callbacks posted with Call wait until EngineHost.Step runs a frame,
 * so each test posts, steps once and then reads _calls. The scene change test posts both before
 * and after the dispatcher's object goes, and uses weak references to prove that no payload is
 * kept.
 */
using System.Collections.Concurrent;
using System.Runtime.CompilerServices;
using com.diroredova.orvelane.Service.Sockets;
using Engine;

namespace Network.Tests;

[Collection(EngineCollection.Name)]
public class UnityInvokeTests
{
    readonly EngineHost _host = EngineHost.CreateHeadless();
    readonly List<string> _calls = new();

    [Fact]
    public void CallsWithoutAnArgumentRunFirstThenThoseWithOne()
    {
        var invoke = new UnityInvoke("SocketClient");
        // Posted first but expected last: callbacks with an argument wait apart from those
        // without, and order is kept only within a kind.
        invoke.Call(p => _calls.Add($"connected {p}"), 0);
        invoke.Call(() => _calls.Add("frame 1"));
        invoke.Call(() => _calls.Add("frame 2"));
        _host.Step(0.02f);
        Assert.Equal(["frame 1", "frame 2", "connected 0"], _calls);
    }

    [Fact]
    public void AFailingCallbackIsLoggedAndTheRestStillRun()
    {
        using var log = CapturingLogSink.Attach();
        var invoke = new UnityInvoke("SocketClient");
        invoke.Call(() => throw new InvalidOperationException("boom"));
        invoke.Call(() => _calls.Add("after"));
        // Both kinds get a failing callback ahead of a good one, since a throw in either must not
        // stop the rest.
        invoke.Call(_ => throw new InvalidOperationException("boom too"), 0);
        invoke.Call(p => _calls.Add($"with {p}"), 4);
        _host.Step(0.02f);
        Assert.Equal(["after", "with 4"], _calls);
        Assert.Equal(2, log.MessagesAt(LogLevel.Error).Count(m => m.Contains("boom")));
    }

    [Fact]
    public void ADisposedDispatcherDropsWhatIsPosted()
    {
        var invoke = new UnityInvoke("SocketClient");
        invoke.Dispose();
        // The second Dispose checks that repeating it does no harm.
        invoke.Dispose();
        invoke.Call(() => _calls.Add("late"));
        _host.Step(0.02f);
        Assert.True(invoke.IsNull);
        Assert.Empty(_calls);
    }

    [Fact]
    public void ASceneChangeUnderTrafficKeepsNothingThatWasPosted()
    {
        SceneManager.RegisterScene("Other", _ => { });
        var invoke = new UnityInvoke("SocketClient");
        var posted = new ConcurrentBag<WeakReference>();
        // Posted late in the frame of the switch, after the drain: waiting in the lists when the object goes.
        new SceneObject("poster").AddComponent<LatePoster>().Post = () => PostFrames(invoke, posted, 1000);
        // The switch takes effect during the next Step, so LatePoster still gets its LateUpdate in
        // that frame.
        SceneManager.LoadScene("Other");
        _host.Step(0.02f);
        Assert.True(invoke.IsNull);

        // The socket thread goes on receiving after the switch.
        var socketThread = new Thread(() => PostFrames(invoke, posted, 1000));
        socketThread.Start();
        socketThread.Join();
        _host.Step(0.02f);

        // The second collection takes objects that the first one only handed to their finalizers.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Assert.Equal(2000, posted.Count);
        Assert.DoesNotContain(posted, frame => frame.IsAlive);
        // Keeps the dispatcher itself reachable through the collections; otherwise the payloads
        // could die with it and the test would pass even if its lists still held them.
        GC.KeepAlive(invoke);
    }

    // Each callback holds a frame of 1 KB, as a received frame's callback holds its payload.
    [MethodImpl(MethodImplOptions.NoInlining)]
    static void PostFrames(UnityInvoke invoke, ConcurrentBag<WeakReference> posted, int count)
    {
        // The payload is declared inside the loop, so each callback captures its own array.
        // Staying out of line keeps these locals out of the test's stack frame, where they could
        // hold the last payload alive.
        for (int i = 0; i < count; i++)
        {
            var payload = new byte[1024];
            posted.Add(new WeakReference(payload));
            invoke.Call(() => GC.KeepAlive(payload));
        }
    }

    sealed class LatePoster : Behaviour
    {
        public Action? Post;

        protected override void LateUpdate()
        {
            // Cleared after one run, so exactly 1000 frames are posted here and, with the 1000
            // from the thread, 2000 in all.
            Post?.Invoke();
            Post = null;
        }
    }

    [Fact]
    public void ByteMsgCallsEachAdditionOfAHandler()
    {
        var msg = new ByteMsg();
        var seen = new List<int>();
        void Handler(byte[] b) => seen.Add(b.Length);
        // The same handler added twice runs twice, giving 2, 2. Removing it once leaves one call,
        // giving 1, and removePush without an argument clears the rest, so the last Emit adds
        // nothing.
        msg.addPush(Handler);
        msg.addPush(Handler);
        msg.Emit([1, 2]);
        msg.removePush(Handler);
        msg.Emit([1]);
        msg.removePush();
        msg.Emit([]);
        Assert.Equal([2, 2, 1], seen);
    }
}
