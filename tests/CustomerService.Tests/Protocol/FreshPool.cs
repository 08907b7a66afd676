using System.Runtime.ExceptionServices;

namespace CustomerService.Tests.Protocol;

/// <summary>Runs a test body on a thread of its own, whose message pool starts empty.</summary>
public static class FreshPool
{
    public static void Run(Action body)
    {
        ExceptionDispatchInfo? failure = null;
        var thread = new Thread(() =>
        {
            try
            {
                body();
            }
            catch (Exception e)
            {
                failure = ExceptionDispatchInfo.Capture(e);
            }
        });
        thread.Start();
        thread.Join();
        failure?.Throw();
    }
}
