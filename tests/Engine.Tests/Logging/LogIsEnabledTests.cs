using Engine.Tests.Core;

namespace Engine.Tests.Logging;

/// <summary>Callers skip building a message when <see cref="Log.IsEnabled"/> says nobody would read it.</summary>
[Collection(EngineCollection.Name)]
public sealed class LogIsEnabledTests : IDisposable
{
    public LogIsEnabledTests() => Log.Reset();

    public void Dispose() => Log.Reset();

    [Fact]
    public void WithNoSinkAndNoListenerNothingIsEnabled()
    {
        Assert.False(Log.IsEnabled(LogLevel.Info));
        Assert.False(Log.IsEnabled(LogLevel.Error));
    }

    [Theory]
    [InlineData(LogLevel.Info, LogLevel.Info, true)]
    [InlineData(LogLevel.Warning, LogLevel.Info, false)]
    [InlineData(LogLevel.Warning, LogLevel.Error, true)]
    public void ASinkEnablesTheLevelsThatPassTheFilter(LogLevel minimum, LogLevel level, bool enabled)
    {
        Log.MinimumLevel = minimum;
        using var sink = CapturingLogSink.Attach();
        Assert.Equal(enabled, Log.IsEnabled(level));
    }

    [Fact]
    public void AListenerAloneEnablesTheLog()
    {
        Log.messageReceived += (_, _, _) => { };
        Assert.True(Log.IsEnabled(LogLevel.Info));
    }

    [Fact]
    public void RemovingTheLastSinkDisablesTheLogAgain()
    {
        var sink = CapturingLogSink.Attach();
        Assert.True(Log.IsEnabled(LogLevel.Info));
        sink.Dispose();
        Assert.False(Log.IsEnabled(LogLevel.Info));
    }
}
