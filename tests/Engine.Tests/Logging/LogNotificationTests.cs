using Engine.Tests.Core;

namespace Engine.Tests.Logging;

[Collection(EngineCollection.Name)]
public sealed class LogNotificationTests
{
    readonly List<(string Message, string Trace, LogType Type)> _seen = new();

    void Record(string message, string trace, LogType type) => _seen.Add((message, trace, type));

    [Theory]
    [InlineData(LogLevel.Info, LogType.Log, false)]
    [InlineData(LogLevel.Warning, LogType.Warning, false)]
    [InlineData(LogLevel.Error, LogType.Error, true)]
    public void EachEntryIsReportedWithItsSeverityAndOnlyErrorsCarryTheCallersTrace(LogLevel level, LogType type, bool traced)
    {
        Log.messageReceived += Record;
        try { Log.Write(level, "entry"); }
        finally { Log.messageReceived -= Record; }
        var (message, trace, seenType) = Assert.Single(_seen);
        Assert.Equal(("entry", type), (message, seenType));
        Assert.Equal(traced, trace.Contains(nameof(EachEntryIsReportedWithItsSeverityAndOnlyErrorsCarryTheCallersTrace), StringComparison.Ordinal));
    }

    [Fact]
    public void AnExceptionIsReportedWithItsOwnTrace()
    {
        Exception thrown;
        try { throw new InvalidOperationException("broken"); }
        catch (InvalidOperationException e) { thrown = e; }
        Log.messageReceived += Record;
        try { using var log = CapturingLogSink.Attach(); Log.Exception(thrown); }
        finally { Log.messageReceived -= Record; }
        var (message, trace, type) = Assert.Single(_seen);
        Assert.Equal(("System.InvalidOperationException: broken", LogType.Exception), (message, type));
        Assert.Equal(thrown.StackTrace, trace);
    }

    [Fact]
    public void EntriesBelowTheMinimumLevelAreNotReported()
    {
        Log.messageReceived += Record;
        LogLevel before = Log.MinimumLevel;
        try
        {
            Log.MinimumLevel = LogLevel.Error;
            Log.Warning("dropped");
        }
        finally { Log.MinimumLevel = before; Log.messageReceived -= Record; }
        Assert.Empty(_seen);
    }
}
