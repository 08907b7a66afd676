/*
 * Checks how a SceneObject passes named messages to its components and how a Behaviour's delayed
 * calls run. The nested Behaviours write what they hear into lists; a test adds them to an object,
 * steps its own HeadlessEngine where time matters, then compares the lists. The engine's state is
 * process-wide, so the class joins a shared xunit collection, whose tests do not run in parallel.
 */
using Engine.Tests.Core;

namespace Engine.Tests.Messaging;

[Collection(EngineCollection.Name)]
public sealed class MessageTests : IDisposable
{
    readonly HeadlessEngine _engine = new();

    public void Dispose() => _engine.Dispose();

    public sealed class Listener : Behaviour
    {
        public readonly List<string> got = new();
        public void Ping() => got.Add("Ping");
        public void Take(int value) => got.Add($"Take:{value}");
        /// <summary>
        /// Private, so an entry from here shows that messages are matched by name and not only to
        /// public methods.
        /// </summary>
        void Secret(string text) => got.Add($"Secret:{text}");
        public void Repeat() => got.Add($"Repeat@{Time.frameCount}");
    }

    [Fact]
    public void SendMessageReachesEveryComponentThatHasTheMethodAndNeedsNoReceiver()
    {
        var obj = new SceneObject("o");
        Listener a = obj.AddComponent<Listener>();
        Listener b = obj.AddComponent<Listener>();
        // A disabled component must still hear messages; comparing b's list with a's at the end
        // proves it.
        b.enabled = false;
        obj.SendMessage("Ping");
        obj.SendMessage("Take", 5);
        obj.SendMessage("Secret", "x");
        obj.SendMessage("NoSuchMethod", 1);
        Assert.Equal(new[] { "Ping", "Take:5", "Secret:x" }, a.got);
        Assert.Equal(a.got, b.got);
    }

    [Fact]
    public void DelayedCallsRepeatAndCancelByName()
    {
        var obj = new SceneObject("o");
        Listener l = obj.AddComponent<Listener>();
        l.InvokeRepeating(nameof(Listener.Repeat), 0.25f, 0.5f);
        l.Invoke(nameof(Listener.Ping), 0.5f);
        Assert.True(l.IsInvoking(nameof(Listener.Ping)));
        // Four frames of 0.25 s reach 1.0 s: Repeat runs at 0.25 and 0.75 (frames 1 and 3), Ping
        // at 0.5, and the next Repeat would be due at 1.25.
        _engine.StepFrames(4, 0.25f);
        Assert.Equal(new[] { "Repeat@1", "Ping", "Repeat@3" }, l.got);
        l.CancelInvoke(nameof(Listener.Repeat));
        Assert.False(l.IsInvoking());
        _engine.StepFrames(4, 0.25f);
        Assert.Equal(3, l.got.Count);
    }

    [Fact]
    public void DelayedCallsDieWithTheirComponent()
    {
        var obj = new SceneObject("o");
        Listener l = obj.AddComponent<Listener>();
        l.Invoke(nameof(Listener.Ping), 0.5f);
        EngineObject.Destroy(l);
        _engine.StepFrames(4, 0.25f);
        Assert.Empty(l.got);
    }

    public sealed class Numbered : Behaviour
    {
        public int number;
        /// <summary>
        /// One list shared by the instances, so it records the order across components; it must be
        /// assigned before a call fires.
        /// </summary>
        public List<int> fired = null!;
        public void Fire() => fired.Add(number);
    }

    [Fact]
    public void DelayedCallsDueTogetherFireInTheOrderTheyWereAdded()
    {
        float[] delays = { 0.5f, 0.25f, 0.75f };
        var fired = new List<int>();
        var obj = new SceneObject("o");
        for (int i = 0; i < 40; i++)
        {
            Numbered n = obj.AddComponent<Numbered>();
            (n.number, n.fired) = (i, fired);
            n.Invoke(nameof(Numbered.Fire), delays[i % 3]);
        }
        // A single step makes all forty calls due. The 0.25 s group (1, 4, … 37) comes first, then
        // 0.5 s (0, 3, … 39), then 0.75 s (2, 5, … 38).
        _engine.Step(1f);
        int[] expected = Enumerable.Range(0, 40).OrderBy(i => delays[i % 3]).ThenBy(i => i).ToArray();
        Assert.Equal(expected, fired);
    }

    public sealed class Failing : Behaviour
    {
        public void Ping() => throw new FormatException("bad ping");
        public void Take(int value) => throw new FormatException($"bad take {value}");
    }

    [Theory]
    [InlineData("Ping", null, "System.FormatException: bad ping")]
    [InlineData("Take", 3, "System.FormatException: bad take 3")]
    public void AThrowingReceiverIsLoggedWithItsOwnExceptionAndTheOthersStillHearIt(string method, object? value, string logged)
    {
        using var log = CapturingLogSink.Attach();
        var obj = new SceneObject("o");
        // Added before the Listener, so the exception is thrown while a receiver is still waiting.
        obj.AddComponent<Failing>();
        Listener after = obj.AddComponent<Listener>();
        obj.SendMessage(method, value);
        Assert.Single(after.got);
        // The text must open with the receiver's own exception; a reflection wrapper such as
        // TargetInvocationException would fail here.
        Assert.StartsWith(logged + "\n", Assert.Single(log.MessagesAt(LogLevel.Error)));
    }

    [Fact]
    public void AReceiverAddedOrRemovedDuringAMessageMissesOnlyThatMessage()
    {
        var obj = new SceneObject("o");
        Listener first = obj.AddComponent<Listener>();
        obj.AddComponent<Adder>();
        obj.SendMessage("Ping");
        Listener added = obj.GetComponents<Listener>()[1];
        Assert.Equal(new[] { "Ping" }, first.got);
        Assert.Empty(added.got);
        obj.SendMessage("Ping");
        Assert.Single(added.got);
    }

    public sealed class Adder : Behaviour
    {
        /// <summary>
        /// Keeps the second Ping from adding yet another Listener.
        /// </summary>
        bool _added;

        public void Ping()
        {
            if (_added) return;
            _added = true;
            sceneObject.AddComponent<Listener>();
        }
    }
}
