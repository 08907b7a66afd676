using Engine.Tests.Core;

namespace Engine.Tests.Logging;

[Collection(EngineCollection.Name)]
public sealed class LogTests
{
    public static TheoryData<Exception, string[]> Chains => new()
    {
        { new InvalidOperationException("outer"), new[] { "System.InvalidOperationException: outer" } },
        {
            new InvalidOperationException("outer", new IOException("middle", new FormatException("root"))),
            new[] { "System.InvalidOperationException: outer", "---> System.IO.IOException: middle", "---> System.FormatException: root" }
        },
        {
            new AggregateException("all", new TimeoutException("first"), new ArgumentException("second")),
            new[] { "System.AggregateException: all (first) (second)", "---> System.TimeoutException: first", "---> System.ArgumentException: second" }
        },
    };

    [Theory]
    [MemberData(nameof(Chains))]
    public void AnExceptionIsLoggedWithEveryInnerExceptionInOrder(Exception exception, string[] lines)
    {
        using var log = CapturingLogSink.Attach();
        Log.Exception(exception);
        string entry = Assert.Single(log.MessagesAt(LogLevel.Error));
        Assert.Equal(lines, entry.Split('\n').Where(l => l.Length > 0));
    }

    [Fact]
    public void AThrownInnerExceptionKeepsItsTrace()
    {
        using var log = CapturingLogSink.Attach();
        try
        {
            try
            {
                throw new FormatException("root");
            }
            catch (FormatException e)
            {
                throw new InvalidOperationException("outer", e);
            }
        }
        catch (InvalidOperationException e)
        {
            Log.Exception(e);
        }
        string entry = Assert.Single(log.MessagesAt(LogLevel.Error));
        string inner = entry[entry.IndexOf("---> System.FormatException: root", StringComparison.Ordinal)..];
        Assert.Contains(nameof(AThrownInnerExceptionKeepsItsTrace), inner);
    }
}
