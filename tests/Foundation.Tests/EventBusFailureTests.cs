/*
 * Checks how the event bus behaves when a handler throws or when untyped values do not fit: which
 * handlers still run, what is logged at which level, and whether a report reaches the analysis
 * module. Register and Trigger turn an arity into the matching typed calls, so one theory covers
 * zero to four arguments. Handlers write to _calls, which xUnit builds afresh with the bus for
 * each test. The engine log, the analysis record and EventDispatcher outlive a test, so the class
 * joins a collection that does not run in parallel.
 */
using Client.Foundation;
using Client.Sdk;
using Engine;

namespace Foundation.Tests;

[Collection(EventBusProcessWideCollection.Name)]
public class EventBusFailureTests
{
    const string Name = "FAILING_EVENT";
    const string NoReport = "no report yet";
    readonly EventController _bus = new();
    readonly List<string> _calls = new();

    /// <summary>
    /// The flag says whether a failure at that arity is also expected in the analysis record. Arity
    /// 1 is the exception: its failure is logged but not reported.
    /// </summary>
    public static TheoryData<int, bool> TypedTriggerArities => new()
    {
        { 0, true },
        { 1, false },
        { 2, true },
        { 3, true },
        { 4, true },
    };

    [Theory]
    [MemberData(nameof(TypedTriggerArities))]
    public void AFailingHandlerIsCaughtLoggedAndReportedAsTheArityRequires(int arity, bool reported)
    {
        EventBusListener a = new("A", _calls), broken = new("broken", _calls), c = new("C", _calls);
        Register(arity, a, broken, c);
        // Overwrites whatever record an earlier test left behind. If the title still equals this
        // text after the trigger, nothing was reported in between.
        UnityNativeExtension.AnalysisModule.ReportError(NoReport, NoReport);
        using CapturingLogSink log = CapturingLogSink.Attach();

        Trigger(arity);

        // Fail throws before it could add to the list, so two entries mean that A and C both ran
        // and that the failure in the middle did not stop the pass.
        Assert.Equal(2, _calls.Count);
        string error = Assert.Single(log.MessagesAt(LogLevel.Error));
        Assert.StartsWith("System.InvalidOperationException: broken broke", error);
        // The exception message does not contain the class name; it comes from the stack trace, so
        // this fails if only the message is logged.
        Assert.Contains(nameof(EventBusListener), error);
        IReadOnlyDictionary<string, string> record = UnityNativeExtension.AnalysisModule.LastRecord;
        if (reported)
        {
            Assert.Equal("2", record["opt"]);
            Assert.Equal("TriggerEvent", record["title"]);
            Assert.StartsWith("eventName :" + Name + ",System.InvalidOperationException: broken broke", record["error"]);
        }
        else
        {
            Assert.Equal(NoReport, record["title"]);
        }
    }

    [Fact]
    public void UntypedTriggerOfTwoLogsUnsuitableValuesAtInformationLevelAndGoesOn()
    {
        EventBusListener a = new("A", _calls), b = new("B", _calls);
        _bus.AddEventListener<int, string>(Name, a.OnIntString);
        _bus.AddEventListener<int, string>(Name, b.OnIntString);
        using CapturingLogSink log = CapturingLogSink.Attach();

        // Both values have the wrong type for an int, string handler. The two registered handlers
        // account for the two information entries counted below, and the fitting call after it
        // adds none.
        _bus.DynamicTriggerEvent(Name, "not a number", 5);
        _bus.DynamicTriggerEvent(Name, 1, "fine");

        Assert.Equal(["A:1:fine", "B:1:fine"], _calls);
        Assert.Equal(2, log.MessagesAt(LogLevel.Info).Count());
        Assert.Empty(log.MessagesAt(LogLevel.Error));
    }

    [Fact]
    public void UntypedTriggerOfOneLogsAtErrorLevelWithoutReporting()
    {
        EventBusListener a = new("A", _calls), broken = new("broken", _calls);
        _bus.AddEventListener<int>(Name, a.OnInt);
        _bus.AddEventListener<int>(Name, broken.FailInt);
        UnityNativeExtension.AnalysisModule.ReportError(NoReport, NoReport);
        using CapturingLogSink log = CapturingLogSink.Attach();

        _bus.DynamicTriggerEvent(Name, 3);

        Assert.Equal(["A:3"], _calls);
        Assert.StartsWith("System.InvalidOperationException: broken broke", Assert.Single(log.MessagesAt(LogLevel.Error)));
        // The marker title has survived, so the untyped path logged the failure without sending a
        // report.
        Assert.Equal(NoReport, UnityNativeExtension.AnalysisModule.LastRecord["title"]);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void UntypedTriggerWithTheWrongNumberOfValuesNeverThrows(int valueCount)
    {
        EventBusListener a = new("A", _calls);
        _bus.AddEventListener(Name, a.OnEvent);
        using CapturingLogSink log = CapturingLogSink.Attach();

        switch (valueCount)
        {
            case 1: _bus.DynamicTriggerEvent(Name, 1); break;
            case 2: _bus.DynamicTriggerEvent(Name, 1, 2); break;
            case 3: _bus.DynamicTriggerEvent(Name, 1, 2, 3); break;
            default: _bus.DynamicTriggerEvent(Name, 1, 2, 3, 4); break;
        }

        // The parameterless handler must not run with surplus values dropped; the mismatch shows
        // up as one log entry instead of an exception.
        Assert.Empty(_calls);
        Assert.Single(log.Entries);
    }

    [Fact]
    public void TheDispatcherForwardsToItsOneBus()
    {
        EventBusListener a = new("A", _calls);
        // The dispatcher's bus is static, so the cleanup sits in finally: a failed assertion must
        // not leave a handler behind for later tests.
        try
        {
            EventDispatcher.AddEventListener<int, string>(Events.REFRESH_CELLDATA, a.OnIntString);
            EventDispatcher.TriggerEvent(Events.REFRESH_CELLDATA, 2, "cell");
            EventDispatcher.TriggerEvent2(Events.REFRESH_CELLDATA, 3, "untyped");
            Assert.True(EventDispatcher.EventTable.ContainsKey("REFRESH_CELLDATA"));

            // This builds a new delegate that equals the added one by owner and method. It was the
            // last handler, so the name leaves the table and the next trigger reaches nobody.
            EventDispatcher.RemoveEventListener<int, string>(Events.REFRESH_CELLDATA, a.OnIntString);
            EventDispatcher.TriggerEvent(Events.REFRESH_CELLDATA, 4, "gone");

            Assert.Equal(["A:2:cell", "A:3:untyped"], _calls);
            Assert.False(EventDispatcher.EventTable.ContainsKey("REFRESH_CELLDATA"));
        }
        finally
        {
            EventDispatcher.Cleanup();
        }
    }

    /// <summary>
    /// Adds the listeners in the given order under one name, the second with its throwing handler.
    /// At least two listeners are needed because listeners[1] is read for each of them.
    /// </summary>
    void Register(int arity, params EventBusListener[] listeners)
    {
        foreach (EventBusListener l in listeners)
        {
            bool broken = l == listeners[1];
            switch (arity)
            {
                case 0: _bus.AddEventListener(Name, broken ? l.Fail : l.OnEvent); break;
                case 1: _bus.AddEventListener<int>(Name, broken ? l.FailInt : l.OnInt); break;
                case 2: _bus.AddEventListener<int, string>(Name, broken ? l.FailIntString : l.OnIntString); break;
                case 3: _bus.AddEventListener<int, int, int>(Name, broken ? l.FailThree : l.OnThree); break;
                default: _bus.AddEventListener<int, int, int, int>(Name, broken ? l.FailFour : l.OnFour); break;
            }
        }
    }

    /// <summary>
    /// The bus matches exact types, so the literals must infer the same type arguments that
    /// Register used: int and string for two values, ints for the other arities.
    /// </summary>
    void Trigger(int arity)
    {
        switch (arity)
        {
            case 0: _bus.TriggerEvent(Name); break;
            case 1: _bus.TriggerEvent(Name, 1); break;
            case 2: _bus.TriggerEvent(Name, 1, "x"); break;
            case 3: _bus.TriggerEvent(Name, 1, 1, 1); break;
            default: _bus.TriggerEvent(Name, 1, 1, 1, 1); break;
        }
    }
}
